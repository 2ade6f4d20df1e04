using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>An event's row in the hub: its state, progress in worn item types, countdown and energy badge.</summary>
internal sealed partial class DressUpEventWidget : Component, IEventListView, IEventListener
{
    public const string FREE_WIDGET_ANCHOR_ID = "dressup_widget";
    public const string PAID_WIDGET_ANCHOR_ID = "dressup_paid_widget";
    public const string PaidAnchorFormat = "paid_location_{0}";

    internal required StateViewContainer _stateViewContainer;
    internal Label? _timer;
    internal Node? _timerWrapper;
    internal required ProgressBar _progressSlider;
    internal required Label _progressText;
    internal Node? _notification;
    internal Node? _badgeWrapper;
    internal Label? _priceText;
    internal Core.UI.Targets.Anchor? _tutorialHandAnchor;
    internal Game.Tutorials.TutorialVeilDisplayElement? _tutorialAnchor;

    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;
    [Inject] private Game.Purchasing.PurchaseProxy PurchaseProxy { get; set; } = null!;

    private Action<IEventListView>? _onClick;
    private CancellationTokenSource? _cancellationTokenSource;

    public DressUpEventController? Controller { get; private set; }

    public IEventHubItem Item => Controller!;

    /// <summary>Where the start tutorials' hand points: the row's hand anchor, or the row itself.</summary>
    public Node TutorialHandAnchorTransform => _tutorialHandAnchor?.Node ?? Node;

    public bool IsListenerActive => Node.ActiveInHierarchy && Controller is not null;

    public bool IsListenerKilled => IsDestroyed;

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        Controller = item as DressUpEventController;
        _onClick = onClick;
        OnRefresh();
        InitializeAnchors();
        if (updateState)
            UpdateState();
    }

    public Task UpdateTrophyPreview(CancellationToken cancellation) => Task.CompletedTask;

    public void UpdateState()
    {
        if (Controller is not { } controller)
            return;

        _stateViewContainer.State = controller.Status.ToString();
        var total = controller.ItemTypesCount;
        var worn = controller.Record.UsedItemIndices.Count;
        _progressText.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{worn}/{total}");
        _progressSlider.UpdateValue(total == 0 ? 0 : worn / (float)total);
        _badgeWrapper?.SetActive(controller.IsDiscounted);
        if (_priceText is not null && (controller.IsDiscounted ? controller.OfferProduct : controller.Product) is { } product && controller.IsPaid)
            _priceText.Text = PurchaseProxy.GetActualPrice(product);
        StartTimer();
    }

    public void OnClick()
    {
        var id = Controller is { IsPaid: true } ? PAID_WIDGET_ANCHOR_ID : FREE_WIDGET_ANCHOR_ID;
        if (Controller is null || TutorialLocker.Check(id) && TutorialLocker.Check(AnchorId(Controller)))
            return;

        _onClick?.Invoke(this);
    }

    protected override void OnDisable() => CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);

    [EventHandler(DressUpEvent.REFRESH), EventHandler(DressUpEvent.PURCHASED)]
    private void OnRefresh()
    {
        if (Controller is { IsPaid: false } controller)
            _notification?.SetActive(controller.HasEnergyToPlay);
        else
            _notification?.SetActive(false);
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete() => OnRefresh();

    private void InitializeAnchors()
    {
        if (Controller is not { } controller)
            return;

        var id = AnchorId(controller);
        _tutorialHandAnchor?.SetId(id);
        _tutorialAnchor?.SetId(id);
    }

    private static string AnchorId(DressUpEventController controller) => controller.CanPlayForRv
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, PaidAnchorFormat, controller.Id)
        : controller.IsPaid ? PAID_WIDGET_ANCHOR_ID : FREE_WIDGET_ANCHOR_ID;

    private void StartTimer()
    {
        CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
        if (_timer is null || Controller is null)
            return;

        _cancellationTokenSource = new CancellationTokenSource();
        Tick(_cancellationTokenSource.Token).Forget();
    }

    private async Task Tick(CancellationToken token)
    {
        while (!token.IsCancellationRequested && Controller is { } controller && _timer is { } timer)
        {
            var show = controller.ShowTimer && controller.Status == EventStatus.InProgress && !(controller.IsPaid && controller.IsPurchased);
            (_timerWrapper ?? timer.Node).SetActive(show);
            timer.Text = Timer.Short(controller.Countdown);
            if (!await Wait.Seconds(1, token).RanToCompletion())
                return;
        }
    }
}
