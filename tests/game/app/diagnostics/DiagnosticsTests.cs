/*
 * Checks what diagnostics record of a start and report at this launch or the next. Each Launch
 * begins a new Run with the same options, so files and settings left by the earlier run are found
 * again; tests end a run, launch anew and look at what the reporter was sent. The startup journal
 * is the link: it is written while the game starts, read at the next launch if the start never
 * completed, and removed on completion.
 */
using Gemlace.Platform;

namespace Game.Tests;

public sealed class DiagnosticsTests : IDisposable
{
    private readonly RunOptions _options = new();

    public DiagnosticsTests() => Launch();

    /// <summary>
    /// Looked up at each use, because every launch has a reporter of its own and the one from the
    /// run before would show old events.
    /// </summary>
    private static ErrorReporterStandIn Reporter => PlatformServices.Get<ErrorReporterStandIn>();

    private static string JournalPath => Path.Combine(Application.DataPath, "Diagnostics", "Startup", "current.jsonl");

    private static ErrorReportingOptionsConfiguration Configuration => Assets.Single<ErrorReportingOptionsConfiguration>();

    public void Dispose() => Run.Current?.Dispose();

    /// <summary>
    /// The words of a story can be combined. The last case has all but the quit and shows which
    /// reason wins: an exception goes before both a timeout and the background.
    /// </summary>
    [Theory]
    [InlineData("", "unknown_termination")]
    [InlineData("pause", "background")]
    [InlineData("quit", "quit")]
    [InlineData("hang", "timeout")]
    [InlineData("throw hang pause", "exception")]
    public void AStartThatNeverCompletedIsReportedOnceWithItsReason(string story, string reason)
    {
        DiagnosticsAPI.SetTag("Game.UserID", "player");
        StartupAPI.StartChild("Levels");
        Loop.StepSeconds(1.1);
        if (story.Contains("throw"))
            StartupJournal.LogException("Levels", new IOException(), interrupted: true);
        if (story.Contains("hang"))
            Loop.StepSeconds(181);
        Application.SetPaused(story.Contains("pause"));
        if (story.Contains("quit"))
            Application.Shutdown();
        // Taken while the run is alive, as the file is written to after the run has been disposed.
        var path = JournalPath;
        Run.Current!.Dispose();
        // Leaves a last line that breaks off in the middle, as when a process dies while writing.
        // The report must come out of the whole lines before it.
        File.AppendAllText(path, "{\"event\":\"cut o");

        Launch();
        var report = Assert.Single(Reporter.Sent.OfType<ErrorEvent>());
        Assert.Equal(["startup_incomplete", reason, "Levels"], report.Fingerprint);
        Assert.Equal("player", report.Tags["Game.UserID"]);
        Assert.Equal("header", report.Breadcrumbs[0].Message);

        // Completing the start deletes the journal, so the launch after it has nothing to report.
        StartupIncompleteDiagnostics.Complete();
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!));
        Launch();
        Assert.Empty(Reporter.Sent);
    }

    [Fact]
    public void AFullJournalKeepsItsNewestLinesAndTheStateOfTheDroppedOnes()
    {
        // Written first, the cohort is among the oldest lines and is dropped as the journal fills.
        // It must still turn up in the report's snapshot.
        StartupJournal.Write("ab_cohort", "Manifest", new Dictionary<string, object?> { ["id"] = "stars", ["cohort"] = "B" });
        // The gem is two UTF-16 units, the 256th and 257th of the text, so cutting at 256 would
        // split it. At over 255 characters a line, 2000 lines come to more than half a million.
        var data = new Dictionary<string, object?> { ["text"] = new string('x', 255) + "💎 and more" };
        for (var i = 0; i < 2000; i++)
            StartupJournal.Write("step", $"Stage{i}", data);
        Loop.StepSeconds(1.1);

        Assert.InRange(new FileInfo(JournalPath).Length, 1, StartupJournal.LIMIT);
        var report = StartupJournalReader.Read(File.ReadAllBytes(JournalPath))!;
        Assert.Equal("Stage1999", report.Stage);
        Assert.True((bool?)report.Header["data"]!["truncated"]);
        Assert.Equal("B", (string?)report.Snapshot["ab_cohorts"]!["stars"]);
    }

    [Fact]
    public void TheStartIsSentAsOneTransactionWithItsTopLevelStages()
    {
        StartupAPI.SetInstall(true);
        // 30 frames make the 500 ms expected below. The stage's name is turned into the key
        // "startup.load_levels"; the inner stage gets no measurement. Both must be closed before
        // Complete, after which Fail sends nothing and StartChild returns null.
        using (var stage = StartupAPI.StartChild("Load Levels"))
        using (stage!.StartChild("Inner"))
            Loop.Step(30);
        StartupAPI.Complete();
        StartupAPI.Fail("late");

        var transaction = Assert.IsType<TraceTransaction>(Assert.Single(Reporter.Sent));
        Assert.Equal(("game.install", "ok"), (transaction.Name, transaction.Tags["Startup.Result"]));
        Assert.Equal(500, transaction.Measurements["startup.load_levels"].Value, tolerance: 1);
        Assert.DoesNotContain("startup.inner", transaction.Measurements.Keys);
        Assert.Null(StartupAPI.StartChild("Again"));
    }

    [Fact]
    public void ARemoteRecordHoldsAcrossLaunchesUntilItIsWithdrawn()
    {
        StartupIncompleteDiagnostics.Complete();
        // The record is given in one run and checked in the next. The processor that throws does
        // not keep errors from being sent.
        Configuration.UpdateConfig(Json.Deserialize<ErrorReportingConfig>("""{ "Environment": 2, "EventLimit": 3, "Hash": "a" }"""));
        Launch();
        Configuration.AddProcessor("faulty", _ => throw new InvalidOperationException());
        for (var i = 0; i < 4; i++)
            Log.Error("Oops");
        Assert.Equal(2, Reporter.Sent.Count);

        // Null withdraws the record, so there is no persisted one left to create a config from.
        Configuration.UpdateConfig(null);
        Log.Error("Oops");
        Assert.Equal(3, Directory.GetFiles(Path.Combine(Application.DataPath, IErrorReporter.Folder)).Length);
        Assert.Null(ErrorReportingConfig.CreatePersist(ErrorReportingEnvironment.Production));
    }

    private void Launch()
    {
        Run.Begin(_options);
        Diagnostics.Launch();
        Loop.Step(2);
    }
}
