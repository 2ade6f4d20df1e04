using Newtonsoft.Json;

namespace Game.Trophies;

/// <summary>The trophies won and not yet shown in the room.</summary>
[JsonPolymorph]
internal sealed class TrophiesProfile : ProfileRecord
{
    [JsonProperty("HasNewTrophy")]
    private bool _hasNewTrophy;

    [JsonProperty("RoomOpened")]
    private bool _roomOpened;

    [JsonProperty("NewTrophies")]
    private readonly Dictionary<string, int> _newTrophies = [];

    /// <summary>The room has been opened once, by any road: the hub's lesson has no way in left to show.</summary>
    [JsonIgnore]
    public bool RoomOpened
    {
        get => _roomOpened;
        set => Set(ref _roomOpened, value);
    }

    /// <summary>A trophy was won since the room last opened; it marks the room's row in the events hub.</summary>
    [JsonIgnore]
    public bool HasNewTrophy
    {
        get => _hasNewTrophy;
        set => Set(ref _hasNewTrophy, value);
    }

    /// <summary>Per trophy's item id, the copies won and not yet shown, in the order they came.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, int> NewTrophies => _newTrophies;

    public void AddNewTrophy(ItemReference item, int count)
    {
        _newTrophies[item.AssetId] = _newTrophies.GetValueOrDefault(item.AssetId) + count;
        SetDirty();
    }

    // Written with the next save, whatever causes it: a kill right after an arrival only plays it again.
    public void RemoveTrophy(ItemReference item) => _newTrophies.Remove(item.AssetId);
}
