/*
 * Checks the data behind a dress-up event: its saved records, its level and event configuration,
 * and the timers that decide when it ends. The record tests change a record and then read back its
 * properties or its JSON. The timer tests build a configuration from JSON through ConfigWith and
 * pair it with a record, and the calendar timer also gets a Season that plays the campaign. The
 * timers read the record or campaign they were given, so a test can change either side and look at
 * the other.
 */
using Game.DressUp;
using Game.EventLocations;
using Module.Game.EventsHub;

namespace Game.Tests;

public sealed class DressUpRecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test begins its own run
    /// and Dispose ends it before the next one.
    /// </summary>
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnEventRecordWritesItsStatusByNameAndItsWornItemsAsAnObjectKeyedByType()
    {
        // Type 2 is worn before type 1 on purpose: the JSON text below must list them in that
        // order, which the dictionary comparison after reading back would not notice.
        var record = new DressUpEventRecord { Status = EventStatus.InProgress };
        record.Wear(2, 7);
        record.Wear(1, 3);
        record.Unlock(7);
        record.Unlock(3);
        // Winning item 7 a second time adds nothing, so the list reads 7, 3 in the order of the
        // first wins.
        record.Unlock(7);
        record.Levels = [new DressUpEventLevelRecord("DressUp_0001", 1, EventLocationLevelStatus.Initial) { Purchased = true }];

        var json = Json.Serialize(record);
        Assert.Contains("\"Status\":\"InProgress\"", json);
        Assert.Contains("\"UsedItemIndices\":{\"2\":7,\"1\":3}", json);
        var copy = Json.Deserialize<DressUpEventRecord>(json)!;
        Assert.Equal(new Dictionary<int, int> { [2] = 7, [1] = 3 }, copy.UsedItemIndices);
        Assert.Equal([7, 3], copy.UnlockedItemIndices);
        Assert.True(copy.GetLevel(1)!.Purchased);
        // A level is looked up by its index, and an index without a record gives null rather than
        // an exception.
        Assert.Null(copy.GetLevel(4));
    }

    [Theory]
    [InlineData(EventStatus.Unknown, false)]
    [InlineData(EventStatus.Initial, false)]
    [InlineData(EventStatus.InProgress, false)]
    [InlineData(EventStatus.Timeout, true)]
    [InlineData(EventStatus.Completed, true)]
    internal void OnlyATimedOutOrCompletedEventIsFulfilled(EventStatus status, bool fulfilled) =>
        Assert.Equal(fulfilled, new DressUpEventRecord { Status = status }.IsFulfill);

    [Fact]
    public void ClearingTheVisualRecordKeepsWhatWasSeenWornAndResetsItsStatus()
    {
        var visual = new DressUpEventVisualRecord { Status = EventStatus.Completed };
        visual.SetUsed(1, 2);
        visual.SetUsed(3, 6);
        visual.SetUnlocked(2, true);
        visual.Entries.Add(5);

        // Clear puts the status back to Initial and empties the entries, but both worn types stay.
        // The unlocked items are only checked after the explicit removal below, so this test
        // doesn't say what Clear does with them.
        visual.Clear();

        Assert.Equal(EventStatus.Initial, visual.Status);
        Assert.Empty(visual.Entries);
        Assert.Equal(2, visual.UsedItemIndices.Count);
        // Setting null removes the type's key instead of storing an empty value, which leaves only
        // type 1.
        visual.SetUsed(3, null);
        visual.SetUnlocked(2, false);
        Assert.Equal([1], visual.UsedItemIndices.Keys);
        Assert.Empty(visual.UnlockedItemIndices);
    }

    [Fact]
    public void ALevelConfigWinsTheItemOfItsIndexAndItsReplaysCostNothing()
    {
        var level = new DressUpEventLevelConfig();
        level.SetLevelIndex(4);
        level.AddStartCost(new ConsumablePack(new ItemReference("energy"), 0));
        level.AddStartCost(new ConsumablePack(new ItemReference("energy"), 2));

        Assert.Equal(level.Index, level.ItemIndex);
        Assert.Equal(Game.Levels.LevelGroup.DressUp, level.LevelGroup);
        // Two packs of the same item went in, with amounts 0 and 2, and one comes out. The
        // assertion covers the count, not the amount that remains.
        Assert.Single(level.PlayCost);
        Assert.Empty(level.ReplayCost);
        // Each read returns a new collection, so a caller that changes one can't alter the cost
        // the next caller sees.
        Assert.NotSame(level.ReplayCost, level.ReplayCost);
    }

    [Fact]
    public void ADurationTimerCountsFromTheEventsStartAndAZeroDurationNeverEnds()
    {
        // With a duration of 3600, a start 3599 seconds ago leaves a countdown of 1. Moving the
        // start back one more second gives 0 and expires the same timer, so it reads the record at
        // each query and keeps no copy of the start.
        var record = new DressUpEventRecord { StartTimestamp = TimeMachine.NowUnixSeconds(true) - 3599 };
        var timed = new Game.DressUp.DurationTimer(null!, ConfigWith("""{ "$type": "DurationDressUpEventTiming", "duration": 3600 }"""), record, null);
        Assert.Equal((1L, false), (timed.Countdown, timed.IsExpired));
        record.StartTimestamp -= 1;
        Assert.Equal((0L, true), (timed.Countdown, timed.IsExpired));

        var endless = new Game.DressUp.DurationTimer(null!, ConfigWith("""{ "$type": "DurationDressUpEventTiming", "duration": 0 }"""), record, null);
        // The start is now 3600 seconds back, yet the timer runs on: with a zero duration a
        // countdown of 0 does not mean the end, so callers have to ask IsExpired.
        Assert.Equal((0L, false), (endless.Countdown, endless.IsExpired));

        var extended = new ExtendedDressUpEventTimer(null!, ConfigWith("\"ExtendedDressUpEventTiming\""), record, null);
        // Forcing the end has no effect on an extended timer, whose countdown of -1 stands for no
        // end time.
        extended.ForceExpire();
        Assert.Equal((-1L, false), (extended.Countdown, extended.IsExpired));
    }

    [Fact]
    public void ACalendarTimerEndsWithItsCampaignAndLocksOnlyTheCampaignsUsage()
    {
        var campaign = new Season { Countdown = 90, Mutex = ContentMutex.State | ContentMutex.CORE };
        var timer = new CalendarDressUpEventTimer(null!, ConfigWith("\"CalendarDressUpEventTiming\""), new DressUpEventRecord(), campaign);
        // The timer's Mutex is a bool that reflects the Usage flag alone, so it reads false
        // although the campaign already holds State and CORE. Setting it adds Usage to those
        // flags, and clearing it takes only Usage away.
        Assert.Equal((90L, false, false), (timer.Countdown, timer.IsExpired, timer.Mutex));

        timer.Mutex = true;
        Assert.Equal(ContentMutex.State | ContentMutex.CORE | ContentMutex.Usage, campaign.Mutex);
        timer.Mutex = false;
        Assert.Equal(ContentMutex.State | ContentMutex.CORE, campaign.Mutex);

        // Season's Countdown and IsExpired can't change after construction, so the forced end has
        // to be held by the timer and override the campaign's 90 seconds.
        timer.ForceExpire();
        Assert.Equal((0L, true), (timer.Countdown, timer.IsExpired));
        var ended = new CalendarDressUpEventTimer(null!, ConfigWith("\"CalendarDressUpEventTiming\""), new DressUpEventRecord(), new Season { IsExpired = true });
        Assert.True(ended.IsExpired);
    }

    [Fact]
    public void AConfigurationFindsItsNotificationBySuffixAndFallsBackToTheDefaultTooltipIcon()
    {
        var config = ConfigWith("\"CalendarDressUpEventTiming\"", """
            "notifications": [{ "id": "summer_stroll_restarted" }, { "id": "summer_stroll_started" }],
            "entries": { "fallbackTooltipIcon": "dressup/art/summer/straw-hat-icon",
                         "tooltips": [{ "itemType": 1 }, { "itemType": 1, "icon": "dressup/art/summer/sun-cap-icon" }] },
            """);

        // The suffix is matched as plain text with no separator: "summer_stroll_restarted" also
        // ends in "started", and being first in the list it wins over the exact-looking entry.
        Assert.Equal("summer_stroll_restarted", config.GetNotification("started")!.ID);
        Assert.Null(config.GetNotification("ended"));
        // The first tooltip for type 1 decides. It has no icon, so the fallback is used even
        // though a second entry for the same type has one.
        Assert.Same(Assets.Get<Sprite>("dressup/art/summer/straw-hat-icon"), config.Entries.GetTooltipIcon(1));
        Assert.False(config.IsValid());
    }

    /// <summary>
    /// Both arguments are pasted into the JSON as they are: timing must be a complete value, quotes
    /// included, and more must end with its own comma because the timing property follows it.
    /// </summary>
    private static DressUpEventConfig ConfigWith(string timing, string more = "") =>
        DataAsset.Parse<DressUpEventConfig>($$"""{ "$type": "DressUpEventConfig", {{more}} "timing": {{timing}} }""");

    /// <summary>
    /// Mutex alone is settable, since the calendar timer writes its lock back to the campaign.
    /// </summary>
    private sealed class Season : IDressUpLiveopsParams
    {
        public string Campaign => "summer_stroll";

        public long Countdown { get; init; }

        public long StartTimestamp => 0;

        public bool IsExpired { get; init; }

        public ContentMutex Mutex { get; set; }

        public Task Destroy() => Task.CompletedTask;
    }
}
