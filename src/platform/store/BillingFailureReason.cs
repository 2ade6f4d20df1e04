namespace Gemlace.Platform;

/// <summary>Why the store could not start, or could not load products.</summary>
public enum BillingFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
