using Newtonsoft.Json;

namespace Game.DressUp;

/// <summary>What the player's dress-up events share: the event to reopen, the events seen through, and the energy flag.</summary>
[JsonPolymorph]
internal sealed class DressUpEventProfile : ProfileRecord
{
    [JsonProperty("LastOpenedId")] private string? _lastOpenedId;
    [JsonProperty("CompletedCount")] private int _completedCount;
    [JsonProperty("EnergyEnded")] private bool _energyEnded;

    /// <summary>The event whose level the player left for; the hub opens on it at the return.</summary>
    public string? LastOpenedId
    {
        get => _lastOpenedId;
        set => Set(ref _lastOpenedId, value);
    }

    public int CompletedCount
    {
        get => _completedCount;
        set => Set(ref _completedCount, value);
    }

    /// <summary>No running event could pay its next level; arms the hub badge of one that can again.</summary>
    public bool EnergyEnded
    {
        get => _energyEnded;
        set => Set(ref _energyEnded, value);
    }
}
