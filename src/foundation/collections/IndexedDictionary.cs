/*
 * Keeps each entry twice: in a dictionary for lookup by key and in a list for position and
 * enumeration order. Additions, replacements and removals go to both, so they hold the same keys
 * and values. Sort rearranges the list alone, and a position got from IndexOfKey can be relied on
 * only until the next Sort, Remove or Clear.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>A dictionary whose entries also stand in positions: in insertion order, until the caller sorts them.</summary>
public class IndexedDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _value = [];
    private readonly List<KeyValuePair<TKey, TValue>> _index = [];

    public IndexedDictionary()
    {
    }

    public IndexedDictionary(IDictionary<TKey, TValue> dictionary)
    {
        foreach (var (key, value) in dictionary)
            Add(key, value);
    }

    public int Count => _value.Count;

    public bool IsReadOnly => false;

    /// <summary>Not in positional order.</summary>
    public ICollection<TKey> Keys => _value.Keys;

    /// <summary>Not in positional order.</summary>
    public ICollection<TValue> Values => _value.Values;

    public TValue this[TKey key]
    {
        get => _value[key];
        set
        {
            if (!_value.ContainsKey(key))
            {
                Add(key, value);
                return;
            }

            // An existing key keeps its position; finding it takes a linear search.
            _value[key] = value;
            _index[IndexOfKey(key)] = KeyValuePair.Create(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        // First, because it throws on a duplicate key, and the list must not have grown by then.
        _value.Add(key, value);
        _index.Add(KeyValuePair.Create(key, value));
    }

    /// <summary>Replaces the value of a key that is already there.</summary>
    public void Add(KeyValuePair<TKey, TValue> item) => this[item.Key] = item.Value;

    public bool ContainsKey(TKey key) => _value.ContainsKey(key);

    /// <summary>Only the key is compared.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _value.TryGetValue(key, out value);

    /// <summary>
    /// Searches from the front and gives -1 for an absent key. The default comparer is also the one
    /// the dictionary uses, so both agree on which keys are equal.
    /// </summary>
    public int IndexOfKey(TKey? key) => _index.FindIndex(pair => EqualityComparer<TKey>.Default.Equals(pair.Key, key));

    public KeyValuePair<TKey, TValue> Get(int index) => _index[index];

    public bool Remove(TKey key)
    {
        var index = IndexOfKey(key);
        if (index < 0)
            return false;

        _value.Remove(key);
        _index.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Unlike Contains, this also needs the value to be equal.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value) && Remove(item.Key);

    /// <summary>Not stable: the comparison must break its own ties.</summary>
    public void Sort(Comparison<KeyValuePair<TKey, TValue>> comparison) => _index.Sort(comparison);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _index.CopyTo(array, arrayIndex);

    public void Clear()
    {
        _value.Clear();
        _index.Clear();
    }

    /// <summary>
    /// Walks the list, so entries come in positional order; adding or removing entries meanwhile
    /// makes the enumerator throw.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _index.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
