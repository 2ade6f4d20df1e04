namespace Game.DailyPicture;

/// <summary>Starts a daily level, whose run is never saved or resumed.</summary>
internal sealed class DailyPictureGameParams(
    ILevelReviveProvider reviveProvider, IProgressOperationManager progressionManager, int levelId, string? source)
    : GameParams(progressionManager, levelId, saveLevelProgress: false, source), ITimeLimitedGameParams
{
    public const string LeaveText = "dailylevels.leave.text";

    public ILevelReviveProvider LevelReviveProvider => reviveProvider;

    public override string? LeaveWarning => LeaveText;
}
