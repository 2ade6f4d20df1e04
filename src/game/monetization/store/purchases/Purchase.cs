using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>One purchase, from the moment a feature asks for it until its content is granted.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class Purchase
{
    public Purchase(string? source, Product product, PurchaseStatistic statistic, PaymentStoreId storeID, Reward? bonusReward = null) =>
        (Source, Product, Statistic, StoreID, BonusReward) = (source, product, statistic, storeID, bonusReward);

    [JsonConstructor]
    public Purchase()
    {
    }

    /// <summary>Its identity: the inventory and the profile hold copies, so objects can't be compared.</summary>
    [JsonProperty("Payload")]
    public string Payload { get; private set; } = PayloadGenerator.Generate();

    /// <summary>The <see cref="IInventoryHandler.ID"/> of the seller. Null when the game never started this purchase.</summary>
    [JsonProperty("Source")]
    public string? Source { get; private set; }

    [JsonProperty("Product")]
    public Product Product { get; private set; } = null!;

    /// <summary>Null until the purchase has succeeded.</summary>
    [JsonProperty("Metadata")]
    public PurchaseMetadata? Metadata { get; set; }

    [JsonProperty("Statistic", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public PurchaseStatistic Statistic { get; private set; } = new();

    /// <summary>When it was started, in Unix milliseconds.</summary>
    [JsonProperty("Timestamp")]
    public long Timestamp { get; private set; } = TimeMachine.NowUnixMilliseconds();

    [JsonProperty("StoreID")]
    public PaymentStoreId StoreID { get; private set; }

    /// <summary>What web checkout gives on top of the product.</summary>
    [JsonProperty("BonusReward")]
    public Reward? BonusReward { get; private set; }

    public string Platform => StoreID is PaymentStoreId.Aghanim or PaymentStoreId.AppCharge ? StoreID.ToString() : Device.Platform;

    public Purchase Clone() => (Purchase)MemberwiseClone();

    /// <summary>The same purchase, now known to have been sold by <paramref name="source"/> as <paramref name="product"/>.</summary>
    public Purchase SoldBy(string source, Product product)
    {
        var sold = Clone();
        (sold.Source, sold.Product) = (source, product);
        return sold;
    }

    public override string ToString() => $"{Product?.ID} from {Source} ({Payload})";
}
