namespace Game.Purchasing;

/// <summary>One payment.</summary>
internal sealed class Paylog
{
    public string? ProductID { get; set; }

    public float USD { get; set; }

    /// <summary>In Unix seconds.</summary>
    public long Timestamp { get; set; }

    public PaymentStoreId StoreId { get; set; }
}
