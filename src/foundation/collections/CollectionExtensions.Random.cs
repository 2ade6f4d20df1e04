/*
 * Picks random elements, evenly or by weight, and shuffles lists and arrays in place. Calls
 * without a Random draw from the shared Rng, the others from the generator they are given.
 * Weighted picks on lists end in AtWeight, and shuffles in ShuffleFirst or ShuffleRange, which
 * exchange elements with Swap.
 */
namespace Core;

// Seeded layouts depend on the order and the bounds of the draws made here: changing either changes them.
public static partial class CollectionExtensions
{
    /// <summary>Fails on an empty array.</summary>
    public static T Random<T>(this T[] array) => array[Rng.Range(0, array.Length)];

    /// <summary>Fails on an empty sequence.</summary>
    public static T Random<T>(this IEnumerable<T> collection)
    {
        var list = collection.ToList();
        return list[Rng.Range(0, list.Count)];
    }

    public static T? Random<T>(this IEnumerable<T> collection, Random random) => collection.ToList().Random(random);

    public static T? Random<T>(this IReadOnlyList<T> list) => list.Random(out _);

    public static T? Random<T>(this IReadOnlyList<T> list, out int index)
    {
        // Drawn before the emptiness check, so an empty list also calls Rng; the index then points
        // at no element.
        index = Rng.Range(0, list.Count);
        return list.Count == 0 ? default : list[index];
    }

    public static T? Random<T>(this IReadOnlyList<T>? list, Random random) =>
        list.IsNullOrEmpty() ? default : list[random.Next(0, list.Count)];

    /// <summary>With exclusions, even empty ones, equal elements count as one candidate.</summary>
    public static T? Random<T>(this IReadOnlyList<T>? list, IEnumerable<T>? exclude)
    {
        if (list.IsNullOrEmpty())
            return default;

        return (exclude is null ? list : list.Except(exclude).ToList()).Random();
    }

    /// <summary>
    /// The weights are read twice, for the total and again in AtWeight, so the function must give
    /// the same answer both times.
    /// </summary>
    public static T? Random<T>(this IReadOnlyList<T>? list, Func<T, float> weight) =>
        list.IsNullOrEmpty() ? default : AtWeight(list, weight, Rng.Range(0f, list.Sum(weight)));

    public static T? Random<T>(this IReadOnlyList<T>? list, Func<T, float> weight, Random random) =>
        list.IsNullOrEmpty() ? default : AtWeight(list, weight, (float)random.NextDouble() * list.Sum(weight));

    public static T? Random<T>(this HashSet<T>? set, Func<T, float> weight)
    {
        if (set is null || set.Count == 0)
            return default;

        var target = Rng.Range(0f, set.Sum(weight));
        var sum = 0f;
        // The running total grows as the set is walked: with weights 2, 3, 5 and a target of 4 it
        // goes 2, then 5, and the second element is taken.
        return set.FirstOrDefault(item => (sum += weight(item)) >= target);
    }

    /// <summary>In place, unlike LINQ's method of the same name.</summary>
    public static List<T> Shuffle<T>(this List<T> list) => list.Shuffle(Rng.Source);

    public static List<T> Shuffle<T>(this List<T> list, Random random)
    {
        ShuffleFirst(list, random, list.Count);
        return list;
    }

    public static List<T> Shuffle<T>(this List<T> list, int from, int count)
    {
        ShuffleRange(list, Rng.Source, from, count);
        return list;
    }

    /// <summary>In place: the first elements, or all of them when the length is negative.</summary>
    public static T[] Shuffle<T>(this T[] array, int length = -1) => array.Shuffle(Rng.Source, length);

    public static T[] Shuffle<T>(this T[] array, Random random, int count = -1)
    {
        ShuffleFirst(array, random, count < 0 ? array.Length : count);
        return array;
    }

    public static T[] Shuffle<T>(this T[] array, Random random, int from, int count)
    {
        ShuffleRange(array, random, from, count);
        return array;
    }

    /// <summary>
    /// Takes each share off the target until the rest falls inside one: with weights 1, 3, 6 and a
    /// target of 3.5, the first leaves 2.5, which is under 3, so the second is picked. The list
    /// must not be empty.
    /// </summary>
    private static T AtWeight<T>(IReadOnlyList<T> list, Func<T, float> weight, float target)
    {
        foreach (var item in list)
        {
            var share = weight(item);
            if (target < share)
                return item;
            target -= share;
        }

        // Reached when rounding, or weights that are all zero, leave the target at or past the end
        // of the last share.
        return list[^1];
    }

    private static void ShuffleFirst<T>(IList<T> items, Random random, int count)
    {
        // Position i takes one of the elements from i to count - 1, so settled positions stay
        // settled. For a count of 4 the draws start at 0, 1 and 2; the last position needs none.
        for (var i = 0; i < count - 1; i++)
            items.Swap(i, random.Next(i, count));
    }

    private static void ShuffleRange<T>(IList<T> items, Random random, int from, int count)
    {
        var end = from + count;
        for (var i = from; i < end - 1; i++)
            items.Swap(i, random.Next(from, end));
    }
}
