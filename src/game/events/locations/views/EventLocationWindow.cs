/*
 * Loads the view prefab that the location's controller names, puts it inside the window and closes
 * the window when the view or the location asks for it. Once the base show step ends, Initialize
 * creates, injects and starts the view, then announces the visit. A close click goes to the view,
 * which gets HideLocation as its callback; that announces the leaving and hides the window.
 * ReleaseView undoes the loading and runs before a new load, on hiding, on destruction and after a
 * failure.
 */
using Game.EventLocation;
using Game.Purchasing;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Hosts a location's view while the player is inside the location.</summary>
internal sealed partial class EventLocationWindow : EventsHubEventWindow<EventLocationWindowModel>, IEventListener
{
    internal required Node _locationContainer;
    internal required CanvasGroup _paymentTypeContainer;
    internal required LocalizationModule _title;
    internal required Module.Game.EventsHub.EventLocationWidgetController _counters;

    [Inject] private Container _container = null!;
    [Inject] private EventDispatcher _dispatcher = null!;

    private AssetHandle<Node>? _viewHandle;

    public AbstractEventLocationView? ActiveItemView { get; private set; }

    public bool IsListenerActive => HasModel;

    public bool IsListenerKilled => IsDestroyed;

    protected override Task OnInitialize()
    {
        _title.UpdateKey(Model.Controller.Config.Id);
        _counters.IsEnabled = !Model.Controller.IsPaid;
        UpdatePaymentTypes();
        return Task.CompletedTask;
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        // Not awaited, so showing the window doesn't wait for the view to load and play its
        // changes; a cancelled load ends quietly.
        Initialize(token).SuppressCancellation().Forget();
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        ReleaseView();
        await base.HideCompletion(token);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ReleaseView();
    }

    // The view decides, refusing while a level is being started; a window whose view could not be made just closes.
    protected override void OnCloseClick()
    {
        if (ActiveItemView is { } view)
            view.RequestHide();
        else
            HideLocation();
    }

    protected override void OnBackButton()
    {
        if (!TutorialLocker.Check())
            OnCloseClick();
    }

    private async Task Initialize(CancellationToken token)
    {
        ReleaseView();
        UpdatePaymentTypes();
        var controller = Model.Controller;
        // Created inactive so that its dependencies are injected before it is activated below.
        var handle = _viewHandle = Assets.InstantiateInactiveAsync(controller.View, _locationContainer);
        try
        {
            var view = await handle.ToTask(token);
            // The model can be gone by the time the load ends; the new view is then dropped before
            // it starts.
            if (!HasModel)
            {
                ReleaseView();
                return;
            }

            _container.InjectTree(view);
            view.SetActive(true);
            // Set before the view's own Initialize is awaited, so a close click during that wait
            // already reaches the view.
            ActiveItemView = view.Require<AbstractEventLocationView>();
            await ActiveItemView.Initialize(controller, HideLocation);
            token.ThrowIfCancellationRequested();
            if (HasModel)
                _dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.VISITED, controller));
            else
                ReleaseView();
        }
        catch
        {
            ReleaseView();
            throw;
        }
    }

    /// <summary>
    /// Can be called repeatedly: with no children and a null handle it does nothing. The children
    /// are copied to a list first, since destroying them may change the collection being walked.
    /// </summary>
    private void ReleaseView()
    {
        foreach (var child in _locationContainer.Children.ToList())
            child.Destroy();
        ActiveItemView = null;
        _viewHandle?.Release();
        _viewHandle = null;
    }

    private void UpdatePaymentTypes()
    {
        var open = HasModel && Model.Controller.HasPurchases;
        _paymentTypeContainer.Alpha = open ? 1 : 0;
        _paymentTypeContainer.Interactable = open;
        _paymentTypeContainer.BlocksRaycasts = open;
    }

    private void HideLocation()
    {
        if (!HasModel)
            return;

        var controller = Model.Controller;
        // A paid location sends two events on leaving, the hub's and then its own; a free one
        // sends only the hub's.
        _dispatcher.Dispatch(new EventLocationEvent(EventsHubEvent.LEAVED, controller));
        if (controller.IsPaid)
            _dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.LEAVED, controller));
        Hide().Forget();
    }

    [EventHandler(PurchaseEvent.SUCCESS)]
    private void OnPurchase() => UpdatePaymentTypes();

    // A location that stops while the player is inside it (its campaign withdrawn or replaced) takes its window with it,
    // so that nothing is played in a location that no longer runs.
    [EventHandler(EventLocationEvent.DESTROY)]
    private void OnLocationDestroyed(AbstractEventLocationController? controller)
    {
        // Compared by reference, so the end of another location leaves this window open. This path
        // hides directly, without the view's consent or the leaving events.
        if (HasModel && ReferenceEquals(controller, Model.Controller))
            Hide().Forget();
    }
}
