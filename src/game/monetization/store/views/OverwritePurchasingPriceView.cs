namespace Game.Purchasing;

/// <summary>A sale price with the full price of another product struck out beside it.</summary>
internal sealed class OverwritePurchasingPriceView : PurchasingPriceView
{
    public const string Overwrite = "overwrite";
    public const string OverwriteBonus = "overwrite_bonus";

    private SourceProduct? _sourceProduct;

    public bool IsSourceEmpty => string.IsNullOrEmpty(_sourceProduct?.ID);

    // The full price is struck out in the channel that the sale price is shown in: a store price beside a web price
    // would show a bigger cut than the sale's badge beside them says. The web's own cut is on the shop's switch.
    private bool ShowsSource => !IsSourceEmpty;

    public void SetSourceProduct(SourceProduct? product)
    {
        _sourceProduct = product;
        Refresh();
    }

    protected override string GetSourcePrice() => ShowsSource ? PriceInChannel(_sourceProduct!) : base.GetSourcePrice();

    protected override string ChooseState() => !ShowsSource ? base.ChooseState() : IsInAppPayment ? Overwrite : OverwriteBonus;
}
