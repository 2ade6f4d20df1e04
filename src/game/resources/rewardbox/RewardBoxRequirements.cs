namespace Game.RewardBox;

/// <summary>The seconds since the player last emptied a reward box.</summary>
[JsonPolymorph]
internal sealed class RequirementRewardBoxTimeout : Requirement<long>;

internal sealed class RewardBoxRequirements(IProfileManager profileManager) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Measure<RequirementRewardBoxTimeout>(_ => TimeMachine.NowUnixSeconds() - profileManager.Get<RewardBoxProfile>().Timestamp);
}
