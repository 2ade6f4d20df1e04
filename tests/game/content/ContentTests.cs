/*
 * Exercises the rules around downloaded event content: how many loads may run and when, which
 * records a profile keeps, how a saved layer and a requirement survive JSON, and which tags an
 * error report carries. The tests call the content classes directly, with FairRecord and
 * FairProfile as a minimal event feature and TagRecorder in place of the real diagnostics. The Run
 * begun for each test lasts until Dispose.
 */
using Core.Caching;

namespace Game.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void OnlyCriticalLoadsStartBeforeTheLevelsAndNeverMoreThanFive()
    {
        var limiter = new ContentLoadLimiter();
        // Requested before the critical loads, so its place in the queue cannot be what holds it
        // back; it waits because the levels are not ready.
        var ordinary = limiter.Acquire(startupCritical: false);
        limiter.OnSetupSuccess(new SetupEvent(SetupEvent.SUCCESS, [SetupID.Manifest]));
        var critical = Enumerable.Range(0, 6).Select(_ => limiter.Acquire(startupCritical: true)).ToList();
        Loop.Step();
        Assert.Equal((false, 5), (ordinary.IsCompleted, critical.Count(load => load.IsCompleted)));

        limiter.OnSetupSuccess(new SetupEvent(SetupEvent.SUCCESS, [SetupID.SagaLevelsProvider]));
        critical[0].Result.Dispose();
        // Disposing the same slot twice must free only one place. The waiting ordinary load takes
        // it, and the sixth critical load would also complete if the second call freed another.
        critical[0].Result.Dispose();
        Loop.Step();
        Assert.Equal((true, false), (ordinary.IsCompleted, critical[5].IsCompleted));
    }

    [Fact]
    public void EventRecordsAreCappedTruncatedAndForgottenAfterAYear()
    {
        const long year = 365 * TimeSpan.SecondsPerDay;
        var now = TimeMachine.NowUnixSeconds();
        var profile = new FairProfile();
        // The loop adds one record more than the limit, so "0" is pushed out. With "1" then
        // removed for its age, 51 additions leave 49 records.
        for (var i = 0; i <= FairProfile.LIMIT; i++)
            profile.Add(new FairRecord($"{i}"));
        profile.Get("1")!.CompletedTimestamp = now - year - 1;
        // A record completed exactly a year ago is still kept, though truncated; one second more
        // and it is forgotten. Record "3" has no completion time and stays whole.
        profile.Get("2")!.CompletedTimestamp = now - year;

        profile.Clean();

        Assert.Equal([("2", true), ("3", false)], profile.Records.Take(2).Select(record => (record.ID, record.IsTruncated)));
        Assert.Equal(49, profile.Records.Count);
    }

    [Fact]
    public void ASavedLayerDropsUnknownFeaturesAndReportsWhatWasDownloaded()
    {
        // No class matches LongGoneProfile, so that entry must vanish without failing the load,
        // and its downloaded record "gone" must not be reported.
        var layer = Json.Deserialize<LCProfile>("""
            { "_profiles": [
              { "__type": "LongGoneProfile", "Records": [{ "ID": "gone", "Downloaded": true }] },
              { "__type": "FairProfile", "Records": [{ "ID": "a", "Status": 300, "Downloaded": true }, { "ID": "b" }] }
            ] }
            """)!;

        Assert.Equal(["a"], layer.DownloadedCampaigns);
        Assert.Same(layer.Get("FairProfile"), layer.Fetch(typeof(FairProfile)));
        // Writing turns the numeric status 300 into its name and leaves out unset values, so "b"
        // is saved with its ID alone.
        Assert.Equal(
            """{"_profiles":[{"__type":"FairProfile","Records":[{"ID":"a","Status":"Success","Downloaded":true},{"ID":"b"}]}]}""",
            Json.Serialize(layer));
    }

    [Theory]
    [InlineData("""{ "ModelType": "FairModel" }""", true)]
    [InlineData("""{ "ModelType": "FairModel", "Value": false }""", false)]
    public void AnActiveEventRequirementAsksForARunningEventUnlessToldOtherwise(string json, bool expected)
    {
        var requirement = Json.Deserialize<RequirementActiveLCModel>(json)!;

        Assert.Equal(expected, requirement.Value);
        // The value is checked again after a round trip, because an explicit false must not come
        // back as the default true.
        Assert.Equal(expected, Json.Deserialize<RequirementActiveLCModel>(Json.Serialize(requirement))!.Value);
    }

    [Fact]
    public void ErrorReportsNameTheLoadThatChangedLast()
    {
        var reporter = new TagRecorder();
        DiagnosticsAPI.Diagnostics = reporter;
        var loader = new LCLoader(null!, new CacheManager(null!), new LCTracker(new RecordingTelmark()));
        var fair = new Campaign("1", "Fair", "fair", 1, 1, null, null, KorvaneStatus.ACTIVE, new Distribution(null, 0, 0, 0, 0));
        var first = loader.BeginDiagnostics(fair);
        var second = loader.BeginDiagnostics(fair with { ID = "2", Content = "circus" });

        // Touching the first load makes it the latest again although the second began after it. An
        // empty phase is reported as "none".
        loader.SetDiagnosticsPhase(fair, "");
        Assert.Equal(("fair", "none", 9), (reporter.Tags["content.key"], reporter.Tags["content.phase"], reporter.Tags.Count));
        // Ending the load being reported falls back to the one still running; ending that one too
        // clears the tags.
        first.Dispose();
        Assert.Equal("circus", reporter.Tags["content.key"]);
        second.Dispose();
        // A phase set for a load that has already ended must not bring its tags back.
        loader.SetDiagnosticsPhase(fair, "late");
        Assert.Empty(reporter.Tags);
    }

    [Theory]
    [InlineData("fair_art_0123456789abcdef.bundle", "fair_art")]
    [InlineData("_0123456789abcdef", "_0123456789abcdef")]
    [InlineData("fair_abc", "fair_abc")]
    public void ABundlesTagLeavesOutItsHash(string name, string tag) => Assert.Equal(tag, ContentLoader.NormalizeBundleName(name));

    private sealed class FairRecord(string id) : LCRecord(id);

    /// <summary>
    /// The class name is written as "__type" and used as the key for Get, so renaming it breaks the
    /// JSON expected above.
    /// </summary>
    [JsonPolymorph]
    private sealed class FairProfile : LCProfile<FairRecord>;

    /// <summary>
    /// Holds only the tags currently set: a repeated tag overwrites its old value and a removed one
    /// disappears, so the dictionary shows what a report sent at that moment would carry.
    /// </summary>
    private sealed class TagRecorder : IDiagnostics
    {
        public Dictionary<string, string> Tags { get; } = [];

        public IScope? StartScope(string name, string operation, string? description = null) => null;

        public void SetTag(string tag, string value) => Tags[tag] = value;

        public void SetTags(IDictionary<string, string> tags) => tags.ToList().ForEach(pair => SetTag(pair.Key, pair.Value));

        public void RemoveTags(IEnumerable<string> tags) => tags.ToList().ForEach(tag => Tags.Remove(tag));

        public void AddBreadcrumb(
            string message, string? category = null, string? type = null, IDictionary<string, string>? data = null) { }
    }
}
