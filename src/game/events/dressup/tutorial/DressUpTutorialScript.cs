using Game.EventLocations;
using Game.Tutorials;

namespace Game.DressUp;

/// <summary>
/// What the dress-up tutorials share: a lock over the whole run, the waits for taps and for the event's signals, and
/// the checks that the hub is open to events and the tutorial of event locations is done. No step is ever saved, so a
/// run that is cut off starts again at its first step.
/// </summary>
internal abstract class DressUpTutorialScript<T> : EventLocationTutorial<T> where T : TutorialScriptConfig
{
    protected const float StepDelay = 0.25f;

    private const float AfterTap = 0.1f;

    private CompletionSource? _veilClickCompletionSource;

    [Inject] protected DressUpEventManager DressUpManager { get; private set; } = null!;

    /// <summary>Whether the run holds the profile's saves until it ends, so that nothing of a half-played lesson is kept.</summary>
    protected virtual bool PreventsSave => false;

    protected bool AreEventsOpen => Hub.IsUnlocked && Tutorials.IsCompleted<EventLocationsTutorial>();

    protected DressUpEventView? MainView => WindowManager.TryGet<DressUpEventMainWindow>(out var window) ? window.View : null;

    protected override void OnRun(CancellationToken cancellationToken)
    {
        UITutorialLocker.AddLock(UITutorialLocker.DEFAULT_HINT, null);
        if (PreventsSave)
            ProfileSettings.PreventSave = true;
    }

    protected override void OnCompleted() => EndRun();

    protected override void OnFailed() => EndRun();

    /// <summary>A veil whose tap counts as the tap the step waits for.</summary>
    protected IDisposable TappableVeil(params IReadOnlyList<string> lit) => ShowVeil(new TutorialVeilModel(lit) { OnClick = OnTutorialVeilClick });

    protected Task WaitVeilTap(CancellationToken token) => Signal(ref _veilClickCompletionSource, token);

    /// <summary>The next release of the pointer anywhere, then a moment so that the tap does not also reach what comes next.</summary>
    protected async Task WaitAnyReleaseAndPause(CancellationToken token)
    {
        await WaitAnyRelease(token);
        await Wait.Seconds(AfterTap, token);
    }

    /// <param name="clearOf">The anchor of what the words speak of, which they move off rather than cover.</param>
    protected Task TextHintStep(string hint, TutorialNoticeModel.Anchor anchor, Task task, float offset, string? clearOf = null) =>
        TextHintStep(hint, task, anchor, offset, clearOf);

    /// <summary>A wait that the matching handler ends; a signal that comes while nobody waits changes nothing.</summary>
    protected static Task Signal(ref CompletionSource? field, CancellationToken token)
    {
        var source = field = new CompletionSource();
        return source.NewWaiter().WithCancellation(token);
    }

    protected static void Complete(ref CompletionSource? field) => Interlocked.Exchange(ref field, null)?.TrySetResult();

    private void OnTutorialVeilClick() => Complete(ref _veilClickCompletionSource);

    private void EndRun()
    {
        UITutorialLocker.RemoveLock(UITutorialLocker.DEFAULT_HINT, null);
        if (PreventsSave)
            ProfileSettings.PreventSave = false;
    }
}
