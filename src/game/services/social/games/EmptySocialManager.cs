namespace Game.Socials;

/// <summary>For a platform without a games service: signed in at once, and every report only logged.</summary>
internal sealed class EmptySocialManager(IProfileManager profileManager) : BaseSocialManager(profileManager)
{
    protected override string? SocialID => null;

    public override Task<bool> Load() => Task.FromResult(true);

    public override void ShowProgress() => Log.Info("Show Progress");

    public override void ResetProgress() => Log.Info("Reset Progress");

    protected override void ReportAchievementProgress(string serverAchievementId, int progress) =>
        Log.Info($"UpdateAchievement: {serverAchievementId}, {progress}");
}
