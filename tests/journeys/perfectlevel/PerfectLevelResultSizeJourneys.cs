using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Core.UI;
using Game.EventLocations;

using static Gemlace.Journeys.PerfectLevel.PerfectLevelSteps;

namespace Gemlace.Journeys.PerfectLevel;

public sealed class PerfectLevelResultSizeJourneys
{
    public static readonly TheoryData<int, int> Windows = new() { { 900, 700 }, { 400, 700 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheDaysPrizeKeepsItsTitleAndItsCloseButtonOnScreen(int width, int height)
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Resize(width, height);
        var trial = game.Begin();
        // The day ends while the player looks at the events, whose page has a close button of its own under the prize.
        game.OpenHub();

        game.Skip(TimeSpan.FromSeconds(trial.Countdown - 60));
        game.Wait(1);
        var fastest = trial.Leaderboard!.GetBoard(PerfectLevelModel.BOARD)!.Values.Where(time => time > 0).Min();
        trial.LeaderboardModel!.SetActualScore(PerfectLevelModel.BOARD, Math.Max(1, fastest - 1));

        game.Skip(TimeSpan.FromSeconds(61));
        var result = game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
        game.Wait(1.5);
        game.Picture($"perfectlevel/result-{width}x{height}");
        var screen = result.Node.WorldRect;
        var frame = result.Node.GetInChildren<DialogFrame>()!;
        var title = frame.Title.Node.WorldRect;
        var close = frame.Close.Node.WorldRect;
        Assert.True(frame.Title.Node.ActiveInHierarchy && frame.Close.Node.ActiveInHierarchy, "The title plate or the close button is hidden.");
        Assert.True(title.YMax <= screen.YMax && title.Y >= screen.Y, $"The title plate {title} leaves the window {screen}.");
        Assert.True(close.YMax <= screen.YMax && close.XMax <= screen.XMax, $"The close button {close} leaves the window {screen}.");
        game.Click("perfectlvl.reward.continue");
    }

    // The day's prize is drawn over the windows of the ordinary layer, such as an event's goodbye that comes with it:
    // it keeps its title plate and its close button, and the window under it shows no cross beside it.
    [Fact]
    public void TheDaysPrizeOverAnotherWindowKeepsItsTitleAndTheOneBelowShowsNoCross()
    {
        using var game = Journey.Launch(AtTheTrial());
        var trial = game.Begin();
        game.OpenHub();
        game.Skip(TimeSpan.FromSeconds(trial.Countdown - 60));
        game.Wait(1);
        var fastest = trial.Leaderboard!.GetBoard(PerfectLevelModel.BOARD)!.Values.Where(time => time > 0).Min();
        trial.LeaderboardModel!.SetActualScore(PerfectLevelModel.BOARD, Math.Max(1, fastest - 1));

        game.Skip(TimeSpan.FromSeconds(61));
        var result = game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
        // The lighthouse's story runs out with the day: its goodbye comes a moment after the prize.
        var goodbye = new NarrativeStoryFinishWindowModel(NarrativeStoryFinishWindow.LighthouseTaleAddress, "lighthouse_tale", closeLocationOnHide: false);
        game.Get<WindowManager>().Show(goodbye);
        var below = game.Sees<NarrativeStoryFinishWindow>();
        game.Finish(goodbye.ShowCompletion);
        game.Wait(1.5);
        game.Picture("perfectlevel/result-over-another-window");

        var frame = result.Node.GetInChildren<DialogFrame>()!;
        Assert.True(frame.Title.Node.ActiveInHierarchy, "The prize's title plate is put away.");
        Assert.True(frame.Close.Node.ActiveInHierarchy, "The prize's close button is put away.");
        var under = below.Node.GetInChildren<DialogFrame>()!;
        Assert.False(under.Close.Node.ActiveInHierarchy || under.Title.Node.ActiveInHierarchy, "The window under the prize shows its cross or its title.");
        game.Click("perfectlvl.reward.continue");
        game.SeesNo<PerfectLevelResultScreen>();
        // The trial's window opens over it in turn; once that has gone, the goodbye on top has its cross again.
        var main = game.Sees<PerfectLevelMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Back();
        game.SeesNo<PerfectLevelMainWindow>();
        game.Until(() => under.Close.Node.ActiveInHierarchy && under.Title.Node.ActiveInHierarchy, "the goodbye to take its cross and title back");
    }
}
