/*
 * Builds the node trees of the shipped offers' windows and of their common widget, each under the
 * address in its Template attribute. A window builder gives OfferKit the window component, a name
 * and the template for its products. Reopening, Override and Untimed supply the variations: a
 * window that comes back after a purchase, one product with a template of its own, and a hidden
 * timer.
 */
namespace Game.Offers;

/// <summary>The windows of the shipped offers that need no class of their own, and the widget that the shipped offers share.</summary>
internal static class OfferTemplates
{
    [Template("offers/OfferWidget")]
    private static Node BuildWidget()
    {
        var icon = Kit.Icon(Icons.Gift);
        // The keys are offer types: OfferWidget sets its state to offer.Type, so a key has to be
        // spelled exactly like the type it serves.
        icon.Node.Add(new StateViewImage
        {
            Default = Icons.Gift,
            ["WelcomeKit"] = Art.Get("offers/art/welcome"),
            ["AdGifts"] = Art.Get("offers/art/gifts"),
            ["EnergySurge"] = Art.Get("offers/art/energy"),
            ["AdMarathon"] = Art.Get("offers/art/marathon"),
            ["SafetyNet"] = Art.Get("offers/art/rescue"),
            ["TicketBooth"] = Art.Get("offers/art/booth"),
            ["WeekendPicnic"] = Art.Get("offers/art/picnic"),
        });
        var widget = OfferKit.Widget(new OfferWidget(), icon);
        widget._stateView = widget.Node.WithStates();
        return widget;
    }

    [Template("offers/WelcomeWindow")]
    private static Node BuildWelcome() => OfferKit.ProductsWindow(new OfferWindow(), "welcome", OfferKit.SaleCard);

    [Template("offers/SafetyNetWindow")]
    private static Node BuildSafetyNet() => OfferKit.ProductsWindow(new OfferWindow(), "rescue", OfferKit.SaleCard);

    [Template("offers/SkipAdsWindow")]
    private static Node BuildSkipAds() => Untimed(OfferKit.ProductsWindow(new ContextOfferWindow(), "skip", OfferKit.SaleCard));

    [Template("offers/NoAdsWindow")]
    private static Node BuildNoAds() => Untimed(OfferKit.ProductsWindow(new OfferWindow(), "quiet", OfferKit.SaleCard));

    [Template("offers/AdGiftsWindow")]
    private static Node BuildAdGifts() => OfferKit.ProductsWindow(Reopening(), "gifts", OfferProductAdvertView.Address);

    [Template("offers/EnergyWindow")]
    private static Node BuildEnergy() =>
        OfferKit.ProductsWindow(Reopening(), "energy", OfferKit.Row, Override("energy_ad", OfferProductAdvertView.Address));

    [Template("offers/TicketBoothWindow")]
    private static Node BuildTicketBooth() =>
        OfferKit.ProductsWindow(Reopening(), "booth", OfferKit.Row, Override("swap_coins", OfferKit.PackRow));

    [Template("offers/PicnicWindow")]
    private static Node BuildPicnic() =>
        OfferKit.ProductsWindow(Reopening(), "picnic", OfferKit.Row, Override("picnic_free", OfferKit.PackRow));

    /// <summary>
    /// After a successful purchase such a window hides, grants the reward, respawns its products
    /// and shows itself again. Once the offer is fulfilled it stays closed.
    /// </summary>
    private static OfferWindow Reopening() => new() { _autoReopenAfterPurchase = true };

    /// <summary>
    /// The exact match compares whole IDs, so an override for "energy_ad" does not spread to other
    /// products with the same base ID.
    /// </summary>
    private static ProductViewOverride Override(string productID, string template) =>
        new(productID, new PrefabReference(template), ExactMatch: true);

    /// <summary>
    /// Switches off the timer's node only. The field stays set, so OfferWindow.UpdateState still
    /// starts the countdown on it. The window must already have its timer.
    /// </summary>
    private static Node Untimed(OfferWindow window)
    {
        window._timer!.Node.SetActive(false);
        return window;
    }
}
