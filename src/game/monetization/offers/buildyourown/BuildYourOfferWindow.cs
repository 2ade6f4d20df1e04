/*
 * Sells a product together with the chosen rewards. PreparePurchase reads the choices from the
 * model and adds them to the product, and a successful purchase empties them.
 */
namespace Game.Offers;

/// <summary>Sells the product together with the rewards that the player has chosen.</summary>
internal sealed class BuildYourOfferWindow : OfferWindow
{
    private BuildYourOfferModel? BuildYourOfferModel => HasModel ? Offer as BuildYourOfferModel : null;

    public override void Purchase(OfferProduct product)
    {
        if (BuildYourOfferModel is not null)
            base.Purchase(product);
    }

    /// <summary>
    /// Rewards follow the order in which slots were first filled: slot 2 with reward 5, then slot 0
    /// with reward 1, adds 5 and then 1.
    /// </summary>
    protected override OfferProduct PreparePurchase(OfferProduct product) =>
        BuildYourOfferModel is { } offer && product is OfferProductBuildYourOffer custom
            ? custom.Add([.. offer.SelectedRewards.Values.Select(index => custom.CustomRewards[index])])
            : product;

    protected override Task ProcessPurchaseSuccess(OfferPurchase purchase)
    {
        // Emptied before the base handles the success, so that its code already meets empty slots.
        BuildYourOfferModel?.ClearRewards();
        return base.ProcessPurchaseSuccess(purchase);
    }

    [Template("offers/BuildYourOfferWindow")]
    private static Node Build() => OfferKit.ProductsWindow(
        new BuildYourOfferWindow { _autoReopenAfterPurchase = true }, "box", OfferProductBuildYourOfferView.Address);

    [Template("offers/BuildYourOfferWidget")]
    private static Node BuildWidget() => OfferKit.Widget(new OfferWidget(), Kit.Icon("offers/art/box"));
}
