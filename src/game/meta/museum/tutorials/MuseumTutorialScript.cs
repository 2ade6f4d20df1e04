using Game.Gallery;
using Game.Tutorials;

namespace Game.Museum;

/// <summary>
/// What the museum's tutorials share. Every step is passive, so a script that did not finish starts again from its first
/// step; each step releases its lock, hand, veil and notice on every way out.
/// </summary>
internal abstract class MuseumTutorialScript<T> : MetaTutorial<T> where T : TutorialScriptConfig
{
    /// <summary>An earlier museum tutorial, whose players are spared these.</summary>
    public const string OLD_TUTORIAL_GUID = "8323b2aaa05638c4a8b7f5f3e3947ff8";

    protected bool CompletedOldTutorial => TutorialProfile.IsCompleted(new TutorialScriptReference(OLD_TUTORIAL_GUID));

    protected MuseumWindow? FindWindow() =>
        WindowManager.TryGet<MuseumWindow>(out var window) && window.ActiveView is not null ? window : null;

    protected MuseumWindow Window => FindWindow() ?? throw new OperationCanceledException();

    /// <summary>
    /// Until the museum's window stands open on top, with no other window over it or on its way: a step lights the
    /// museum's parts over whatever is in front, so one that began under another window, such as one that came with the
    /// last step's reward, would light them over that window and lock its buttons.
    /// </summary>
    protected Task UntilTheMuseumIsInFront(CancellationToken token) =>
        Wait.Until(() => WindowManager.IsLastActiveComponent(nameof(MuseumWindow)) && !WindowManager.IsAnyOpening(), token);

    /// <summary>
    /// A veil over everything but the lit elements. A tap on it, such as one meant for a gallery tile under it, is a tap
    /// on a locked control and says so, rather than falling on nothing: the lock answers it with its alert, or, in a step
    /// that waits for any tap, takes it as that tap.
    /// </summary>
    protected TutorialVeilModel Veil(IEnumerable<string> highlighted) => new([.. highlighted]) { OnClick = () => UITutorialLocker.Check() };

    /// <summary>
    /// Waits for a fresh signal that <paramref name="keep"/> hands to the event that sets it, and has it dropped again
    /// however the wait ends.
    /// </summary>
    protected static async Task WaitSignal(Action<CompletionSource> keep, Action release, CancellationToken token)
    {
        var source = new CompletionSource();
        keep(source);
        try
        {
            await source.NewWaiter().WithCancellation(token);
        }
        finally
        {
            release();
        }
    }
}
