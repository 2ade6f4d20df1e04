/*
 * Checks how notification candidates get their send times and how shown ones are counted. Tests
 * build candidates with a time window, hand them to NotificationManager.Place and compare the
 * chosen timestamps, or the logged reason for a skip. Times are in seconds, built from a fixed
 * midnight so that hours read directly. The last test works on NotificationProfile alone, with the
 * current time.
 */
using Game.Notifications;

namespace Game.Tests;

public sealed class NotificationPlacementTests : IDisposable
{
    private const long Day = 86400;
    private const long Hour = 3600;
    private const long Today = 20000 * Day;

    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();

    public void Dispose() => _run.Dispose();

    private static Notification Candidate(string id, long from, long to, int priority = 0) =>
        new() { ID = id, Priority = priority, Schedule = new RangeLong(from, to) };

    /// <summary>
    /// Sorts by ascending priority before placing, so a lower number claims its slot and its share
    /// of the caps first. OrderBy is stable, so equal priorities keep the order given.
    /// </summary>
    private List<Notification> Place(long now, params Notification[] candidates) =>
        NotificationManager.Place([.. candidates.OrderBy(n => n.Priority)], now, delta: 0, new NotificationProfile());

    [Fact]
    public void AWindowOutsideTheDaytimeTakesTheNextMorningQuietly()
    {
        // Delta is added to a timestamp to get local time: here now is 10:00 local and the window
        // runs from 23:00 to 10:00 next day. The first daytime moment inside it is 08:00 local, 22
        // hours after now.
        const long delta = 3 * Hour;
        var now = Today + 10 * Hour - delta;
        var candidate = Candidate("energy_maximum", Today + 23 * Hour - delta, Today + Day + 10 * Hour - delta);

        var placed = Assert.Single(NotificationManager.Place([candidate], now, delta, new NotificationProfile()));

        Assert.Equal(Today + Day + 8 * Hour - delta, placed.Timestamp);
        Assert.Equal(placed.Timestamp - now, placed.Interval);
        Assert.False(placed.Sound);
    }

    [Fact]
    public void TheDailyCapsKeepTheFirstByPriority()
    {
        var now = Today + 12 * Hour;
        // Start hours run from 13:00 to 18:00, so no two candidates compete for the same second
        // and only the cap of five can drop kind5.
        var kinds = Enumerable.Range(0, 6).Select(i => Candidate($"kind{i}", Today + Day + (13 + i) * Hour, Today + Day + 20 * Hour, i));
        var placed = Place(now, [.. kinds]);
        Assert.Equal(["kind0", "kind1", "kind2", "kind3", "kind4"], placed.Select(n => n.ID));
        Assert.True(_log.Contains("skip for ID=kind5: exceeded limit MAX_COUNT_PER_DAY=5, day = 1"));
        Assert.All(placed, n => Assert.True(n.Sound));

        // Four entries stay under the cap of five per day, so the loss of one comes from the limit
        // per ID.
        var sameKind = Enumerable.Range(0, 4).Select(i => Candidate("lives", Today + Day + (13 + i) * Hour, Today + Day + 20 * Hour, i));
        Assert.Equal(3, Place(now, [.. sameKind]).Count);
        Assert.True(_log.Contains("skip for ID=lives: exceeded limit MAX_COUNT_BY_TYPE_PER_DAY=3"));
    }

    [Fact]
    public void ATakenSecondIsSkippedAndAnEarlyStartIsPushedBack()
    {
        var now = Today + 12 * Hour;
        var placed = Place(now,
            Candidate("first", Today + 14 * Hour, Today + 15 * Hour, 0),
            Candidate("second", Today + 14 * Hour, Today + 15 * Hour, 1),
            Candidate("soon", now + 30, now + Hour, 2),
            Candidate("night", Today + Day + 2 * Hour, Today + Day + 3 * Hour, 3));

        // Results are ordered by time, not priority: "soon" comes first despite priority 2. Its
        // start, 30 seconds ahead, is moved to 150 seconds ahead.
        Assert.Equal([("soon", now + 150), ("first", Today + 14 * Hour)], placed.Select(n => (n.ID, n.Timestamp)));
        Assert.True(_log.Contains("skip for ID=second: another notification is scheduled for this time"));
        Assert.True(_log.Contains("skip for ID=night: no intersection ranges"));
    }

    [Fact]
    public void ShownNotificationsCountOnlyForToday()
    {
        var profile = new NotificationProfile();
        var now = TimeMachine.NowUnixSeconds();
        for (var i = 0; i < 2; i++)
            profile.Add(new Notification { ID = "gift", Timestamp = now - 10 - i });
        // Lies an hour ahead, so it must not add to the count of two.
        profile.Add(new Notification { ID = "gift", Timestamp = now + Hour });

        profile.Flush();

        Assert.Equal(2, profile.GetDailyShownCount("gift"));
        Assert.Equal(2, profile.Counters["gift"]);
        Assert.All(profile.Notifications, entry => Assert.True(entry.Shown));
    }
}
