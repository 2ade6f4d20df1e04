/*
 * Drives the journal from the application's callbacks: Update asks the recorder to flush, focus
 * and quit go to the recorder too, and a pause goes through the static journal, which ignores it
 * when none is installed.
 */
namespace Core.Reporting;

/// <summary>Flushes the journal once a second, and tells it what happens to the application.</summary>
internal sealed class StartupJournalLifecycle(StartupIncompleteDiagnostics recorder) : Component
{
    private const double FlushInterval = 1;

    private double _nextFlush;

    public static StartupJournalLifecycle Create(StartupIncompleteDiagnostics recorder) =>
        Scene.Keep(new Node(nameof(StartupJournalLifecycle))).Add(new StartupJournalLifecycle(recorder));

    protected override void Update()
    {
        if (Time.RealtimeSinceStartup < _nextFlush)
            return;

        // Counted from now, not from the missed time, so a long frame causes one flush and no
        // burst.
        _nextFlush = Time.RealtimeSinceStartup + FlushInterval;
        recorder.FlushPending();
    }

    protected override void OnApplicationPause(bool paused) => StartupJournal.SetPaused(paused);

    protected override void OnApplicationFocus(bool focused) => recorder.OnFocusChanged(focused);

    protected override void OnApplicationQuit() => recorder.OnQuit();
}
