/*
 * Checks advert data on its way through the game: the journal of watched ads, the configuration
 * with its units and caps, the marker written into a thread's name and the events sent by the
 * tracker. Each test opens its own Run for its length. The keeper loads the journal while it is
 * constructed, so saved text must be in place before that. Recording doubles take the place of
 * analytics and the ad network, and the tests read back what the tracker sent them.
 */
using Core.Axon;
using Gemlace.Platform;

namespace Game.Tests.Ads;

public sealed class AdvertDataTests
{
    [Theory]
    [InlineData("", Period.Total, 3)]
    [InlineData("a, b", Period.Total, 2)]
    [InlineData("a", Period.H1, 0)]
    [InlineData("", Period.H1, 2)]
    [InlineData("", Period.Undefined, 0)]
    public void TheJournalCountsByPlacementAndPeriod(string placements, Period period, int expected)
    {
        using var run = Run.Begin();
        var journal = new AdvertJournal();
        // The watches lie 3600, 60 and 0 seconds back. For the last hour "a" counts 0, since
        // exactly 3600 seconds is already outside, and an empty placement list counts "b" and "c"
        // together as 2.
        foreach (var entry in new[] { Watched("a", 3600), Watched("b", 60), Watched("c", 0) })
            journal.Log(entry, count: true);

        Assert.Equal(expected, journal.Count(AdvertType.Rewarded, placements, AdvertAction.Watch, period));
    }

    [Fact]
    public void TrimmingSparesTheLastDayAndTheCounters()
    {
        using var run = Run.Begin();
        var journal = new AdvertJournal();
        // Three entries are two days old and the other 1002 a minute old. Trimming may drop only
        // the old ones, so 1002 entries stay, still above the limit of 1000, while the watch
        // counter keeps all 1005.
        for (var i = 0; i < AdvertJournalKeeper.LIMIT + 5; i++)
            journal.Log(Watched("a", i < 3 ? 2 * TimeMachine.DAY_IN_S : 60), count: true);
        Persistence.Save(AdvertJournalKeeper.ADVERT_JOURNAL, Json.Serialize(journal));
        PeriodExtensions.SessionTimestamp = TimeMachine.NowUnixSeconds();

        var keeper = new AdvertJournalKeeper();

        Assert.Equal((1002, 1005), (keeper.Entries.Count, keeper.GetWatchCount(AdvertType.Rewarded)));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("{}")]
    [InlineData("""{ "Entries": [null] }""")]
    public void ADamagedJournalStartsEmpty(string text)
    {
        using var run = Run.Begin();
        // Unreadable JSON, an object without entries and a null entry must each leave an empty
        // journal, without an exception from the constructor.
        Persistence.Save(AdvertJournalKeeper.ADVERT_JOURNAL, text);

        Assert.Empty(new AdvertJournalKeeper().Entries);
    }

    [Fact]
    public void ARemoteCopyOfTheShippedConfigurationKeepsEveryUnitAndCap()
    {
        using var run = Run.Begin();
        var shipped = Assets.Get<AdvertSettings>("ads/DefaultAdverts").Config;

        var remote = Json.Deserialize<AdvertConfig>(Json.Serialize(shipped))!;

        Assert.Equal(Json.Serialize(shipped), Json.Serialize(remote));
        Assert.Equal(["rewarded", "rewarded-ml"], remote.GetAdUnits(AdvertType.Rewarded).Select(unit => unit.ID));
        // Each requirement has to come back as its concrete type, or the pattern wouldn't find the
        // interval cap of at least 180 that every interstitial placement must carry.
        Assert.All(remote.Placements!.OfType<InterstitialPlacementConfig>(), placement => Assert.Contains(
            placement.DisplayRequirements, cap => cap is RequirementAdvertWatchInterval { AdvertType: AdvertType.Interstitial, Value: >= 180 }));
    }

    [Fact]
    public void AUnitThatRepeatsAnEarlierOneIsLeftOut()
    {
        using var run = Run.Begin();
        // Units are listed in the order rewarded, secondary, ML. The ML unit has the id of the
        // secondary one, so only the earlier "b" stays.
        var config = new AdvertConfig { RewardedAdUnit = new("a", null), SecondaryRewardedAdUnit = new("b", null), MlRewardedAdUnit = new("b", null) };

        Assert.Equal(["a", "b"], config.GetAdUnits(AdvertType.Rewarded).Select(unit => unit.ID));
    }

    [Fact]
    public void TheMarkerNamesTheLatestUnitFirstAndKeepsItsNetwork()
    {
        using var run = Run.Begin();
        PlatformServices.Get<DeviceStandIn>().Platform = DevicePlatform.Android;
        var thread = new MarkerThreadStandIn();
        using var marker = new AndroidAnrAdvertMarker(thread);

        marker.Update(AdvertType.Interstitial, AndroidAnrAdvertPhase.Loaded, "u:1", "NetA", "c7", "MetaState");
        marker.Update(AdvertType.Rewarded, AndroidAnrAdvertPhase.Load, "r2", null, null, "MetaState");
        marker.Update(AdvertType.Interstitial, AndroidAnrAdvertPhase.Display, "u:1", null, null, "CoreState");

        // The interstitial comes first because its update was the last. Its colon became an
        // underscore, as colons separate the fields. Its Display update named no network, so NetA
        // and c7 remain from Loaded, and the rewarded unit, which had none, shows dashes. The
        // final letter follows each unit's own latest state.
        Assert.Equal("AD_MKR::I:u_1:D:NetA:c7:C::R:r2:L:-:-:M", thread.Name);
    }

    [Fact]
    public void ALoadEventCarriesOnlyWhatIsKnown()
    {
        using var run = Run.Begin();
        var telmark = new RecordingTelmark();

        // Placement and segment are unknown and produce no property at all. Of the error only the
        // code is sent, as medra_status; its message is left out.
        new AdvertTracker(telmark).Track(AdvertTracker.LOAD_FAILURE, new AdvertData { UnitID = "u", Error = new(-1009, "Offline") });

        Assert.Equal(
            "ad_type=rewarded ad_unit_id=u ad_status=Unknown ad_result=Unknown timezone_offset=0 medra_status=-1009",
            string.Join(' ', telmark.Events.Single().Properties!.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    [Fact]
    public void A_ready_rewarded_offer_is_told_to_the_ad_network_once_until_it_is_taken()
    {
        using var run = Run.Begin();
        var axon = new RecordingAxon();
        var tracker = new AdvertTracker(new RecordingTelmark(), axon);

        // The first call is reported and the second, still ready, is not. The interstitial doesn't
        // count. Taking the offer allows a second report, and the Timeout, itself unreported, ends
        // the ready state and allows the third.
        tracker.OfferShown(AdvertType.Rewarded, "rv", "seg", AdvertStatus.Ready);
        tracker.OfferShown(AdvertType.Rewarded, "rv", "seg", AdvertStatus.Ready);
        tracker.OfferShown(AdvertType.Interstitial, "inter", "seg", AdvertStatus.Ready);
        tracker.OfferTaken("rv");
        tracker.OfferShown(AdvertType.Rewarded, "rv", "seg", AdvertStatus.Ready);
        tracker.OfferShown(AdvertType.Rewarded, "rv", "seg", AdvertStatus.Timeout);
        tracker.OfferShown(AdvertType.Rewarded, "rv", "seg", AdvertStatus.Ready);

        Assert.Equal(3, axon.Tracked.Count);
        Assert.All(axon.Tracked, tracked => Assert.Equal(("rv", "ready"), (tracked["ad_placement"], tracked["status"])));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(45000, "45000")]
    public void A_showing_reports_its_watch_time_only_when_it_is_known(int watchtime, string? expected)
    {
        using var run = Run.Begin();
        var telmark = new RecordingTelmark();

        // A watch time of 0 stands for unknown and yields no value; 45000 is reported as text.
        var showing = new AdvertData { Watchtime = watchtime };
        new AdvertTracker(telmark).Track("advert_placement_watch_success", AdvertType.Rewarded, "seg", "rv", "u", "unit", showing);

        var properties = telmark.Events.Single().Properties!;
        Assert.Equal(expected, properties.TryGetValue("watchtime", out var reported) ? (string?)reported : null);
    }

    /// <summary>
    /// Keeps the parameters of each call and drops the event name; a call without parameters is
    /// kept as an empty dictionary, so the count of calls stays right.
    /// </summary>
    private sealed class RecordingAxon : IAxonTracker
    {
        public List<IReadOnlyDictionary<string, string>> Tracked { get; } = [];

        public bool IsReady => true;

        public void Track(string eventName, IReadOnlyDictionary<string, string>? parameters) =>
            Tracked.Add(parameters ?? new Dictionary<string, string>());

        public void ProcessDeepLink(string? url) { }
    }

    /// <summary>
    /// Builds an entry whose timestamp is set back from the current time, which lets the period and
    /// trimming tests choose its age.
    /// </summary>
    private static AdvertEntry Watched(string placement, long secondsAgo) =>
        new(AdvertType.Rewarded, placement, AdvertAction.Watch, AdvertType.Rewarded) { Timestamp = TimeMachine.NowUnixSeconds() - secondsAgo };
}
