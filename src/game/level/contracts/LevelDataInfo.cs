namespace Game.Levels;

/// <summary>Describes a level that is given only by its data.</summary>
internal sealed record LevelDataInfo(ILevelData LevelData, Difficulty Difficulty, int Index, string Id) : ILevelInfo
{
    public LevelGroup LevelGroup => LevelGroup.Editor;

    public string GroupId => "Editor";
}
