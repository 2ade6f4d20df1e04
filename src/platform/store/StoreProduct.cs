namespace Gemlace.Platform;

/// <summary>A product's price and texts, as the player's storefront shows them.</summary>
public sealed record PriceMetadata(
    decimal LocalizedPrice,
    string? LocalizedPriceString,
    string? IsoCurrencyCode,
    string? LocalizedTitle = null,
    string? LocalizedDescription = null);

/// <summary>The store's record of a product. Only that of a paid purchase has a transaction and a receipt.</summary>
public sealed record StoreProduct(
    string ID,
    string? StoreSpecificID,
    ProductType Type,
    PriceMetadata? Metadata,
    string? TransactionID = null,
    string? Receipt = null);
