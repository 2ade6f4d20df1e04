namespace Game.PerfectLevel.Configs;

/// <summary>A reward a won attempt pays.</summary>
internal sealed class LevelReward : ILevelReward
{
    internal Reward _reward = new();

    public Reward Reward { get => _reward; set => _reward = value; }
}
