using Game.EventLocations;
using Newtonsoft.Json;

namespace Game.DressUp;

/// <summary>The saved state of one level of an event, matched to its configuration by index.</summary>
[JsonPolymorph]
internal sealed class DressUpEventLevelRecord : EventLocationLevelRecord
{
    [JsonProperty("Purchased")] private bool _purchased;

    public DressUpEventLevelRecord(string id, int index, EventLocationLevelStatus status)
        : base(id, index, status)
    {
    }

    [JsonConstructor]
    private DressUpEventLevelRecord()
    {
    }

    /// <summary>The level was bought in the store, so its plays cost nothing more.</summary>
    public bool Purchased
    {
        get => _purchased;
        set => Set(ref _purchased, value);
    }
}
