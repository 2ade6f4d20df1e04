/*
 * Answers payment requirements from the payment profile: four figures are worked out from the
 * logged payments within the requirement's period, while the newest payment is read as stored.
 */
namespace Game.Purchasing;

internal sealed class PaymentChecker(IProfileManager profileManager) : RequirementCheckerBase
{
    private PaymentProfile Payments => profileManager.Get<PaymentProfile>();

    protected override void DefineRules()
    {
        Measure<RequirementPaymentSUM>(it => Payments.GetPaymentSUM(it.Period));
        Measure<RequirementPaymentCNT>(it => Payments.GetPaymentCNT(it.Period));
        Measure<RequirementPaymentAVG>(it => Payments.GetPaymentAVG(it.Period));
        Measure<RequirementPaymentMAX>(it => Payments.GetPaymentMAX(it.Period));
        Measure<RequirementPaymentLST>(_ => Payments.PaymentLST);
        // The later moment counts. Without a payment PaymentDate is 0, so at 1000 with a profile
        // timestamp of 400 the result is 600.
        Measure<RequirementPaymentRealTime>(_ => TimeMachine.NowUnixSeconds() - Math.Max(Payments.PaymentDate, profileManager.Timestamp));
    }
}
