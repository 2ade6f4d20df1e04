namespace Game.Levels;

/// <summary>A level that names its own win reward.</summary>
internal interface ILevelReward
{
    Reward Reward { get; }
}
