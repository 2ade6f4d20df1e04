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
        if (Model is null || PlayAction.IsLocked || TutorialLocker.Check("dressup_play"))
            return;

        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.PLAY_CLICKED, Controller));
        PlayAction.Do(Controller, LevelConfig.Index, Model.SelectionState).Forget();
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        _title.UpdateKey(Model.EntryConfig?.LocalizationKey ?? "");
        _icon.Sprite = Model.EntryConfig?.Icon;
        _wornMark?.SetActive(Controller.Record.UsedItemIndices.TryGetValue(LevelConfig.ItemType, out var worn) && worn == LevelConfig.Index);
        _levelCostStateController.State = ChooseCostState();
        return Task.CompletedTask;
    }

    private string ChooseCostState()
    {
        var config = LevelConfig;
        var status = LevelRecord?.Status ?? EventLocationLevelStatus.Unknown;
        if (LevelRecord is { Purchased: true } || status is EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed)
            return FREE_COST_STATE;
        if (Controller.IsPaid && !Controller.CanPlayForRv)
            return Controller.CanPlayLevel(LevelRecord) ? FREE_COST_STATE : IAP_COST_STATE;
        if (config.PlayAdCost || Controller.CanPlayForRv)
            return ADS_COST_STATE;
        if (config.Premium && (ItemManager.HasUnlimited(ItemConfig.PremiumToken) || ItemManager.Has(PremiumTokenPack)))
            return PREMIUM_COST_STATE;
        if (config.PlayInAppCost && Controller.GetProduct(config.InAppId) is { } product)
        {
            _priceText.Text = PurchaseProxy.GetActualPrice(product);
            return IAP_COST_STATE;
        }

        if (config.PlayCost.FirstOrDefault(pack => pack.Reference == EnergyManager.EventEnergy) is { } energy)
        {
            _energyCostText.Text = energy.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return ENERGY_COST_STATE;
        }

        if (config.PlayCost.FirstOrDefault(pack => pack.Reference == ItemConfig.Hard) is { } coins)
        {
            _coinsCostText.Text = coins.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return COINS_COST_STATE;
        }

        return FREE_COST_STATE;
    }
}
