using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Tricks;
using Game.Tricks;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Level;

public sealed class TimerJourneys
{
    private const int TimedLevel = 39;

    [Fact]
    public void TheClockStopsUnderTheSettingsAndWhileATrickIsAimed()
    {
        using var game = Journey.Launch(Player.AtLevel(TimedLevel));
        game.Finish(game.Play(TimedLevel));
        game.UntilBoardIsReady();
        var clock = game.Get<GameTimeManager>();
        game.StashSome();
        game.Wait(2);
        Assert.True(clock.Countdown < clock.TimeLimit - 1);

        game.Click("Settings");
        HoldsFor(game, clock, () => game.Sees<CoreSettingsWindow>());
        game.Back();
        game.SeesNo<CoreSettingsWindow>();

        game.Press(CommonItems.ColourLens);
        HoldsFor(game, clock, () => game.Sees<ColorLensTrickPicker>());
        game.Press(CommonItems.ColourLens);
        game.SeesNo<ColorLensTrickPicker>();

        var running = clock.Countdown;
        game.Wait(2);
        Assert.True(clock.Countdown < running - 1);
    }

    private static void HoldsFor(Journey game, GameTimeManager clock, Action whileShown)
    {
        whileShown();
        var left = clock.Countdown;
        game.Wait(5);
        whileShown();
        Assert.Equal(left, clock.Countdown);
    }
}
