namespace Game.CoreKernel.Gemlace;

/// <summary>The loaded level, as the core state's context hands it to the session and the board.</summary>
internal sealed class CoreContextData(GameParams gameParams, ILevelData? level, ILevelInfo? levelInfo, bool saveLevelProgress)
    : IStateContextData
{
    public GameParams GameParams => gameParams;

    public ILevelData? LevelData => level;

    public ILevelInfo? LevelInfo => levelInfo;

    public bool SaveLevelProgress => saveLevelProgress;

    public string? Source => gameParams.Source;

    public ICoreFeature? Feature => gameParams.Feature;
}
