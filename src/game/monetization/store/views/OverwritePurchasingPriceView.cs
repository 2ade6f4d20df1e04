namespace Game.Purchasing;

/// <summary>A sale price with the full price of another product struck out beside it.</summary>
internal sealed class OverwritePurchasingPriceView : PurchasingPriceView
{
    public const string Overwrite = "overwrite";
    public const string OverwriteBonus = "overwrite_bonus";

    private SourceProduct? _sourceProduct;

    public bool IsSourceEmpty => string.IsNullOrEmpty(_sourceProduct?.ID);

    // The web's discount is measured against the product's own price in the store.
    private bool ShowsSource => !IsSourceEmpty && (IsInAppPayment || BenefitType == BenefitType.Bonus);

    public void SetSourceProduct(SourceProduct? product)
    {
        _sourceProduct = product;
        Refresh();
    }

    protected override string GetSourcePrice() => ShowsSource ? PurchaseManager.GetLocalizedPrice(_sourceProduct) : base.GetSourcePrice();

    protected override string ChooseState() => !ShowsSource ? base.ChooseState() : IsInAppPayment ? Overwrite : OverwriteBonus;
}
