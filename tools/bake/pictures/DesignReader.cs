/*
 * Turns header text into a LevelDesign: Header splits the lines and refuses unknown keys, the
 * helpers convert each value, and Read last checks the rules that span several keys. The first
 * fault ends the reading with a SourceException that names its key.
 */
namespace Gemlace.Bake;

/// <summary>Reads a picture's header.</summary>
internal static class DesignReader
{
    public static LevelDesign Read(string text)
    {
        var header = new Header(text, "title", "kind", "cut columns", "cut rows", "cost", "replay", "swap");
        // An absent "replay" means energy, whatever the cost. "never" is no Payment, so it becomes
        // null before Word could refuse it.
        var replay = header.Optional("replay") ?? "energy";
        var design = new LevelDesign
        {
            Title = header.Required("title"),
            Kinds = [.. header.List("kind").Select(word => Word<LevelKind>("kind", word))],
            ColumnCuts = Cuts(header, "cut columns"),
            RowCuts = Cuts(header, "cut rows"),
            Cost = Word<Payment>("cost", header.Optional("cost") ?? "energy"),
            ReplayCost = replay == "never" ? null : Word<Payment>("replay", replay),
            Swap = Swap(header),
        };

        // The two are equal when both or neither are given, so one test refuses both cases.
        if (design.Is(LevelKind.Easy) == design.Is(LevelKind.Hard))
            throw Header.Error("kind", "a level is either easy or hard");
        if (design.Is(LevelKind.Segmented) != design.ColumnCuts.Count + design.RowCuts.Count > 0)
            throw Header.Error("kind", "a segmented level needs cuts, and no other level may have them");
        if (design.ReplayCost == Payment.Ad && design.Cost != Payment.Ad)
            throw Header.Error("replay", "only a level that costs an ad can be replayed for one");
        return design;
    }

    /// <summary>An enum value as headers spell it: TimedArea is "timed area".</summary>
    public static string Spell(Enum value) =>
        string.Concat(value.ToString().Select(letter => char.IsUpper(letter) ? $" {char.ToLowerInvariant(letter)}" : $"{letter}")).Trim();

    private static T Word<T>(string key, string word) where T : struct, Enum
    {
        // Keys are the spelled names and matching is exact: "timed area" is found, "TimedArea" is
        // not.
        var known = Enum.GetValues<T>().ToDictionary(value => Spell(value));
        return known.TryGetValue(word, out var found)
            ? found
            : throw Header.Error(key, $"\"{word}\" is not one of {string.Join(", ", known.Keys)}");
    }

    /// <summary>
    /// Repeated cuts pass here; PictureRules reports them, because they leave a segment without
    /// cells.
    /// </summary>
    private static int[] Cuts(Header header, string key) =>
    [
        .. header.List(key)
            .Select(word => int.TryParse(word, out var cut) ? cut : throw Header.Error(key, $"\"{word}\" is not a whole number"))
            .Order(),
    ];

    /// <summary>
    /// An unknown colour is null and fails the { } pattern, so it ends in the same error as one
    /// name, three names or a repeated one.
    /// </summary>
    private static (BlockType, BlockType)? Swap(Header header) => header.List("swap").Select(DiamondPalette.Find).ToArray() switch
    {
        [] => null,
        [{ } first, { } second] when first != second => (first.Type, second.Type),
        _ => throw Header.Error("swap", "name two different colours of the palette"),
    };
}
