/*
 * Shows one run of the event and redraws from its model. Collect changes only the model, which
 * dispatches UPDATE_STATE, and that event brings control back to Refresh for the new button and
 * caption.
 */
using Game.EventLocation;

namespace Game.ExampleEvent;

/// <summary>The levels won while the event runs, the time left, and a button that pays the event's coins once.</summary>
internal sealed partial class ExampleEventWindow : Window<ExampleEventWindowModel>, IEventListener
{
    internal required LocalizationModule _wins;
    internal required Timer _timer;
    internal required KitButton _collect;
    internal required LocalizationModule _collectCaption;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    public void Collect() => Model.Event.Collect();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _timer.Countdown(() => Model.Event.Countdown);
        Refresh();
    }

    [EventHandler(EventsHubEvent.UPDATE_STATE)]
    private void Refresh()
    {
        _wins.UpdateParameters(Model.Event.Wins);
        // Expired but uncollected, the button is disabled and keeps the "collect" caption; once
        // collected, it is disabled with "collected".
        _collect.Interactable = Model.Event.CanCollect;
        _collectCaption.UpdateKey(Model.Event.Collected ? "exampleevent.main.collected" : "exampleevent.main.collect");
    }
}
