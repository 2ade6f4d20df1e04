/*
 * Checks how a manifest is parsed, saved, ordered and completed from an earlier one, and how long
 * finished A/B tests are remembered. The manifest tests share one sample text, whose campaigns are
 * chosen to differ in the fields they leave out.
 */
namespace Game.Tests;

public sealed class ManifestTests
{
    /// <summary>
    /// `late` stands first but starts last, `timeless` has neither bundle nor distribution and is
    /// not among the loadable ones, and a status may be a name, a number or absent.
    /// </summary>
    private const string Full = """
        { "campaigns": [
            { "id": "late", "bundleId": "a", "distribution": { "from": 9, "till": 1700000000 } },
            { "id": "timeless" },
            { "id": "first", "bundleId": "b", "status": "HIDDEN", "distribution": { "type": "permanent", "from": 2 } },
            { "id": "second", "bundleId": "c", "status": 4, "distribution": { "from": 2 } } ],
          "abtests": [ { "id": "shop", "cohort": "A" } ],
          "parameters": { "Config": { "$type": "Whatever", "price": 3 } },
          "cdnList": [ "http://cdn" ] }
        """;

    [Fact]
    public void CampaignsSurviveTheFileAndComeInOrderOfStart()
    {
        var manifest = Manifest.Parse(Json.Serialize(Manifest.Parse(Full)))!;
        // The copy has a new ID but a bundle that is already there, and the list below still has
        // three entries.
        manifest.InsertLoadableCampaign(manifest.LoadableCampaigns![0] with { ID = "same bundle" });

        // The third value is in milliseconds. An end at 1,700,000,000 seconds gives
        // 1,700,000,000,000 plus 30 days, 2,592,000,000; without an end the 30 days stand alone,
        // and a permanent campaign gets the largest long.
        Assert.Equal(
            [
                ("first", KorvaneStatus.HIDDEN, long.MaxValue),
                ("second", KorvaneStatus.DEACTIVATED, 2_592_000_000),
                ("late", KorvaneStatus.ACTIVE, 1_702_592_000_000),
            ],
            manifest.GetLoadableCampaigns().Select(campaign => (campaign.ID, campaign.Status, campaign.Distribution.TTL)));
        Assert.True(manifest.TryGetParameter("Config", out var config));
        Assert.Equal("Whatever", (string?)config["$type"]);
    }

    // A worker reads the stored manifest ahead of the start, and leaves a damaged one to the frame's thread to report.
    [Fact]
    public void TheWorkersReadingFindsWhatTheStartsWouldAndStaysQuietAboutADamagedFile()
    {
        var ahead = Manifest.ParseQuietly(Full)!;

        Assert.Equal(Json.Serialize(Manifest.Parse(Full)), Json.Serialize(ahead));
        Assert.Equal(3, ahead.GetLoadableCampaigns().Count());
        Assert.Null(Manifest.ParseQuietly("""{ "campaigns": [ { "id": """));
        Assert.Null(Manifest.ParseQuietly(""));
    }

    [Theory]
    [InlineData("{}", false, 0, 0)]
    [InlineData("""{ "abtests": [] }""", true, 3, 0)]
    [InlineData("""{ "campaigns": [] }""", true, 0, 1)]
    public void AnAbsentSectionIsKeptAndAnEmptyOneCleared(string reply, bool accepted, int campaigns, int tests)
    {
        var manifest = Manifest.Parse(reply)!;

        // The full manifest serves as the earlier one. With `abtests` empty, its three campaigns
        // are taken over and its test is not; a reply with no section at all is refused and takes
        // over nothing.
        Assert.Equal(accepted, manifest.Validate(Manifest.Parse(Full)));
        Assert.Equal((campaigns, tests), (manifest.GetLoadableCampaigns().Count(), manifest.GetABTests().Count()));
        Assert.Equal(accepted, manifest.TryGetParameter("Config", out _));
    }

    [Theory]
    [InlineData(364, 2)]
    [InlineData(366, 1)]
    public void OnlyTestsCompletedOverAYearAgoAreForgotten(int days, int kept)
    {
        using var run = Run.Begin();
        var profile = new ABTestProfile();
        profile.Fetch("running", "A").Activate();
        profile.Fetch("done", "B").Complete();
        // Saved and read back first, so that the time of completion has to survive the file.
        profile = Json.Deserialize<ABTestProfile>(Json.Serialize(profile))!;

        // After 364 days both tests remain; after 366 only the running one does, whatever its age.
        TimeMachine.Timelapse = days * TimeMachine.DAY_IN_S;
        profile.Clean();

        Assert.Equal(kept, profile.Tests.Count);
        Assert.Equal("running:A", profile.Tests[0].ToString());
    }
}
