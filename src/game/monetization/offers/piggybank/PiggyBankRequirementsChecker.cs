/*
 * Answers the two fill requirements by asking the offer manager for the running bank under the
 * requirement's reference.
 */
namespace Game.Offers;

[JsonPolymorph]
internal sealed class RequirementPiggyBankMinimumFill : RequirementOffer<bool>;

[JsonPolymorph]
internal sealed class RequirementPiggyBankMaximumFill : RequirementOffer<bool>;

/// <summary>A bank that is not running counts as not filled.</summary>
internal sealed class PiggyBankRequirementsChecker(Lazy<OfferManager> offerManager) : RequirementCheckerBase
{
    protected override void DefineRules()
    {
        // Comparing with true turns the null of a missing bank into false. The lambdas run after
        // DefineRules, so the manager is resolved only when a rule is measured.
        Measure<RequirementPiggyBankMinimumFill>(it => Running(it)?.IsMinimumFiled() == true);
        Measure<RequirementPiggyBankMaximumFill>(it => Running(it)?.IsMaximumFiled() == true);
    }

    private PiggyBankOfferModel? Running(IRequirementOffer requirement) =>
        offerManager.Value.TryGetOffer<PiggyBankOfferModel>(requirement.Reference, out var bank) ? bank : null;
}
