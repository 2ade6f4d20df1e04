/*
 * Fills the dialog from the model's configuration, then lets the player pay with coins or watch an
 * ad. Either way a successful purchase goes through HelpersManager, and MarkBought then records
 * the result on the model and plays the sound. The ad column follows the readiness of the
 * placement, checked on showing, on a click and after the ad.
 */
using Core.Items;
namespace Game.CoreKernel.Helpers.UI;

/// <summary>Sells a booster for coins, or for an ad while one is ready.</summary>
internal sealed partial class BuyBoosterWindow : Window<BuyBoosterWindowModel>, IWidgetController
{
    public const string STATE_ADS = "Ads";
    public const string STATE_NO_ADS = "NoAds";

    internal required LocalizationModule _headerText;
    internal required Node _boosterContainer;
    internal required LocalizationModule _descriptionText;
    internal required SingleConsumablePackView _packView;
    internal required StateViewContainer _buttonsViewContainer;
    internal required Label _rewardAdsAmountText;
    internal required Label _rewardCoinsAmountText;
    internal required AudioReference _buySound;
    internal required IReadOnlyList<IWidgetSettings> _widgetSettings;

    [Inject] private HelpersManager _helpersManager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private NoticeController _noticeController = null!;

    public void OnBuyClicked()
    {
        // The window closes even if the purchase fails; the model's result then stays Nope.
        if (_helpersManager.BuyHelper(Model.Item))
            MarkBought();
        Hide().Forget();
    }

    public void OnAdsClicked() => BuyForAd(Model).Forget();

    public void UpdateWidget(Widget widget)
    {
        // Widgets without an entry in the settings keep their state.
        if (_widgetSettings.FirstOrDefault(settings => settings.ID == widget.ID) is { } entry)
            widget.UpdateState(entry.State);
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var config = Model.Config;
        _headerText.UpdateKey(config.WindowHeaderKey);
        _descriptionText.UpdateKey(config.WindowDescriptionKey);
        _rewardAdsAmountText.Text = "+" + config.RewardForAds.Amount.FormatDigitGrouping();
        _rewardCoinsAmountText.Text = "+" + config.RewardForCoins.Amount.FormatDigitGrouping();
        UpdateAdState();
        await _packView.Initialize(config.Price, token);
        BoosterIcon.Show(config.WindowIconPrefab, _boosterContainer);
        // Sent last, once the texts, the price and the icon are in place.
        _dispatcher.Dispatch(new HelperEvent(HelperEvent.SHOW_BUY_WINDOW, config));
    }

    /// <summary>
    /// Takes the model as an argument because the window's own Model may change while the ad plays.
    /// </summary>
    private async Task BuyForAd(BuyBoosterWindowModel model)
    {
        // Readiness is checked again here, since it may have changed since the button was shown.
        // On failure the ad column disappears, and the player can still pay with coins.
        if (!_advertManager.TryGetPlacement(model.Config.AdPlacementId, out var placement) || !placement.IsReady(out var status))
        {
            _buttonsViewContainer.State = STATE_NO_ADS;
            _noticeController.Show(new TextNoticeModel("ads.rewarded.error"));
            return;
        }

        placement.Display(status);
        // The booster is granted only after a successful watch; the && skips the purchase
        // otherwise.
        var bought = await placement.Watch() == AdvertResult.Success
            && _helpersManager.BuyHelperForAds(model.Item, HelpersManager.TRICK_PURCHASE);
        // The window now shows another model. The purchase stands, but this window's state, result
        // and visibility must be left alone.
        if (Model != model)
            return;

        UpdateAdState();
        if (!bought)
            return;

        MarkBought();
        await Hide();
    }

    /// <summary>
    /// Needs both an existing placement and a ready one; if either is missing, the dialog offers
    /// coins only.
    /// </summary>
    private void UpdateAdState() => _buttonsViewContainer.State =
        _advertManager.TryGetPlacement(Model.Config.AdPlacementId, out var placement) && placement.IsReady() ? STATE_ADS : STATE_NO_ADS;

    private void MarkBought()
    {
        Model.SetResult(BuyBoosterResult.Bought);
        AudioManager?.PlaySound(_buySound);
    }
}
