/*
 * Validate accepts a nickname that RemoveCensor leaves unchanged. RemoveCensor tries each word
 * start, collects the listed stretches from there and deletes them from the text.
 */
using System.Text;

namespace Game.Players;

/// <summary>Finds listed words in a nickname, also when they are spelt out with spaces or dots between the letters.</summary>
internal sealed class NicknameCensor : DataAsset
{
    private const string BAD_WORD_INNER_SPLITTERS = "-_. ";
    private const string BAD_WORD_OUTER_SPLITTERS = BAD_WORD_INNER_SPLITTERS + "0123456789";

    private readonly HashSet<string> _blacklist = [];

    public bool Validate(string nickname) => RemoveCensor(nickname) == nickname;

    /// <summary>
    /// Reversed, so that of two stretches with one start the longer goes first; removing the
    /// shorter would break it up.
    /// </summary>
    public string RemoveCensor(string source) => Enumerable.Range(0, source.Length)
        .Where(start => !IsBoundary(source, start) && IsBoundary(source, start - 1))
        .SelectMany(start => ListedStretches(source, start))
        .Reverse()
        .Aggregate(source, (text, stretch) => text.Replace(stretch, "", StringComparison.Ordinal));

    private static bool IsBoundary(string text, int index) => index < 0 || index >= text.Length || BAD_WORD_OUTER_SPLITTERS.Contains(text[index]);

    /// <summary>
    /// For a listed "bad", the text "B.a-d" gives the key "bad" and yields "B.a-d". Entries must be
    /// lower case and free of inner splitters to match.
    /// </summary>
    private IEnumerable<string> ListedStretches(string source, int start)
    {
        var key = new StringBuilder();
        for (var end = start; end < source.Length; end++)
        {
            if (BAD_WORD_INNER_SPLITTERS.Contains(source[end]))
                continue;

            key.Append(char.ToLowerInvariant(source[end]));
            // Digits end a word but stay in the key, so "bad1" yields "bad".
            if (IsBoundary(source, end + 1) && _blacklist.Contains(key.ToString()))
                yield return source[start..(end + 1)];
        }
    }
}
