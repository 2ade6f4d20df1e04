namespace Game.Levels;

/// <summary>A level outside the saga that is played against the clock.</summary>
internal interface ILevelTimeLimit
{
    /// <summary>In seconds; below 1 there is no limit.</summary>
    int TimeLimit { get; }
}
