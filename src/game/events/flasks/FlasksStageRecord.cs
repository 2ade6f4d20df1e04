using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>
/// The stage in play: its flasks in the order of the configuration, and its shelves. Shelf 0 is the attempt in play; the
/// others are earlier, checked attempts, newest first.
/// </summary>
[JsonPolymorph]
internal sealed class FlasksStageRecord : ProfileRecord
{
    [JsonProperty("Index")] private int _index;
    [JsonProperty("Entries")] private FlasksEntryRecord[] _entries = [];
    [JsonProperty("Shelves")] private FlasksShelfRecord[] _shelves = [];

    public FlasksStageRecord()
    {
    }

    public FlasksStageRecord(int index, FlasksEntryRecord[] entries, FlasksShelfRecord[] shelves) =>
        (_index, _entries, _shelves) = (index, entries, shelves);

    /// <summary>The stage's place in the balance's list, from 0.</summary>
    [JsonIgnore]
    public int Index => _index;

    [JsonIgnore]
    public FlasksEntryRecord[] Entries
    {
        get => _entries ??= [];
        set => Set(ref _entries, value);
    }

    [JsonIgnore]
    public IReadOnlyList<FlasksShelfRecord> Shelves => _shelves ??= [];

    /// <summary>Every shelf has been checked, so the last one was right.</summary>
    [JsonIgnore]
    public bool IsComplete => Shelves.All(shelf => shelf.IsComplete);

    /// <summary>Puts a new attempt in front of the others.</summary>
    public void PrependShelf(FlasksShelfRecord shelf) => Set(ref _shelves, [shelf, .. Shelves]);
}
