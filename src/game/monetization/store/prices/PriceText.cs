using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Purchasing;

/// <summary>Edits a price as a store has written it, such as "$4.99" or "1 299,00 kr".</summary>
internal static partial class PriceText
{
    [GeneratedRegex(@"\d+(?:[.,\s]\d+)*")]
    private static partial Regex Amount { get; }

    // Three digits after the last separator are a group of thousands, as in "¥1,200".
    [GeneratedRegex(@"[.,]\d{1,2}$")]
    private static partial Regex Fraction { get; }

    public static string Rearrange(string text, PriceRule rule)
    {
        if (Amount.Match(text) is not { Success: true, Value: var amount })
            return text;

        var currency = string.IsNullOrEmpty(rule.CurrencyOverride) ? text.Replace(amount, "").Trim() : rule.CurrencyOverride;
        var space = rule.Space ? " " : "";
        return rule.CurrencyOrder switch
        {
            CurrencyOrder.Start => currency + space + amount,
            CurrencyOrder.End => amount + space + currency,
            _ => text,
        };
    }

    /// <summary>The same text around another amount, written with the same separators. Null when it holds no amount.</summary>
    public static string? WithAmount(string text, int cents)
    {
        if (Amount.Match(text) is not { Success: true, Value: var amount })
            return null;

        var fraction = Fraction.Match(amount).Value;
        var format = new NumberFormatInfo
        {
            NumberDecimalDigits = Math.Max(0, fraction.Length - 1),
            NumberDecimalSeparator = fraction.Length > 0 ? fraction[..1] : ".",
            NumberGroupSeparator = string.Concat(amount[..^fraction.Length].Where(symbol => !char.IsDigit(symbol)).Take(1)),
        };
        return text.Replace(amount, Math.Max(0, cents / 100m).ToString("N", format));
    }
}
