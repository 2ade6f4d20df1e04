/*
 * Takes a small timed event through publishing, replacement, hiding, expiry, failed downloads and
 * faulty code, checking what the game runs and what it saves. Author rewrites the event's config,
 * Serve or Pack publishes it, and then RefreshManifest or Relaunch makes the game look again.
 * StartParty goes through that sequence for journeys that begin with a running party, and Announce
 * changes the status of one already scheduled. The fixture and the online flag are instance
 * fields, so each xUnit test case has its own.
 */
using Core.Caching;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Content;

public sealed class EventJourneys : IDisposable
{
    private const string Party = "party";

    private readonly CampaignFixture _party = new CampaignFixture(LCLoader.Layer, "Party", Party)
        .With("Texts.json", """{ "$type": "LocalizationConfig", "localizations": [{ "locale": "EN" }] }""")
        .With("texts/en.txt", "party.title=Garden party");

    /// <summary>
    /// Launch's callback reads this before a start, so a change takes effect at the next Relaunch.
    /// </summary>
    private bool _isOnline = true;

    public void Dispose() => _party.Dispose();

    [Fact]
    public void ANewVersionReplacesARunningEventAndKeepsItsRecord()
    {
        using var game = Launch();
        var first = StartParty(game);
        Assert.Equal("Garden party", game.Get<ILocalizationManager>().Localize("party.title"));
        Assert.Equal(100, game.Get<LCManager>().GetLoadingProgress(campaign => campaign.ID == Party));

        // A refresh that finds nothing new must leave the running model alone, hence the same
        // instance.
        game.RefreshManifest();
        Assert.Same(first, game.FindCampaign<PartyModel>());

        Author(theme: "autumn").Pack();
        game.RefreshManifest();
        var second = game.AwaitCampaign<PartyModel>();
        // The new version runs on the old record: Activations stays at 1 because replacing a
        // running event doesn't activate it again.
        Assert.Equal(("autumn", 2, 1), (second.Config.Theme, second.Version, second.Saved.Activations));
        Assert.Same(first.Saved, second.Saved);
        Assert.True(first.IsDispose);
        Assert.Equal(0, game.Get<CacheManager>().Get<DirectoryEntry>("LoadableContent/Party/party/1/1")!.TTL);

        // The stored manifest still names the old version when the game starts.
        Author(theme: "winter").Pack();
        // The wait names the theme because the autumn version may run first, and any PartyModel
        // would satisfy a plain wait.
        game.Relaunch();
        Assert.Equal(1, game.AwaitCampaign<PartyModel>(model => model.Config.Theme == "winter").Saved.Activations);
    }

    [Fact]
    public void HidingPausesAnEventAndDeactivatingEndsItForGood()
    {
        using var game = Launch();
        var party = StartParty(game);
        var isRunning = new RequirementActiveLCModel { ModelType = nameof(PartyModel), Operator = Operator.EQ };
        // Any countdown is below long.MaxValue, so this requirement depends on the event running
        // and not on the time left.
        var endsSoon = new RequirementCountdownLC { Reference = party.Reference, Operator = Operator.LT, Value = long.MaxValue };
        Assert.True(game.Get<RequirementChecker>().Check([isRunning, endsSoon]));
        var handles = Assets.HandleCount;

        Announce(game, ScheduleStatus.HIDDEN);
        Assert.False(game.Get<RequirementChecker>().Check([isRunning]) || game.Get<RequirementChecker>().Check([endsSoon]));
        Announce(game, ScheduleStatus.ACTIVE);
        // Coming back from hiding is no second activation, and the equal handle count shows that
        // the round trip leaks no assets.
        Assert.Equal((1, handles), (game.AwaitCampaign<PartyModel>().Saved.Activations, Assets.HandleCount));

        // The return to ACTIVE and the relaunch are both attempts to revive the event; the saved
        // Failure must outlast them.
        Announce(game, ScheduleStatus.DEACTIVATED);
        Announce(game, ScheduleStatus.ACTIVE);
        game.Relaunch();
        game.Wait(3);
        Assert.Null(game.FindCampaign<PartyModel>());
        Assert.True(SavedParty(game) is { Status: ContentStatus.Failure, IsTruncated: true });
        var collector = game.Server.Get<TelmarkCollector>();
        // The activations are listed before the completions, whatever their order in time, so
        // exactly one of each may have been sent.
        Assert.Equal(["Initial", "Failure"], collector.Events("lc_activate").Concat(collector.Events("lc_complete"))
            .Where(line => line["campaign"] == Party).Select(line => line["status"]));
    }

    [Fact]
    public void AnEventThatExpiresDuringALevelEndsWhenTheLevelIsLeft()
    {
        using var game = Launch();
        StartParty(game);
        // With Days at 1 the event ends 24 hours from now, so the 25 hours skipped below pass its
        // end.
        game.Server.Schedule.Loadable.Edit(Party, it => it with { Start = game.Clock.UtcNow, Days = 1, DaysAfter = 2 });
        game.RefreshManifest();
        game.EnterLevelAgain();

        game.Skip(TimeSpan.FromHours(25));
        game.Wait(3);
        // During a level the event is expired but still present; only the return to the gallery
        // completes it with Timeout.
        Assert.True(game.FindCampaign<PartyModel>() is { IsExpired: true, IsCompleted: false, Countdown: 0 });

        game.Finish(game.Get<IGameStateGateway>().EnterMeta(null));
        game.Wait(1.1);
        Assert.Equal(ContentStatus.Timeout, SavedParty(game).Status);
    }

    [Fact]
    public void ASecondCdnStandsInACorruptCatalogueIsFetchedAgainAndTheCacheServesOffline()
    {
        using var game = Launch();
        game.Wait(1);
        game.Expect("Request failed");
        LocalServer.DownHosts.Add("cdn-1.gemlace.invalid");
        var party = StartParty(game);

        // The text is no valid JSON, so the next start fails to read the stored catalogue and has
        // to fetch it again.
        Persistence.Save(game.Get<LCLoader>().GetCatalogPath(party.Campaign), "{ broken");
        game.Relaunch();
        game.AwaitCampaign<PartyModel>();
        Assert.True(game.Log.Contains("Catalog reading failure"));

        _isOnline = false;
        game.Relaunch();
        Assert.Equal("summer", game.AwaitCampaign<PartyModel>().Config.Theme);
    }

    [Fact]
    public void AFailedBundleIsTriedAgainOnlyAtTheNextStart()
    {
        using var game = Launch();
        Author().Serve(game.Server);
        // The bundle is damaged after packing but before the refresh, so the game's first download
        // gets the bad file.
        File.WriteAllText(Directory.GetFiles(Path.GetDirectoryName(_party.CatalogPath)!, "*.bundle")[0], "damaged");
        game.RefreshManifest();

        // A good bundle is now on the CDN, yet the same session skips it because the failure is
        // remembered until a relaunch.
        _party.Pack();
        game.RefreshManifest();
        Assert.True(game.Log.Contains("skipped after a previous failure"));
        Assert.Null(game.FindCampaign<PartyModel>());

        game.Relaunch();
        game.AwaitCampaign<PartyModel>();
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("throws")]
    [InlineData("hangs")]
    [InlineData("lingers")]
    public void AFlawedEventLeavesNothingBehindAndHoldsUpNoRestart(string flaw)
    {
        using var game = Launch();
        game.Expect("The cake fell over");
        game.Expect("The guests won't leave");
        Author(flaw: flaw).Serve(game.Server);
        game.RefreshManifest();
        // Only "lingers" starts, as its fault comes at disposal. "refuses" and "throws" fail while
        // initializing and release their catalogue, while "hangs" never finishes initializing and
        // so still holds it.
        Assert.Equal(flaw == "lingers", game.FindCampaign<PartyModel>() is not null);
        Assert.Equal(flaw is "hangs" or "lingers", Assets.Catalogs.Any(catalog => catalog.Id == Party));

        // The repaired event must come up after the restart, even when the old one never finishes
        // starting or throws on disposal, and must leave a single catalogue.
        Author().Pack();
        game.Get<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));
        game.Wait(3);
        Assert.Equal("", game.AwaitCampaign<PartyModel>().Config.Flaw);
        Assert.Single(Assets.Catalogs, catalog => catalog.Id == Party);
    }

    [Theory]
    [InlineData("Party", "../../Saves", 1, "must be plain names")]
    [InlineData("Party", Party, 2, "Required generation is 1")]
    [InlineData("Parade", Party, 1, "Parade isn't supported")]
    public void ACampaignThatCannotRunIsNotEvenFetched(string type, string bundleId, int generation, string warning)
    {
        using var game = Launch();
        Author().Serve(game.Server);
        // The entry is still found by the id Party; only the fields that the game reads are
        // spoilt, one in each case.
        game.Server.Schedule.Loadable.Edit(Party, it => it with { Type = type, BundleId = bundleId, Generation = generation });

        game.RefreshManifest();

        Assert.True(game.Log.Contains(warning));
        Assert.DoesNotContain(game.Server.Requests, call => call.Path.Contains("/Party/") || call.Path.Contains("Saves"));
    }

    private static PartyRecord SavedParty(Journey game) =>
        game.Get<IProfileManager>().Get<LCProfile>().Get<PartyProfile>()!.Get(Party)!;

    private static void Announce(Journey game, ScheduleStatus status)
    {
        game.Server.Schedule.Loadable.Edit(Party, it => it with { Status = status });
        game.RefreshManifest();
    }

    private Journey Launch() => Journey.Launch(Player.New.BeforeLaunch(_ =>
    {
        PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = _isOnline;
        Assets.Provide("types/Party", new LCConfiguration { Type = "Party" });
    }));

    /// <summary>
    /// Only the source config changes here; callers must follow with Pack or Serve to publish it.
    /// </summary>
    private CampaignFixture Author(string theme = "summer", string flaw = "") =>
        _party.WithConfig($$"""{ "$type": "PartyConfig", "localizationConfig": "Texts", "theme": "{{theme}}", "flaw": "{{flaw}}" }""");

    private PartyModel StartParty(Journey game)
    {
        Author().Serve(game.Server);
        game.RefreshManifest();
        return game.AwaitCampaign<PartyModel>();
    }
}
