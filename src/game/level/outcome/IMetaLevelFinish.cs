namespace Game.Gameplay;

/// <summary>Lets the progression that started a level take over its ending.</summary>
internal interface IMetaLevelFinish
{
    /// <summary>Whether the progression will finish the level itself.</summary>
    bool PrepareLevelFinish();

    /// <summary>Finishes the level, or answers false to leave that to the session.</summary>
    Task<bool> TryFinishLevel(LevelStatus status, GameParams gameParams, ILevelInfo levelInfo, string? source);
}
