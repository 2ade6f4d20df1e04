/*
 * Answers price and text queries about a product. Store lookups go through StoreMetadata, which
 * gives null where UseRealPrice is false or the store doesn't know the product, and the price
 * queries then fall back on dollars. GetPriceMetadata adds the stricter test that the formatted
 * price, the discount and the ISO code share.
 */
using System.Globalization;
using Gemlace.Platform;

namespace Game.Purchasing;

// The store's own price where there is one, else the product's price in US dollars.
internal sealed partial class PurchaseManager
{
    public static bool UseRealPrice => !Device.Editor && (Device.Mobile || Device.WindowsUniversal);

    /// <summary>
    /// A zero price or a blank currency code counts as no store price, so an amount is never
    /// returned without its currency.
    /// </summary>
    public PriceMetadata? GetPriceMetadata(IProduct product) =>
        StoreMetadata(product) is { LocalizedPrice: > 0 } metadata && !string.IsNullOrWhiteSpace(metadata.IsoCurrencyCode)
            ? metadata
            : null;

    public string GetLocalizedPrice(IProduct? product) => product is null
        ? "0$"
        : priceFormatter.Format(GetPriceMetadata(product)) ?? $"${product.USD.ToString(CultureInfo.InvariantCulture)}";

    public decimal GetPrice(Product product) =>
        StoreMetadata(product) is { LocalizedPrice: > 0 } metadata ? metadata.LocalizedPrice : (decimal)product.USD;

    public float GetUSDPrice(IProduct? product) => product?.USD ?? 0;

    /// <summary>The price less a discount in percent, in hundredths of its currency.</summary>
    public int GetLocalizedPriceWithDiscount(IProduct? product, int discount)
    {
        if (product is null)
            return 0;

        // Price times the remaining percent is already in hundredths: 4.99 at 20 off is 399.2, so
        // 399. The store branch cuts the fraction, the dollar branch rounds halves up: 0.99 at 50
        // off is 49.5, which gives 49 and 50.
        return GetPriceMetadata(product) is { } metadata
            ? (int)(metadata.LocalizedPrice * (100 - discount))
            : (int)Math.Round((decimal)product.USD * (100 - discount), MidpointRounding.AwayFromZero);
    }

    public string? GetIso(IProduct? product) => product is null ? null : GetPriceMetadata(product)?.IsoCurrencyCode ?? "USD";

    public string? GetLocalizationTitle(IProduct? product) =>
        product is null ? null : UseRealPrice ? StoreMetadata(product)?.LocalizedTitle : "Title";

    public string? GetLocalizationDescription(IProduct? product) =>
        product is null ? null : UseRealPrice ? StoreMetadata(product)?.LocalizedDescription : "Description";

    private PriceMetadata? StoreMetadata(IProduct product) => UseRealPrice ? GetProduct(product.ID)?.Metadata : null;
}
