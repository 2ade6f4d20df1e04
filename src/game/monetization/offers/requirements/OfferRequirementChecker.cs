/*
 * Defines how each requirement about offers is measured. What has happened comes from the saved
 * records, through Newest and Count, and what is going on now comes from the offer manager's
 * models, through Running. The requirement's own Predicate chooses the records, so rules that look
 * alike here can measure different things. The lambdas read the profile and the manager at each
 * evaluation, not when the rules are defined.
 */
namespace Game.Offers;

/// <summary>Measures the player's past and running offers.</summary>
internal sealed class OfferRequirementChecker(IProfileManager profileManager, Lazy<OfferManager> offerManager) : RequirementCheckerBase
{
    private OfferProfile Profile => profileManager.Get<OfferProfile>();

    /// <summary>
    /// False when the offer is not running. A running offer that sells no OfferProductIAP gives
    /// true, since All holds for an empty sequence.
    /// </summary>
    public bool AllIAPProductsPurchased(OfferReference? reference) =>
        Running(offer => offer.Config.Reference == reference) is { } model
        && model.SegmentProducts.OfType<OfferProductIAP>().All(model.IsProductPurchased);

    protected override void DefineRules()
    {
        // This rule and the next differ only in their predicates: an unfinished record here, one
        // that has been displayed there.
        Measure<RequirementOfferActive>(it => Newest(it) is not null);
        Measure<RequirementOfferDisplayed>(it => Newest(it) is not null);
        Measure<RequirementOfferIAPProductsPurchased>(it => Newest(it) is not null && AllIAPProductsPurchased(it.Reference));

        Measure<RequirementOfferProduceTimeout>(it => Since(Newest(it)?.ProduceTimestamp));
        Measure<RequirementOfferDisplayTimeout>(it => Since(Newest(it)?.DisplayTimestamp));
        // The three rules on FulfillTimestamp also part by predicate: ended in any way, then
        // Success or Applied, then Failure or Timeout.
        Measure<RequirementOfferFulfillTimeout>(it => Since(Newest(it)?.FulfillTimestamp));
        Measure<RequirementOfferSuccessTimeout>(it => Since(Newest(it)?.FulfillTimestamp));
        Measure<RequirementOfferFailureTimeout>(it => Since(Newest(it)?.FulfillTimestamp));

        Measure<RequirementOfferCount>(it => Count(it));
        Measure<RequirementOfferSuccessCount>(it => Count(it));
        Measure<RequirementOfferFailureCount>(it => Count(it));

        Measure<RequirementOfferCountdown>(it => Running(offer => offer.Config.Reference == it.Reference)?.Countdown ?? 0);
        // Reads the campaign's time from the controller's parameters rather than from a model, so
        // it needs no running instance.
        Define<RequirementOfferLiveOpsCountdown>(CheckCampaignCountdown, it => CheckCampaignCountdown(it), it => it.Value);
        Define<RequirementOfferResult>(it => it.Check(Result(it)), it => Result(it), it => it.Value);
        // The check asks whether a display falls within the period, while the other two values are
        // the seconds since that display and the period's length.
        Define<RequirementOfferDisplayPeriod>(
            it => it.Check(Newest(it) is not null), it => Since(Newest(it)?.DisplayTimestamp), it => it.Period.Value());

        DefineActive<RequirementAnyOfferOfTypeActive>((it, offer) => offer.Type == it.OfferType);
        DefineActive<RequirementAnyOfferOfModelTypeActive>((it, offer) => offer.Config.ModelType.Name == it.OfferModelType);
    }

    /// <summary>
    /// Both null and 0 give the whole Unix time, so a wait for something that never happened counts
    /// as long over.
    /// </summary>
    private static long Since(long? timestamp) => TimeMachine.NowUnixSeconds() - (timestamp ?? 0);

    private OfferRecord? Newest(IRequirementOffer requirement) => Profile.Get(requirement.Reference, requirement.Predicate);

    private int Count(IRequirementOffer requirement) => Profile.Count(requirement.Reference, requirement.Predicate);

    /// <summary>
    /// Unknown stands for an offer with no record that passes the predicate.
    /// </summary>
    private OfferStatus Result(IRequirementOffer requirement) => Newest(requirement)?.Status ?? OfferStatus.Unknown;

    private OfferModel? Running(Func<OfferModel, bool> predicate) => offerManager.Value.GetModel(predicate);

    private bool CheckCampaignCountdown(RequirementOfferLiveOpsCountdown requirement)
    {
        offerManager.Value.TryGetController(requirement.Reference, out var controller);
        // No controller, or parameters without a campaign, count as 0 seconds left.
        return requirement.Check((controller?.Params as ILiveopsOfferParams)?.Countdown ?? 0);
    }

    private void DefineActive<T>(Func<T, OfferModel, bool> matches) where T : Requirement<bool>
    {
        Define<T>(Holds, it => Holds(it), it => it.Value);

        // With no matching offer the status is null, which differs from Initial, so the
        // requirement is checked against false.
        bool Holds(T requirement) => requirement.Check(Running(offer => matches(requirement, offer))?.Status == OfferStatus.Initial);
    }
}
