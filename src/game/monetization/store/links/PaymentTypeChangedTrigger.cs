/*
 * Fires on a notified set, even to the same payment type, and on a purchase that saves a different
 * one.
 */
namespace Game.Purchasing;

[JsonPolymorph]
internal sealed class PaymentTypeChangedTrigger : Trigger
{
    [EventHandler(PurchaseEvent.PAYMENT_TYPE_CHANGED)]
    private void OnPaymentTypeChanged() => Fire();
}
