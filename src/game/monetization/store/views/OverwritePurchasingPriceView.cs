namespace Game.Purchasing;

/// <summary>
/// A sale price with the full price of another product struck out beside it, or, for a bundle of several products, the
/// full prices of them all added up.
/// </summary>
internal sealed class OverwritePurchasingPriceView : PurchasingPriceView
{
    public const string Overwrite = "overwrite";
    public const string OverwriteBonus = "overwrite_bonus";

    private IReadOnlyList<SourceProduct> _sourceProducts = [];

    public bool IsSourceEmpty => _sourceProducts.Count == 0;

    // In the store, and on the web once it puts its bonus forward, the sale's full price is the other product's in the
    // store; before the first web payment the web's own cut is what the price shows, against this product's store price.
    private bool ShowsSource => !IsSourceEmpty && (IsInAppPayment || BenefitType == BenefitType.Bonus);

    public void SetSourceProduct(SourceProduct? product) => SetSourceProducts(product is null ? [] : [product]);

    /// <summary>The products whose full prices, added up, stand struck out: those that a bundle holds in one.</summary>
    public void SetSourceProducts(IEnumerable<SourceProduct?> products)
    {
        _sourceProducts = [.. products.OfType<SourceProduct>().Where(product => !string.IsNullOrEmpty(product.ID))];
        Refresh();
    }

    protected override string GetSourcePrice() => !ShowsSource ? base.GetSourcePrice()
        : _sourceProducts is [var only] ? PurchaseManager.GetLocalizedPrice(only)
        : PriceText.WithAmount(PurchaseManager.GetLocalizedPrice(_sourceProducts[0]), _sourceProducts.Sum(product => PurchaseManager.GetLocalizedPriceWithDiscount(product, 0)))
            ?? PurchaseManager.GetLocalizedPrice(_sourceProducts[0]);

    protected override string ChooseState() => !ShowsSource ? base.ChooseState() : IsInAppPayment ? Overwrite : OverwriteBonus;

    // A sale wears its badge: this product's store price struck out beside its web price would read as the badge's cut.
    protected override bool StrikesSourcePrice(string state) => base.StrikesSourcePrice(state) && (IsSourceEmpty || state != WebDiscount);
}
