using Game.Purchasing;

namespace Game.Bank;

internal partial class BankOfferItemView
{
    public const string Address = "store/BankOffer";

    [Template(Address)]
    private static Node Build() => Compose(new BankOfferItemView(), Tone.Pink);

    protected static T Compose<T>(T view, Tone tone) where T : BankOfferItemView
    {
        // The struck full price stands over the button, clear of the sale's price.
        Banner(view, tone, new OverwritePurchasingPriceView(), tagsAbove: true);
        var buy = view._button!.HiddenIn(Purchased);
        var bought = Kit.Tag("bank.purchased", Tone.Plum, 480, 130).At(Anchor.LowerRight, -181, BannerLift(true) + 10).ShownIn(Purchased);
        // The countdown stands high on the drawing, under the corner's sale badge, as an offer window's does on its
        // showcase: at the card's foot the tab bar's raised tab covered it while the rest of the card showed.
        var timer = Kit.Timer(300, height: 72).At(Anchor.UpperLeft, 28, -62);
        var details = Kit.InfoButton().At(Anchor.LowerRight, -44, 70).OnClick(view.ShowOfferWindow);

        view._timer = timer;
        view._purchasedStateView = buy.Node.Parent!.With(bought, timer, details).WithStates(Normal, Purchased);
        return view;
    }
}
