namespace Game.Museum;

/// <summary>One room of the museum. The room whose index is one more is the next; room 0 is open from the start.</summary>
internal sealed class RoomConfig : DataAsset
{
    private const int TipSteps = 3;

    public int Index { get; private set; }

    public string Id { get; private set; } = "";

    /// <summary>Completed objects that open the next room.</summary>
    public int RequiredItems { get; private set; }

    public Sprite? Icon { get; private set; }

    public Sprite? LockedIcon { get; private set; }

    public required PrefabReference View { get; init; }

    /// <summary>In display order.</summary>
    public List<RoomItemConfig> Items { get; private set; } = [];

    /// <summary>Added to the tips cap once the room is completed.</summary>
    public int TipsCapExtend { get; private set; }

    public List<RoomTipSettings> Tips { get; private set; } = [];

    public Reward Reward { get; private set; } = new();

    /// <summary>A room without a locked picture shows its own.</summary>
    public Sprite? IconFor(bool unlocked) => unlocked ? Icon : LockedIcon ?? Icon;

    public RoomItemConfig? GetItem(string id) => Items.Find(item => string.Equals(item.Id, id, StringComparison.Ordinal));

    public void SetRequiredItems(int count) => RequiredItems = count;

    public void SetReward(Reward reward) => Reward = reward.Clone();

    public void SetItems(IEnumerable<RoomItemConfig> items) => Items = [.. items];

    /// <summary>Makes the first three tip steps need half, nearly all and all of the objects, keeping their rates.</summary>
    public void AdjustTips()
    {
        while (Tips.Count < TipSteps)
            Tips.Add(new RoomTipSettings());

        var count = Items.Count;
        Tips[0].Items = (int)(0.5f * count);
        Tips[1].Items = (int)(0.99f * count);
        Tips[2].Items = count;
    }
}
