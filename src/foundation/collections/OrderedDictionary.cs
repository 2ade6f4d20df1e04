/*
 * Keeps each entry twice: in a dictionary for lookup by key and in a list for order and access by
 * position. Additions go through Insert and removals through RemoveAt, apart from Clear, so that
 * both hold the same entries. Replacing a value leaves its entry in place. Lookups by key are
 * hashed, but replacing or removing by key also searches the list, in time that grows with its
 * length.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

// Outside any namespace on purpose: that way the bare name means this class everywhere, rather than being ambiguous
// with the one in System.Collections.Generic.
#pragma warning disable CA1050

/// <summary>A dictionary that keeps its keys in the order they were added. Reading an absent key gives no value.</summary>
public class OrderedDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
#pragma warning restore CA1050
{
    private readonly Dictionary<TKey, TValue> _dictionary;
    private readonly List<KeyValuePair<TKey, TValue>> _entries;

    public OrderedDictionary() : this(0)
    {
    }

    /// <summary>
    /// Reserves room only when the count is known without walking the sequence, which is therefore
    /// enumerated once. A duplicate key throws.
    /// </summary>
    public OrderedDictionary(IEnumerable<KeyValuePair<TKey, TValue>> pairs) : this(pairs.TryGetNonEnumeratedCount(out var n) ? n : 0)
    {
        foreach (var pair in pairs)
            Add(pair);
    }

    private OrderedDictionary(int capacity)
    {
        _dictionary = new Dictionary<TKey, TValue>(capacity);
        _entries = new List<KeyValuePair<TKey, TValue>>(capacity);
    }

    public int Count => _entries.Count;

    public bool IsReadOnly => false;

    /// <summary>A copy.</summary>
    public ICollection<TKey> Keys => _entries.ConvertAll(entry => entry.Key);

    /// <summary>A copy, without the null values.</summary>
    public ICollection<TValue> Values => _entries.Select(entry => entry.Value).Where(value => value is not null).ToList();

    public TValue? this[TKey key]
    {
        get => _dictionary.GetValueOrDefault(key);
        set
        {
            // With keys a, b, c, setting b rewrites position 1, while setting d appends it.
            if (ContainsKey(key))
                this[IndexOf(key)] = value!;
            else
                Add(key, value);
        }
    }

    public TValue this[int index]
    {
        get => _entries[index].Value;
        set
        {
            // Read first, so a bad index throws before either container changes.
            var key = _entries[index].Key;
            _dictionary[key] = value;
            _entries[index] = KeyValuePair.Create(key, value);
        }
    }

    /// <summary>
    /// Callers through the interface also get the default for an absent key, not an exception.
    /// </summary>
    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => this[key]!;
        set => this[key] = value;
    }

    public void Add(TKey key, TValue? value) => Insert(Count, key, value);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public void Insert(int index, TKey key, TValue? value)
    {
        // Checked ahead of the dictionary, since the list would reject a bad index only after the
        // key had been added there. An index equal to Count appends.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, Count);
        _dictionary.Add(key, value!);
        _entries.Insert(index, new KeyValuePair<TKey, TValue>(key, value!));
    }

    public void RemoveAt(int index)
    {
        // The key is found through the list, so the entry must leave the list last.
        _dictionary.Remove(_entries[index].Key);
        _entries.RemoveAt(index);
    }

    public bool Remove(TKey key)
    {
        if (!ContainsKey(key))
            return false;

        RemoveAt(IndexOf(key));
        return true;
    }

    /// <summary>Only the key is compared.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool Contains(TKey key) => ContainsKey(key);

    /// <summary>Only the key is compared.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);

    public void Clear()
    {
        _dictionary.Clear();
        _entries.Clear();
    }

    public OrderedDictionary<TKey, TValue> Merge(TKey key, TValue? value, bool ignoreNulls)
    {
        // With nulls ignored, a null leaves the present value alone; otherwise it overwrites it.
        if (value is not null || !ignoreNulls)
            this[key] = value;
        return this;
    }

    public OrderedDictionary<TKey, TValue> Merge(IDictionary<TKey, TValue>? dictionary, bool ignoreNulls)
    {
        if (dictionary is null)
            return this;

        foreach (var (key, value) in dictionary)
            Merge(key, value, ignoreNulls);
        return this;
    }

    /// <summary>Removes every entry whose value is null.</summary>
    public OrderedDictionary<TKey, TValue> Cleanup()
    {
        // Backwards, because a removal shifts later entries down: going forwards, with nulls at 1
        // and 2, removing 1 would move the second null there and the loop would step past it.
        for (var i = Count - 1; i >= 0; i--)
        {
            if (_entries[i].Value is null)
                RemoveAt(i);
        }

        return this;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _entries.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Uses the dictionary's own comparer so that both agree on which keys are equal; -1 if none
    /// matches.
    /// </summary>
    private int IndexOf(TKey key) => _entries.FindIndex(entry => _dictionary.Comparer.Equals(entry.Key, key));
}
