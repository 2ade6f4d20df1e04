using Gemlace.Platform;

namespace Game.Purchasing;

/// <summary>What the store reported of a completed purchase.</summary>
internal sealed class PurchaseMetadata
{
    public PurchaseMetadata()
    {
    }

    public PurchaseMetadata(StoreProduct product)
    {
        (Receipt, StoreID, TransactionID, Type) = (product.Receipt, product.StoreSpecificID, product.TransactionID, product.Type);
        (Currency, Price, PriceString) = (product.ExtractCurrency(), product.ExtractPrice(), product.Metadata?.LocalizedPriceString);
    }

    // What the page charged, the web's cut taken off, is what the payment's figures report: the product's own price
    // counted money that was never taken. A session saved without it falls back to that price in dollars.
    public PurchaseMetadata(InappsState session) =>
        (StoreID, TransactionID, Currency, Price) = session is { Price: > 0, Currency: { Length: > 0 } currency }
            ? (session.ProductId, session.Id, currency, session.Price / 100d)
            : (session.ProductId, session.Id, "USD", session.Purchase.Product.USD);

    public string? Receipt { get; init; }

    /// <summary>The product's id in the store.</summary>
    public string? StoreID { get; init; }

    public string? TransactionID { get; init; }

    public string? Currency { get; init; }

    public double Price { get; init; }

    public string? PriceString { get; init; }

    public ProductType Type { get; init; }
}
