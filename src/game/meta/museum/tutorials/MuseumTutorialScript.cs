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

    protected static TutorialVeilModel Veil(IEnumerable<string> highlighted) => new([.. highlighted]);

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
