/*
 * Fires on the purchase that first saves a payment choice.
 */
namespace Game.Purchasing;

[JsonPolymorph]
internal sealed class PaymentLinksActivatedTrigger : Trigger
{
    [EventHandler(PurchaseEvent.PAYMENT_LINKS_ACTIVATED)]
    private void OnPaymentLinksActivated() => Fire();
}
