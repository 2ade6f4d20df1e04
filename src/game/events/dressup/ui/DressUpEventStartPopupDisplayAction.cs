using Game.EventLocations;
using Game.Meta;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>Shows a free event's start window when the screen is free, and holds the queue until it closes.</summary>
internal sealed class DressUpEventStartPopupDisplayAction(DressUpEventStartWindowModel model, Action? onShown, Action? onSkipped)
    : StartPopupDisplay<DressUpEventStartWindowModel>(model, onShown, onSkipped)
{
    [Inject] private EventsHubManager EventsHubManager { get; set; } = null!;
    [Inject] private IGameStateHolder GameState { get; set; } = null!;

    protected override string RunId => Model.Controller.Id;

    // The hub's own window never stands in the pop-up's way.
    protected override bool HasBlockingWindow() =>
        WindowManager.ActiveComponentsCount() - (EventsHubManager.ActiveWindowModel is not null ? 1 : 0) > 0;

    // The pop-up belongs to the gallery: one that waited while a level began is skipped, and tried again at the return;
    // one whose event has gone has nothing to announce.
    protected override void ThrowIfCannotShow()
    {
        var controller = Model.Controller;
        if (controller.IsListenerKilled || controller.Record.StartPopupShown || controller.IsExpired || controller.Status is EventStatus.Completed or EventStatus.Timeout || GameState.CurrState != typeof(MetaState))
            throw new OperationCanceledException();
    }
}
