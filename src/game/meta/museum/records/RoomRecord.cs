using Newtonsoft.Json;

namespace Game.Museum;

/// <summary>One museum room and its objects.</summary>
[JsonPolymorph]
internal sealed class RoomRecord(string id) : MuseumItemRecord(id)
{
    [JsonProperty("Items")] public List<RoomItemRecord> Items { get; private set; } = [];

    /// <summary>Enough objects were built, and the way to the next room was opened.</summary>
    [JsonProperty("NextUnlocked")] public bool NextUnlocked { get; private set => Set(ref field, value); }

    public int CompletedCount => Items.Count(item => item.Completed);

    /// <summary>An object met for the first time starts unlocked.</summary>
    public RoomItemRecord GetItem(string id)
    {
        if (Items.Find(item => string.Equals(item.Id, id, StringComparison.Ordinal)) is { } found)
            return found;

        var record = new RoomItemRecord(id) { Status = MuseumItemStatus.Unlocked };
        Items.Add(record);
        SetDirty();
        return record;
    }

    public void SetNextUnlocked() => NextUnlocked = true;

    public override void ClearProgress()
    {
        base.ClearProgress();
        NextUnlocked = false;
        Items.ForEach(item => item.ClearProgress());
    }
}
