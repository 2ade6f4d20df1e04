/*
 * Lets requirements test whether a payment choice is saved and web checkout is available, as the
 * manager's IsActive tells.
 */
namespace Game.Purchasing;

[JsonPolymorph]
internal sealed class RequirementPaymentLinksActive : Requirement<bool>;

internal sealed class PaymentLinksChecker(Lazy<PaymentLinksManager> paymentLinks) : RequirementCheckerBase
{
    protected override void DefineRules() => Measure<RequirementPaymentLinksActive>(_ => paymentLinks.Value.IsActive);
}
