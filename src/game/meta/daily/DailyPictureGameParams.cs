namespace Game.DailyPicture;

/// <summary>Starts a daily level, whose run is never saved or resumed.</summary>
internal sealed class DailyPictureGameParams(
    ILevelReviveProvider reviveProvider, IProgressOperationManager progressionManager, int levelId, string? source)
    : GameParams(progressionManager, levelId, saveLevelProgress: false, source), ITimeLimitedGameParams
{
    public ILevelReviveProvider LevelReviveProvider => reviveProvider;
}
