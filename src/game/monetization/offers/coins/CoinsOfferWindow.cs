namespace Game.Offers;

/// <summary>The window that opens over the bank.</summary>
internal sealed class CoinsOfferWindow : OfferWindow
{
    internal bool _overrideSorting = true;

    protected override Task ShowCompletion(CancellationToken token)
    {
        Canvas.OverrideSorting = _overrideSorting;
        return base.ShowCompletion(token);
    }

    [Template("offers/CoinsOfferWindow")]
    private static Node Build()
    {
        var general = new ProductViewOverride("rush_all", new PrefabReference(CoinsOfferGeneralProductView.Address), ExactMatch: true);

        // The bank is a page, which every window lies above already.
        return OfferKit.ProductsWindow(new CoinsOfferWindow { _overrideSorting = false }, "rush", CoinsOfferProductView.Address, general);
    }
}
