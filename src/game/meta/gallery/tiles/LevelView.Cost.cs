/*
 * Works out what a play of the tile's level costs and sets the price plate, the background and the
 * access state to match. SetupCost stores the cost type, lets ShowPrice display it, then renews
 * the watch on an unlimited premium token. Purchase events, transactions with the premium token
 * and the end of an unlimited one run it again. Those repeats go by the status that the player has
 * been shown, not the saved one.
 */
using Game.Gallery;
using Game.Purchasing;
using static Game.Gallery.LevelUtils;

namespace Module.Game.MetaGallery.Runtime.UI;

// What a play costs, and the looks that follow from it.
internal sealed partial class LevelView
{
    private const string COINS_COST_STATE = "Coins", ENERGY_COST_STATE = "Energy", ADS_COST_STATE = "Ads";
    private const string FREE_COST_STATE = "Free", PAID_COST_STATE = "Paid";
    private const string LEVEL_DEFAULT_STATE = "Default", LEVEL_COMPLETED_STATE = "Completed";
    private const string OpenState = "Open", LockedState = "Locked", WonState = "Won", SpentState = "Spent";

    internal required StateViewContainer _levelCostStateController;
    internal required StateViewContainer _backgroundStateController;

    /// <summary>Whether the level is locked, open, won, or won and not to be played again.</summary>
    internal required StateViewContainer _accessStateController;
    internal required Label _coinsCostText;
    internal required Label _energyCostText;
    internal required Label _paidCostText;
    internal required Node _freeCost;
    internal required AdvertPlacementView _advertPlacementView;
    internal Node? _premiumPassLabel;
    internal Node? _paidLevelLabel;

    [Inject] private ItemConfig _items = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private ISagaLevelsConfig _levelsConfig = null!;
    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private PurchaseManager _purchaseManager = null!;
    [Inject] private PurchasingSettings _purchasingSettings = null!;

    private LevelCostType _levelCostType;
    /// <summary>
    /// Holds the one wait in force: WatchUnlimitedToken cancels the previous one before it starts
    /// another.
    /// </summary>
    private CancellationTokenSource? _unlimitedTokenWatch;

    /// <summary>Covers the price with "Free", for a level that a tutorial gives away.</summary>
    public void EnableFreeCost() => _freeCost.SetActive(true);

    /// <summary>The tile's "Free", which a lesson that gives the level away points at.</summary>
    public Node FreeCost => _freeCost;

    /// <summary>The plate at the tile's foot that says what a play costs, where a press on the tile is shown.</summary>
    public Node Plate => _levelCostStateController.Node;

    /// <param name="useRealStatus">Shows the saved status rather than the one that the player has seen.</param>
    private void SetupCost(bool useRealStatus)
    {
        _levelCostType = GetCostType(
            _context.ProgressionRecord, Config, _itemManager, _items, _advertManager, _levelsConfig, _runStateStorage, _context);
        ShowPrice();

        // Both conditions are needed: a level marked as purchased still shows its paid label while
        // the premium token is not held.
        var isOwned = _record.Purchased && _itemManager.HoldsPremiumToken(_items);
        _paidLevelLabel?.SetActive(!isOwned);
        _premiumPassLabel?.SetActive(!isOwned && _profileManager.IsOrdinaryAudience());

        var isCompleted = useRealStatus ? _record.IsCompleted() : IsShownCompleted;
        // While _isCompletedBoardState is set, a completed level keeps the default background.
        _backgroundStateController.State = isCompleted && !_isCompletedBoardState ? LEVEL_COMPLETED_STATE : LEVEL_DEFAULT_STATE;
        // The order of the arms matters. A lock wins over completion, and a level that is not
        // completed counts as open before CantReplay is looked at, so only a completed one can be
        // spent.
        _accessStateController.State = _levelCostType switch
        {
            LevelCostType.AdsUnlock or LevelCostType.CantUnlock => LockedState,
            _ when !isCompleted => OpenState,
            LevelCostType.CantReplay => SpentState,
            _ => WonState,
        };
        WatchUnlimitedToken();
    }

    // An unlimited token runs out without a transaction, so the tile looks at its price again when that time comes.
    private void WatchUnlimitedToken()
    {
        // Comes before the early return, so that no old wait runs on once the token is no longer
        // unlimited.
        CancellationUtil.CancelAndDispose(ref _unlimitedTokenWatch);
        if (!_itemManager.HasUnlimited(_items.PremiumToken))
            return;

        // Period is counted in seconds from now: at 1000 with a period of 60, the wait ends at
        // 1060.
        var end = TimeMachine.NowUnixSeconds() + _itemManager.Get<UnlimitedPack>(_items.PremiumToken).Period;
        // Linked to DestroyToken so that destroying the tile also ends the wait.
        _unlimitedTokenWatch = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        SetupCostAt(end, _unlimitedTokenWatch.Token).Forget();
    }

    private async Task SetupCostAt(long end, CancellationToken token)
    {
        // A cancelled wait, or a tile whose _config is gone by then, must not touch the price.
        // Otherwise SetupCost runs and starts a new watch if the token is unlimited again.
        if (await Wait.Until(() => TimeMachine.NowUnixSeconds() >= end, token).RanToCompletion() && _config is not null)
            SetupCost(useRealStatus: false);
    }

    private void ShowPrice()
    {
        var replacement = _levelsConfig.PremiumLevelReplacedCost;
        switch (_levelCostType)
        {
            case LevelCostType.CoinsPlay:
                Show(COINS_COST_STATE, _coinsCostText, Config.CoinsPlayCost(_items, _advertManager, replacement));
                break;
            case LevelCostType.CoinsReplay:
                Show(COINS_COST_STATE, _coinsCostText, Config.CoinsReplayCost(_items));
                break;
            case LevelCostType.EnergyPlay:
                Show(ENERGY_COST_STATE, _energyCostText, Config.EnergyPlayCost(_items, _advertManager, replacement));
                break;
            case LevelCostType.EnergyReplay:
                Show(ENERGY_COST_STATE, _energyCostText, Config.EnergyReplayCost(_items));
                break;
            case LevelCostType.PaidPlay:
                Show(PAID_COST_STATE, _paidCostText, GetPaidLevelPrice());
                break;
            case LevelCostType.AdsPlay or LevelCostType.AdsReplay or LevelCostType.AdsUnlock:
                _levelCostStateController.State = ADS_COST_STATE;
                _advertPlacementView.Initialize(
                    _levelCostType == LevelCostType.AdsUnlock ? _unlockLevelAction.Placement : _playLevelAction.Placement);
                break;
            // Catches Unknown and whatever is numbered above it: the error is logged and the plate
            // keeps its previous state. Types below it that have no case of their own reach the
            // default and show as free.
            case >= LevelCostType.Unknown:
                Log.Error($"[{nameof(LevelView)}] {Id} unknown state {_levelCostType}");
                break;
            default:
                _levelCostStateController.State = FREE_COST_STATE;
                break;
        }

        // Whole numbers get digit grouping; a text, such as the localized price of a paid level,
        // is shown as it comes.
        void Show(string state, Label label, object price) =>
            (_levelCostStateController.State, label.Text) = (state, price is int amount ? amount.FormatDigitGrouping() : $"{price}");
    }

    /// <summary>
    /// Gives an empty text when no product id is set or the purchasing settings hold no such
    /// product, so the paid plate then shows no amount.
    /// </summary>
    private string GetPaidLevelPrice() =>
        !string.IsNullOrWhiteSpace(_levelsConfig.ProductId) && _purchasingSettings.Config.Get(_levelsConfig.ProductId) is { } product
            ? _purchaseManager.GetLocalizedPrice(product)
            : "";

    /// <summary>
    /// The checks run from left to right, so the ticket's amount is looked up only when its
    /// reference is valid. An amount of 0 hides the badge.
    /// </summary>
    private void UpdateLevelSkipBadge() => _levelSkipBadge.SetActive(
        _profileManager.IsIncent()
        && _items.LevelSkipTicket.IsReferenceValid()
        && _itemManager.Get<ConsumablePack>(_items.LevelSkipTicket).Amount > 0);

    /// <summary>
    /// A paid level's price comes from the purchase manager, so a tile set up earlier reads it
    /// again once purchases are ready or one succeeds.
    /// </summary>
    [EventHandler(PurchaseEvent.READY), EventHandler(PurchaseEvent.SUCCESS, priority: 10)]
    private void OnPurchasesReady() => SetupCost(useRealStatus: false);

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        // The two checks are independent, since one transaction can carry both the token and the
        // ticket.
        if (transaction.Packs.Any(pack => pack.Reference == _items.PremiumToken))
            SetupCost(useRealStatus: false);
        if (transaction.Packs.Any(pack => pack.Reference == _items.LevelSkipTicket))
            UpdateLevelSkipBadge();
    }
}
