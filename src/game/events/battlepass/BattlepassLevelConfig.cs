namespace Game.Battlepass;

/// <summary>The rewards of one row at one level.</summary>
internal sealed class BattlepassLevelConfig
{
    public IReadOnlyList<BattlepassRewardItemConfig> Rewards { get; init; } = [];
}
