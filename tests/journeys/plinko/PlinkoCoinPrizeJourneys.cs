using Core.Rewards;
using Game;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Plinko;

/// <summary>
/// A prize of coins on Lucky Drop's bar is seen paid: over the board, its reward screen brings the coin counter, which
/// takes the coins as they fly and counts up to what the player now holds; the board alone shows no counter.
/// </summary>
public sealed class PlinkoCoinPrizeJourneys
{
    [Fact]
    public void TheCoinsOfAPrizeFlyIntoACounterThatCountsThemOverTheBoard()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;
        game.Back();
        game.SeesNo<PlinkoMainWindow>();

        // The first threshold of the shipped run pays 100 coins.
        plinko.Record.TokensAmount = 100;
        var coins = game.Coins();
        game.Click("Plinko row");
        game.Sees<PlinkoMainWindow>();
        var screen = game.Sees<RewardScreen>(limitSeconds: 30);
        var model = screen.Model;
        game.Finish(model.ShowCompletion);
        game.Wait(0.5);
        var counter = ShownCoins(game);
        game.Picture("plinko/coin-prize");
        Assert.True(counter is not null, "No coin counter shows over Lucky Drop's reward screen.");

        game.Click("Collect");
        game.Until(() => ShownCoins(game) == counter && counter._amount.PlainText != coins.FormatDigitGrouping(), "the coins to land", limitSeconds: 10);
        game.Picture("plinko/coin-prize-landing", 0);
        game.Until(() => ShownCoins(game) == counter && counter._amount.PlainText == (coins + 100).FormatDigitGrouping(),
            "the counter in sight to count the prize", limitSeconds: 10);
        game.Finish(model.HideCompletion);
        Assert.Equal(coins + 100, game.Coins());

        // Back on the board, which has no place for the HUD's counters.
        game.Wait(1.5);
        Assert.Null(ShownCoins(game));
    }

    // A player who has just taken the lessons and plays on: the round whose points pass the first threshold brings up
    // its reward screen over the board, with the coin counter in sight, and the prize counted in once it is collected.
    [Fact]
    public void TheRoundThatPassesAThresholdAfterTheLessonsShowsItsPrizePaid()
    {
        using var game = Journey.Launch(PlinkoSteps.MeetingLuckyDropsLessons(900, 700));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;
        var head = Journey.PointOf(main.Plunger.Head);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        foreach (var text in new[] { "tutorial.plinko.text2", "tutorial.plinko.text3", "tutorial.plinko.text4" })
        {
            game.Until(() => game.ShowsText(text), text, limitSeconds: 30);
            game.ClickAt(new System.Numerics.Vector2(20, 20));
        }
        game.Until(() => !game.ShowsTutorial && !main.Bar.IsMoving && !main.IsAnimating, "the first round to settle", limitSeconds: 30);
        Assert.Equal(0, plinko.Record.RewardGrantedIndex);

        // Any round from here passes the first threshold of the shipped run, which pays 100 coins.
        plinko.Record.TokensAmount = plinko.Record.ProgressLastValue = 99;
        var coins = game.Coins();
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Until(() => game.Shows<RewardScreen>() || plinko.Record.RewardGrantedIndex > 0 && !main.IsAnimating, "the round to land and pay", limitSeconds: 60);
        var screen = game.Sees<RewardScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(1.5);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120), frames: 1);
        game.Wait(0.5);
        Assert.True(game.Shows<RewardScreen>(), "A pull at the plunger took the prize unseen.");
        game.Picture("plinko/round-prize-900x700");
        Assert.True(ShownCoins(game) is not null, "No coin counter shows over the prize of the round.");
        game.Click("Collect");
        game.Finish(screen.Model.HideCompletion);
        Assert.Equal(coins + 100, game.Coins());
    }

    private static ItemWidget? ShownCoins(Journey game) =>
        game.Find<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId && widget._amount is not null && widget.State != WidgetState.Hidden
            && widget.Node.ActiveInHierarchy && CanvasGroup.AlphaAt(widget.Node) > 0.5f);
}
