using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>
/// Shows an event's start pop-up when its turn in the queue comes: a second later, once no lesson runs and no window but
/// the events hub is open, and holds the queue until the pop-up closes. A pop-up that may no longer show, or whose wait
/// is cut short, as by leaving the gallery, is reported skipped, so that its event can ask for it again.
/// </summary>
internal abstract class StartPopupDisplay<TModel>(TModel model, Action? onShown, Action? onSkipped) : QueueAction where TModel : WindowModel
{
    private const double SettleDelay = 1;
    private const double BusyInterval = 0.1;

    public TModel Model => model;

    public Action? OnShown => onShown;

    public Action? OnSkipped => onSkipped;

    [Inject(Optional = true)] private TutorialManager? TutorialManager { get; set; }

    [Inject] protected WindowManager WindowManager { get; private set; } = null!;

    /// <summary>The run of the event that the pop-up announces.</summary>
    protected abstract string RunId { get; }

    // Named for its run: the pop-ups of several events wait under one entry of the queue, which remembers by this text
    // which of them lost their turn, so each keeps its own place; the log tells them apart too.
    public override string ToString() => $"{GetType().Name}({RunId})";

    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            ThrowIfCannotShow();
            await Wait.Seconds(SettleDelay, token);
            ThrowIfCannotShow();
            while ((TutorialManager?.IsAnyActive() ?? false) || HasBlockingWindow())
            {
                ThrowIfCannotShow();
                await Wait.Seconds(BusyInterval, token);
            }

            ThrowIfCannotShow();
            var shown = WindowManager.ShowImmediate(model);
            onShown?.Invoke();
            await shown.HideCompletion.WithCancellation(token);
        }
        catch (OperationCanceledException)
        {
            onSkipped?.Invoke();
            throw;
        }
    }

    protected override void OnTerminated() => onSkipped?.Invoke();

    /// <summary>A window other than the events hub's stands in the pop-up's way.</summary>
    protected abstract bool HasBlockingWindow();

    /// <summary>Throws a cancellation once the pop-up may no longer show.</summary>
    protected abstract void ThrowIfCannotShow();
}
