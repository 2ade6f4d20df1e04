namespace Game.Offers;

/// <summary>The player has won a level since last buying a safety net.</summary>
[JsonPolymorph]
internal sealed class RequirementSafetyNetOffer : IRequirement;

internal sealed class SafetyNetOfferRequirements(IProfileManager profileManager, Lazy<IProgressionManager> progression)
    : RequirementCheckerBase
{
    private int Level => progression.Value.GlobalLevelID;

    private int LastBoughtLevel => profileManager.Get<SafetyNetOfferRecord>().LastBoughtLevel;

    protected override void DefineRules() =>
        Define<RequirementSafetyNetOffer>(_ => LastBoughtLevel < Level, _ => Level, _ => LastBoughtLevel);
}
