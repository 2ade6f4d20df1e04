using Game.CoreKernel.Gemlace.UI;
using Game.EventLocations;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Gemlace.Journeys.Results;
using Game.PremiumEventsShop;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.PerfectLevel;

internal static class PerfectLevelSteps
{
    public static Player AtTheTrial() => Player.AtLevel(30).WithEvents("ExtendedPerfectLevel");

    /// <summary>What stands on screen as the day turns with the player in the events' shop.</summary>
    public sealed record AwayAsTheDayTurns(PerfectLevelModel Trial, EventsHubWindow Hub, PremiumEventsShopWindow Shop, int Coins);

    /// <summary>
    /// A level-51 player, first on the day's board at 900x700, opens the events' shop; the day turns there through the
    /// developer panel on the story's last day, and the story's goodbye is seen and closed. The day's result is due as
    /// soon as the shop goes.
    /// </summary>
    public static AwayAsTheDayTurns TurnTheDayInTheEventsShop(this Journey game)
    {
        var trial = game.Begin();
        var locations = game.Get<EventLocationsManager>();
        game.Until(() => locations.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress), "the story");
        var story = locations.Controllers.OfType<NarrativeStoryController>().Single();
        // The story's last day: it runs out an hour after the trial's day locks.
        game.Skip(TimeSpan.FromDays((story.Countdown - trial.Countdown - 3600) / 86400));
        game.CloseWhatTheGalleryBrings();
        Assert.InRange(story.Countdown - trial.Countdown, 0, 86400 - trial.Countdown);
        // A time that none of the others comes near before the day locks.
        game.Until(() => trial.Leaderboard is not null, "the day's board");
        trial.SetScore(2);
        game.Until(() => trial.PlayerActualPlace == 1, "the first place");

        var hub = game.OpenHub();
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Wait(1);
        var coins = game.Coins();
        game.Click("Developer");
        game.Click("!General");
        game.Click("1 day");
        game.Back();

        game.Sees<NarrativeStoryFinishWindow>(limitSeconds: 30);
        game.Wait(1);
        game.Click("story.finish.continue");
        game.SeesNo<NarrativeStoryFinishWindow>();
        game.Wait(2);
        return new AwayAsTheDayTurns(trial, hub, shop, coins);
    }

    // The start window closed, the trial running with its board, and the gallery at rest.
    public static PerfectLevelModel Begin(this Journey game)
    {
        game.Sees<PerfectLevelStartWindow>();
        game.Back();
        game.Until(() => game.Get<PerfectLevelManager>().Model is not null, "the trial's start");
        var trial = game.Get<PerfectLevelManager>().Model!;
        game.Until(() => trial.Leaderboard is not null, "the day's board");
        game.UntilGalleryIsReady();
        return trial;
    }

    public static PerfectLevelMainWindow OpenTrial(this Journey game)
    {
        game.OpenRow("Perfect Level row");
        var main = game.Sees<PerfectLevelMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        return main;
    }

    /// <summary>A quick first attempt from the hub sets the day's time; the window that opens by itself is closed.</summary>
    public static void SetTheDaysTime(this Journey game, PerfectLevelModel trial)
    {
        game.OpenTrial();
        game.Click("Play");
        game.Attempt(trial, seconds: 0);
        game.Reopened();
        game.Back();
        game.Back();
        game.UntilGalleryIsReady();
    }

    // Plays the attempt that has just been started, taking its time first, and answers the time the win screen shows.
    public static int Attempt(this Journey game, PerfectLevelModel trial, double seconds)
    {
        game.UntilBoardIsReady();
        if (seconds > 0)
        {
            // The level's clock starts with the first move.
            var moves = 0;
            game.SolveBoard(until: () => ++moves > 1);
            game.Wait(seconds);
        }

        game.SolveBoard();
        game.Opened<WinScreen, WinScreenModel>();
        var time = (int)trial.ProgressionManager.PerfectLevelCoreBridge!.Elapsed;
        game.Click("win.home");
        return time;
    }

    // Back in the gallery after a new best time or a quit attempt, the window opens by itself.
    public static PerfectLevelMainWindow Reopened(this Journey game)
    {
        var main = game.Sees<PerfectLevelMainWindow>(limitSeconds: 40);
        game.Finish(main.Model.ShowCompletion);
        return main;
    }
}
