using Game.EventLocations;
using Game.Meta;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>Shows a free event's start window when the screen is free, and holds the queue until it closes.</summary>
internal sealed class DressUpEventStartPopupDisplayAction(DressUpEventStartWindowModel model, Action? onShown, Action? onSkipped) : QueueAction
{
    private const double SettleDelay = 1;
    private const double BusyInterval = 0.1;

    [Inject(Optional = true)] private TutorialManager? TutorialManager { get; set; }
    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private EventsHubManager EventsHubManager { get; set; } = null!;
    [Inject] private IGameStateHolder GameState { get; set; } = null!;

    public DressUpEventStartWindowModel Model => model;

    public Action? OnShown => onShown;

    public Action? OnSkipped => onSkipped;

    protected override async Task Execute(CancellationToken cancellation)
    {
        try
        {
            ThrowIfCannotShow();
            await Wait.Seconds(SettleDelay, cancellation);
            ThrowIfCannotShow();
            await WaitWhileUiBlocked(cancellation);
            ThrowIfCannotShow();
            var shown = WindowManager.ShowImmediate(model);
            onShown?.Invoke();
            await shown.HideCompletion.WithCancellation(cancellation);
        }
        catch (OperationCanceledException)
        {
            onSkipped?.Invoke();
            throw;
        }
    }

    protected override void OnTerminated() => onSkipped?.Invoke();

    private async Task WaitWhileUiBlocked(CancellationToken token)
    {
        while ((TutorialManager?.IsAnyActive() ?? false) || HasBlockingWindow())
        {
            ThrowIfCannotShow();
            await Wait.Seconds(BusyInterval, token);
        }
    }

    // The hub's own window never stands in the pop-up's way.
    private bool HasBlockingWindow() =>
        WindowManager.ActiveComponentsCount() - (EventsHubManager.ActiveWindowModel is not null ? 1 : 0) > 0;

    // The pop-up belongs to the gallery: one that waited while a level began is skipped, and tried again at the return.
    private void ThrowIfCannotShow()
    {
        var controller = model.Controller;
        if (controller.IsExpired || controller.Status is EventStatus.Completed or EventStatus.Timeout || GameState.CurrState != typeof(MetaState))
            throw new OperationCanceledException();
    }
}
