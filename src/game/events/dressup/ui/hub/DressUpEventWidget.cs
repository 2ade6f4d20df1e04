/*
 * Drives one event's row in the hub from its DressUpEventController. Build makes the nodes and
 * wires the clicks; Initialize must then set the controller, and until it does the update methods
 * draw nothing. UpdateState redraws the whole row, while the event handlers in between only
 * refresh the energy mark or stop the countdown after a purchase. The countdown is a loop that
 * runs beside all this and is held by one cancellation source. A tap on the row, or a purchase
 * that succeeds, ends in the callback given to Initialize.
 */
using Game.EventEnergy;
using Game.Purchasing;
using Game.Trophies;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>
/// An event's row in the hub: its state, progress in worn item types, countdown and energy badge, and for a paid event
/// its frame, price, sale badge and unlock button, with the trophy and the reward of the event.
/// </summary>
internal sealed partial class DressUpEventWidget : Component, IEventListView, IEventListener
{
    public const string FREE_WIDGET_ANCHOR_ID = "dressup_widget";
    public const string PAID_WIDGET_ANCHOR_ID = "dressup_paid_widget";
    public const string PaidAnchorFormat = "paid_location_{0}";
    /// <summary>
    /// The triggers here must match those Build registers on the row's animator. REACT is the
    /// exception: it belongs to the progress bar's own animator, which also answers to COMPLETE.
    /// </summary>
    public const string UNLOCK = "Unlock";
    public const string COMPLETE = "Complete";
    public const string IDLE = "Idle";
    public const string COMPLETED = "Completed";
    public const string INACTIVE = "Inactive";
    public const string REACT = "React";
    public const string UnlockSource = "dress_up_widget";

    internal required StateViewContainer _stateViewContainer;
    internal DressUpFigurePreview? _figure;
    internal Label? _timer;
    internal Node? _timerWrapper;

    /// <summary>Stands where the countdown would, for an event that runs on without an end.</summary>
    internal Node? _lastingNote;
    internal Node? _progressWrapper;
    internal Image? _trophyImage;
    internal Node? _notification;
    internal required ProgressBar _progressSlider;
    internal Animator? _progressAnimator;
    internal required Label _progressText;
    internal required Node _rewardTooltipAnchor;
    internal required Animator _animator;
    internal required AudioReference _lockedTapSound;
    internal Node? _paidFrame;
    internal OverwritePurchasingPriceView? _priceView;
    internal Node? _purchaseWrapper;
    internal LocalizationModule? _badgeText;
    internal string _badgeParam = "";
    internal Node? _badgeWrapper;
    internal Core.UI.Targets.Anchor? _tutorialHandAnchor;
    internal Game.Tutorials.TutorialVeilDisplayElement? _tutorialAnchor;

    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;
    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private TrophiesManager TrophiesManager { get; set; } = null!;
    [Inject] private EventEnergyManager EventEnergyManager { get; set; } = null!;
    [Inject] private ItemManager ItemManager { get; set; } = null!;
    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;

    private Action<IEventListView>? _onClick;
    /// <summary>
    /// Holds the running countdown. UpdateTimer replaces it, and OnDisable and OnPurchased cancel
    /// it, so two loops never write to the same label.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;

    public DressUpEventController? Controller { get; private set; }

    public DressUpEventRecord? Record => Controller?.Record;

    public DressUpEventVisualRecord? VisualRecord => Controller?.VisualRecord;

    /// <summary>
    /// Null, despite its type, until Initialize has been given a dress-up controller.
    /// </summary>
    public IEventHubItem Item => Controller!;

    public Node Transform => Node;

    /// <summary>Where the start tutorials' hand points: the row's hand anchor, or the row itself.</summary>
    public Node TutorialHandAnchorTransform => _tutorialHandAnchor?.Node ?? Node;

    public bool IsListenerActive => Node.ActiveInHierarchy && Controller is not null;

    public bool IsListenerKilled => IsDestroyed;

    /// <summary>
    /// The controller is set first because the energy mark and the anchors are read from it. An
    /// item of another kind leaves it null, and the row then stays as it was built. With
    /// updateState false, the status, progress, countdown and price wait for a later call of
    /// UpdateState.
    /// </summary>
    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        Controller = item as DressUpEventController;
        _onClick = onClick;
        OnRefresh();
        InitializeAnchors();
        if (updateState)
            UpdateState();
    }

    public async Task UpdateTrophyPreview(CancellationToken cancellation)
    {
        // The seat around the image is built hidden and is shown only once a trophy has loaded, so
        // a row without one has no empty seat to tap.
        if (await DressUpEventCard.LoadTrophy(TrophiesManager, _trophyImage, Controller, cancellation) is not null)
            _trophyImage!.Node.Parent?.SetActive(true);
    }

    /// <summary>Shows the status, and plays its change once: the last status shown is kept in the visual record.</summary>
    public void UpdateState()
    {
        if (Controller is not { } controller)
        {
            Log.Warning("[DressUpEvent] Controller is null!");
            return;
        }

        var status = controller.Status;
        // The container's states are named after the EventStatus values, so the name of the status
        // picks the state.
        _stateViewContainer.State = status.ToString();
        if (ChooseTrigger(status, controller.VisualRecord.Status) is { } trigger)
            _animator.SetTrigger(trigger);

        UpdateProgress();
        UpdateTimer();
        UpdatePaidState();
        // Written last, since ChooseTrigger has to compare with the status shown before. A row
        // last shown as Initial and now InProgress plays UNLOCK; the next call finds the two equal
        // and plays IDLE.
        controller.VisualRecord.Status = status;
    }

    /// <summary>A status that changed since it was last shown plays its arrival, one shown before only settles.</summary>
    public static string? ChooseTrigger(EventStatus status, EventStatus lastShown) => status switch
    {
        EventStatus.Unknown => null,
        EventStatus.Initial or EventStatus.Timeout => INACTIVE,
        EventStatus.InProgress => status == lastShown ? IDLE : UNLOCK,
        EventStatus.Completed => status == lastShown ? COMPLETED : COMPLETE,
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };

    public void UpdateProgress()
    {
        if (Controller is { } controller)
            DressUpEventCard.ShowProgress(controller, _progressText, _progressSlider, _progressAnimator, _figure);
    }

    public void UpdateTimer()
    {
        // The old loop is stopped before anything else, so this can be called again at any time,
        // and a status that needs no countdown is left without one.
        CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
        if (Controller is not { } controller)
            return;

        // Only an event that runs or has yet to start counts down, and a paid one no longer does
        // once it is bought.
        if (_timer is not null && controller.Status is EventStatus.InProgress or EventStatus.Initial && (!controller.IsPaid || !controller.IsPurchased))
        {
            _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
            Timer(_cancellationTokenSource.Token).Forget();
        }

        // A paid event shows the countdown only while its offer lowers the price, as it is the
        // offer's time that is counted then.
        _timerWrapper?.SetActive(controller.ShowTimer && (!controller.IsPaid || controller.IsDiscounted));
        _lastingNote?.SetActive(controller.Countdown < 0 && controller.Status == EventStatus.InProgress);
    }

    /// <summary>Counts down the offer while it lowers the price, else the start, else the end of the event.</summary>
    public async Task Timer(CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested && Controller is { } controller && _timer is { } timer)
        {
            // The choice is made again each second, so the loop moves on by itself from the
            // offer's time to the event's, or from the start to the end, without a restart.
            long seconds;
            if (controller.IsDiscounted)
                seconds = controller.OfferModel?.Countdown ?? 0;
            else if (controller.Status == EventStatus.Initial)
            {
                seconds = (long)(TimeMachine.SecondsToDateTime(controller.Record.StartTimestamp).ToLocalTime() - TimeMachine.Now(timelapse: true)).TotalSeconds;
                if (seconds < 0)
                    return;
            }
            else
            {
                // A negative countdown means an event without an end: the loop stops and leaves
                // the label alone, and UpdateTimer shows the lasting note instead.
                seconds = (int)controller.Countdown;
                if (seconds < 0)
                    return;
            }

            timer.Text = Core.UI.Timer.Short(seconds);
            if (!await Wait.Seconds(1, cancellation).RanToCompletion())
                return;
        }
    }

    /// <summary>A paid event shows its frame and badge, and its price with the unlock button while it is for sale.</summary>
    public void UpdatePaidState()
    {
        if (Controller is not { } controller)
            return;

        // The price and the progress bar share one place in the row, so this one value shows the
        // first and hides the second.
        var offered = controller.IsPaid && !controller.CanPlayForRv;
        _paidFrame?.SetActive(controller.IsPaid);
        _badgeText?.UpdateParameters(_badgeParam);
        _badgeWrapper?.SetActive(controller.IsDiscounted);
        if (_priceView is not null)
        {
            _purchaseWrapper?.SetActive(offered);
            DressUpEventCard.ShowPrice(controller, _priceView);
        }

        _progressWrapper?.SetActive(!offered);
    }

    /// <summary>
    /// The hand's target and the part lit by the veil have separate ids, though InitializeAnchors
    /// gives both the same one.
    /// </summary>
    public void ChangeAnchorId(string handAnchorId, string anchorId)
    {
        _tutorialHandAnchor?.SetId(handAnchorId);
        _tutorialAnchor?.SetId(anchorId);
    }

    public void InitializeNotifierState(bool state) => _notification?.SetActive(state);

    /// <summary>Opens the event, unless a lesson holds the row or the event has not begun or is over.</summary>
    public void OnClick()
    {
        if (Controller is not { } controller || TutorialLocker.Check(AnchorId(controller), true))
            return;

        // The comparison relies on the order of the enum's values. Completed passes, so a finished
        // event can still be opened; the others that stop here only play the locked sound.
        if (controller.Status is < EventStatus.InProgress or EventStatus.Timeout)
        {
            AudioManager?.PlaySound(_lockedTapSound);
            return;
        }

        _onClick?.Invoke(this);
    }

    public void OnUnlockClick()
    {
        // Unlike a tap on the row, which asks the locker about the row's own id, the purchase is
        // refused under any lock.
        if (Controller is null || TutorialLocker.Locked)
            return;

        Unlock(Controller).Forget();
    }

    public void OnTrophyPreviewClick()
    {
        if (!TutorialLocker.Locked)
            DressUpEventCard.OpenTrophy(Dispatcher, TrophiesManager, Controller);
    }

    public void ShowTooltip() => DressUpEventCard.ShowRewardTooltip(TooltipController, _rewardTooltipAnchor, Controller);

    /// <summary>
    /// The countdown stays stopped after this until UpdateTimer is called again.
    /// </summary>
    protected override void OnDisable() => CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);

    [EventHandler(DressUpEvent.REFRESH)]
    private void OnRefresh()
    {
        // Only a free event's mark follows its energy; a paid event's mark is left as it is.
        if (Controller is { IsPaid: false } controller)
            InitializeNotifierState(controller.HasEnergyToPlay);
    }

    [EventHandler(DressUpEvent.PURCHASED)]
    private void OnPurchased()
    {
        // Stops the countdown at once, without waiting for the next UpdateState. The handler acts
        // on the row's own controller, so a row whose event is not bought ignores it.
        if (Controller is not { IsPurchased: true } || _timerWrapper is null)
            return;

        _timerWrapper.SetActive(false);
        CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        var energy = EventEnergyManager.EventEnergy;
        // Energy may arrive as the event energy itself or as an item the manager pairs with it;
        // other transactions leave the mark alone.
        if (transaction.Packs.Any(pack => pack.Reference == energy || ItemManager.IsGeminiItem(energy, pack.Reference)))
            OnRefresh();
    }

    private async Task Unlock(DressUpEventController controller)
    {
        // The row may be destroyed while the purchase is awaited, so that is checked before the
        // callback gets it. Success opens the event directly, without the checks in OnClick.
        if (await PlayAction.TryPurchaseAccess(controller, UnlockSource) && !IsDestroyed)
            _onClick?.Invoke(this);
    }

    private void InitializeAnchors()
    {
        if (Controller is { } controller)
            ChangeAnchorId(AnchorId(controller), AnchorId(controller));
    }

    /// <summary>
    /// CanPlayForRv is tested first, so such an event gets an id of its own: an Id of 7 gives
    /// "paid_location_7". Other paid events share one id and free events another. The invariant
    /// culture keeps the id the same in every language.
    /// </summary>
    private static string AnchorId(DressUpEventController controller) => controller.CanPlayForRv
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, PaidAnchorFormat, controller.Id)
        : controller.IsPaid ? PAID_WIDGET_ANCHOR_ID : FREE_WIDGET_ANCHOR_ID;
}
