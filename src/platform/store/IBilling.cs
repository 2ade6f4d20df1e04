namespace Gemlace.Platform;

/// <summary>The billing of the device's app store. Every answer comes on the frame loop, in a later frame.</summary>
[StandIn(typeof(BillingStandIn))]
public interface IBilling
{
    /// <summary>What the store has loaded so far.</summary>
    IReadOnlyCollection<StoreProduct> Products { get; }

    void Initialize(BillingSetup setup, IBillingListener listener);

    StoreProduct? WithID(string? id);

    StoreProduct? WithStoreSpecificID(string? storeID);

    /// <summary>Loads products that the catalogue does not hold, and calls one of the two callbacks.</summary>
    void Fetch(IReadOnlyList<ProductDefinition> products, Action succeeded, Action<BillingFailureReason, string> failed);

    void StartPurchase(string id);
}
