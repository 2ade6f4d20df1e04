namespace Game.Purchasing;

/// <summary>How analytics file a purchase.</summary>
internal sealed class PurchaseStatistic
{
    /// <summary>Filled in when the purchase starts.</summary>
    public string? Screen { get; set; }

    public string? Campaign { get; set; }

    /// <summary>Usually a <see cref="PurchaseCategory"/>.</summary>
    public string? Category { get; set; }

    public string? Type { get; set; }

    public string? Item { get; set; }

    public string? Segment { get; set; }
}
