using Game.EventEnergy;
using Game.EventLocations;
using Game.Levels;
using Game.Purchasing;

namespace Game.DressUp;

/// <summary>
/// One level in the select window: the picture of the item it wins, its name, and a play button that shows what a
/// play costs. A video or a premium token is paid on the alternate button, everything else on the main one.
/// </summary>
internal sealed partial class DressUpEventEntryView : ListViewComponent<DressUpEventEntryViewModel>
{
    public const string COINS_COST_STATE = "Coins";
    public const string ENERGY_COST_STATE = "Energy";
    public const string ADS_COST_STATE = "Ads";
    public const string PREMIUM_COST_STATE = "Premium";
    public const string FREE_COST_STATE = "Free";
    public const string IAP_COST_STATE = "Paid";
    public const string PlayAnchorFormat = "dressup_play_{0}";

    internal LocalizationModule? _title;
    internal required Image _icon;
    internal Image? _iconGrayscale;
    internal Node? _buttonObject;
    internal Node? _alternateButtonObject;
    internal required StateViewContainer _levelCostStateController;
    internal required Label _coinsCostText;
    internal required Label _energyCostText;
    internal required AdvertPlacementView _advertPlacementView;
    internal required PurchasingPriceView _purchasingPriceView;
    internal Node? _wornMark;

    [Inject] private ItemConfig ItemConfig { get; set; } = null!;
    [Inject] private EventLevelPayment Payment { get; set; } = null!;
    [Inject] private EventEnergyConfig EventEnergyConfig { get; set; } = null!;
    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;
    [Inject(Optional = true)] private ILevelPreviewSpriteProvider? PreviewProvider { get; set; }

    private Sprite? _preview;

    public DressUpEventLevelConfig LevelConfig { get; private set; } = null!;

    public DressUpEventEntryConfig? EntryConfig { get; private set; }

    public DressUpEventLevelRecord? LevelRecord { get; private set; }

    public DressUpEventController Controller { get; private set; } = null!;

    /// <summary>Called instead of the play, while set.</summary>
    public Action? OnClick { get; set; }

    public string CostState => _levelCostStateController.State ?? "";

    public async Task Initialize(CancellationToken cancellation)
    {
        (LevelConfig, EntryConfig, LevelRecord, Controller) = (Model.LevelConfig, Model.EntryConfig, Model.LevelRecord, Model.Controller);
        await LoadLevelIcon(cancellation);
        _iconGrayscale?.Sprite = _icon.Sprite;
        SetupTitle();
        _wornMark?.SetActive(Controller.Record.UsedItemIndices.TryGetValue(LevelConfig.ItemType, out var worn) && worn == LevelConfig.Index);
        SetupCost(LevelRecord);
        SetupAnchors();
        await Wait.NextFrame(cancellation);
    }

    /// <summary>The generated picture of the level, or else its own icon.</summary>
    public async Task LoadLevelIcon(CancellationToken cancellation)
    {
        if (await PreviewProvider.TryLoadRetained(LevelConfig, "[DressUpEventEntryView]", cancellation) is { } preview)
            _icon.Sprite = _preview = preview;
        else if (LevelConfig.IconReference is { } icon && icon.IsReferenceValid())
            _icon.Sprite = await Assets.LoadAsync<Sprite>(icon).ToTask(cancellation);
    }

    public void SetupTitle() => _title?.UpdateKey(EntryConfig?.LocalizationKey ?? "");

    /// <summary>Shows what a play costs: the first rule that fits wins, and a cost that no rule allows is refused.</summary>
    public void SetupCost(DressUpEventLevelRecord? levelRecord)
    {
        var config = LevelConfig;
        var status = levelRecord?.Status ?? EventLocationLevelStatus.Unknown;
        var free = Controller.Record.IsAcquired(config.Index) || status == EventLocationLevelStatus.NotCompleted;
        var coins = config.PlayCost.FirstOrDefault(pack => pack.Reference == ItemConfig.Hard)?.Amount ?? 0;
        var energy = config.PlayCost.FirstOrDefault(pack => pack.Reference == EventEnergyConfig.EventEnergy)?.Amount ?? 0;
        var token = config.Premium && Payment.HasPremiumToken;
        var ads = config.PlayAdCost;
        var inApp = config.PlayInAppCost;
        var bought = levelRecord?.Purchased == true;
        var state = ChooseCostState(free, Controller.CanPlayForRv, coins, energy, token, ads, inApp, bought);
        if (state is null)
        {
            throw new ArgumentException(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Invalid level cost configuration. Level id: {levelRecord?.Id} \nCoinsPlayCost: {coins}, \nEnergyPlayCost: {energy}, \nAdsPlayCost: {ads}, \nStatus: {status} \n"));
        }

        _levelCostStateController.State = state;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        switch (state)
        {
            case FREE_COST_STATE:
                ClearCostTexts();
                ToggleButtons(true);
                break;
            case COINS_COST_STATE:
                _coinsCostText.Text = coins.ToString(culture);
                ToggleButtons(true);
                break;
            case ENERGY_COST_STATE:
                _energyCostText.Text = energy.ToString(culture);
                ToggleButtons(true);
                break;
            case IAP_COST_STATE:
                if (Controller.GetProduct(config.InAppId) is { } product)
                    _purchasingPriceView.Initialize(product);
                ClearCostTexts();
                ToggleButtons(true);
                break;
            case ADS_COST_STATE:
                _advertPlacementView.Initialize(PlayAction.Placement);
                if (PlayAction.Placement is { } placement)
                {
                    placement.IsReady(out var readiness);
                    placement.Display(readiness);
                }

                ClearCostTexts();
                ToggleButtons(false);
                break;
            case PREMIUM_COST_STATE:
                ClearCostTexts();
                ToggleButtons(false);
                break;
        }
    }

    /// <summary>The first rule that fits a level's costs decides what its button shows; none for a cost that no rule allows.</summary>
    public static string? ChooseCostState(bool free, bool canPlayForRv, int coins, int energy, bool token, bool ads, bool inApp, bool bought) =>
        free ? FREE_COST_STATE
        : canPlayForRv ? ADS_COST_STATE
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

    /// <summary>The main button for a price, the alternate one for a video or a token.</summary>
    public void ToggleButtons(bool state)
    {
        _buttonObject?.SetActive(state);
        _alternateButtonObject?.SetActive(!state);
    }

    /// <summary>Names the shown button after the entry's place, for the tutorial's hand.</summary>
    public void SetupAnchors()
    {
        var id = string.Format(System.Globalization.CultureInfo.InvariantCulture, PlayAnchorFormat, Model.Index);
        // The entry may still be waiting to be shown: the button's own switch tells which one it will show.
        foreach (var button in new[] { _buttonObject, _alternateButtonObject })
        {
            if (button is { ActiveSelf: true })
                button.GetOrAdd<Core.UI.Targets.Anchor>().SetId(id);
        }
    }

    /// <summary>The first anchor on the entry or its shown children.</summary>
    public Core.UI.Targets.Anchor? GetAnchor() =>
        Node.Get<Core.UI.Targets.Anchor>() ?? Node.GetAllInChildren<Core.UI.Targets.Anchor>().FirstOrDefault(anchor => anchor.Node.ActiveSelf);

    /// <summary>Plays the level, or in selection wears its item again.</summary>
    public void OnPlayClick()
    {
        if (Controller is null || TutorialLocker.Check(Controller.IsPaid ? "dressup_paid_play" : "dressup_play", false))
            return;

        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.PLAY_CLICKED, Controller));
        if (OnClick is { } click)
        {
            click();
            return;
        }

        PlayAction.Do(Controller, LevelConfig.Index, Model.SelectionState).Forget();
    }

    protected override Task OnInitialize(CancellationToken token) => Initialize(token);

    protected override void OnDestroyed()
    {
        PreviewProvider?.ReleasePreview(_preview);
        _preview = null;
    }

    private void ClearCostTexts()
    {
        _coinsCostText.Text = "";
        _energyCostText.Text = "";
    }
}
