namespace Game.DailyPicture;

internal sealed class DailyLevelConfig : IPictureLevelInfo, ILevelReward, ILevelTimeLimit, ILevelReplayCost
{
    public required LevelConfigReference Level { get; init; }

    /// <summary>From 1 over all chains, seven to a chain.</summary>
    public required int Index { get; init; }

    /// <summary>The name of the level's asset.</summary>
    public required string Id { get; init; }

    public BoardSize BoardSize { get; init; }

    public Difficulty Difficulty { get; init; }

    public int TimeLimit { get; init; }

    public IReadOnlyList<ConsumablePack> PlayCost { get; init; } = [];

    public IReadOnlyList<ConsumablePack> ReplayCost { get; init; } = [];

    /// <summary>Buys a missed level back, where an ad does not.</summary>
    public IReadOnlyList<ConsumablePack> UnlockCost { get; init; } = [];

    public bool AdsUnlockCost { get; init; }

    public bool Premium { get; init; }

    public bool Segmented { get; init; }

    public SpriteReference? IconReference { get; private set; }

    public Reward Reward { get; init; } = new();

    /// <summary>Its day of the week, from 1.</summary>
    public int Number => (Index - 1) % DailyCalendar.DaysInChain + 1;

    public LevelGroup LevelGroup => LevelGroup.DailyPicture;

    public string GroupId => Premium ? "Daily_level_premium" : "Daily_level";

    public bool ReplayForAds => false;

    public void SetIcon(SpriteReference? icon) => IconReference = icon;
}
