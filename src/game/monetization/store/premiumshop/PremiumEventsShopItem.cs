/*
 * Binds one paid location's controller to the nodes that the template built. Either public
 * Initialize ends in the private one, which sets Controller, names the tutorial anchors and calls
 * Refresh; the offer and location events listed on Refresh call it again. Refresh works the look
 * out anew from the controller, so the card keeps no record of its own about price or progress.
 * The trophy goes its own way: UpdateTrophyPreview loads it asynchronously and OnItemChanged hides
 * it. Until Controller is set, redraws and taps return without effect.
 */
using Game.Offers;
using Game.EventLocations;
using Game.Purchasing;
using Game.Trophies;
using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

/// <summary>
/// A paid location's card: its state, price or countdown, progress and trophy, with a tap that opens it and a button
/// that buys it. The same card is its entry in the shop and its row in the hub.
/// </summary>
internal sealed partial class PremiumEventsShopItem : Component, IPremiumEventsShopEntryView, IEventListView, IEventListener
{
    public const string RESTARTED = "Restarted";
    public const string COMPLETED = "Completed";
    public const string PURCHASED = "Purchased";
    public const string REWARDED_ACCESS = "RewardedAccess";
    public const string DISCOUNT = "Discount";
    public const string INITIAL = "Initial";
    /// <summary>
    /// A trigger of the animator, not a state for the state container: Buy fires it after a
    /// successful purchase.
    /// </summary>
    public const string UNLOCK = "Unlock";

    private const double UnlockDelay = 1;

    internal Core.UI.Targets.Anchor? _tutorialHandAnchor;
    internal Game.Tutorials.TutorialVeilDisplayElement? _tutorialAnchor;
    internal Animator? _animator;
    internal required OverwritePurchasingPriceView _priceView;
    internal required StateViewContainer _stateViewContainer;
    internal EventLocationMap? _map;
    internal required LocalizationModule _title;
    internal required LocalizationModule _badgeText;
    /// <summary>
    /// Fills the badge text's parameter; the template passes the number of levels, "6" for Royal
    /// Treasures.
    /// </summary>
    internal string _badgeParam = "";
    internal required Timer _timer;
    internal Image? _trophyImage;
    internal ProgressBar? _progressSlider;
    internal Label? _progressText;

    /// <summary>Lays the card out as a row of the hub, at the height of the hub's other rows.</summary>
    internal required Action _asHubRow;

    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private TrophiesManager _trophiesManager = null!;
    [Inject] private ItemManager _itemManager = null!;

    public IPremiumEventsShopEntry? Entry { get; private set; }

    public AbstractEventLocationController? Controller { get; private set; }

    /// <summary>The hub's item, when the card is a row of the hub.</summary>
    public IEventHubItem? Item { get; private set; }

    /// <summary>
    /// In the shop Item stays null and the controller stands in for it, so one of the Initialize
    /// methods must have run before this is read.
    /// </summary>
    IEventHubItem IEventListView.Item => Item ?? Controller!;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    private string AnchorId => string.Format(System.Globalization.CultureInfo.InvariantCulture, EventLocationListView.PaidAnchorFormat, Controller?.Id);

    public void Initialize(IPremiumEventsShopEntry entry)
    {
        Entry = entry;
        if (entry is EventLocationPremiumEventsShopEntry location)
        {
            Initialize(location.Controller);
            return;
        }

        // Controller is not set on this path, so a fresh card stays undrawn and deaf to taps,
        // though Entry is already assigned.
        Log.Error("[PremiumEventsShopItem] Unsupported entry type: " + entry.GetType().Name);
    }

    // The hub redraws its rows itself and never hears of a tap on this one: the card opens its location on its own.
    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        Item = item;
        // The row layout comes first, so that the first Refresh already draws into the hub's
        // sizes.
        _asHubRow();
        Initialize((AbstractEventLocationController)item);
    }

    public void UpdateState() => Refresh();

    /// <summary>Lets a tutorial point at this card under another name.</summary>
    public void ChangeAnchorId(string id)
    {
        _tutorialHandAnchor?.SetId(id);
        _tutorialAnchor?.SetId(id);
    }

    [EventHandler(OfferEvent.PRODUCE), EventHandler(OfferEvent.FULFILL), EventHandler(EventLocationEvent.PURCHASED)]
    [EventHandler(EventLocationEvent.RESTARTED), EventHandler(EventLocationEvent.CHEAT_REFRESH)]
    public void Refresh()
    {
        // Events can arrive before the card is given its location.
        if (Controller is not { } controller)
            return;

        _title.UpdateKey(controller.Config.Id);
        // The key is passed back unchanged; only the parameter is being supplied.
        _badgeText.UpdateKey(_badgeText.Key, _badgeParam);
        // ChooseState also sets the price and starts the countdown, so it is more than a lookup.
        _stateViewContainer.State = ChooseState(controller);
        UpdateProgress(controller);
        UpdateMap(controller);
    }

    /// <summary>
    /// Refresh does not call this: whoever shows the card awaits it after Initialize, since without
    /// a controller it returns at once.
    /// </summary>
    public async Task UpdateTrophyPreview(CancellationToken cancellation)
    {
        if (_trophyImage is null || Controller is null)
            return;

        if (await _trophiesManager.GetTrophyItem(Controller.Config.Reward, cancellation) is not { } trophy)
            return;

        _trophyImage.Sprite = trophy.Sprite;
        // The parent is the trophy's seat in the corner, which is also its button; it shows only
        // while the player owns none of that trophy.
        _trophyImage.Node.Parent?.SetActive(_itemManager.Get<ConsumablePack>(trophy.Reference).Amount < 1);
    }

    public void OnClick()
    {
        // The lock is asked about this card's own anchor, whereas the purchase button below asks
        // without naming one.
        if (Controller is null || _tutorialLocker.Check(AnchorId, showAlert: false))
            return;

        Controller.Display();
    }

    public void OnPurchaseClick()
    {
        if (Controller is null || _tutorialLocker.Check(showAlert: false))
            return;

        Buy(Controller).Forget();
    }

    public void OnTrophyPreviewClick()
    {
        if (Controller is null || _tutorialLocker.Locked)
            return;

        // Our trophies are named with a capital letter, so the trophies' own list is asked as well.
        var entry = Controller.Config.Reward.Entries.FirstOrDefault(entry => entry.Pack?.Reference is { } item
            && (item.AssetName.Contains("trophy", StringComparison.Ordinal) || _trophiesManager.IsTrophyReward(item)));
        if (entry?.Pack is { } pack)
            _dispatcher.Dispatch(new TrophiesEvent(TrophiesEvent.TROPHY_CLICKED, pack.Reference));
    }

    private void Initialize(AbstractEventLocationController controller)
    {
        Controller = controller;
        ChangeAnchorId(AnchorId);
        Refresh();
    }

    /// <summary>
    /// The order decides where conditions overlap: a purchased location that is being replayed
    /// reads Restarted, a finished one Completed, and only then does Purchased apply. The three
    /// return before any price or countdown is touched.
    /// </summary>
    private string ChooseState(AbstractEventLocationController controller)
    {
        if (controller.ForceInProgress)
            return RESTARTED;
        if (controller.Status == EventStatus.Completed)
            return COMPLETED;
        if (controller.IsPurchased)
            return PURCHASED;

        if (!controller.IsDiscounted && !controller.CanPlayForRv)
        {
            // Drops the struck price that an earlier discount may have left on this view.
            _priceView.SetSourceProduct(null);
            if (controller.Product is { } product)
                _priceView.Initialize(product);
            return INITIAL;
        }

        // While a video opens its levels the location is still for sale, at the offer's price.
        ShowSalePrice(controller);
        CountDown(controller.OfferModel);
        return controller.CanPlayForRv ? REWARDED_ACCESS : DISCOUNT;
    }

    /// <summary>
    /// The location's own product gives the struck price and the offer's product the one to pay;
    /// with no offer product, its own serves as both.
    /// </summary>
    private void ShowSalePrice(AbstractEventLocationController controller)
    {
        if (controller.Product is { } own)
            _priceView.SetSourceProduct(new SourceProduct(own.ID, own.USD));
        if ((controller.OfferProduct ?? controller.Product) is { } sale)
            _priceView.Initialize(sale);
    }

    /// <summary>
    /// The function reads the offer's countdown each time it is called, and gives 0 when there is
    /// no offer.
    /// </summary>
    private void CountDown(OfferModel? offer) => _timer.Countdown(() => offer?.Countdown ?? 0, Timer.Short);

    private void UpdateProgress(AbstractEventLocationController controller)
    {
        if (_progressSlider is null)
            return;

        var (total, done) = (controller.Model.TotalLevelsCount, controller.Model.CompletedLevelsCount);
        _progressText?.Text = $"{done}/{total}";
        // With no levels the caption reads 0/0 and the bar is set to 0 without asking the model
        // for its progress.
        _progressSlider.UpdateValue(total < 1 ? 0 : controller.Model.Progress);
    }

    private void UpdateMap(AbstractEventLocationController controller)
    {
        if (_map is null)
            return;

        foreach (var config in controller.Config.Levels)
        {
            if (controller.GetLevelRecord(config.Index) is not { } record || _map.GetItem(config.Index) is not { } node)
            {
                Log.Error($"Level {config.Index} not found");
                // One level without a record or a map node is logged and passed over, and the rest
                // are still drawn.
                continue;
            }

            node.SetState(config, record.IsCompleted ? EventLocationLevelStatus.Completed : EventLocationLevelStatus.Unknown);
        }
    }

    private async Task Buy(AbstractEventLocationController controller)
    {
        await controller.Purchase();
        // Purchase hands back no result here, so the controller's own flag tells whether it went
        // through; if not, the card stays as it is.
        if (!controller.IsPurchased)
            return;

        if (_animator is not null)
        {
            _animator.SetTrigger(UNLOCK);
            // Leaves the bump time to play before the location opens over it; the wait is tied to
            // the card's life.
            await Wait.Seconds(UnlockDelay, DestroyToken);
        }

        controller.Display();
    }

    [EventHandler(ItemEvent.CHANGED)]
    private void OnItemChanged(ItemEvent change)
    {
        if (_trophyImage is null || Controller is null || !_trophiesManager.IsTrophyReward(change.Result.Reference))
            return;

        // Only a trophy among this location's own rewards hides the seat; a change to another
        // location's trophy leaves it alone.
        if (Controller.Config.Reward.Entries.Any(entry => entry.Pack?.Reference == change.Result.Reference))
            _trophyImage.Node.Parent?.SetActive(false);
    }
}
