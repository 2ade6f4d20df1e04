/*
 * Checks that ending a countdown early shifts the game clock, stores the shift in the profile and
 * raises one TIMELAPSE event. The shift is the countdown less what is to be left, 3600 - 5 = 3595,
 * and is negative when less than that remained: 3 - 5 = -2.
 */
using Core.Cheats;

namespace Game.Tests;

public sealed class TimeCheatTests
{
    private sealed class TimelapseWatcher
    {
        public int Heard { get; private set; }

        [EventHandler(TimeSignalEvent.TIMELAPSE)]
        private void OnTimelapse() => Heard++;
    }

    // What is left of a countdown after the jump; one already shorter goes back to that many.
    [Theory]
    [InlineData(3600, 5, 3595)]
    [InlineData(20, 15, 5)]
    [InlineData(3, 5, -2)]
    [InlineData(0, 5, -5)]
    public void EndingACountdownSoonMovesTheClockByWhatItDoesNotLeaveStoresItAndTellsTheTimers(long countdown, long left, long moved)
    {
        using var game = Journey.Launch();
        var profile = game.Get<IProfileManager>();
        // Injected before the jump, so that its handler is there to hear the event.
        var watcher = game.Get<Container>().Inject(new TimelapseWatcher());
        var before = TimeMachine.Timelapse;
        var now = TimeMachine.NowUnixSeconds();

        TimeCheatProvider.EndIn(profile, game.Get<EventDispatcher>(), countdown, left);

        Assert.Equal((before + moved, before + moved, 1), (TimeMachine.Timelapse, profile.Timelapse, watcher.Heard));
        // The clock runs on during the call and may pass into the next second, hence the one
        // second of room.
        Assert.InRange(TimeMachine.NowUnixSeconds() - now, moved, moved + 1);
    }
}
