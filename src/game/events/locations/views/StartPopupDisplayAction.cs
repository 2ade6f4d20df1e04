using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Shows a location's start popup when its turn comes and the screen is free, and holds the queue until it closes.</summary>
internal sealed class StartPopupDisplayAction(EventLocationStartPopupModel model, Action? onShown, Action? onSkipped) : QueueAction
{
    private const double SettleDelay = 1;
    private const double BusyInterval = 0.1;

    [Inject] private TutorialManager? _tutorialManager = null;
    [Inject] private WindowManager _windowManager = null!;

    protected override async Task Execute(CancellationToken token)
    {
        ThrowIfCannotShow();
        await Wait.Seconds(SettleDelay, token);
        ThrowIfCannotShow();
        while ((_tutorialManager?.IsAnyActive() ?? false) || AbstractEventLocationController.BlockingWindowCount(_windowManager) > 0)
        {
            ThrowIfCannotShow();
            await Wait.Seconds(BusyInterval, token);
        }

        ThrowIfCannotShow();
        var shown = _windowManager.ShowImmediate(model);
        onShown?.Invoke();
        await shown.HideCompletion.WithCancellation(token);
    }

    protected override void OnTerminated() => onSkipped?.Invoke();

    private void ThrowIfCannotShow()
    {
        var controller = model.Controller;
        if (controller.Record.StartPopupShown || controller.IsExpired || controller.Status is EventStatus.Completed or EventStatus.Timeout)
            throw new OperationCanceledException();
    }
}
