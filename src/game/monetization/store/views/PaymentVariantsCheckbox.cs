namespace Game.Purchasing;

/// <summary>Switches every price on screen between the store and the web.</summary>
internal sealed partial class PaymentVariantsCheckbox : UIModule<PaymentVariantsCheckboxInjection>
{
    private const string InApp = "inapp";
    private const string Web = "web";

    internal required StateButton _toggle;
    internal required StateViewContainer _paymentTypeState;
    internal required StateViewContainer _benefitTypeState;
    internal required LocalizationModule _benefitValue;
    internal required LocalizationModule _note;

    [Inject] private PaymentLinksManager _paymentLinks = null!;
    [Inject] private AghanimStoreSettings _web = null!;

    private bool IsOn => _paymentLinks.PaymentType != PaymentType.Store;

    public void OnToggleChanged()
    {
        _paymentLinks.SetPaymentType(_toggle.State ? PaymentType.PaymentLink : PaymentType.Store);
        UpdatePaymentState();
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        UpdatePaymentState();
        return Task.CompletedTask;
    }

    [EventHandler(PurchaseEvent.PAYMENT_TYPE_CHANGED)]
    [EventHandler(PurchaseEvent.SUCCESS)]
    private void UpdatePaymentState()
    {
        _toggle.SetState(IsOn, notify: false);
        _paymentTypeState.State = IsOn ? Web : InApp;
        _benefitTypeState.State = _paymentLinks.GetBenefitType().ToString();
        _benefitValue.UpdateParameters(-_paymentLinks.GetBenefitValue());
        _note.UpdateKey(Note(_paymentLinks.GetBenefitType(), _web.Config));
    }

    /// <summary>
    /// The first payment on the web is cut by more than the later ones, so the prices rise a little after it, and
    /// products below the web's floor stay with the store: the line under the switch says both before they happen.
    /// </summary>
    public static LocalizationText Note(BenefitType benefit, AghanimStoreConfig config)
    {
        var floor = config.MinimalPriceToUse > 0
            ? new LocalizationText("paymentlinks.checkbox.floor", "$" + config.MinimalPriceToUse.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture))
            : (object)"";
        return benefit == BenefitType.Discount
            ? new LocalizationText("paymentlinks.checkbox.note.first", config.FirstPriceDiscountPercent, config.PriceDiscountPercent, floor)
            : new LocalizationText("paymentlinks.checkbox.note.every", config.PriceDiscountPercent, floor);
    }

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnWindowHidden(WindowModel model)
    {
        if (model is PaymentVariantsWindowModel)
            UpdatePaymentState();
    }
}
