using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Core.Analytics;

/// <summary>The collector's text format: pairs joined into lines, lines joined into a batch.</summary>
internal static partial class TelmarkLine
{
    public const string LineSeparator = "#os#";

    private const string PairSeparator = "#is#";

    /// <summary>Whether a line begins and runs on as <see cref="Compose"/> writes them, rather than garbled or cut off early.</summary>
    public static bool IsWhole(string line) =>
        line.StartsWith("telmark_g_seed=", StringComparison.Ordinal)
        && line.Contains($"{PairSeparator}telmark_a_id=", StringComparison.Ordinal)
        && !line.Any(character => (character < ' ' && character != '\t') || character == '\uFFFD');

    public static string Compose(TelmarkObject state, Properties pairs)
    {
        var line = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"telmark_g_seed={state.GlobalSeed}{PairSeparator}")
            .Append(CultureInfo.InvariantCulture, $"telmark_s_seed={state.SessionSeed}{PairSeparator}")
            .Append(CultureInfo.InvariantCulture, $"telmark_s_id={state.SessionID}{PairSeparator}")
            .Append(CultureInfo.InvariantCulture, $"telmark_a_id={state.ActionID}");
        foreach (var (key, value) in pairs)
            line.Append(PairSeparator).Append(Clean(key).Replace('#', '_').Replace('=', '_')).Append('=').Append(Clean(value));
        return line.ToString();
    }

    // The format has no escaping, and a value such as an account's name could otherwise split its line or forge another.
    private static string Clean(string text) => SeparatorStart().Replace(text.ReplaceLineEndings(" "), "_");

    // At the end of a value, three characters are enough: the real separator that follows supplies the fourth.
    [GeneratedRegex("#(?=[io]s(#|$))")]
    private static partial Regex SeparatorStart();
}
