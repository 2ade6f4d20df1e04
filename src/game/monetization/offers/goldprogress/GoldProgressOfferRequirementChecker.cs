/*
 * Tells whether a requirement on the gold ladder holds, by reading the data of the offer record it
 * refers to. DefineRules gives each requirement type a check, a current value and a wanted value,
 * and the first two go through DataOf.
 */
namespace Game.Offers;

/// <summary>The number of completed stages.</summary>
[JsonPolymorph]
internal sealed class RequirementGoldProgressOfferStage : RequirementOffer<int>
{
    public override bool Predicate(OfferRecord record) => !record.IsFulfill;
}

[JsonPolymorph]
internal sealed class RequirementGoldProgressOfferHasUnseenProgress : RequirementOffer<bool>
{
    public override bool Predicate(OfferRecord record) => !record.IsFulfill;
}

/// <summary>Neither requirement holds for an offer that is not running, whatever it asks.</summary>
internal sealed class GoldProgressOfferRequirementChecker(IProfileManager profileManager) : RequirementCheckerBase
{
    protected override void DefineRules()
    {
        Define<RequirementGoldProgressOfferStage>(
            it => DataOf(it) is { } data && it.Check(data.Stage), it => DataOf(it)?.Stage, it => it.Value);
        Define<RequirementGoldProgressOfferHasUnseenProgress>(
            it => DataOf(it) is { } data && it.Check(data.HasUnseenProgress), it => DataOf(it)?.HasUnseenProgress, it => it.Value);
    }

    /// <summary>
    /// Null when no record passes the predicate or its data is of another type, so the check gives
    /// false and the current value null.
    /// </summary>
    private GoldProgressOfferData? DataOf(IRequirementOffer requirement) =>
        profileManager.Get<OfferProfile>().Get(requirement.Reference, requirement.Predicate)?.Data as GoldProgressOfferData;
}
