/*
 * Checks how KorvaneManager takes settings, tests and campaigns from the server's manifest, and
 * what it keeps when the server fails or the game restarts. Tests edit the server's schedule, load
 * through the Refresh helper or a relaunch, and then read the manager, the profile or the remote
 * settings. TestEvents shows which steps of a test's life were reported to the collector.
 */
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Services;

public sealed class ManifestJourneys
{
    private const string Test = "AB_Journey";

    [Fact]
    public void ARefreshBringsASettingAndATestWhichSurviveGoingOffline()
    {
        // Captured by the launch hook, which applies it at each start, so a change takes effect
        // with the next relaunch.
        var isOnline = true;
        using var game = Journey.Launch(Player.New.AsDeveloper()
            .BeforeLaunch(_ => PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = isOnline));
        Assert.True(game.Get<KorvaneManager>().IsMatchCohort("AB_MetaStarProgression", "B"));

        // A text that looks like a date must come back letter for letter, not parsed and written
        // out in another format.
        game.Server.Schedule.Parameters.Put(ParameterSet.Of("Greeting", "\"2026-04-01T00:00:00\""));
        game.Server.Schedule.Tests.Put(new ScheduledTest { Id = Test, Cohort = "A" });
        Refresh(game);
        // The second refresh brings the same test again and must not activate it anew: a single
        // "abtest_activated" is expected at the end.
        Refresh(game);
        AssertApplied();

        isOnline = false;
        game.Relaunch();
        AssertApplied();

        isOnline = true;
        game.Relaunch();
        Assert.Equal(["abtest_activated"], TestEvents(game));

        void AssertApplied()
        {
            Assert.Equal("2026-04-01T00:00:00", game.Get<IRemoteConfigRepository>().Get("Greeting", "none"));
            // "ab_jour" and "a" match the test "AB_Journey" and its cohort "A", so case is ignored
            // and the beginning of the id is enough.
            Assert.True(game.Get<KorvaneManager>().IsMatchCohort("ab_jour", "a"));
        }
    }

    [Fact]
    public void ATestIsEnforcedConcludedAndAcknowledgedOnceTheServerListens()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Server.Schedule.Tests.Clear();
        game.Server.Schedule.Tests.Put(new ScheduledTest { Id = Test, Cohort = "A" });
        game.Get<ServerConfig>().Set(ServerEnvironment.Staging);
        Refresh(game);

        var tools = CheatItems.Of("Korvane");
        // Index 1 selects cohort "B", as the wait below confirms.
        tools.OfType<CheatItem.Dropdown>().Last().Execute(1);
        tools.Press("Enforce");
        game.Until(() => game.Get<KorvaneManager>().IsMatchCohort(Test, "B"), "the new cohort");

        game.Expect("acknowledge");
        game.Expect("Acknowledge failure");
        // Only the acknowledgement fails, so the manifest still loads and ends the test, whose id
        // then stays in the profile until a later launch gets it through.
        game.Server.Faults.Set(Fault.Error, "/korvane/abtest/acknowledge");
        game.Server.Schedule.Tests.Edit(Test, test => test with { Status = ScheduleStatus.DEACTIVATED });
        Refresh(game);
        Assert.False(game.Get<KorvaneManager>().IsMatchCohort(Test, "B"));
        Assert.Equal([Test], Pending());

        game.Server.Faults.Clear();
        game.Relaunch();
        Assert.Empty(Pending());
        Assert.Equal(["abtest_activated", "abtest_cohort_change", "abtest_concluded"], TestEvents(game));

        List<string> Pending() => game.Get<IProfileManager>().Get<KorvaneProfile>().AcknowledgeABTests;
    }

    [Fact]
    public void ResumesShareOneDelayedLoadButAJumpOfTheClockLoadsAtOnce()
    {
        using var game = Journey.Launch();
        var loads = Loads();

        game.Minimise(TimeSpan.FromSeconds(5));
        game.Minimise(TimeSpan.FromSeconds(5));
        game.Wait(1);
        // One second after two resumes nothing has been requested yet; the load they share comes
        // once the delay has passed.
        Assert.Equal(loads, Loads());

        Time.Scale = 100;
        game.Wait(3.5);
        Time.Scale = 1;
        Assert.Equal(loads + 1, Loads());

        // A jump of two minutes brings its load without the delay, so the count rises with no
        // further wait.
        game.Skip(TimeSpan.FromMinutes(2));
        Assert.Equal(loads + 2, Loads());

        // Counts every manifest request since the server started, including those of the launch,
        // so the test compares against the first count.
        int Loads() => game.Server.Requests.Count(call => call.Path == "/korvane/manifest");
    }

    [Fact]
    public void TheEventFilterIsRememberedAcrossLaunches()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var never = new Distribution(null, 0, 0, 0, 0);
        var campaign = new Campaign("party", "Party", "party", 1, 1, null, null, KorvaneStatus.ACTIVE, never);
        game.Get<KorvaneManager>().Manifest.InsertLoadableCampaign(campaign);

        CheatItems.Of("Events Filter").Press("None");
        Assert.False(CheatItems.Of("Events Filter").OfType<CheatItem.Checkbox>().Single(box => box.Label == "party").Value);

        game.Relaunch();
        // The campaign was inserted by hand and is not inserted again after the relaunch, so its
        // name can only come from what was stored.
        Assert.Contains("party", game.Get<KorvaneManager>().SkippedCampaigns);
        CheatItems.Of("Events Filter").Press("All");
        Assert.Empty(game.Get<KorvaneManager>().SkippedCampaigns);
    }

    /// <summary>
    /// Covers JSON with nothing in it, a body that is not JSON, and a server error.
    /// </summary>
    [Theory]
    [InlineData(200, "{}")]
    [InlineData(200, "<html>")]
    [InlineData(500, "")]
    public void AUselessAnswerLeavesTheManifestAsItWas(int status, string body)
    {
        using var game = Journey.Launch();
        var korvane = game.Get<KorvaneManager>();
        var manifest = korvane.Manifest;
        game.Expect("Request failed");
        game.Expect("JsonReaderException");
        game.Server.Faults.Set(new Fault.Answer(status, body), "/korvane");

        game.Finish(korvane.Load());

        // Compares references, so even an equal manifest built from the answer would fail.
        Assert.Same(manifest, korvane.Manifest);
    }

    /// <summary>
    /// Presses the cheat's button and then steps 20 frames, so that the answer can arrive and be
    /// applied before the caller looks.
    /// </summary>
    private static void Refresh(Journey game)
    {
        CheatItems.Of("Korvane").Press("Refresh");
        game.Step(20);
    }

    private static IEnumerable<string?> TestEvents(Journey game)
    {
        // Lines are sent with a delay, so the collector is read only after this wait.
        game.Wait(2.5);
        return game.Server.Get<TelmarkCollector>().Lines.Where(line => line["abtest"] == Test).Select(line => line.Event);
    }
}
