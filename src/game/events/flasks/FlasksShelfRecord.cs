using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>One attempt at a stage's hidden order: its places, left to right, and whether it has been checked.</summary>
[JsonPolymorph]
internal sealed class FlasksShelfRecord : ProfileRecord
{
    [JsonProperty("Entries")] private FlasksShelfEntryRecord[] _entries = [];
    [JsonProperty("IsComplete")] private bool _isComplete;

    public FlasksShelfRecord()
    {
    }

    public FlasksShelfRecord(FlasksShelfEntryRecord[] entries) => _entries = entries;

    [JsonIgnore]
    public IReadOnlyList<FlasksShelfEntryRecord> Entries => _entries ??= [];

    /// <summary>Checked, whatever came of it; a checked shelf never changes again.</summary>
    [JsonIgnore]
    public bool IsComplete
    {
        get => _isComplete;
        set => Set(ref _isComplete, value);
    }
}
