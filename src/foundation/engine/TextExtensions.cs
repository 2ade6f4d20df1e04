/*
 * Reshapes text for display, parsing and sorting. Generated regexes drive the case changes, emoji
 * removal and line-break encoding; the rest are plain string operations. NaturalCompare settles
 * blank texts and shared prefixes itself, then hands the remainders to CompareRuns, which steps
 * through one digit run or one character at a time. No state is kept between calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;

namespace Core;

public static partial class TextExtensions
{
    /// <summary>
    /// The leading ^ negates the class, so a match is a character to remove. The opening " -0" is a
    /// range from space to 0 that takes in much ASCII punctuation. Line breaks are outside the
    /// class and go too.
    /// </summary>
    private const string EMOJI_PATTERN =
        "[^ -0-9a-zA-Zа-яёА-ЯЁ._,!''?àèìòùÀÈÌÒÙáéíóúýÁÉÍÓÚÝðÐâêîôûÂÊÎÔÛãñõÃÑÕäëïöüÿÄËÏÖÜŸåÅæÆœŒßçÇøØ¢"
        + "一-龠ぁ-ゔァ-ヴーa-zA-Z0-9ａ-ｚＡ-Ｚ０-９々〆〤。，、！？一-龥가-힣]";

    private static readonly NumberFormatInfo SpacedGroups = new() { NumberGroupSeparator = " " };

    [GeneratedRegex(EMOJI_PATTERN)]
    private static partial Regex Emoji { get; }

    [GeneratedRegex("[a-z][A-Z]")]
    private static partial Regex WordBoundary { get; }

    /// <summary>
    /// Matches do not overlap, so "ABC" becomes "a_bc".
    /// </summary>
    [GeneratedRegex("(.)([A-Z])")]
    private static partial Regex InnerCapital { get; }

    /// <summary>
    /// The two-character breaks come first, so that "\r\n" counts as one break.
    /// </summary>
    [GeneratedRegex("\r\n|\n\r|\r|\n")]
    private static partial Regex LineBreak { get; }

    /// <summary>"LevelStart" becomes "Level start".</summary>
    public static string ToSentenceCase(this string text) =>
        WordBoundary.Replace(text, pair => $"{pair.Value[0]} {char.ToLowerInvariant(pair.Value[1])}");

    /// <summary>"LevelStart" becomes "level_start".</summary>
    public static string ToSnakeCase(this string text) => InnerCapital.Replace(text, "$1_$2").ToLowerInvariant();

    /// <summary>
    /// The cast picks the decimal overload; without it the method would call itself.
    /// </summary>
    public static string ToNumberGroups(this int number) => ToNumberGroups((decimal)number);

    public static string ToNumberGroups(this long number) => ToNumberGroups((decimal)number);

    /// <summary>
    /// 1234567 gives "1 234 567" and 0 gives "0"; fractions are rounded away.
    /// </summary>
    public static string ToNumberGroups(this decimal number) => number.ToString("#,0", SpacedGroups);

    public static XmlDocument? ToXML(this string? text)
    {
        if (text.NullOrEmpty())
            return null;

        var document = new XmlDocument();
        // Malformed markup throws an XmlException; only null or empty text gives null.
        document.LoadXml(text);
        return document;
    }

    /// <summary>Rich text in which everything from the index on keeps its place but is transparent.</summary>
    public static string ToOpacity(this string text, int index) => text.Insert(index, "<color=#00000000>") + "</color>";

    public static string ReplaceZWSP(this string text) => text.Replace("&zwsp;", "\u200B").Replace("&wj;", "\u2060");

    /// <summary>Keeps only letters of the supported scripts, digits and common punctuation.</summary>
    public static string RemoveEmoji(this string text) => Emoji.Replace(text, "");

    /// <summary>
    /// A failed TryParse leaves 0 in value, so "NaN" gives 0.
    /// </summary>
    public static int GetInt(this string text) =>
        int.TryParse(text, out var value) || text == "NaN" ? value : throw new FormatException($"Can't parse: {text} to int!");

    public static string FirstCharToUpper(this string? input) =>
        input.NullOrEmpty()
            ? throw new ArgumentException("String parameter is null or empty!", nameof(input))
            : char.ToUpperInvariant(input[0]) + input[1..];

    public static string EncodeNewLines(this string text) => LineBreak.Replace(text, "\\n");

    /// <summary>
    /// Breaks come back in the platform's form, whichever form was encoded.
    /// </summary>
    public static string DecodeNewLines(this string text) => text.Replace("\\n", System.Environment.NewLine);

    /// <summary>Drops up to that many leading parts, each with its delimiter.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? EscapePrefix(this string? text, string delimiter, int amount = 1)
    {
        // "a/b/c" with "/" and 2 gives "c". The loop ends early once the delimiter is missing, and
        // null stays null.
        for (; amount > 0 && text?.IndexOf(delimiter, StringComparison.Ordinal) is >= 0 and { } index; amount--)
            text = text[(index + delimiter.Length)..];
        return text;
    }

    /// <summary>Orders names with their numbers by value: "item2" before "item10". Blank texts come first.</summary>
    public static int NaturalCompare(this string? a, string? b)
    {
        if (string.IsNullOrWhiteSpace(a))
            return string.IsNullOrWhiteSpace(b) ? 0 : -1;
        if (string.IsNullOrWhiteSpace(b))
            return 1;

        var start = a.AsSpan().CommonPrefixLength(b);
        // One text begins the other, so the shorter comes first and equal texts give 0.
        if (start == a.Length || start == b.Length)
            return a.Length - b.Length;

        // Steps back to the start of a digit run that the prefix cut in two. "a100" and "a12"
        // share "a1"; comparing "00" with "2" would put 100 before 12.
        while (start > 0 && char.IsAsciiDigit(a[start - 1]))
            start--;
        var order = CompareRuns(a.AsSpan(start), b.AsSpan(start));
        // Runs equal in value fall back to length, so "a1" comes before "a01".
        return order != 0 ? order : a.Length - b.Length;
    }

    private static int CompareRuns(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        while (!a.IsEmpty && !b.IsEmpty)
        {
            var isNumber = char.IsAsciiDigit(a[0]);
            // A digit sorts before any other character.
            if (isNumber != char.IsAsciiDigit(b[0]))
                return isNumber ? -1 : 1;

            var (lengthA, lengthB) = isNumber ? (CountDigits(a), CountDigits(b)) : (1, 1);
            // With leading zeros gone, the longer run is the larger number: "10" beats "9" by
            // length. Other characters compare by code unit, so "B" comes before "a".
            var order = isNumber ? CompareNumbers(a[..lengthA].TrimStart('0'), b[..lengthB].TrimStart('0')) : a[0] - b[0];
            if (order != 0)
                return order;

            a = a[lengthA..];
            b = b[lengthB..];
        }

        return 0;
    }

    /// <summary>
    /// The search gives -1 when digits fill the whole span, and then its full length counts.
    /// </summary>
    private static int CountDigits(ReadOnlySpan<char> text) =>
        text.IndexOfAnyExceptInRange('0', '9') is >= 0 and var end ? end : text.Length;

    // As digits rather than values, so that no run is too long.
    private static int CompareNumbers(ReadOnlySpan<char> a, ReadOnlySpan<char> b) =>
        Math.Sign(a.Length != b.Length ? a.Length - b.Length : a.SequenceCompareTo(b));
}
