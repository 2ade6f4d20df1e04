using Game.EventLocations;
using Module.Game.EventsHub;

namespace Game.Tests;

/// <summary>When a location starts and ends, and what its configuration answers, on the journeys' clock (10 March 2027, noon UTC).</summary>
public sealed class LocationTimingTests
{
    private static EventLocationConfig Config(string more = "") => DataAsset.Parse<EventLocationConfig>($$"""
        { "$type": "EventLocationConfig", "id": "trail", {{more}}
          "timing": { "$type": "DurationTiming", "duration": 86400 } }
        """);

    private static EventLocationController Controller(EventLocationConfig config, EventLocationRecord record) =>
        new("trail", config, record, new EventLocationVisualRecord(record), EventLocationParams.DEFAULT);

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
        var record = new EventLocationRecord { StartTimestamp = TimeMachine.NowUnixSeconds(true) - 86399 };
        var timer = new DurationTimer(Controller(Config(), record));
        Assert.Equal((1L, false), (timer.Countdown, timer.IsExpired));
        record.StartTimestamp -= 1;
        Assert.Equal((0L, true), (timer.Countdown, timer.IsExpired));

        var endless = new DurationTimer(Controller(DataAsset.Parse<EventLocationConfig>("""{ "$type": "EventLocationConfig", "id": "trail" }"""), record));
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

        Assert.Equal(1, config.GetNotification("started")!.Delay);
        Assert.Null(config.GetNotification("reminder"));
        Assert.Null(Config().GetNotification("started"));
        Assert.False(config.IsValid());
        Assert.True(Config("""
            "view": "eventlocations/CandyTrailView", "listView": "eventlocations/CandyTrailRow",
            """).IsValid());

        var level = new EventLocationLevelConfig();
        level.AddStartCost(new ConsumablePack(game.Get<ItemConfig>().Hard, 0));
        Assert.Empty(level.PlayCost);
        level.SetStartAds(true);
        Assert.True(level.ReplayForAds && level.PlayAdCost);
    }
}
