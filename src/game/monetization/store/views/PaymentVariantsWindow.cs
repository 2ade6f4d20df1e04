namespace Game.Purchasing;

/// <summary>Asks whether to pay in the store or on the web.</summary>
internal sealed partial class PaymentVariantsWindow : Window<PaymentVariantsWindowModel>
{
    internal required PaymentVariantView[] _views;
    internal required LocalizationModule _terms;

    /// <summary>What is being bought, by the name that the store lists it under.</summary>
    internal required LocalizationModule _product;

    [Inject] private AghanimStoreController _web = null!;
    [Inject] private AghanimStoreSettings _settings = null!;
    [Inject] private PurchaseManager _store = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var view in _views)
            view.OnSelected += SelectType;
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        foreach (var view in _views)
            view.Initialize(Model.Product);
        _terms.UpdateKey(PaymentVariantsCheckbox.Note(_web.GetBenefitType(), _settings.Config));
        ShowProduct(Model.Product);
        return base.ShowInitiation(token);
    }

    // By the product's own name, else by the one that the store lists it under; where the store's prices are not
    // real, its title is only a placeholder, and no name is better than that.
    private void ShowProduct(Product product)
    {
        var listed = PurchaseManager.UseRealPrice ? _store.GetLocalizationTitle(product) : null;
        _product.Node.SetActive(product.Title is not null || !string.IsNullOrEmpty(listed));
        if (product.Title is { } title)
            _product.UpdateKey(title);
        else if (!string.IsNullOrEmpty(listed))
            _product.UpdateText(listed);
    }

    private void SelectType(PaymentType type)
    {
        Model.Result = type;
        Hide().Forget();
    }
}
