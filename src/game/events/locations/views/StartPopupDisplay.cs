using Game.Tutorials;

namespace Game.EventLocations;

/// <summary>
/// Shows an event's start pop-up when its turn in the queue comes: a second later, once no lesson runs and no window but
/// the events hub is open, and holds the queue until the pop-up closes. A pop-up that may no longer show, or whose wait
/// is cut short, as by leaving the gallery, is reported skipped, so that its event can ask for it again.
/// </summary>
internal abstract class StartPopupDisplay<TModel>(TModel model, Action? onShown, Action? onSkipped)
    : QueueAction, IGivesWayQueueAction where TModel : WindowModel
{
    private const double SettleDelay = 1;
    private const double BusyInterval = 0.1;

    private readonly CancellationTokenSource _givenWay = new();
    private bool _isShown;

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

    // A press on a tab while the pop-up waits for the screen: the player is going somewhere, and the pop-up waits for a
    // later visit.
    public bool GiveWay()
    {
        if (_isShown || _givenWay.IsCancellationRequested)
            return false;

        _givenWay.Cancel();
        return true;
    }

    protected override async Task Execute(CancellationToken queueToken)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(queueToken, _givenWay.Token);
        var token = linked.Token;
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
            token.ThrowIfCancellationRequested();
            _isShown = true;
            var shown = WindowManager.ShowImmediate(model);
            onShown?.Invoke();
            await shown.HideCompletion.WithCancellation(queueToken);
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
