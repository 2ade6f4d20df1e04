using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Says that a location has started, counts down its time, and takes the player in.</summary>
internal sealed partial class EventLocationStartPopup : Window<EventLocationStartPopupModel>, IEventListener
{
    /// <summary>Until this tutorial is done, Play on a paid location's popup only closes it.</summary>
    public const string TUTORIAL_GUID = "3dabdcff860645545997e8f7a728e05d";

    internal required Timer _timer;
    internal required LocalizationModule _title;

    [Inject] private EventsHubManager _manager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private IProfileManager _profileManager = null!;

    private bool _hideRequested;

    public AbstractEventLocationController? Controller { get; private set; }

    public bool IsListenerActive => HasModel;

    public bool IsListenerKilled => IsDestroyed;

    public void OnPlayClick()
    {
        var controller = Controller;
        Hide().Forget();
        if (controller is null)
            return;
        if (controller.IsPaid && !_profileManager.Get<TutorialProfile>().IsCompleted(new TutorialScriptReference(TUTORIAL_GUID)))
            return;

        if (!controller.IsExpired && controller.Status < EventStatus.Timeout)
            _manager.TryShow(controller, autoOpen: true);
    }

    protected override Task OnInitialize()
    {
        _hideRequested = false;
        Controller = Model.Controller;
        _title.UpdateKey(Controller.Config.Id);
        return Task.CompletedTask;
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        var model = Model;
        // A location without an end has no time to show, and its popup stays until the player closes it.
        var endless = model.OfferModel is null && model.Controller.IsEndless;
        _timer.Node.SetActive(!endless);
        if (!endless)
        {
            _timer.Countdown(() => model.OfferModel?.Countdown ?? model.Controller.Countdown).OnComplete(() =>
            {
                if (HasModel && ReferenceEquals(Model, model))
                    Hide().Forget();
            });
        }
        await base.ShowCompletion(token);
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        await base.HideCompletion(token);
        _dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.START_POPUP_HIDDEN));
    }

    // A location that ends, or stops because its campaign is withdrawn or replaced, takes its popup with it: Play would
    // otherwise open a location that no longer runs.
    [EventHandler(EventLocationEvent.FULFILLED)]
    [EventHandler(EventLocationEvent.DESTROY)]
    private async Task OnEventLocationFulfilled(AbstractEventLocationController? controller)
    {
        if (!HasModel || _hideRequested || !ReferenceEquals(controller, Controller))
            return;

        _hideRequested = true;
        await Wait.NextFrame();
        if (this.IsAlive() && HasModel)
            Hide().Forget();
    }
}
