namespace Game.Purchasing;

internal enum InappPurchaseStatus
{
    None,
    Pending,

    /// <summary>Paid and granted. Only the server has yet to hear of it.</summary>
    Applied,
}

/// <summary>A web-checkout session that has not been closed on the server.</summary>
internal sealed class InappsState
{
    public PaymentStoreId StoreId { get; set; }

    public InappPurchaseStatus Status { get; set; }

    public string Id { get; set; } = "";

    public string ProductId { get; set; } = "";

    public Purchase Purchase { get; set; } = null!;

    /// <summary>
    /// What the page asked, in hundredths of <see cref="Currency"/>: the store's price less the web's cut. Zero in a
    /// session saved before it was kept.
    /// </summary>
    public int Price { get; set; }

    public string? Currency { get; set; }
}
