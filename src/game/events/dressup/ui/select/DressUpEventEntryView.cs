using Game.EventEnergy;
using Game.EventLocations;
using Game.Purchasing;

namespace Game.DressUp;

/// <summary>One level in the select window: the item it wins, its name, and a play button that shows what a play costs.</summary>
internal sealed partial class DressUpEventEntryView : ListViewComponent<DressUpEventEntryViewModel>
{
    public const string COINS_COST_STATE = "Coins";
    public const string ENERGY_COST_STATE = "Energy";
    public const string ADS_COST_STATE = "Ads";
    public const string PREMIUM_COST_STATE = "Premium";
    public const string FREE_COST_STATE = "Free";
    public const string IAP_COST_STATE = "Paid";
    public const string PlayAnchorFormat = "dressup_play_{0}";

    internal required LocalizationModule _title;
    internal required Image _icon;
    internal required StateViewContainer _levelCostStateController;
    internal required Label _coinsCostText;
    internal required Label _energyCostText;
    internal required Label _priceText;
    internal Node? _wornMark;

    [Inject] private ItemConfig ItemConfig { get; set; } = null!;
    [Inject] private ItemManager ItemManager { get; set; } = null!;
    [Inject] private EventEnergyManager EnergyManager { get; set; } = null!;
    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;
    [Inject] private PurchaseProxy PurchaseProxy { get; set; } = null!;

    public DressUpEventLevelConfig LevelConfig => Model.LevelConfig;

    public DressUpEventLevelRecord? LevelRecord => Model.LevelRecord;

    public DressUpEventController Controller => Model.Controller;

    public string CostState => _levelCostStateController.State ?? "";

    public ConsumablePack PremiumTokenPack => new(ItemConfig.PremiumToken, 1);

    /// <summary>Plays the level, or in selection wears its item again.</summary>
    public void OnPlayClick()
    {
        if (Model is null || PlayAction.IsLocked || TutorialLocker.Check(Controller.IsPaid ? "dressup_paid_play" : "dressup_play", false))
            return;

        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.PLAY_CLICKED, Controller));
        PlayAction.Do(Controller, LevelConfig.Index, Model.SelectionState).Forget();
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        _title.UpdateKey(Model.EntryConfig?.LocalizationKey ?? "");
        _icon.Sprite = Model.EntryConfig?.Icon;
        _wornMark?.SetActive(Controller.Record.UsedItemIndices.TryGetValue(LevelConfig.ItemType, out var worn) && worn == LevelConfig.Index);
        SetupCost(LevelRecord);
        SetupAnchors();
        return Task.CompletedTask;
    }

    /// <summary>Shows what a play costs: the first rule that fits wins, and a cost that no rule allows is refused.</summary>
    public void SetupCost(DressUpEventLevelRecord? levelRecord)
    {
        var config = LevelConfig;
        var status = levelRecord?.Status ?? EventLocationLevelStatus.Unknown;
        var free = Controller.Record.IsAcquired(config.Index) || status == EventLocationLevelStatus.NotCompleted;
        var coins = config.PlayCost.FirstOrDefault(pack => pack.Reference == ItemConfig.Hard)?.Amount ?? 0;
        var energy = config.PlayCost.FirstOrDefault(pack => pack.Reference == EnergyManager.EventEnergy)?.Amount ?? 0;
        var token = config.Premium && (ItemManager.HasUnlimited(ItemConfig.PremiumToken) || ItemManager.Has(PremiumTokenPack));
        var ads = config.PlayAdCost;
        var inApp = config.PlayInAppCost;
        var bought = levelRecord?.Purchased == true;
        string? state = free ? FREE_COST_STATE
            : Controller.CanPlayForRv ? ADS_COST_STATE
            : coins != 0 && token ? PREMIUM_COST_STATE
            : coins != 0 && (ads || coins < 1 || energy != 0) ? (inApp ? IAP_COST_STATE : null)
            : coins != 0 && inApp ? IAP_COST_STATE
            : coins != 0 ? COINS_COST_STATE
            : energy != 0 && token ? PREMIUM_COST_STATE
            : energy != 0 && (ads || energy < 1) ? (inApp ? IAP_COST_STATE : null)
            : energy != 0 && inApp ? IAP_COST_STATE
            : energy != 0 ? ENERGY_COST_STATE
            : ads && token ? PREMIUM_COST_STATE
            : ads && inApp ? IAP_COST_STATE
            : ads ? ADS_COST_STATE
            : !inApp || bought ? FREE_COST_STATE
            : !token ? IAP_COST_STATE
            : PREMIUM_COST_STATE;
        if (state is null)
        {
            throw new ArgumentException(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Invalid level cost configuration. Level id: {levelRecord?.Id} \nCoinsPlayCost: {coins}, \nEnergyPlayCost: {energy}, \nAdsPlayCost: {ads}, \nStatus: {status} \n"));
        }

        _levelCostStateController.State = state;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        switch (state)
        {
            case FREE_COST_STATE or ADS_COST_STATE or PREMIUM_COST_STATE:
                _coinsCostText.Text = "";
                _energyCostText.Text = "";
                break;
            case COINS_COST_STATE:
                _coinsCostText.Text = coins.ToString(culture);
                break;
            case ENERGY_COST_STATE:
                _energyCostText.Text = energy.ToString(culture);
                break;
            case IAP_COST_STATE:
                _coinsCostText.Text = "";
                _energyCostText.Text = "";
                _priceText.Text = Controller.GetProduct(config.InAppId) is { } product ? PurchaseProxy.GetActualPrice(product) : "";
                break;
        }
    }

    // The shown button's anchor is named after the entry's place, for the tutorial's hand.
    private void SetupAnchors() =>
        Node.GetInChildren<Core.UI.Targets.Anchor>()?.SetId(string.Format(System.Globalization.CultureInfo.InvariantCulture, PlayAnchorFormat, Model.Index));
}
