/*
 * Keeps known products, pending purchases and paid purchases still waiting for a seller in three
 * lists, which are all that is serialized. Nothing here saves: InventoryManager changes the lists,
 * marks itself dirty and writes the file in its late tick, and runs Validate once the file is
 * read.
 */
using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>The content of the inventory's file.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class Inventory
{
    public const int PURCHASE_LIMIT = 100;

    private const long UnhandledLifetime = 90 * TimeMachine.DAY_IN_MS;

    [JsonProperty("Products", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private readonly List<Product> _products = [];

    [JsonProperty("Purchases", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private readonly List<Purchase> _purchases = [];

    [JsonProperty("Unhandled", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private readonly List<Purchase> _unhandled = [];

    public Product? GetProduct(string id) => _products.Find(product => product.ID == id);

    public void AddProduct(Product product)
    {
        // Replacing in place keeps one entry per ID, so GetProduct finds the latest version.
        if (_products.FindIndex(known => known.ID == product.ID) is >= 0 and var index)
            _products[index] = product;
        else
            _products.Add(product);
    }

    /// <summary>The newest pending purchase of the product through that channel.</summary>
    public Purchase? GetPurchase(string productID, PaymentStoreId storeId) =>
        _purchases.FindLast(purchase => purchase.Product?.ID == productID && purchase.StoreID == storeId);

    public void AddPurchase(Purchase purchase)
    {
        _purchases.Add(purchase);
        // Drops the oldest from the front: 101 entries remove 1, while 100 or fewer give 0 and
        // remove none.
        _purchases.RemoveRange(0, Math.Max(0, _purchases.Count - PURCHASE_LIMIT));
    }

    /// <summary>
    /// Matched by payload, because the manager stores a clone and the caller may hold another
    /// instance.
    /// </summary>
    public void RemovePurchase(Purchase purchase) => _purchases.RemoveAll(pending => pending.Payload == purchase.Payload);

    /// <summary>
    /// This is the live list, so callers must copy it before removing entries in a loop.
    /// </summary>
    public IReadOnlyList<Purchase> GetUnhandled() => _unhandled;

    public void AddUnhandled(Purchase purchase) => _unhandled.Add(purchase);

    public void RemoveUnhandled(Purchase purchase) => _unhandled.Remove(purchase);

    /// <summary>Gives up on the purchases that no seller has claimed in 90 days.</summary>
    public void Validate()
    {
        var now = TimeMachine.NowUnixMilliseconds();
        // FindAll returns a separate list, which lets the loop remove from the original.
        foreach (var stale in _unhandled.FindAll(purchase => now - purchase.Timestamp > UnhandledLifetime))
        {
            Log.Error($"[Inventory] Validate - remove stale unhandled purchase: {stale}");
            _unhandled.Remove(stale);
        }
    }

    public override string ToString() => $"Products: {_products.Count}, Purchases: {_purchases.Count}, Unhandled: {_unhandled.Count}";
}
