/*
 * Checks where the season pass list stands when the screen opens, both once it has settled and at
 * the moment it appears. Both tests start from LaunchWithScore, which shows the pass once at its
 * starting score, closes it, adds the score and relaunches, so the test's own click on the widget
 * opens the screen with progress it has not yet shown. Pass and Settle are the waits that the rest
 * relies on: the first for the model to exist, the second for the screen to stop moving and the
 * shown score to catch up.
 */
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Battlepass;

/// <summary>The season pass opens centred on the level the player works towards, as far as the list can scroll.</summary>
public sealed class BattlepassOpeningJourneys
{
    [Theory]
    [InlineData(540, 960, 10)]
    [InlineData(900, 700, 10)]
    [InlineData(400, 700, 10)]
    [InlineData(540, 960, 40)]
    [InlineData(900, 700, 20)]
    public void ThePassOpensCentredOnTheLevelWorkedTowards(int width, int height, int score)
    {
        using var game = LaunchWithScore(width, height, score, out var pass);
        game.Click(BattlepassWidget.Name);
        var screen = Settle(game, pass);
        game.Picture($"battlepass/opened-{width}x{height}-{score}");

        var lines = screen.Node.GetAllInChildren<BattlepassLineItemView>().ToList();
        var line = lines[Math.Min(screen.CalculateProgress(pass.Data.VisualScore).NextLevel, lines.Count - 1)];
        var view = screen._scrollRect.Viewport.WorldRect;
        var row = line.Node.WorldRect;
        var position = screen._scrollRect.VerticalNormalizedPosition;
        var atAnEnd = position <= 0.001f || position >= 0.999f;
        Assert.True(atAnEnd || Math.Abs(row.Center.Y - view.Center.Y) <= 0.05f,
            $"The line of the level worked towards {row} is not centred in the list's view {view} (scrolled to {position}).");
    }

    [Fact]
    public void RewardsLeftAboveTheLevelWorkedTowardsAreShownFirstAndTheListSlidesDownFromThem()
    {
        // Four levels reached, none of their free rewards taken.
        using var game = LaunchWithScore(900, 700, 70, out var pass);
        // Settle must not run before the first check: it waits out the slide, and the view at the
        // start would be gone.
        game.Click(BattlepassWidget.Name);
        var screen = game.Sees<BattlepassMainScreen>();
        game.Until(() => screen.IsShown && screen.CanvasGroup.Alpha > 0, "the screen to appear");
        var first = screen.Node.GetAllInChildren<BattlepassLineItemView>().First().Node.WorldRect;
        var view = screen._scrollRect.Viewport.WorldRect;
        Assert.True(first.Overlaps(view), $"The first line {first}, whose reward waits, is out of the list's view {view} as the pass appears.");
        game.Picture("battlepass/opened-900x700-rewards-above", settleSeconds: 0);
        Settle(game, pass);
        game.Picture("battlepass/opened-900x700-70");
    }

    /// <summary>
    /// A player in the season, its first screen closed, who then earns <paramref name="score"/> stars while away and comes
    /// back to the gallery.
    /// </summary>
    internal static Journey LaunchWithScore(int width, int height, int score, out BattlepassGlobalModel pass)
    {
        var player = Player.AtLevel(32) with { ScreenSize = new(width, height) };
        var start = player.StartUtc;
        var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        pass = Pass(game);
        Settle(game, pass);
        game.Click("Close", game.Sees<BattlepassMainScreen>().Node);
        game.SeesNo<BattlepassMainScreen>();

        // The score goes in with the screen closed, and the model is fetched again after the
        // relaunch so that the caller reads the running game's one.
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, score), "tournament_score_strategy"));
        game.Relaunch();
        pass = Pass(game);
        return game;
    }

    private static BattlepassGlobalModel Pass(Journey game)
    {
        // The wait is what makes the null-forgiving return below hold.
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is not null, "the season pass");
        return game.Get<BattlepassGlobalManager>().Model!;
    }

    private static BattlepassMainScreen Settle(Journey game, BattlepassGlobalModel pass)
    {
        // Equal scores matter to callers that work out the level from VisualScore.
        var screen = game.Sees<BattlepassMainScreen>();
        game.Until(() => screen.IsShown && !screen.InAnimation && pass.Data.VisualScore == pass.GetFullScore(), "the main screen to settle", 60);
        game.Wait(1);
        return screen;
    }
}
