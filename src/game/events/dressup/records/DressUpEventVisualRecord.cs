/*
 * Mirrors the status, won items and worn items of DressUpEventRecord, with a list of entries
 * beside them, so that comparing the two records tells what has yet to be shown. Whole values are
 * replaced through the properties, whose setters go through Set. SetUnlocked and SetUsed edit the
 * collections in place, which no setter notices, so they call SetDirty themselves, and only after
 * a real change.
 */
using Module.Game.EventsHub;
using Newtonsoft.Json;

namespace Game.DressUp;

/// <summary>What the player last saw of an event, so that the views animate each change once, also across restarts.</summary>
internal sealed class DressUpEventVisualRecord : ProfileRecord
{
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private EventStatus _status;
    [JsonProperty("UnlockedItemIndices")] private List<int> _unlockedItemIndices = [];
    [JsonProperty("UsedItemIndices"), JsonConverter(typeof(JsonConverterIntDictionary<int>))] private Dictionary<int, int> _usedItemIndices = [];
    [JsonProperty("Entries")] private List<int> _entries = [];

    public EventStatus Status
    {
        get => _status;
        set => Set(ref _status, value);
    }

    public List<int> UnlockedItemIndices
    {
        get => _unlockedItemIndices;
        set => Set(ref _unlockedItemIndices, value);
    }

    public Dictionary<int, int> UsedItemIndices
    {
        get => _usedItemIndices;
        set => Set(ref _usedItemIndices, value);
    }

    public List<int> Entries
    {
        get => _entries;
        set => Set(ref _entries, value);
    }

    /// <summary>Back to the start of a fresh event; what was seen worn and won stays.</summary>
    public void Clear()
    {
        _status = EventStatus.Initial;
        _entries.Clear();
    }

    /// <summary>
    /// Can also take an item back, unlike Unlock of the true record. The Contains check keeps each
    /// index in the list once, so a single Remove is enough.
    /// </summary>
    public void SetUnlocked(int itemIndex, bool unlocked)
    {
        if (unlocked)
        {
            if (_unlockedItemIndices.Contains(itemIndex))
                return;
            _unlockedItemIndices.Add(itemIndex);
        }
        else if (!_unlockedItemIndices.Remove(itemIndex))
        {
            return;
        }

        SetDirty();
    }

    public void SetUsed(int itemType, int? itemIndex)
    {
        // A null index means that nothing of the type is worn. With type 1 wearing 5, passing 5
        // changes nothing, 7 replaces it and null removes the key; null for a type without a key
        // changes nothing.
        var changed = itemIndex is { } index
            ? !(_usedItemIndices.TryGetValue(itemType, out var worn) && worn == index)
            : _usedItemIndices.ContainsKey(itemType);
        if (!changed)
            return;

        if (itemIndex is { } value)
            _usedItemIndices[itemType] = value;
        else
            _usedItemIndices.Remove(itemType);
        SetDirty();
    }
}
