using Game.DailyReward;

namespace Gemlace.Journeys.UI;

/// <summary>
/// A line that speaks over a window stands inside its panel, and any line inside the game's window: the daily gift's
/// "Collect the gift before this one first." ran past both sides of the gift's panel.
/// </summary>
public sealed class NoticeFitJourneys
{
    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ALineOverAWindowStandsInsideItsPanel(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true, ScreenSize = new(width, height) });
        var window = game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Click("Locked");
        game.SeesText("dailyreward.locked");
        var frame = Journey.RectOf(window.Node.GetInChildren<DialogFrame>()!.Node);
        var plate = Journey.RectOf(game.Sees<TextNotice>(notice => notice.HasModel)._group.Node);
        Assert.True(plate.X >= frame.X && plate.XMax <= frame.XMax, $"The words {plate} run past the panel {frame}.");
        Assert.True(plate.X >= 0 && plate.XMax <= width, $"The words {plate} run past the window, {width} wide.");
        game.Picture($"notices/over-a-window-{width}x{height}", settleSeconds: 0.5);
    }
}
