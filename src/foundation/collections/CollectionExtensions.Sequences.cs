/*
 * Adds searches by position, filters and groupings to lists and sequences. IndexOf and LastIndexOf
 * both rest on Matches, which lazily yields the positions where a predicate holds. The methods
 * that return an IEnumerable are deferred, while FindAllIndexes and ChunkBy build their lists at
 * once.
 */
using System.Collections;

namespace Core;

public static partial class CollectionExtensions
{
    public static int FindIndex<T>(this IReadOnlyList<T> self, Predicate<T> predicate)
    {
        for (var i = 0; i < self.Count; i++)
        {
            if (predicate(self[i]))
                return i;
        }

        return -1;
    }

    public static List<int> FindAllIndexes<T>(this List<T> list, Predicate<T> predicate) =>
        [.. Enumerable.Range(0, list.Count).Where(index => predicate(list[index]))];

    /// <summary>
    /// Stops at the first match; -1 stands for none, as 0 is a valid position.
    /// </summary>
    public static int IndexOf<T>(this IEnumerable<T> self, Func<T, bool> predicate) => Matches(self, predicate).FirstOrDefault(-1);

    public static int LastIndexOf<T>(this IEnumerable<T> self, Func<T, bool> predicate) => Matches(self, predicate).LastOrDefault(-1);

    public static bool None<T>(this IEnumerable<T> self) => !self.Any();

    public static bool None<T>(this IEnumerable<T> self, Func<T, bool> predicate) => !self.Any(predicate);

    /// <summary>
    /// OfType skips nulls, so the result can be typed as non-null.
    /// </summary>
    public static IEnumerable<T> NotNull<T>(this IEnumerable<T?> self) where T : class => self.OfType<T>();

    public static IEnumerable<T> FilterCast<T>(this IEnumerable source) => source.OfType<T>();

    /// <summary>Every two positions once, the earlier element first.</summary>
    public static IEnumerable<(T First, T Second)> GetUniquePairs<T>(this IEnumerable<T> self)
    {
        // A source without indexed access is copied once, as the inner loop reads elements
        // repeatedly. Three items a, b, c give (a, b), (a, c), (b, c).
        var items = self as IReadOnlyList<T> ?? self.ToArray();
        for (var i = 0; i < items.Count - 1; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
                yield return (items[i], items[j]);
        }
    }

    /// <summary>A size of zero gives a single chunk.</summary>
    public static List<List<T>> ChunkBy<T>(this List<T> source, int chunkSize) =>
        [.. source.Chunk(chunkSize == 0 ? int.MaxValue : Math.Abs(chunkSize)).Select(chunk => chunk.ToList())];

    private static IEnumerable<int> Matches<T>(IEnumerable<T> items, Func<T, bool> predicate) =>
        items.Index().Where(entry => predicate(entry.Item)).Select(entry => entry.Index);
}
