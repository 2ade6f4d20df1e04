using Game.CoreKernel.Gemlace.UI;
using Game.PerfectLevel.UI;
using Gemlace.Journeys.Results;

using static Gemlace.Journeys.PerfectLevel.PerfectLevelSteps;

namespace Gemlace.Journeys.PerfectLevel;

/// <summary>
/// The trial's win window offers no ad: its reward stands right over Continue. The room that a note over the buttons
/// takes was kept from the ad's button as the last win had left it, an empty band under the reward.
/// </summary>
public sealed class PerfectLevelWinLayoutJourneys
{
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheTrialsWinWindowKeepsNoEmptyBandOverContinue(int width, int height)
    {
        using var game = Journey.Launch(AtTheTrial() with { ScreenSize = new(width, height) });
        var trial = game.Begin();
        game.OpenTrial();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Sees<PerfectLevelPlaceholderView>();
        game.Wait(1.4);
        game.Picture($"perfectlevel/win-band-{width}x{height}", settleSeconds: 0);
        Assert.NotNull(trial);

        var parts = screen._parts;
        Assert.False(parts.AdsButton.Node.ActiveInHierarchy || parts.CoinShowerRoot.ActiveInHierarchy, "The trial's win offers an ad.");
        var continueAt = Journey.RectOf(screen.Node.GetAllInChildren<Button>().First(button => button.Node.ActiveInHierarchy
            && button.Node.GetAllInChildren<Label>().Any(label => label.PlainText == "Continue")).Node);
        var rewards = Journey.RectOf(parts.RewardsListView.Node);
        // Screen pixels run up: the gap from the reward's foot down to the button's top, against the button's own height.
        var gap = rewards.Y - continueAt.YMax;
        Assert.True(gap < continueAt.Height, $"At {width}x{height} an empty band of {gap:0} px stands between the reward {rewards} and Continue {continueAt}.");
    }
}
