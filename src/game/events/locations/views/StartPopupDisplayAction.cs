using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Shows a location's start popup when its turn comes and the screen is free, and holds the queue until it closes.</summary>
internal sealed class StartPopupDisplayAction(EventLocationStartPopupModel model, Action? onShown, Action? onSkipped)
    : StartPopupDisplay<EventLocationStartPopupModel>(model, onShown, onSkipped)
{
    protected override string RunId => Model.Controller.Id;

    protected override bool HasBlockingWindow() => AbstractEventLocationController.BlockingWindowCount(WindowManager) > 0;

    protected override void ThrowIfCannotShow()
    {
        var controller = Model.Controller;
        if (controller.Record.StartPopupShown || controller.IsExpired || controller.Status is EventStatus.Completed or EventStatus.Timeout)
            throw new OperationCanceledException();
    }
}
