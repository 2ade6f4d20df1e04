/*
 * Checks the start and end times of a location, the lookups on its configuration, and what a
 * running trail reports. The first tests build a controller by hand from a small parsed config and
 * a record, while the last follows a trail in a launched game until its start event reaches the
 * server, then asks the notification producer about that same trail.
 */
using Game.EventLocations;
using Module.Game.EventsHub;

namespace Game.Tests;

/// <summary>When a location starts and ends, and what its configuration answers, on the journeys' clock (10 March 2027, noon UTC).</summary>
public sealed class LocationTimingTests
{
    /// <summary>
    /// The extra text goes in ahead of "timing", so it must end with its own comma. The duration is
    /// one day in seconds.
    /// </summary>
    private static EventLocationConfig Config(string more = "") => DataAsset.Parse<EventLocationConfig>($$"""
        { "$type": "EventLocationConfig", "id": "trail", {{more}}
          "timing": { "$type": "DurationTiming", "duration": 86400 } }
        """);

    private static EventLocationController Controller(EventLocationConfig config, EventLocationRecord record) =>
        new("trail", config, record, new EventLocationVisualRecord(record), EventLocationParams.DEFAULT);

    /// <summary>
    /// The launch time is in seconds after midnight, and the clock stands at noon. 18:00 is still
    /// to come, so it falls today; 09:00 has passed, so with 0 days it moves to tomorrow; with 3
    /// days it is 09:00 on the 13th.
    /// </summary>
    [Theory]
    [InlineData(0, 18 * 3600, "2027-03-10 18:00")]
    [InlineData(0, 9 * 3600, "2027-03-11 09:00")]
    [InlineData(3, 9 * 3600, "2027-03-13 09:00")]
    public void AnInstallTimeStartFallsOnItsDayAfterTheInstallOrElseOnTheNextTimeOfDayToCome(int days, long launchTime, string expected)
    {
        using var game = Journey.Launch();
        var launcher = new InstallTimeController(Controller(Config(), new EventLocationRecord()), game.Get<IProfileManager>());

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), launcher.GetStartDateTime(days, launchTime));
    }

    [Fact]
    public void ADurationCountsDownFromTheStartAndWithoutOneNothingEnds()
    {
        using var game = Journey.Launch();
        // One second short of the full day, so the countdown reads 1.
        var record = new EventLocationRecord { StartTimestamp = TimeMachine.NowUnixSeconds(true) - 86399 };
        var timer = new DurationTimer(Controller(Config(), record));
        Assert.Equal((1L, false), (timer.Countdown, timer.IsExpired));
        // The same timer sees the change, so it reads the record afresh, and it expires exactly
        // when the countdown reaches 0.
        record.StartTimestamp -= 1;
        Assert.Equal((0L, true), (timer.Countdown, timer.IsExpired));

        var endless = new DurationTimer(Controller(DataAsset.Parse<EventLocationConfig>("""{ "$type": "EventLocationConfig", "id": "trail" }"""), record));
        // A countdown of 0 does not by itself mean the end: without a timing the location stays
        // unexpired until it is forced.
        Assert.Equal((0L, false), (endless.Countdown, endless.IsExpired));
        endless.ForceExpire();
        Assert.True(endless.IsExpired);
    }

    [Fact]
    public void AConfigFindsItsNotificationBySuffixAndIsValidOnlyWithBothViews()
    {
        using var game = Journey.Launch();
        var config = Config("""
            "view": "eventlocations/CandyTrailView",
            "notifications": [{ "id": "trail_ended" }, { "id": "trail_started", "delay": 1 }, { "id": "other_started", "delay": 2 }],
            """);

        // Two ids end in "started"; the delay of 1 shows that the trail's own is taken, not the
        // other with 2.
        Assert.Equal(1, config.GetNotification("started")!.Delay);
        Assert.Null(config.GetNotification("reminder"));
        // A config with no notifications at all answers null as well.
        Assert.Null(Config().GetNotification("started"));
        Assert.False(config.IsValid());
        Assert.True(Config("""
            "view": "eventlocations/CandyTrailView", "listView": "eventlocations/CandyTrailRow",
            """).IsValid());

        var level = new EventLocationLevelConfig();
        level.AddStartCost(new ConsumablePack(game.Get<ItemConfig>().Hard, 0));
        // A cost of amount 0 is not kept as a cost.
        Assert.Empty(level.PlayCost);
        level.SetStartAds(true);
        // One call turns on both the first play and the replay for ads.
        Assert.True(level.ReplayForAds && level.PlayAdCost);
    }

    [Fact]
    public void TheTrailsStartIsToldWithoutACampaignAndItsReminderIsCountedFromItsStart()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.UntilGalleryIsReady();
        var controller = game.Get<EventLocationsManager>().Controllers.Single();
        game.Until(() => controller.Status == EventStatus.InProgress, "the trail");
        var telmark = game.Server.Get<Gemlace.Server.TelmarkCollector>();
        game.Until(() => telmark.Events("event_location_start").Count > 0, "the start to be told");

        // A full week is 10080 minutes, so losing even a second leaves 10079.
        var start = telmark.Events("event_location_start").Single();
        // A week from its start, told a moment later, in whole minutes cut down.
        Assert.Equal(("candy_trail", "10079"), (start["location_id"], start["timer"]));
        Assert.Null(start["campaign"]);

        var reminder = new EventLocationsNotificationProducer(game.Get<EventLocationsManager>()).ProduceNotification().Single();
        Assert.Equal("candy_trail_started", reminder.ID);
        // The window opens one hour after the start and stays open for four more.
        Assert.Equal((controller.StartTimestamp + 3600, controller.StartTimestamp + 3600 + 14400), (reminder.Schedule.From, reminder.Schedule.To));
        Assert.Empty(new EventLocationsNotificationProducer(game.Get<EventLocationsManager>()).ProduceNotification("ended"));
    }
}
