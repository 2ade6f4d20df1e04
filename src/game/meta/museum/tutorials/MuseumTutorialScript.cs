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

    private const int HandOrder = 1100;

    private CompletionSource? _anyTapCompletionSource;

    protected bool CompletedOldTutorial => TutorialProfile.IsCompleted(new TutorialScriptReference(OLD_TUTORIAL_GUID));

    protected MuseumWindow? FindWindow() =>
        WindowManager.TryGet<MuseumWindow>(out var window) && window.ActiveView is not null ? window : null;

    protected MuseumWindow Window => FindWindow() ?? throw new OperationCanceledException();

    protected HandAdvisorModel ShowHand(string anchor, System.Numerics.Vector3 scale)
    {
        var hand = new HandAdvisorModel(anchor, UILayer.Overlay)
        {
            OverrideSorting = true,
            SortingOrder = HandOrder,
            Scale = new Vector2(scale.X, scale.Y),
            UpdateContinuously = true,
        };
        AdvisorController.Show(hand);
        return hand;
    }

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
            await source.Task.WithCancellation(token);
        }
        finally
        {
            release();
        }
    }

    /// <summary>Ends at the first press anywhere on the screen.</summary>
    protected async Task WaitAnyTap(CancellationToken token)
    {
        _anyTapCompletionSource = new CompletionSource();
        using var catcher = AnyClickHandler.Listen(OnAnyTap);
        try
        {
            await _anyTapCompletionSource.Task.WithCancellation(token);
        }
        finally
        {
            _anyTapCompletionSource = null;
        }
    }

    protected void OnAnyTap() => _anyTapCompletionSource?.TrySetResult();
}
