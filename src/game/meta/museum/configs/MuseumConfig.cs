namespace Game.Museum;

/// <summary>The whole museum: its rooms, gems, build speed, tips and screens.</summary>
internal sealed class MuseumConfig : DataAsset
{
    /// <summary>The global level at which the museum opens.</summary>
    public int UnlockLevel { get; init; } = 50;

    public required PrefabReference WindowReference { get; init; }

    public required PrefabReference MapWindowReference { get; init; }

    public required PrefabReference RewardScreenReference { get; init; }

    public required RewardSettings RewardSettings { get; init; }

    public required RewardSettings PremiumRewardSettings { get; init; }

    /// <summary>Kept for the configuration's sake; nothing reads it.</summary>
    public int GemsCountToNotify { get; init; } = 500;

    public IReadOnlyList<LevelGroup> LevelGroups { get; init; } = [];

    /// <summary>Seconds that a whole object takes when the speed follows the price.</summary>
    public float BuildTime { get; init; } = 3;

    /// <summary>The slowest speed that follows from the price, in gems a second.</summary>
    public float MinRate { get; init; } = 1;

    /// <summary>The fixed speed, in gems a second, when <see cref="UseSpeed"/> is on.</summary>
    public float BuildSpeed { get; init; } = 10;

    public bool UseSpeed { get; init; }

    public string TipsRoom { get; init; } = "";

    public string TipsRequiredItem { get; init; } = "";

    public int BaseTipsCap { get; init; }

    public int InitialTips { get; init; }

    /// <summary>Seconds between two free claims.</summary>
    public int FreeTipsCooldown { get; init; }

    public int FreeTips { get; init; }

    public int AdvertTips { get; init; }

    public int PaidTips { get; init; }

    public string? PaidTipsProductId { get; init; }

    public required RewardScreenInjectionData ItemRewardInjectionData { get; init; }

    public required RewardScreenInjectionData RoomRewardInjectionData { get; init; }

    public IReadOnlyList<RoomConfig> Rooms { get; init; } = [];

    public ItemReference Item => RewardSettings.Item;

    public ItemReference PremiumItem => PremiumRewardSettings.Item;
}
