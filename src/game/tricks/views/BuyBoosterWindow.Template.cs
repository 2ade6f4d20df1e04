/*
 * Builds the node tree of the purchase dialog and hands its parts to a new BuyBoosterWindow
 * component on the dialog. The clicks are connected last, since their handlers belong to that
 * component. Texts, price and icon are filled in later, when the window is shown.
 */
namespace Game.CoreKernel.Helpers.UI;

internal sealed partial class BuyBoosterWindow
{
    [Template(BuyBoosterWindowModel.Address)]
    private static Node Build()
    {
        var holder = new Node("Booster");
        var description = Kit.Body(size: 70);
        var (forAd, forCoins) = (Kit.Amount(size: 100), Kit.Amount(size: 100));
        var (watch, buy) = (Kit.AdButton("trick.free"), Kit.PriceButton());
        // Only the ad column depends on the state. The coin column has no ShownIn, so it stays in
        // both states.
        var buttons = Kit.Row(Kit.Column(8, forAd, watch).ShownIn(STATE_ADS), Kit.Column(8, forCoins, buy));
        var dialog = Kit.Dialog(default, BoosterIcon.Stage(holder), description, buttons);

        var view = dialog.Add(new BuyBoosterWindow
        {
            _headerText = dialog.Title,
            _boosterContainer = holder,
            _descriptionText = description.Localized(),
            _packView = buy.Node.Add(new SingleConsumablePackView { _image = buy.Content.Find("Icon")?.Get<Image>(), _label = buy.Label }),
            _buttonsViewContainer = buttons.WithStates(STATE_NO_ADS, STATE_ADS),
            _rewardAdsAmountText = forAd,
            _rewardCoinsAmountText = forCoins,
            _buySound = Sounds.Reward,
            _widgetSettings = [new ItemWidgetSettings(CommonItems.Coin, WidgetState.ForegroundPart)],
        });
        watch.Clicked += view.OnAdsClicked;
        buy.Clicked += view.OnBuyClicked;
        return dialog;
    }
}
