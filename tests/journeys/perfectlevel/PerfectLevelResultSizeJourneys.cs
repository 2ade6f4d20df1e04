using Game.PerfectLevel;
using Game.PerfectLevel.UI;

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
}
