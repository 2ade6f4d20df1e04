using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>One place on a shelf: the flask the hidden order wants here, and the one the player put here.</summary>
[JsonPolymorph]
internal sealed class FlasksShelfEntryRecord : ProfileRecord
{
    [JsonProperty("TargetId")] private byte _targetId;
    [JsonProperty("Id")] private byte _id;
    [JsonProperty("State")] private FlasksShelfSegmentState _state;
    [JsonProperty("EntryIndex")] private int _entryIndex;

    [JsonIgnore]
    public byte TargetId
    {
        get => _targetId;
        set => Set(ref _targetId, value);
    }

    [JsonIgnore]
    public byte Id
    {
        get => _id;
        set => Set(ref _id, value);
    }

    /// <summary>A damaged save may hold a number outside the four states: it reads as an empty place.</summary>
    [JsonIgnore]
    public FlasksShelfSegmentState State
    {
        get => Enum.IsDefined(_state) ? _state : FlasksShelfSegmentState.Default;
        set => Set(ref _state, value);
    }

    /// <summary>Where the placed flask stands in the stage's row.</summary>
    [JsonIgnore]
    public int EntryIndex
    {
        get => _entryIndex;
        set => Set(ref _entryIndex, value);
    }

    /// <summary>Holds a flask the player placed, checked or not.</summary>
    [JsonIgnore]
    public bool IsFilled => State is FlasksShelfSegmentState.Unknown or FlasksShelfSegmentState.Correct;

    [JsonIgnore]
    public bool IsJudged => State is FlasksShelfSegmentState.Correct or FlasksShelfSegmentState.Incorrect;
}
