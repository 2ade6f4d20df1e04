using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>One flask on offer in a stage, and whether it stands on the shelf in play.</summary>
[JsonPolymorph]
internal sealed class FlasksEntryRecord : ProfileRecord
{
    [JsonProperty("Id")] private byte _id;
    [JsonProperty("IsUsed")] private bool _isUsed;

    public FlasksEntryRecord()
    {
    }

    public FlasksEntryRecord(byte id) => _id = id;

    [JsonIgnore]
    public byte Id
    {
        get => _id;
        set => Set(ref _id, value);
    }

    [JsonIgnore]
    public bool IsUsed
    {
        get => _isUsed;
        set => Set(ref _isUsed, value);
    }
}
