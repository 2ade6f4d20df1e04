namespace Game.Levels;

/// <summary>What every kind of level says about itself.</summary>
internal interface ILevelInfo
{
    LevelGroup LevelGroup { get; }

    Difficulty Difficulty { get; }

    /// <summary>The number by which the level's progression knows it.</summary>
    int Index { get; }

    string Id { get; }

    string GroupId { get; }
}
