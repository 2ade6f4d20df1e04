namespace Game.Purchasing;

/// <summary>A seller that wants to hear of its purchases which were paid while it was not waiting.</summary>
internal interface IInventoryHandler
{
    /// <summary>The <see cref="Purchase.Source"/> of the purchases it takes.</summary>
    string ID { get; }

    /// <summary>Smaller ones are asked first.</summary>
    int Priority { get; }

    /// <summary>True takes the purchase. The product's reward is granted either way, and not by the handler.</summary>
    bool Handle(Purchase purchase);

    /// <summary>
    /// The product with this id as the handler would sell it now, for a paid purchase of which the game kept no record;
    /// null for a product it doesn't sell, which is then granted as configured.
    /// </summary>
    Product? Reclaim(string productID) => null;
}
