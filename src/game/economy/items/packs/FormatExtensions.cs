using System.Globalization;
using Core.Localization;

namespace Core.Items;

internal static class FormatExtensions
{
    private const int Thousand = 1000;
    private const int Million = 1_000_000;

    public static string Format(this IPack? pack, Format format)
    {
        if (format.HasFlag(Items.Format.ExcludeOne) && pack is AmountPack { Amount: 1 })
            return "";

        var body = pack switch
        {
            AmountPack count when format.HasFlag(Items.Format.DigitGrouping) => FormatDigitGrouping(count.Amount),
            AmountPack count when format.HasFlag(Items.Format.ShortLiteral) => FormatShortLiteral(count.Amount),
            AmountPack count => count.Amount.ToString(CultureInfo.InvariantCulture),
            UnlimitedPack time => TimeText.Format(time.Period, TimeFormat.d_h_m_s_short, ":"),
            _ => "",
        };
        return format.HasFlag(Items.Format.PrefixPlus) ? "+" + body : body;
    }

    /// <summary>"1 234 567": how every amount of an item is written, in every language.</summary>
    public static string FormatDigitGrouping(this int amount) => amount.ToNumberGroups();

    /// <summary>"1 200/1 500": a count towards a target, each written as every amount is.</summary>
    public static string FormatProgress(this int count, int target) => $"{count.ToNumberGroups()}/{target.ToNumberGroups()}";

    /// <summary>"999", "1.5k", "2M": cut off, never rounded up. The decimal mark is the player's language's, as in "1,5k".</summary>
    public static string FormatShortLiteral(this int amount)
    {
        var magnitude = Math.Abs((long)amount);
        if (magnitude < Thousand)
            return amount.ToString(CultureInfo.InvariantCulture);

        var (unit, suffix) = magnitude >= Million ? (Million, "M") : (Thousand, "k");
        var tenth = magnitude % unit / (unit / 10);
        var mark = CultureInfo.GetCultureInfo(Language.Get().ToString().ToLowerInvariant()).NumberFormat.NumberDecimalSeparator;
        return string.Create(CultureInfo.InvariantCulture, $"{amount / unit}{(tenth > 0 ? mark + tenth : "")}{suffix}");
    }
}
