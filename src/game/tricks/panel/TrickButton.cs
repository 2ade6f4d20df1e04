using System.Globalization;
using Game.CoreKernel.FeatureUnlock;
using Game.CoreKernel.FeatureUnlock.Events;
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;

namespace Game.Tricks;

/// <summary>One trick's button: its count, price, ad offer or lock, and the road that a click takes from each.</summary>
internal sealed partial class TrickButton : ListViewComponent<TrickConfigData>, IEventListener, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    internal required ItemView _itemView;
    internal required Label _amountText;
    internal required Button _button;
    internal required StateViewContainer _stateViewContainer;
    internal required PackView _priceView;
    internal required LocalizationModule _unlockText;
    internal required Core.UI.Targets.Anchor _anchor;
    internal required AdvertPlacementView _advertPlacement;
    internal required Node _lockedTooltipAnchor;
    internal required CanvasGroup _look;
    internal required Node _priceTag;

    [Inject] private TricksManager _tricksManager = null!;
    [Inject] private TricksAdsManager _tricksAdsManager = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private FeatureUnlockManager _featureUnlockManager = null!;
    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private TooltipController _tooltipController = null!;
    [Inject(Optional = true)] private IHapticManager? _hapticManager;
    [Inject(Optional = true)] private GameplayManager? _gameplayManager;

    /// <summary>The member names are the template's state names.</summary>
    public enum StateEnum
    {
        Available,

        /// <summary>None is held; a click buys one for coins.</summary>
        Unlocked,
        Locked,
        Active,
        AvailableForAd,
        RestoreWindow,
    }

    public int Amount
    {
        get;
        private set
        {
            field = value;
            _amountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public StateEnum State
    {
        get;
        private set
        {
            field = value;
            _stateViewContainer.State = value.ToString();
        }
    }

    // The press is refused while another trick is at work or waits for its pick; the player is told why.
    private const string BusyText = "trick.busy";

    // Said by the button when the video gives way to the price, as when the day's videos for it are used: the badge that
    // the player has been clicking turns into a price, and the next click would spend coins.
    private const string VideosGoneText = "trick.videosgone";
    private const float VideosGoneSeconds = 4;

    // The way of paying that the button last showed at rest, and when it last became another.
    private StateEnum? _payingWay;
    private double _payingWayChangedAt = double.NegativeInfinity;

    // What the button last offered with none held: the video, the price or the restore road.
    private StateEnum? _offer;

    /// <summary>
    /// Whether the button has just turned to another way of paying (a video, coins, one held, the restore road) and
    /// takes no click yet: a click that comes as the video badge turns into a price was meant for the video. A trick at
    /// work pays nothing on a press, which puts it away at once, however soon after it was had.
    /// </summary>
    public bool IsSettling => State != StateEnum.Active && Time.UnscaledElapsed - _payingWayChangedAt < ExtraStashView.SettleSeconds;

    public bool IsListenerActive => !IsDestroyed && Model is not null;

    public bool IsListenerKilled => IsDestroyed;

    protected override void OnBuilt()
    {
        _button.Clicked += OnButtonClick;
        _advertPlacement.OnStatusChanged += OnAdvertStateChanged;
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        _button.Named(Model.AnalyticSourceName);
        _itemView.Item = Model.Item;
        _anchor.SetId(Model.FeatureID);
        _priceView.Node.SetActive(Model.Price is not null);
        if (Model.Price is not null)
            _priceView.Model = Model.Price;

        _advertManager.TryGetPlacement(Model.AdPlacementId, out var placement);
        _advertPlacement.Initialize(placement);
        UpdateState();
        return Task.CompletedTask;
    }

    // Where a tutorial's words lie over most of the button, they cover all of it: no half of its price or count peeks
    // out under their edge.
    protected override void LateUpdate()
    {
        SeatPriceTag();
        var alpha = TutorialWords.Covering(Node.WorldRect.Union(_priceTag.WorldRect)) > 0.5f ? 0 : 1;
        if (_look.Alpha != alpha)
            _look.Alpha = alpha;
    }

    // In a column the gap under the card is the next card's too: the tag keeps its foot out of it, where the
    // column's own spacing stays as it is, for what stands by the buttons.
    private void SeatPriceTag()
    {
        var drop = Node.GetInParent<TricksPanel>() is { IsColumn: true } ? ColumnPriceTagDrop : PriceTagDrop;
        if (_priceTag.AnchoredPosition.Y != -drop)
            _priceTag.AnchoredPosition = new Vector2(0, -drop);
    }

    private void UpdateState()
    {
        Amount = _itemManager.Get<ConsumablePack>(Model.Item).Amount;
        var previous = State;
        State = RestingState();
        if (State == StateEnum.Locked)
            ShowUnlockLevel();
        else if (State == StateEnum.AvailableForAd && previous != State)
            _advertPlacement.Display();
        NotePayingWay();
    }

    // Across a use the way is compared with the one before it: the last video of the day is followed by a price. While
    // a video plays, its badge gives way to the price for as long as it runs, which is no change of the way to pay.
    private void NotePayingWay()
    {
        if (State is StateEnum.Locked or StateEnum.Active || (State == StateEnum.Unlocked && _advertPlacement.Status == AdvertStatus.Progress))
            return;
        if (_payingWay is { } way && way != State)
            _payingWayChangedAt = Time.UnscaledElapsed;
        _payingWay = State;

        // A trick had for a video is held until it is used: the offer that follows it is compared with the video.
        if (State == StateEnum.Available)
            return;
        if (_offer == StateEnum.AvailableForAd && State == StateEnum.Unlocked)
            SayTheVideosAreGone();
        _offer = State;
    }

    private void SayTheVideosAreGone()
    {
        if (Model.Price is not { } price)
            return;

        var parameters = new TooltipParameters(_lockedTooltipAnchor, TooltipPosition.AutoVertical, timeout: VideosGoneSeconds) { PassesOn = true };
        _tooltipController.Show(TooltipModel.CreateTextTooltip(parameters, new LocalizationText(VideosGoneText, price.Amount)));
    }

    private StateEnum RestingState()
    {
        if (_featureUnlockManager.IsLocked(Model.FeatureID))
            return StateEnum.Locked;
        if (Amount > 0)
            return StateEnum.Available;
        if (_tricksManager.IsRestoreWindowEnabled)
            return StateEnum.RestoreWindow;
        return _advertPlacement.Status == AdvertStatus.Ready ? StateEnum.AvailableForAd : StateEnum.Unlocked;
    }

    private void ShowUnlockLevel()
    {
        if (_featureUnlockManager.TryGetUnlockLevel(Model.FeatureID, out var level))
            _unlockText.UpdateKey("trick.unlock.level", level);
        else
            _unlockText.UpdateText("");
    }

    private void OnButtonClick()
    {
        if (IsSettling)
            return;
        _hapticManager?.Play(HapticType.LightImpact);
        if (State == StateEnum.Locked)
            _tooltipController.Show(LockedTooltip());
        else if (_tricksManager.IsOtherTrickActive(Model))
            _tooltipController.Show(TooltipModel.CreateTextTooltip(_lockedTooltipAnchor, BusyText, TooltipPosition.AutoVertical));
        else if (State == StateEnum.AvailableForAd)
            ShowAdAndUseTrick().Forget();
        else
            _tricksManager.UseTrick(Model);
    }

    // A player who has just pressed the lens's button drags from there: the lens that waits on the board comes to the
    // finger, so the drag does what it would have done from the lens.
    public void OnBeginDrag(PointerEvent pointer) => WaitingLens()?.CatchDrag(pointer);

    public void OnDrag(PointerEvent pointer) => WaitingLens()?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => WaitingLens()?.OnEndDrag(pointer);

    private ColorLensTrickPicker? WaitingLens() =>
        State == StateEnum.Active && Model.HandlerType == typeof(LensTrickHandler) ? _gameplayManager?.BoardController?.View?.ColorLensTrickPicker : null;

    private TooltipModel LockedTooltip() =>
        TooltipModel.CreateTextTooltip(_lockedTooltipAnchor, "tricklocked.alert", TooltipPosition.AutoVertical);

    private async Task ShowAdAndUseTrick()
    {
        var trick = Model;
        var result = await _tricksAdsManager.ShowAdForTrick(_advertPlacement.Placement);

        // The trick is the player's even if the level has gone meanwhile.
        if (result == AdvertResult.Success && _tricksAdsManager.TryPurchaseTrickForAds(trick) && !IsDestroyed)
            _tricksManager.UseTrick(trick);
    }

    // An ad that loads in the middle of a pick must not take the active look away.
    private void OnAdvertStateChanged(AdvertStatus status)
    {
        if (IsListenerActive && State is not (StateEnum.Locked or StateEnum.Active))
            UpdateState();
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (State != StateEnum.Locked && transaction.Packs.Any(pack => pack is ConsumablePack && pack.Reference == Model.Item))
            UpdateState();
    }

    [EventHandler(TrickEvent.ACTIVATED)]
    private void OnTrickActivated(ITrickHandler handler)
    {
        if (handler.GetType() == Model.HandlerType)
            State = StateEnum.Active;
    }

    [EventHandler(TrickEvent.DEACTIVATED)]
    private void OnTrickDeactivated(ITrickHandler handler)
    {
        if (handler.GetType() == Model.HandlerType)
            UpdateState();
    }

    [EventHandler(FeatureUnlockEvent.UNLOCKED)]
    private void OnFeatureUnlocked(FeatureUnlockEvent unlock)
    {
        if (unlock.FeatureID == Model.FeatureID)
            UpdateState();
    }
}
