namespace Game.Levels;

/// <summary>How a level ended.</summary>
internal enum LevelStatus
{
    Win,
    Loss,
    Exit,
    Retry,
}
