namespace Game.Purchasing;

/// <summary>Puts the payment checkbox into its screen while payment links are active.</summary>
internal sealed class PaymentVariantsCheckboxInjector : UIModuleInjector, IUIModuleInitializable
{
    [Inject] private PaymentLinksManager _paymentLinks = null!;

    public Task Initialize(CancellationToken token) =>
        _paymentLinks.IsActive ? Inject(new PaymentVariantsCheckboxInjection(), token) : Task.CompletedTask;

    [EventHandler(PurchaseEvent.PAYMENT_LINKS_ACTIVATED)]
    private void OnPaymentLinksActivated()
    {
        if (IsActiveAndEnabled)
            Initialize(DestroyToken).Forget();
    }
}
