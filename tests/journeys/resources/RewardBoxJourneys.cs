/*
 * Follows the reward box through a level: it fills as diamonds are placed, sends a trail to the
 * middle of the HUD when full, opens its screen and hands out packs for watched ads. Journeys
 * about the packs start from PlayUntilTheBoxOpens and claim with TakePack; the others stop earlier
 * to check the prize cell, the bar, the tooltip or the trail's flight. The box kind is fixed at
 * launch through the player, and the level has to be ready before the box is looked for.
 */
using Game.CoreKernel.Gemlace.UI;
using Core.Cheats;
using Game.RewardBox;
using Gemlace.Journeys.Services;
using Game;

namespace Gemlace.Journeys.Resources;

public sealed class RewardBoxJourneys
{
    [Fact]
    public void AChainLeftAfterOnePackGoesOnWithTheSecondAfterARestart()
    {
        using var game = PlayUntilTheBoxOpens(RewardBoxType.Chain);
        // Read with the box already open, so the difference below is what the pack paid.
        var coins = game.Balance(CommonItems.Coin);
        TakePack(game);
        game.Picture("resources/reward-box", 2);
        Assert.InRange(game.Balance(CommonItems.Coin) - coins, 30, 40);
        game.Back();
        game.SeesNo<RewardBoxScreen>();
        game.Picture("resources/reward-box-widget");

        game.Relaunch();
        game.Wait(3);
        if (game.Shows<Game.Gallery.MetaHUD>())
            game.ClickTile(16);
        game.Click("Reward box");
        // The chain remembers the pack already taken: index 1, counted from zero, is the second of
        // three. The two claims that follow finish it.
        Assert.Equal(1, game.Get<RewardBoxManager>().SelectedPackIndex);
        TakePack(game);
        TakePack(game);
        game.SeesNo<RewardBoxScreen>();
        game.Wait(1);
        // With the last pack gone the box must leave the HUD too, not just close its screen.
        Assert.False(game.CanClick("Reward box"));
    }

    [Theory]
    [InlineData(nameof(RewardBoxType.Single), 1)]
    [InlineData(nameof(RewardBoxType.Mechanic), 3)]
    public void TheOtherKindsCloseAfterTheirLastPack(string type, int packs)
    {
        using var game = PlayUntilTheBoxOpens(Enum.Parse<RewardBoxType>(type));
        var cheats = CheatItems.Of("Reward Box");
        // The cheat texts are refreshed before they are read, so they describe the box that is
        // open now.
        cheats.Press("Refresh");
        var shown = cheats.OfType<CheatItem.Text>().ToDictionary(text => text.Title!, text => text.Value);
        Assert.Equal(type, shown["RewardBoxType"]);
        Assert.Equal(nameof(RewardBoxMechanicActivationMode.LevelListAtStart), shown["ActivationMode"]);
        // Either answer passes: this checks that the field holds a truth value, not which one.
        Assert.Contains(shown["CooldownExpired"], new[] { "True", "False" });
        // A Single box closes after 1 pack and a Mechanic box after 3; a wrong count would leave
        // the screen open or find nothing to claim.
        for (var taken = 0; taken < packs; taken++)
            TakePack(game);
        game.SeesNo<RewardBoxScreen>();
        game.Wait(1);
        Assert.False(game.CanClick("Reward box"));
    }

    [Fact]
    public void AGiftMarksThePrizeCellAndPlacingItsDiamondSendsTheGiftToTheBox()
    {
        using var game = Journey.Launch(Player.AtLevel(16).WithRewardBox(RewardBoxType.Mechanic));
        game.DropAdTokens();
        game.ClickTile(16);
        var board = game.UntilBoardIsReady();
        // The view is kept from here because it is checked again at the end, once it has been
        // hidden.
        var gift = game.Sees<RewardBoxPrizeCellView>();
        var cell = game.Get<RewardBoxManager>().PrizeCell!.Value;
        // The gift must sit on the very cell the manager chose, to within a hundredth of a unit.
        Assert.True(Vector2.Distance(board.CellToWorldPosition(cell), gift.Node.Position) < 0.01f);
        game.Picture("resources/prize-cell");

        game.SolveBoard(until: game.Shows<RewardTrailEffect>);
        // The trail may not start before the prize cell itself is filled.
        Assert.True(board.Model.GetCell(cell)!.IsComplete());
        game.Picture("resources/prize-trail", settleSeconds: 0.3);
        game.Sees<RewardBoxScreen>();
        Assert.False(gift.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheBoxsBarFillsAsDiamondsArePlaced()
    {
        using var game = Journey.Launch(Player.AtLevel(23).WithRewardBox(RewardBoxType.Chain));
        game.DropAdTokens();
        game.ClickTile(23);
        game.UntilBoardIsReady();
        game.Until(() => game.CanClick("Reward box"), "the box in the HUD");
        var (view, manager) = (game.Sees<RewardBoxProgressBarView>(), game.Get<RewardBoxManager>());

        game.SolveBoard(until: () => manager.GetProgress() > 0.3f);
        game.Wait(1);
        game.Picture("rewardbox/filling-bar");
        // The bar may run ahead of the manager's progress but not lag it by more than 0.01: at a
        // progress of 0.35 it must show at least 0.34.
        Assert.InRange(view._progressBar.Value, manager.GetProgress() - 0.01f, 1);
    }

    // The box under the settings is a gift that nothing explained: the first one a player meets says, as its level
    // opens and without a tap, what it is and how it fills. It says so once: the next time the box is quiet.
    [Fact]
    public void TheFirstBoxSaysWhatItIsAsItsLevelOpensAndOnlyThen()
    {
        using var game = Journey.Launch(Player.AtLevel(16).WithRewardBox(RewardBoxType.Chain));
        game.ClickTile(16);
        game.UntilBoardIsReady();
        game.Until(() => game.CanClick("Reward box"), "the box in the HUD");
        game.SeesText(RewardBoxWidgetView.FillingTooltip);
        game.Picture("rewardbox/first-sight", settleSeconds: 0.3);
        Assert.False(game.Shows<RewardBoxScreen>());

        // Two sentences the player did not ask for stay long enough to be read, whole and not fading.
        game.Wait(RewardBoxWidgetView.ReadingSeconds - 1.5);
        Assert.True(game.ShowsText(RewardBoxWidgetView.FillingTooltip), "The words went before they could be read.");
        Assert.Equal(1, game.Sees<Tooltip>().CanvasGroup.Alpha, 0.01);

        // The box and its bar stand clear of the board's frame in a tall window. A short wide window has no room for the
        // box between the settings button and the frame: it keeps off the button and touches at most the frame's edge.
        foreach (var (width, height, edge) in (ValueTuple<int, int, float>[])[(540, 960, 0), (900, 700, 0.1f)])
        {
            // Resizing happens inside the running level, so the layout gets a second to follow
            // before anything is measured.
            game.Resize(width, height);
            game.Wait(1);
            var box = Journey.RectOf(game.Sees<RewardBoxWidgetView>()._box);
            var board = game.BoardOnScreen();
            game.Picture($"rewardbox/box-over-board-{width}x{height}", settleSeconds: 0);
            // Y grows upwards, so the box's lower edge is compared with the board's upper one. An
            // edge of 0 allows no overlap; 0.1 lets a box 100 high reach less than 10 below the
            // frame's top.
            Assert.True(box.Y > board.YMax - edge * box.Height, $"At {width} x {height} the box {box} sits on the board's frame {board}.");
        }

        game.Relaunch();
        game.ClickTile(16);
        game.UntilBoardIsReady();
        game.Until(() => game.CanClick("Reward box"), "the box in the HUD");
        // Gives the words time to appear, so that their absence means something.
        game.Wait(2);
        Assert.False(game.ShowsText(RewardBoxWidgetView.FillingTooltip), "The box said what it is a second time.");
    }

    [Fact]
    public void ABoxStillFillingSaysWhatItIsAndHowItFillsAndOpensNothing()
    {
        using var game = Journey.Launch(Player.AtLevel(16).WithRewardBox(RewardBoxType.Chain));
        game.DropAdTokens();
        game.ClickTile(16);
        game.UntilBoardIsReady();
        game.Until(() => game.CanClick("Reward box"), "the box in the HUD");

        game.Click("Reward box");
        game.SeesText(RewardBoxWidgetView.FillingTooltip);
        game.Picture("rewardbox/filling-tooltip", settleSeconds: 0.5);

        // The words leave the star bar, the coins and the settings in sight, whole in the window.
        var words = Journey.RectOf(game.Sees<Tooltip>().Root);
        var screen = Journey.RectOf(game.Sees<CoreHUD>().Node.GetInParent<Canvas>()!.Root!.Node);
        // One unit of slack on each side absorbs rounding.
        Assert.True(words.X >= screen.X - 1 && words.Y >= screen.Y - 1 && words.XMax <= screen.XMax + 1 && words.YMax <= screen.YMax + 1,
            $"The words {words} run out of the window {screen}.");
        // An overlap counts when it is more than 2 both wide and high, so a shared edge or a
        // sliver of 5 by 1 passes.
        foreach (var (what, node) in (ValueTuple<string, Node>[])[("stars", game.Sees<StarProgressHudLayout>().Node),
            ("coins", game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node), ("settings", game.Sees<CoreSettingsButton>().Node)])
            Assert.False(words.Intersect(Journey.RectOf(node)) is { Width: > 2, Height: > 2 }, $"The words {words} cover the {what} at {Journey.RectOf(node)}.");
        Assert.False(game.Shows<RewardBoxScreen>());

        // Once full, it opens its screen as before.
        game.SolveBoard(until: game.Shows<RewardBoxScreen>);
    }

    [Fact]
    public void TheTrailEasesFromTheBarToTheMiddleOfTheHudInThreeQuartersOfASecond()
    {
        using var game = Journey.Launch(Player.AtLevel(16).WithRewardBox(RewardBoxType.Chain));
        game.DropAdTokens();
        game.ClickTile(16);
        game.UntilBoardIsReady();
        game.SolveBoard(until: game.Shows<RewardTrailEffect>);
        var trail = game.Sees<RewardTrailEffect>().Node;
        // Both ends are read before any step is taken, because the node moves and its starting
        // point would be lost.
        var (source, target) = (trail.Position, AnchorManager.FindAnchor(RewardBoxManager.WIDGET_ANCHOR)!.Position);
        // The shares below divide by this distance, so a flight of almost no length would prove
        // nothing.
        Assert.True(Vector2.Distance(source, target) > 1);

        // Half of one minus the cosine of pi times the flight's share: a quarter of the way at a third, three quarters at two thirds.
        game.Step(15);
        Assert.Equal(0.25f, Vector2.Distance(source, trail.Position) / Vector2.Distance(source, target), 0.02f);
        game.Step(15);
        Assert.Equal(0.75f, Vector2.Distance(source, trail.Position) / Vector2.Distance(source, target), 0.02f);
        // These bring the total to 46, one step past the flight's end, where the trail must rest
        // on its target and the screen open.
        game.Step(16);
        Assert.True(Vector2.Distance(target, trail.Position) < 0.01f);
        game.Sees<RewardBoxScreen>();
    }

    /// <summary>
    /// Launches at level 16 with the given kind of box and solves the board until the trail shows
    /// and the box's screen opens. The running game passes to the caller, who must dispose it.
    /// </summary>
    private static Journey PlayUntilTheBoxOpens(RewardBoxType type)
    {
        var game = Journey.Launch(Player.AtLevel(16).WithRewardBox(type));
        game.DropAdTokens();
        game.ClickTile(16);
        game.UntilBoardIsReady();
        game.SolveBoard(until: game.Shows<RewardTrailEffect>);
        game.Sees<RewardBoxScreen>();
        return game;
    }

    /// <summary>
    /// Claims the pack on offer and watches its ad. The box's screen must already be open, and the
    /// next pack can be taken by simply calling this again.
    /// </summary>
    private static void TakePack(Journey game)
    {
        game.Click("rewardbox.claim");
        game.WatchAd();
    }
}
