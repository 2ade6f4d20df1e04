namespace Core;

/// <summary>A dictionary that a data file stores as a list of entries: <c>{ "entries": [[1, "a"], [2, "b"]] }</c>.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IAfterLoad where TKey : notnull
{
    private Entry[] _entries = [];

    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IEnumerable<KeyValuePair<TKey, TValue>> value) : base(value)
    {
    }

    /// <summary>The stored form, as it was last loaded or prepared for saving.</summary>
    public IReadOnlyList<Entry> Entries => _entries;

    public void OnBeforeSave() => _entries = [.. this.Select(pair => new Entry(pair.Key, pair.Value))];

    /// <summary>Of several entries with one key, the last wins.</summary>
    public void OnAfterLoad()
    {
        Clear();
        foreach (var entry in _entries)
            this[entry.Key] = entry.Value;
    }

    public record struct Entry(TKey Key, TValue Value);
}
