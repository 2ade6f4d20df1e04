namespace Game.Purchasing;

/// <summary>A sale price with the full price of another product struck out beside it.</summary>
internal sealed class OverwritePurchasingPriceView : PurchasingPriceView
{
    public const string Overwrite = "overwrite";
    public const string OverwriteBonus = "overwrite_bonus";

    private SourceProduct? _sourceProduct;

    public bool IsSourceEmpty => string.IsNullOrEmpty(_sourceProduct?.ID);

    // In the store, and on the web once it puts its bonus forward, the sale's full price is the other product's in the
    // store; before the first web payment the web's own cut is what the price shows, against this product's store price.
    private bool ShowsSource => !IsSourceEmpty && (IsInAppPayment || BenefitType == BenefitType.Bonus);

    public void SetSourceProduct(SourceProduct? product)
    {
        _sourceProduct = product;
        Refresh();
    }

    protected override string GetSourcePrice() => ShowsSource ? PurchaseManager.GetLocalizedPrice(_sourceProduct) : base.GetSourcePrice();

    protected override string ChooseState() => !ShowsSource ? base.ChooseState() : IsInAppPayment ? Overwrite : OverwriteBonus;

    // A sale wears its badge: this product's store price struck out beside its web price would read as the badge's cut.
    protected override bool StrikesSourcePrice(string state) => base.StrikesSourcePrice(state) && (IsSourceEmpty || state != WebDiscount);
}
