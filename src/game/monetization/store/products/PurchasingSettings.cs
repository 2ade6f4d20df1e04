namespace Game.Purchasing;

/// <summary>The products, their ids in each app's store, and how often the player is offered another way to pay.</summary>
internal sealed class PurchasingSettings : RemoteConfigSettings<ProductConfig>
{
    private readonly List<StoreSettings> _settings = [];

    // Seconds, seconds, US dollars and a count.
    private readonly long _variantsWindowCooldownInitial = 300;
    private readonly long _variantsWindowCooldownStep = 180;
    private readonly int _variantsWindowMaxPrice = 10;
    private readonly int _variantsWindowForceShowCount = 3;

    public string ApplicationID { get; init; } = "";

    public string TestIAP { get; init; } = "";

    /// <summary>The products that ship with the game, whatever the server has put in their place.</summary>
    public IReadOnlyList<Product> Catalog => _config.Products;

    private StoreSettings? Running => _settings.Find(store => store.ApplicationID == BuildConstants.ApplicationID);

    public string? ConvertToStoreID(string? productID) =>
        Running is { } store ? productID?.Replace(ApplicationID, store.ProductPrefix) : productID;

    public string? ConvertToProductID(string? storeID) =>
        Running is { } store ? storeID?.Replace(store.ProductPrefix, ApplicationID) : storeID;

    public long GetVariantsWindowNextShowTimestamp(long timestamp, int shows) =>
        timestamp + _variantsWindowCooldownInitial + _variantsWindowCooldownStep * shows;

    public bool CanIgnoreVariantsWindowCooldown(IProduct product, int shows) =>
        shows <= _variantsWindowForceShowCount && product.USD >= _variantsWindowMaxPrice;

    protected override void OnAfterLoad() => _config = ProductConfig.Of(Assets.All<ProductList>().SelectMany(list => list.Products));

    /// <summary>What the store ids of one app have where the main app's have its identifier.</summary>
    internal sealed class StoreSettings
    {
        public required string ApplicationID { get; init; }

        public required string ProductPrefix { get; init; }
    }
}
