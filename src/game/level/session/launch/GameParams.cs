namespace Game.Gameplay;

/// <summary>Which level to play, and on whose behalf.</summary>
internal class GameParams(
    IProgressOperationManager progressionManager,
    int levelId,
    bool saveLevelProgress,
    string? source,
    string? gameId = null,
    ICoreFeature? feature = null) : IGameParams
{
    /// <summary>The id under which the saga's own progression is bound.</summary>
    public const string GlobalProgressionId = "GlobalProgressionManager";

    public const string AdminSource = "admin";

    /// <summary>A level launched from here completes itself.</summary>
    public const string LevelSkipSource = "level_skip";

    public virtual string GameID { get; } = string.IsNullOrEmpty(gameId) ? PayloadGenerator.Generate() : gameId;

    public IProgressOperationManager ProgressionManager => progressionManager;

    public int LevelId => levelId;

    public virtual string? Source => source;

    /// <summary>Whether the run is saved, and resumed when there is a save.</summary>
    public bool SaveLevelProgress => saveLevelProgress;

    /// <summary>A live event's part in the level.</summary>
    public ICoreFeature? Feature => feature;

    public virtual bool IsEmpty => progressionManager is null && levelId < 1;

    /// <summary>
    /// What leaving the board costs besides the board, said on the level's settings window in place of the words about
    /// the board not being saved: a race that a left level loses, say. None for an ordinary level.
    /// </summary>
    public virtual string? LeaveNotice => null;

    /// <summary>The same level as a new play-through.</summary>
    public GameParams Again(string newSource) =>
        new(progressionManager, levelId, saveLevelProgress, newSource, gameId: null, feature);

    public GameParams Next(string newSource) => new(progressionManager, levelId + 1, saveLevelProgress, newSource);
}
