using Newtonsoft.Json;

namespace Game.Museum;

/// <summary>What rooms and objects save alike.</summary>
[JsonPolymorph]
internal abstract class MuseumItemRecord(string id) : ProfileRecord
{
    [JsonProperty("Id")] public string Id { get; private set; } = id;

    [JsonProperty("Status")] public MuseumItemStatus Status { get; set => Set(ref field, value); }

    /// <summary>For a room: its completion reward has been granted.</summary>
    [JsonProperty("Rewarded")] public bool Rewarded { get; private set => Set(ref field, value); }

    public bool Completed => Status == MuseumItemStatus.Completed;

    /// <summary>A completed record counts as unlocked too.</summary>
    public bool Unlocked => Status > MuseumItemStatus.Locked;

    public void Complete() => Status = MuseumItemStatus.Completed;

    public void Unlock() => Status = MuseumItemStatus.Unlocked;

    public void SetRewarded() => Rewarded = true;

    public virtual void ClearProgress()
    {
        Status = MuseumItemStatus.Unlocked;
        Rewarded = false;
    }
}
