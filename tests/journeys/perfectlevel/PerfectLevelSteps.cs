using Game.CoreKernel.Gemlace.UI;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Gemlace.Journeys.Results;

namespace Gemlace.Journeys.PerfectLevel;

internal static class PerfectLevelSteps
{
    public static Player AtTheTrial() => Player.AtLevel(30).WithEvents("ExtendedPerfectLevel");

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
