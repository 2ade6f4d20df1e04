using Newtonsoft.Json;

namespace Game.Museum;

/// <summary>The player's museum: which rooms and objects are built, the tips, and which levels have paid gems.</summary>
[JsonPolymorph]
internal sealed class MuseumProfile : ProfileRecord
{
    [JsonProperty("IsActive")] public bool IsActive { get; set => Set(ref field, value); }

    /// <summary>The room that the museum opens on.</summary>
    [JsonProperty("ActiveRoom")] public string? ActiveRoom { get; set => Set(ref field, value); }

    [JsonProperty("TipsRecord")] public MuseumTipsRecord TipsRecord { get; private set; } = new();

    /// <summary>Never removed, in the order they were met.</summary>
    [JsonProperty("Rooms")] public List<RoomRecord> Rooms { get; private set; } = [];

    [JsonProperty("RewardedLevels")] public List<string> RewardedLevels { get; private set; } = [];

    public RoomRecord GetRoom(string id)
    {
        if (Rooms.Find(room => string.Equals(room.Id, id, StringComparison.Ordinal)) is { } found)
            return found;

        var record = new RoomRecord(id);
        Rooms.Add(record);
        SetDirty();
        return record;
    }

    public void AddRewardedLevel(string levelId)
    {
        RewardedLevels.Add(levelId);
        SetDirty();
    }
}
