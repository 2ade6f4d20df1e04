namespace Game.Battlepass;

/// <summary>A row of rewards, one entry for each level of the track. A requirement makes it a paid row.</summary>
internal sealed class BattlepassLineRewardConfig
{
    public IRequirement? Requirement { get; init; }

    public IReadOnlyList<BattlepassLevelConfig> Levels { get; init; } = [];
}
