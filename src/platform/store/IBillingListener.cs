namespace Gemlace.Platform;

/// <summary>The game's side of <see cref="IBilling"/>.</summary>
public interface IBillingListener
{
    void OnInitialized();

    void OnInitializeFailed(BillingFailureReason reason, string? message = null);

    /// <summary>A paid purchase. Returning completes it; after an exception it is delivered again at the next start.</summary>
    void ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason, string message = "no message");

    /// <summary>The store's own dialog about a purchase has opened, or has been answered and closed.</summary>
    void OnPurchaseDialog(bool open);
}
