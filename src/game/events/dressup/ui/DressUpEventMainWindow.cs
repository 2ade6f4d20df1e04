using Game.EventLocation;
using Game.PremiumEventsShop;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>
/// The screen of one event. It wires the figure to the event when it opens, runs the figure's presentation, says when
/// it is shown and when it is ready for input, and switches between the normal display and the switch display of the
/// worn items.
/// </summary>
internal sealed partial class DressUpEventMainWindow : EventsHubEventWindow<DressUpEventMainWindowModel>, IEventListener
{
    private const double ReadyDelay = 0.5;

    internal required DressUpEventView _view;
    internal required UIVeil _background;
    internal EventLocationWidgetController? _counters;
    internal List<Node> _backgroundViews = [];
    internal List<Node> _foregroundViews = [];
    internal LocalizationModule? _switchHint;

    /// <summary>The event energy stands in the energy's place over this screen, as it does for a free event's levels.</summary>
    public bool CountsEventEnergyInEnergysPlace => _counters is { IsEnabled: true };

    internal const string SwitchHintKey = "dressup.main.switch";
    internal const string SwitchHintNoneKey = "dressup.main.switch.none";
    internal Node? _completedWrapper;
    internal Node? _paidOverlayRect;
    internal Node? _paidOverlayTargetRect;

    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;

    public bool IsReady { get; private set; }

    public DressUpEventView View => _view;

    public DressUpEventController? Controller => HasModel ? Model.Controller : null;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    public void ChangeReadyState(bool state) => IsReady = state;

    protected override Task ShowInitiation(CancellationToken token)
    {
        UpdateVeilState(false);
        _counters?.IsEnabled = !Model.Controller.Config.IsPaid;
        return base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        var controller = Model.Controller;
        _view.Initialize(controller, OnHide, OnChanged);
        _view.ShowProgress(forceHighlight: true, OnShowComplete, () => IsReady = true).Forget();
        await base.ShowCompletion(token);
        UpdatePaidOverlayTopEdge();
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.MAIN_SHOW, controller));
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        IsReady = false;
        return base.HideInitiation(token);
    }

    protected override void OnBackButton() => RequestHide();

    protected override void OnVeilClick() => RequestHide();

    protected override void OnCloseClick() => RequestHide();

    private void RequestHide()
    {
        if (TutorialLocker.Check() || !IsReady)
            return;

        _view.Hide();
    }

    private void OnHide()
    {
        if (TutorialLocker.Check() || !IsReady || !HasModel)
            return;

        var controller = Model.Controller;
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.LEAVED, controller));
        if (controller.IsPaid)
            Dispatcher.Dispatch(new PremiumEventsShopEvent(PremiumEventsShopEvent.EVENT_LEAVED));
        Hide().Forget();
    }

    private void OnChanged(bool value)
    {
        if (!HasModel)
            return;

        if (value)
            Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.SWITCH_CLICKED, Model.Controller));
        UpdateVeilState(value);
        _view.UpdateMapItems(value, reset: true);
    }

    private void OnShowComplete()
    {
        if (!HasModel)
            return;

        try
        {
            DispatchReady(Model.Controller, Model.CancellationToken).Forget();
        }
        catch (OperationCanceledException)
        {
            Log.Warning("[DressUpEvent] ShowComplete cancelled!");
        }
    }

    private async Task DispatchReady(DressUpEventController controller, CancellationToken token)
    {
        if (!await Wait.Seconds(ReadyDelay, token).RanToCompletion())
            return;

        IsReady = true;
        if (!token.IsCancellationRequested)
            Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.MAIN_READY, controller));
    }

    // An event that stops while its screen is up (its campaign withdrawn or replaced) takes the screen with it, so that
    // no level is played for an event that no longer runs.
    [EventHandler(DressUpEvent.DESTROY)]
    private void OnEventDestroyed(DressUpEvent evt)
    {
        if (HasModel && evt.Controller == Model.Controller)
            Hide().Forget();
    }

    [EventHandler(DressUpEvent.REFRESH), EventHandler(DressUpEvent.CHEAT_REFRESH)]
    private void OnRefresh()
    {
        if (!HasModel || !_view.IsInitialized)
            return;

        OnChanged(false);
        _view.SetCheckboxState(false);
        _view.ShowProgress(forceHighlight: false, OnShowComplete, null).Forget();
    }

    private void UpdateVeilState(bool state)
    {
        var fade = state ? _background.Show(null, instant: false) : _background.Hide(null, instant: false);
        Settle(fade, state).Forget();
        _completedWrapper?.SetActive(!state && HasModel && Model.Controller.IsAllItemsAcquired);
    }

    private async Task Settle(Task fade, bool state)
    {
        await fade.SuppressCancellation();
        UpdateBackgroundState(state);
    }

    private void UpdateBackgroundState(bool state)
    {
        // Before the first piece is won the switch display has nothing to choose from, and says so.
        if (state && HasModel)
            _switchHint?.UpdateKey(Model.Controller.Record.UnlockedItemIndices.Count > 0 ? SwitchHintKey : SwitchHintNoneKey);
        foreach (var node in _backgroundViews)
            node.SetActive(state);
        foreach (var node in _foregroundViews)
            node.SetActive(!state);
    }

    // Our layout has no cameras between the two: the overlay's top follows the target's top in the parent's space.
    private void UpdatePaidOverlayTopEdge()
    {
        if (_paidOverlayRect is not { Parent: { } parent } overlay || _paidOverlayTargetRect is not { } target)
            return;

        var top = parent.InverseTransformPoint(target.TransformPoint(new Vector2(0, target.Height * (1 - target.Pivot.Y)))).Y;
        var anchorLine = -parent.Height * parent.Pivot.Y + parent.Height * overlay.AnchorMax.Y;
        var offset = top - anchorLine;
        var current = overlay.OffsetMax.Y;
        if (MathF.Abs(current - offset) >= MathF.Max(0.000001f * MathF.Max(MathF.Abs(current), MathF.Abs(offset)), float.Epsilon * 8))
            overlay.OffsetMax = new Vector2(overlay.OffsetMax.X, offset);
    }
}
