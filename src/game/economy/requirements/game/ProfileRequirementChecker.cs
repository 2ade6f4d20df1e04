/*
 * Measures versions, profile age, play time and stored flags through the profile manager.
 */
namespace Core.Requirements;

internal sealed class ProfileRequirementChecker(IProfileManager profileManager) : RequirementCheckerBase
{
    public long GetInstallGametime() => profileManager.Timespend;

    protected override void DefineRules()
    {
        // Versions are compared part by part, so 1.10 is above 1.9, which a comparison of texts
        // would not give.
        MeasureVersion<RequirementInstallVersion>(_ => profileManager.InstallVersion);
        MeasureVersion<RequirementCurrentVersion>(_ => profileManager.CurrentVersion);
        // With a Timestamp of 1000 and a clock at 4600 the age is 3600 seconds.
        Measure<RequirementInstallRealtime>(_ => TimeMachine.NowUnixSeconds() - profileManager.Timestamp);
        Measure<RequirementInstallGametime>(_ => GetInstallGametime());
        Measure<RequirementStorageBool>(it => profileManager.Get<StorageProfile>().GetBool(it.Key));
    }
}
