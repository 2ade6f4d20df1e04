using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>The saved state of one level of a location, matched to its configuration by index.</summary>
[JsonPolymorph]
internal class EventLocationLevelRecord : BaseLevelRecord
{
    [JsonProperty("Id")] private string _id = "";
    [JsonProperty("Index")] private int _index;
    [JsonProperty("Status")] private string _status = nameof(EventLocationLevelStatus.Unknown);

    public EventLocationLevelRecord(string id, int index, EventLocationLevelStatus status)
    {
        _id = id;
        _index = index;
        _status = status.ToString();
    }

    [JsonConstructor]
    protected EventLocationLevelRecord()
    {
    }

    public string Id => _id;

    public int Index => _index;

    /// <summary>An unknown name, from a damaged save, reads as a locked level.</summary>
    public EventLocationLevelStatus Status
    {
        get => Enum.TryParse<EventLocationLevelStatus>(_status, ignoreCase: false, out var status) && Enum.IsDefined(status)
            ? status
            : EventLocationLevelStatus.Unknown;
        set => Set(ref _status, value.ToString());
    }

    public bool IsCompleted => Status == EventLocationLevelStatus.Completed;

    public EventLocationLevelRecord Clone() =>
        Json.Deserialize<EventLocationLevelRecord>(Json.Serialize(this))!;
}
