using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>One payment.</summary>
internal sealed class Paylog
{
    public string? ProductID { get; set; }

    public float USD { get; set; }

    /// <summary>In Unix seconds.</summary>
    public long Timestamp { get; set; }

    public PaymentStoreId StoreId { get; set; }

    /// <summary>The app store's transaction that paid it; none for the web's and for payments logged before it was kept.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? TransactionID { get; set; }
}
