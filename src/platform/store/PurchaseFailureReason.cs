/*
 * Names why a purchase failed, as told to IBillingListener.OnPurchaseFailed.
 */
namespace Gemlace.Platform;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
