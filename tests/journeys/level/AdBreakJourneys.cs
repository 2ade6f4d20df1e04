/*
 * Lets levels run long enough to learn when an ad break interrupts play. On a timed level it
 * expects a notice, an ad and then coins, with the board locked and both clocks still; on a bonus
 * level it expects no notice at all. Both tests take their waits from the placement's config
 * through Interval, so they follow a changed setting.
 */
using Gemlace.Journeys.Ads;
using Gemlace.Platform;
using Game.CoreKernel.Gemlace.Controllers;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Level;

public sealed class AdBreakJourneys
{
    private const int TimedLevel = 39;
    private const int BonusLevel = 38;

    [Fact]
    public void ALongPlayIsBrokenByAnAnnouncedAdThatPaysWhileTheBoardAndClockWait()
    {
        using var game = Journey.Launch(Player.AtLevel(TimedLevel));
        game.DropAdTokens();
        game.Play(TimedLevel).Forget();
        var board = game.UntilBoardIsReady().BoardController;
        var (clock, stopWatch) = (game.Get<GameTimeManager>(), game.Get<IGamePlayStopWatch>());
        game.Get<EventDispatcher>().Dispatch(new BoardEvent(BoardEvent.BOARD_CLICKED));
        var interval = Interval(game);

        // A window over the level holds the count.
        game.Wait(interval - 30);
        game.Click("Settings");
        // The settings open 30 seconds short of the interval and stay for 60: if that time
        // counted, the notice would come halfway through.
        game.Wait(60);
        Assert.False(game.Shows<InterstitialScreen>());
        game.Back();
        game.Until(() => !game.Get<WindowManager>().AnyActiveComponent(), "the settings to close");

        // About 30 seconds of play are still owed, so a limit of 40 leaves some 10 to spare.
        game.Until(() => game.Shows<InterstitialScreen>(), "the ad break's notice", limitSeconds: 40);
        var (countdown, played, coins) = (clock.Countdown, stopWatch.Elapsed, game.Balance(CommonItems.Coin));
        game.Picture("level/ad-break");
        game.Sees<HouseAdScreen>();
        game.Picture("level/ad-break-ad");
        // The values taken at the notice must match exactly once the ad is up.
        Assert.Equal((true, countdown, played), (board.InputLocked, clock.Countdown, stopWatch.Elapsed));
        game.WatchAd();
        game.Until(() => game.Balance(CommonItems.Coin) > coins, "the ad break's reward");

        game.Until(() => !board.InputLocked && !game.Get<WindowManager>().AnyActiveComponent(), "the level to go on");
        game.Wait(2);
        Assert.True(clock.Countdown < countdown);
    }

    [Fact]
    public void ABonusLevelIsNeverBroken()
    {
        using var game = Journey.Launch(Player.AtLevel(BonusLevel));
        game.DropAdTokens();
        game.Play(BonusLevel).Forget();
        game.UntilBoardIsReady();
        Assert.True(game.Get<WinLoseManager>().IsBonusSagaLevel());

        game.Wait(Interval(game) + 10);
        Assert.False(game.Shows<InterstitialScreen>());
        // The placement is ready, so the missing notice isn't for want of an ad to show.
        Assert.True(game.FindPlacement(AdBreakController.PLACEMENT_ID)!.IsReady());
    }

    private static int Interval(Journey game) =>
        ((AdBreakPlacementConfig)game.Get<AdvertRepository>().Config!.GetPlacement(AdBreakController.PLACEMENT_ID)!).ActivePlayInterval;
}
