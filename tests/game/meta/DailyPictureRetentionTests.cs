/*
 * Checks how long a finished week of daily pictures stays in the profile before cleaning resets
 * it. The run is started on a virtual clock, so a test ages a chain by moving that clock and then
 * calls Clean with the retention flags. Chains are stamped with the current time when they are
 * built, so they have to be made before the clock moves.
 */
using Game.DailyPicture;

namespace Game.Tests;

public sealed class DailyPictureRetentionTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly VirtualClock _clock = new();
    private readonly Run _run;

    public DailyPictureRetentionTests() => _run = Run.Begin(new RunOptions { Clock = _clock });

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// With several flags the longest period wins: 1 | 4 joins 7 and 30 days, and the chain is
    /// still there on day 29. The limit itself counts as expired, so flag 1 keeps the week on day 6
    /// and resets it on day 7.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 7)]
    [InlineData(1 | 4, 29, 30)]
    [InlineData(8, 179, 180)]
    public void AFinishedWeekStaysForTheLongestPeriodAndIsThenReset(int flags, int keptOn, int resetOn)
    {
        var retention = (DailyPictureRetention)flags;
        var profile = new DailyPictureProfile();
        var (finished, active) = (Chain(profile, DailyChainStatus.Finished), Chain(profile, DailyChainStatus.Active));

        _clock.Advance(keptOn * Day);
        profile.Clean(retention);
        Assert.Equal((DailyChainStatus.Finished, true), (finished.Status, finished.Completed));

        _clock.Advance((resetOn - keptOn) * Day);
        profile.Clean(retention);
        Assert.Equal((DailyChainStatus.Initial, false, 0L), (finished.Status, finished.Completed, finished.FinishTimestamp));
        Assert.All(finished.Levels, level => Assert.Equal(DailyLevelStatus.Initial, level.Status));
        // The active chain has the same completed flag and timestamp as the finished one, so its
        // status is what spares it.
        Assert.Equal(DailyChainStatus.Active, active.Status);
    }

    /// <summary>
    /// Periods come in seconds and in rising order whatever order the flags are joined in, here
    /// 604800 and then 2592000. With no flag set, a chain of age zero is reset at the first
    /// cleaning.
    /// </summary>
    [Fact]
    public void TheWindowCountsDownTheShortestPeriodAndNoPeriodMeansAnImmediateReset()
    {
        var periods = (DailyPictureRetention.KeepD30 | DailyPictureRetention.KeepD7).Periods();
        Assert.Equal([7 * 86400L, 30 * 86400L], periods);

        var profile = new DailyPictureProfile();
        var finished = Chain(profile, DailyChainStatus.Finished);
        profile.Clean(default);
        Assert.Equal(DailyChainStatus.Initial, finished.Status);
    }

    /// <summary>
    /// The random reference keeps two chains in one profile apart.
    /// </summary>
    private static DailyPictureChainRecord Chain(DailyPictureProfile profile, DailyChainStatus status)
    {
        var chain = new DailyPictureChainRecord(new DailyPictureChainReference(Guid.NewGuid().ToString("N")), 1, status);
        for (var day = 1; day <= 7; day++)
            chain.Add(new DailyLevelRecord($"Daily_{day}", day, DailyLevelStatus.Completed));
        (chain.Completed, chain.FinishTimestamp) = (true, TimeMachine.NowSeconds());
        profile.Chains.Add(chain);
        return chain;
    }
}
