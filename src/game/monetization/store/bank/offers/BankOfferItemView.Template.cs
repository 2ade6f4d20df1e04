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
        var timer = Kit.Timer(300, height: 72).At(Anchor.LowerLeft, 220, 26);
        var details = Kit.InfoButton().At(Anchor.LowerRight, -44, 70).OnClick(view.ShowOfferWindow);

        view._timer = timer;
        view._purchasedStateView = buy.Node.Parent!.With(bought, timer, details).WithStates(Normal, Purchased);
        return view;
    }
}
