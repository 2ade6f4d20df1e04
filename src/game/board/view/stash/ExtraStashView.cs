using Core.Advert;
using Game.Bank;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>The offer of more room: an empty shelf with a price or an ad button on it. It never holds diamonds.</summary>
internal sealed partial class ExtraStashView : StashView
{
    private const string PLACEMENT_ID = "rewarded_double_shelf";
    private const string EXTRA_PLACEMENT_ID = "rewarded_full_double_shelf_unlock";
    private const string TutorialTarget = "DoubleShelfTutorial";

    /// <summary>
    /// How long the offer's buttons take no tap once they have come up or moved. Half a shelf's buttons change sides,
    /// the whole shelf's stand in the middle, and a shelf that grows or a HUD laid out anew puts them where the shelf
    /// or another button stood: a tap that comes as they arrive was aimed at what stood there before, and must not spend.
    /// </summary>
    public const double SettleSeconds = 0.6;

    /// <summary>How far, in the HUD's units, the buttons may shift before they count as moved.</summary>
    private const float MoveTolerance = 4;

    private const string TicketPlayedText = "board.shelf.ticket";

    internal required AdvertPlacementView _placementView;
    internal required AdvertPlacementView _partialShelfPlacementView;

    [Inject] private IBankManager _bankManager = null!;
    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private Game.Tricks.UnkeptRunTricks _unkeptRun = null!;
    [Inject(Optional = true)] private IHapticManager? _hapticManager;
    [Inject(Optional = true)] private NoticeController? _notices;

    private bool _isSwitchedOff;
    private bool _isNextBuyFree;
    private bool _isAdvExtraShelfEnabled;
    private bool _isAdvShelfEnabled;
    private bool _watchingAd;
    private int _adRequestVersion;
    private double _shownAt = double.NegativeInfinity;
    private bool _isBoughtByTap;
    private Vector2? _buttonsAt;

    public bool OffersCurrencyPurchase => !PartialShelfUnlock;

    public bool ShowsPrice => OffersCurrencyPurchase && (_isNextBuyFree || !(IsHalfShelfActive() || _isAdvExtraShelfEnabled));

    public AdvertPlacementView PlacementView => PartialShelfUnlock ? _partialShelfPlacementView : _placementView;

    public Node PriceAnchor => _priceButton.Label.Node;

    /// <summary>What a tutorial points at.</summary>
    public Node TutorialAnchor => PriceAnchor.ActiveInHierarchy ? PriceAnchor : PlacementView.Node;

    protected override bool RestoreModelBlocksOnInitialize => false;

    private ConsumablePack WholeShelfPrice => BalanceConfig.GetDoubleShelfPrice(BoardController!.Model.DoubleStashBoughtCount);

    private ConsumablePack Price => IsHalfShelfActive() ? BalanceConfig.HalfShelfPrice : WholeShelfPrice;

    private bool CanExpandNow => BoardController is { IsActive: true, InputLocked: false } && !IsAtCapacity();

    private bool IsPurchaseOpen => OffersCurrencyPurchase && CanExpandNow && !_tutorialLocker.Check(TutorialTarget, showAlert: false);

    /// <summary>Whether the buttons have just come up or moved, and take no tap yet.</summary>
    public override bool IsSettling => Time.UnscaledElapsed - _shownAt < SettleSeconds;

    public override async Task Initialize(int count, BoardView boardView)
    {
        _isSwitchedOff = GameplayManager?.LevelInfo is { LevelGroup: LevelGroup.Core } level
            && level.Index < BalanceConfig.DoubleShelfUnlockLevel;
        // Before the shelf can be bought at all its row takes no room, and the board has it; nor where a kept run comes
        // back with every shelf open (see LeaveRow).
        var full = !_isSwitchedOff && BoardController is { ShelfController.PartialShelfUnlock: false, Model.Stash.CanExpand: false };
        Node.Parent?.SetActive(!_isSwitchedOff && !full);
        if (_isSwitchedOff)
        {
            Node.SetActive(false);
            return;
        }

        var slots = BoardController!.ShelfController.PartialShelfUnlock ? 0 : Math.Min(count, SlotsInRow);
        var initialization = base.Initialize(slots, boardView);
        SetFloating(PartialShelfUnlock);
        await initialization;
        InitAdvert();
        // A bonus level opens every shelf as it starts, so nothing is for sale in that moment: the offer stood for it,
        // to be bought just before the free shelves came. Its row keeps its room until they have come (see LeaveRow).
        if (BoardController.ShelfController.IsBonusSagaLevel())
            SetShown(false);
        else
            UpdateSize();
    }

    public override void Release()
    {
        _watchingAd = false;
        _adRequestVersion++;
        base.Release();
        SetFloating(false);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        // Only its buttons act; the shelf itself just keeps the click from the board behind.
    }

    public bool IsHalfShelfActive() => _isAdvShelfEnabled && BoardController?.Model.HalfShelfBoughtCount < BalanceConfig.HalfShelfMaxBuys;

    public bool IsAtCapacity() => BoardController?.Model.Stash.CanExpand != true;

    /// <summary>
    /// Gives the offer's row to the board once the stash can grow no more, as on a bonus level, which opens every shelf
    /// at its start: no offer follows, and an empty row would stand under the stash for the rest of the level.
    /// </summary>
    public void LeaveRow()
    {
        SetShown(false);
        Node.Parent?.SetActive(false);
    }

    /// <summary>Raised as a tap buys the row, before it opens.</summary>
    public event Action? Bought;

    /// <summary>Makes the next purchase a gift.</summary>
    public void SetFree()
    {
        _isNextBuyFree = true;
        UpdatePrice();
    }

    public bool CanBuy() => Node.ActiveSelf && IsPurchaseOpen && (_isNextBuyFree || _itemManager.Check(Price, negate: true));

    public void Buy()
    {
        if (!OffersCurrencyPurchase)
            return;

        if (IsSettling)
            return;

        _hapticManager?.Play(HapticType.LightImpact);
        if (!IsPurchaseOpen)
            return;

        var isHalf = IsHalfShelfActive();
        if (!_isNextBuyFree && !Pay(Price, isHalf ? "half_double_shelf" : "double_shelf"))
        {
            _bankManager.Show("buy_double_shelf", BankReason.Moar, BankOption.ShowClose);
            return;
        }

        if (!_isNextBuyFree)
            NoteWhatTheRowCost(Price);
        (_isNextBuyFree, _isBoughtByTap) = (false, true);
        Bought?.Invoke();
        BoardController!.Model.HalfShelfEnabled |= isHalf;
        BoardController.UnlockExtraShelf().Forget();
    }

    public void OnAdvertClick()
    {
        if (_watchingAd || IsSettling || !CanExpandNow || !(_isAdvShelfEnabled || _isAdvExtraShelfEnabled))
            return;

        _hapticManager?.Play(HapticType.LightImpact);
        ShowAd().Forget();
    }

    protected override void Inject() => GameplayManager?.BoardView?.RegisterExtraStashView(this);

    // A board that is not kept starts afresh should the game end before the level does, without the rows bought on it:
    // what they cost comes back with it, as the tricks it used do.
    private void NoteWhatTheRowCost(ConsumablePack cost)
    {
        if (GameplayManager is { IsEditor: false, GameParams: not { SaveLevelProgress: true } })
            _unkeptRun.Spent(cost);
    }

    private bool Pay(ConsumablePack price, string source) =>
        _itemManager.Apply(new Transaction(_itemConfig.GetType(price.Reference), price.Negate(), source));

    /// <summary>The ad for a whole shelf wins over that for half a shelf.</summary>
    private void InitAdvert()
    {
        _isAdvExtraShelfEnabled = _advertManager.TryGetPlacement(EXTRA_PLACEMENT_ID, out var placement);
        _isAdvShelfEnabled =
            !_isAdvExtraShelfEnabled && !PartialShelfUnlock && _advertManager.TryGetPlacement(PLACEMENT_ID, out placement);
        PlacementView.Initialize(placement);
    }

    private async Task ShowAd()
    {
        var (board, request) = (BoardController!, ++_adRequestVersion);
        // A held ad ticket plays no video: the shelf comes at once, and the player is told what paid for it.
        var byTicket = PlacementView.Status == AdvertStatus.Instant;
        _watchingAd = true;
        try
        {
            var result = await PlacementView.Watch().WithCancellation(ViewCancellationToken);
            if (request != _adRequestVersion || board != BoardController || !board.IsActive)
                return;

            if (result != AdvertResult.Success)
            {
                PlacementView.ShowUnreadyNotice();
            }
            else if (!IsAtCapacity())
            {
                board.Model.HalfShelfEnabled = !PartialShelfUnlock && !_isAdvExtraShelfEnabled;
                _isBoughtByTap = true;
                // In the place of a word still up about the full shelf that sent the player here.
                if (byTicket)
                {
                    NoteWhatTheRowCost(new ConsumablePack(CommonItems.TokenAds, 1));
                    _notices?.ShowNext(new TextNoticeModel(TicketPlayedText) { SpeaksOfTheShelf = true }).Forget();
                }
                await board.UnlockExtraShelf();
            }
        }
        finally
        {
            if (request == _adRequestVersion)
                _watchingAd = false;
        }
    }
}
