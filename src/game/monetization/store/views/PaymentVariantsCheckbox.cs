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

    [Inject] private PaymentLinksManager _paymentLinks = null!;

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
    }

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnWindowHidden(WindowModel model)
    {
        if (model is PaymentVariantsWindowModel)
            UpdatePaymentState();
    }
}
