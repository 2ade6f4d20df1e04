namespace Game.Purchasing;

/// <summary>Asks whether to pay in the store or on the web.</summary>
internal sealed partial class PaymentVariantsWindow : Window<PaymentVariantsWindowModel>
{
    internal required PaymentVariantView[] _views;
    internal required LocalizationModule _terms;

    [Inject] private AghanimStoreController _web = null!;
    [Inject] private AghanimStoreSettings _settings = null!;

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
        return base.ShowInitiation(token);
    }

    private void SelectType(PaymentType type)
    {
        Model.Result = type;
        Hide().Forget();
    }
}
