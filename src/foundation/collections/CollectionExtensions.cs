/*
 * Adds lenient reads, in-place edits and copies to lists, arrays, sets and dictionaries. The Get
 * methods answer a missing position or key with a default or fallback instead of throwing, and
 * Peek builds on them. The Merge and AddRange methods write into the collection they are called
 * on, and Merge returns that same dictionary so that calls can be chained. The Clone methods copy
 * elements through CloneElement, while Unique and the array Add share them with the source.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Core;

/// <summary>Helpers on the standard containers. This file holds those on lists, arrays, sets and dictionaries.</summary>
public static partial class CollectionExtensions
{
    // Most lists implement both list interfaces; the priority keeps such a call from being ambiguous.
    [OverloadResolutionPriority(1)]
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyList<T>? list) => list is null || list.Count == 0;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IList<T>? list) => list is null || list.Count == 0;

    public static T? Get<T>(this IList<T> list, int index) => index >= 0 && index < list.Count ? list[index] : default;

    public static T Get<T>(this IList<T> list, int index, T fallback) => index >= 0 && index < list.Count ? list[index] : fallback;

    /// <summary>The last element, if any.</summary>
    public static T? Peek<T>(this List<T> list) => list.Get(list.Count - 1);

    /// <summary>Takes an element out: the last one unless told otherwise. An empty list gives the default.</summary>
    public static T? Pop<T>(this IList<T> list, int index = -1)
    {
        if (list.Count == 0)
            return default;
        // A negative index means the last element; one past the end is left to the indexer, which
        // throws before anything is removed.
        if (index < 0)
            index = list.Count - 1;

        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Shifts the elements in between. Positions outside the list are ignored.</summary>
    public static void Move<T>(this IList<T> list, int from, int to)
    {
        if (from == to || from < 0 || to < 0 || from >= list.Count || to >= list.Count)
            return;

        // Held aside while the elements in between move one place towards the gap: moving 0 to 2
        // in a, b, c, d gives b, c, a, d.
        var item = list[from];
        var step = Math.Sign(to - from);
        for (var i = from; i != to; i += step)
            list[i] = list[i + step];
        list[to] = item;
    }

    /// <summary>
    /// Both values are read before either is written, and equal indexes leave the list as it is,
    /// which the shuffles rely on.
    /// </summary>
    public static void Swap<T>(this IList<T> self, int indexA, int indexB) =>
        (self[indexA], self[indexB]) = (self[indexB], self[indexA]);

    public static void Resize<T>(this List<T> list, int size) where T : new() => list.Resize(size, static () => new T());

    public static void Resize<T>(this List<T> list, int size, Func<T> value)
    {
        // Surplus elements are dropped from the end without being disposed; missing ones come from
        // one factory call each.
        if (size < list.Count)
            list.RemoveRange(size, list.Count - size);
        // Reserves the room once, so that the loop does not regrow the storage.
        if (list.Capacity < size)
            list.Capacity = size;
        while (list.Count < size)
            list.Add(value());
    }

    /// <summary>Disposes the elements and empties the list.</summary>
    public static void Dispose<T>(this IList<T> list) where T : IDisposable?
    {
        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Dispose();
        // Reached only if no element threw, so a failed Dispose leaves the list filled.
        list.Clear();
    }

    [return: NotNullIfNotNull(nameof(list))]
    public static List<T>? Unique<T>(this IEnumerable<T>? list) => list?.Distinct().ToList();

    /// <summary>A longer copy: the array itself is not changed.</summary>
    public static T[] Add<T>(this T[]? target, T item) => [.. target ?? [], item];

    public static void RemoveFirst<T>(this LinkedList<T> list, Func<T, bool> condition)
    {
        for (var node = list.First; node is not null; node = node.Next)
        {
            if (!condition(node.Value))
                continue;

            // Removing during the walk is possible because the method returns before the detached
            // node's Next is read.
            list.Remove(node);
            return;
        }
    }

    public static List<T> Clone<T>(this List<T> list) where T : class?, ICloneable?
    {
        var clone = new List<T>(list.Capacity);
        clone.AddRange(list.Select(CloneElement));
        return clone;
    }

    public static Dictionary<int, T> Clone<T>(this Dictionary<int, T> dictionary) where T : class?, ICloneable?
    {
        var clone = new Dictionary<int, T>(dictionary.Count);
        foreach (var (key, value) in dictionary)
            clone.Add(key, CloneElement(value));
        return clone;
    }

    public static void AddRange<T>(this HashSet<T> self, IEnumerable<T> targets) => self.UnionWith(targets);

    /// <summary>
    /// Adds to the set it is given and returns that set, not a new one.
    /// </summary>
    public static HashSet<T> ToHashSet<T>(this IEnumerable<T> self, HashSet<T> hashSet)
    {
        hashSet.UnionWith(self);
        return hashSet;
    }

    /// <summary>
    /// A key stored with null gives null, not the default, since only the key's absence counts.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static TValue? Get<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue? defaultValue = default) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>What the provider gives is not stored.</summary>
    public static TValue Get<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, Func<TValue> defaultValueProvider) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValueProvider();

    /// <summary>Overwrites keys that are already there.</summary>
    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> self, IEnumerable<KeyValuePair<TKey, TValue>> values)
    {
        foreach (var (key, value) in values)
            self[key] = value;
    }

    /// <summary>
    /// A null key is logged and skipped. A null value overwrites what is there, unless nulls are
    /// ignored.
    /// </summary>
    public static IDictionary<TKey, TValue> Merge<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, TKey? key, TValue? value, bool ignoreNulls = false)
    {
        if (key is null)
            Log.Error("Key is NULL, skipping!");
        else if (value is not null || !ignoreNulls)
            dictionary[key] = value!;
        return dictionary;
    }

    public static IDictionary<TKey, TValue> Merge<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, IDictionary<TKey, TValue>? values, bool ignoreNulls = false)
    {
        if (values is not null)
            dictionary.AddRange(values.Where(pair => pair.Value is not null || !ignoreNulls));
        return dictionary;
    }

    /// <summary>
    /// Null stays null, and a clone that is not a T becomes null too.
    /// </summary>
    private static T CloneElement<T>(T item) where T : class?, ICloneable? => (item?.Clone() as T)!;
}
