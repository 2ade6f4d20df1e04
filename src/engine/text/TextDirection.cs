/*
 * Finds which way each character runs and puts the glyphs of a line in the order they are drawn.
 * FindLevels classifies the characters, finds the main direction from the first letter, settles
 * numbers and then neutrals, and writes levels from 0 to 2. Reorder later works on one line of
 * glyphs that carry those levels. Levels belong to the whole paragraph, so they must be found
 * before it is broken into lines.
 */
namespace Gemlace.Engine;

/// <summary>
/// The part of the Unicode bidirectional rules that labels need: right-to-left words, numbers within them, and the
/// punctuation between. A character's level is odd where it runs right to left.
/// </summary>
internal static class TextDirection
{
    /// <summary>
    /// Neutral is gone once ResolveNeutrals has run; a Number that is left then stands among
    /// right-to-left words.
    /// </summary>
    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    public static void FindLevels(ReadOnlySpan<char> paragraph, Span<byte> levels)
    {
        // Long paragraphs go to the heap, so that their length can't exhaust the stack.
        var kinds = paragraph.Length <= 256 ? stackalloc Kind[paragraph.Length] : new Kind[paragraph.Length];
        var main = Kind.Neutral;
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = Classify(paragraph, i);
            if (main == Kind.Neutral && kinds[i] is Kind.Left or Kind.Right)
                main = kinds[i];
        }

        // Without any letters the text runs left to right, so a bare number gets level 0.
        if (main == Kind.Neutral)
            main = Kind.Left;

        // Numbers come first, because ResolveNeutrals takes any number still left for a
        // right-to-left neighbour.
        JoinNumbersToLeftWords(kinds, main);
        ResolveNeutrals(kinds, main);
        for (var i = 0; i < kinds.Length; i++)
            levels[i] = (byte)(kinds[i] == Kind.Right ? 1 : kinds[i] == Kind.Left && main == Kind.Left ? 0 : 2);
    }

    /// <summary>Turns one line from reading order into left-to-right order.</summary>
    public static void Reorder(Span<ShapedGlyph> line)
    {
        // Reversing the deeper level first restores numbers: ABC12 at levels 11122 becomes ABC21,
        // then 12CBA, with the digits readable again.
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level)
                    end++;
                line[start..end].Reverse();
                // The glyph at the end is known to lie below the level, so the loop may step over
                // it.
                start = end;
            }
        }
    }

    private static Kind Classify(ReadOnlySpan<char> text, int index)
    {
        var character = text[index];
        var followsDigit = index > 0 && char.IsDigit(text[index - 1]);
        var leadsDigit = index + 1 < text.Length && char.IsDigit(text[index + 1]);
        // The order of the cases matters: digits come before the right-to-left ranges, which
        // contain digits of their own, and those ranges come before the general test for letters.
        // A comma counts as part of a number in "1,000" but not in "1, 2".
        return character switch
        {
            _ when char.IsDigit(character) => Kind.Number,
            '.' or ',' or ':' or '/' or '\u00A0' when followsDigit && leadsDigit => Kind.Number,
            '%' or '$' or '€' or '+' when followsDigit || leadsDigit => Kind.Number,
            (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') or '\u200F' => Kind.Right,
            _ => char.IsLetter(character) || character == '\u200E' ? Kind.Left : Kind.Neutral,
        };
    }

    /// <summary>
    /// The main direction is passed in as the last word, so it decides for a number that stands
    /// before any word.
    /// </summary>
    private static void JoinNumbersToLeftWords(Span<Kind> kinds, Kind lastWord)
    {
        foreach (ref var kind in kinds)
        {
            if (kind is Kind.Left or Kind.Right)
                lastWord = kind;
            else if (kind == Kind.Number && lastWord == Kind.Left)
                kind = Kind.Left;
        }
    }

    // Neutrals follow their neighbours where both agree. The numbers that remain count as right-to-left neighbours.
    private static void ResolveNeutrals(Span<Kind> kinds, Kind main)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;

            // At either end of the paragraph the main direction stands in for the missing
            // neighbour.
            var isLeftBefore = (start > 0 ? kinds[start - 1] : main) == Kind.Left;
            var isLeftAfter = (end < kinds.Length ? kinds[end] : main) == Kind.Left;
            // Where the sides disagree the main direction wins: the space between a Latin and a
            // Hebrew word runs left in a paragraph that began with Latin.
            kinds[start..end].Fill(isLeftBefore != isLeftAfter ? main : isLeftBefore ? Kind.Left : Kind.Right);
            start = end;
        }
    }
}
