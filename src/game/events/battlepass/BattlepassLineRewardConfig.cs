namespace Game.Battlepass;

/// <summary>A row of rewards, one entry for each level of the track. A requirement makes it a paid row.</summary>
internal sealed class BattlepassLineRewardConfig
{
    public IRequirement? Requirement { get; init; }

    public IReadOnlyList<BattlepassLevelConfig> Levels { get; init; } = [];
}

/// <summary>The rewards of one row at one level.</summary>
internal sealed class BattlepassLevelConfig
{
    public IReadOnlyList<BattlepassRewardItemConfig> Rewards { get; init; } = [];
}

/// <summary>One reward; an ad reward is claimed by watching an ad, and never paid out at the end.</summary>
internal sealed class BattlepassRewardItemConfig
{
    public Reward Reward { get; init; } = new();

    public bool Ads { get; init; }
}
