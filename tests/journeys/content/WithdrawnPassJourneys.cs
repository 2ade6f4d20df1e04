/*
 * Brings a player to one chosen moment in or after a level, takes the season out of the server's
 * schedule there, and checks what is left of it in the gallery. The theory method keeps references
 * to the campaign and pass models from before the withdrawal, since the end checks need those very
 * objects to see them disposed. Withdraw makes the change, while GoHome leads back to the gallery
 * and fails as soon as the season's main screen appears. The end reward and the replaced version
 * finish with checks of their own and return early.
 */
using Game;
using Game.Battlepass;
using Game.Battlepass.Global;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Results;
using Module.Game.MetaGallery.Runtime.UI;
using GalleryBoard = Module.Game.MetaGallery.Runtime.UI.BoardView;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Content;

/// <summary>
/// The season pass withdrawn from the schedule while the player is busy in a level or one of its windows: once the
/// player is home the pass is gone, with its widget, its screen and its rewards, and a new version starts afresh.
/// </summary>
public sealed class WithdrawnPassJourneys
{
    private const string Campaign = "season_pass";

    /// <summary>
    /// Each value says where the player stands when the season is withdrawn. LevelWon withdraws it
    /// on the untouched board and wins afterwards, while WinScreen withdraws it with the level
    /// already solved.
    /// </summary>
    public enum Moment { LevelWon, LevelLost, LevelLeftByTheMenu, LevelWonAndReplaced, WinScreen, RewardScreen, EndRewardScreen, UnlockingLevelWon }

    [Theory]
    [InlineData(Moment.LevelWon)]
    [InlineData(Moment.LevelLost)]
    [InlineData(Moment.LevelLeftByTheMenu)]
    [InlineData(Moment.LevelWonAndReplaced)]
    [InlineData(Moment.WinScreen)]
    [InlineData(Moment.RewardScreen)]
    [InlineData(Moment.EndRewardScreen)]
    [InlineData(Moment.UnlockingLevelWon)]
    public void ASeasonWithdrawnWhileThePlayerIsBusyIsGoneOnceThePlayerIsHome(Moment moment)
    {
        // A season met one level before its unlock has not shown itself yet; the win would open it.
        using var game = Launch(Player.AtLevel(moment == Moment.UnlockingLevelWon ? 31 : 32));
        // This gives the variable only its type and a first value, which may be null; each branch
        // that reads it assigns it from Sees first.
        var screen = game.Find<BattlepassMainScreen>();
        if (moment != Moment.UnlockingLevelWon)
        {
            screen = game.Sees<BattlepassMainScreen>();
            game.Until(() => screen.IsShown && !screen.InAnimation, "the main screen to settle");
            game.Click("Close", screen.Node);
            game.SeesNo<BattlepassMainScreen>();
        }

        var campaign = game.AwaitCampaign<LoadableBattlepassModel>();
        var pass = Pass(game);
        var section = game.Server.Schedule.Loadable;
        // Kept because Withdraw removes it from the section, and the replaced case puts back a
        // copy with the version raised by one.
        var entry = section[Campaign];

        if (moment == Moment.RewardScreen)
        {
            Earn(game, pass, 30);
            game.Click(BattlepassWidget.Name);
            screen = game.Sees<BattlepassMainScreen>();
            // The stars were earned before the screen opened, so the wait also covers the shown
            // score catching up with the full one.
            game.Until(() => screen.IsShown && !screen.InAnimation && pass.Data.VisualScore == pass.GetFullScore(), "the main screen to settle", 60);
            var coins = game.Coins();
            game.ScrollUntilClickable("Reward 0_0_0", screen._scrollRect);
            game.Click("Reward 0_0_0", screen.Node);
            var reward = game.Sees<RewardScreen>();
            // The reward is already on screen but not yet collected, so the 100 coins must arrive
            // although the season is gone from the schedule.
            Withdraw(game);
            game.Click("Collect", reward.Node);
            game.Until(() => game.Coins() == coins + 100, "the free reward");
            // Until stops at the first sight of 100 more coins; a second payment would only show
            // after a pause, as 200 more.
            game.Wait(2);
            Assert.Equal(coins + 100, game.Coins());
        }
        else if (moment == Moment.EndRewardScreen)
        {
            // What was reached and left unclaimed comes in one screen at the end, and is paid once, withdrawn or not.
            Earn(game, pass, 70);
            // One second past the countdown puts the clock just beyond the season's end.
            game.Skip(TimeSpan.FromSeconds(pass.Countdown + 1));
            var end = game.Sees<RewardScreen>();
            Withdraw(game);
            var coins = game.Coins();
            game.Click("Collect", end.Node);
            game.Until(() => pass.Status == BattlepassStatus.Fulfill, "the season to close");
            game.SeesNo<RewardScreen>();
            var paid = game.Coins();
            Assert.True(paid > coins, "The end reward paid nothing.");
            // A reward still owed after the restart would show its screen again or raise the
            // balance above the amount already paid.
            game.Relaunch();
            game.Wait(3);
            Assert.False(game.Shows<RewardScreen>());
            Assert.Equal(paid, game.Coins());
            Assert.Null(game.FindCampaign<LoadableBattlepassModel>());
            // The models held above belong to the run before the relaunch, so the shared checks
            // below do not apply here.
            return;
        }
        else
        {
            game.ClickTile(game.NextFreeLevel);
            game.UntilBoardIsReady();
            switch (moment)
            {
                case Moment.LevelWon or Moment.UnlockingLevelWon:
                    Withdraw(game);
                    WinAndGoHome(game);
                    break;
                case Moment.LevelWonAndReplaced:
                    Withdraw(game);
                    // Withdraw has already refreshed the manifest, so the game meets the removal
                    // first and the new version in a second refresh, both during the level.
                    section.Put(entry with { Version = entry.Version + 1 });
                    game.RefreshManifest();
                    WinAndGoHome(game);
                    break;
                case Moment.LevelLost:
                    game.Replay(level => level.SetTimer(90));
                    Withdraw(game);
                    game.RunOutOfTime();
                    GoHome(game, ["Close"]);
                    break;
                case Moment.LevelLeftByTheMenu:
                    Withdraw(game);
                    game.Click("Settings");
                    game.Click("level.settings.exit");
                    GoHome(game, []);
                    break;
                case Moment.WinScreen:
                    // Solving stops once the home button can be clicked, which places the
                    // withdrawal on the win screen.
                    game.SolveBoard(until: () => game.CanClick("win.home"));
                    Withdraw(game);
                    GoHome(game, ["win.home", "Collect"]);
                    break;
            }
        }

        game.Until(() => campaign.IsDispose && pass.IsDisposed, "the withdrawn season to stop", 30);
        if (moment == Moment.LevelWonAndReplaced)
        {
            // The filter compares references, so the withdrawn model cannot pass for its
            // successor.
            var again = game.AwaitCampaign<LoadableBattlepassModel>(model => model != campaign);
            Assert.Equal(entry.Version + 1, again.Version);
            Assert.NotSame(pass, Pass(game));
            Assert.False(Pass(game).IsDisposed);
            return;
        }

        // A later change of state, where a live pass would offer its widget and show itself again, finds nothing of it.
        game.UntilGalleryIsReady();
        game.ClickTile(game.NextFreeLevel);
        game.UntilBoardIsReady();
        game.Click("Settings");
        game.Click("level.settings.exit");
        GoHome(game, []);
        game.Wait(3);
        Assert.Empty(game.Get<BattlepassManager>().Controllers);
        Assert.Null(game.Get<BattlepassGlobalManager>().Model);
        game.SeesNo<BattlepassWidget>();
        game.SeesNo<BattlepassMainScreen>();
    }

    private static void Withdraw(Journey game)
    {
        // This changes only the server's schedule; the refresh that follows brings the change to
        // the running game.
        game.Server.Schedule.Loadable.Remove(Campaign);
        game.RefreshManifest();
    }

    private static void WinAndGoHome(Journey game) => GoHome(game, ["Collect", "win.home"]);

    // Takes the ways on, and plays the board, until the gallery is back; the withdrawn season never shows itself on the way.
    private static void GoHome(Journey game, string[] waysOn)
    {
        // Both conditions are needed: the gallery must show and the level's board must be gone
        // before the player counts as home.
        for (var steps = 0; game.Find<LevelBoard>() is not null || !game.Shows<GalleryBoard>(); steps++)
        {
            // A pass that finds no step waits half a second, so a game that is stuck fails after
            // about 30 seconds of waiting.
            Assert.True(steps < 60, "The level never led back to the gallery.");
            if (!game.StepOn(waysOn))
                game.Wait(0.5);
            Assert.False(game.Shows<BattlepassMainScreen>(), "The withdrawn season showed its screen.");
        }

        // Three seconds of a gallery that takes clicks, long enough for a season that opens itself after a win to do so.
        var gallery = game.Sees<GalleryBoard>(view => view.IsInitialized);
        var quietFrames = 0;
        game.Until(() =>
        {
            Assert.False(game.Shows<BattlepassMainScreen>(), "The withdrawn season showed its screen in the gallery.");
            var takesClicks = gallery.Node.GetAllInChildren<LevelView>().Exists(tile => game.CanClick(tile));
            // One frame without a clickable tile sets the count back to zero. At 60 frames per
            // second, for example, it takes 181 clickable frames in a row.
            return (quietFrames = takesClicks ? quietFrames + 1 : 0) > 3 * Loop.FramesPerSecond;
        }, "the gallery to take clicks", limitSeconds: 40);
    }

    /// <summary>
    /// Credits the stars as the pass's own score item through the item manager, so no level has to
    /// be played for them.
    /// </summary>
    private static void Earn(Journey game, BattlepassGlobalModel pass, int stars) =>
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, stars), "tournament_score_strategy"));

    /// <summary>
    /// Returns whichever model the manager holds at that time, so after a replacement it is called
    /// only once the new campaign has arrived.
    /// </summary>
    private static BattlepassGlobalModel Pass(Journey game)
    {
        game.Until(() => game.Get<BattlepassGlobalManager>().Model is not null, "the season pass");
        return game.Get<BattlepassGlobalManager>().Model!;
    }

    private static Journey Launch(Player player)
    {
        // The season's start is moved to the player's own start time, before each launch that
        // still finds the season in the schedule.
        var start = player.StartUtc;
        var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey =>
            {
                // A relaunch after the withdrawal finds the season gone.
                if (journey.Server.Schedule.Loadable.All().Exists(entry => entry.Id == Campaign))
                    journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start });
            }));
        game.AwaitCampaign<LoadableBattlepassModel>();
        return game;
    }
}
