namespace Game.Levels;

/// <summary>A level whose content is an asset.</summary>
internal interface ILevelConfigInfo : ILevelInfo
{
    LevelConfigReference Level { get; }
}
