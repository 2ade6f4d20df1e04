/*
 * Takes a purchase's currency and price from the store's metadata or, on Windows, from the receipt
 * text, each with its own order of sources.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Gemlace.Platform;

namespace Game.Purchasing;

/// <summary>Reads what was paid. The Windows store tells it only in its receipt.</summary>
internal static partial class PurchaseExtensions
{
    /// <summary>
    /// Backslashes may precede the quotes: PurchasePrice=\"USD4.99\" gives USD and 4.99.
    /// </summary>
    [GeneratedRegex("""PurchasePrice=\\*"([A-Z]{3})([\d,.]+)\\*" """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex ReceiptPrice { get; }

    [GeneratedRegex(@"[\d.,]+")]
    private static partial Regex Amount { get; }

    public static string? ExtractCurrency(this StoreProduct product) =>
        MatchReceipt(product)?.Groups[1].Value ?? product.Metadata?.IsoCurrencyCode;

    /// <summary>
    /// A zero price counts as missing; the receipt, the digits of the price string and finally 0
    /// are then tried.
    /// </summary>
    public static double ExtractPrice(this StoreProduct product) => product.Metadata is { LocalizedPrice: not 0 } metadata
        ? (double)metadata.LocalizedPrice
        : Parse(MatchReceipt(product)?.Groups[2].Value) ?? Parse(Amount.Match(product.Metadata?.LocalizedPriceString ?? "").Value) ?? 0;

    private static Match? MatchReceipt(StoreProduct product) =>
        Device.WindowsUniversal && ReceiptPrice.Match(product.Receipt ?? "") is { Success: true } match ? match : null;

    /// <summary>
    /// Null, empty or unreadable text gives null, so the caller's next source takes over; 4,99
    /// reads as 4.99.
    /// </summary>
    private static double? Parse(string? amount) =>
        double.TryParse(amount?.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var price) ? price : null;
}
