/*
 * Produces an offer when asked in the context that its settings name, provided that the
 * requirements hold. OnProduce then displays a new offer, or ends a restored one as a failure.
 */
namespace Game.Offers;

internal class ContextOfferController(OfferConfig config, OfferParams offerParams) : OfferController(config, offerParams)
{
    [Inject] private RequirementChecker _checker = null!;

    public ContextOfferSettings Settings => RequireSettings<ContextOfferSettings>();

    public override bool TryProduce(string context)
    {
        if (IsDisposed || context != Settings.Context || !_checker.Check(Settings.Requirements))
            return false;

        ExecuteProduce(context);
        // Says that the request was accepted, not that a window will appear.
        return true;
    }

    protected override void OnProduce(string source, bool initial)
    {
        // Without a model, or with one already fulfilled, there is nothing to show or to end.
        if (Model is not { IsFulfill: false } offer)
            return;

        // The moment that a restored one was made for has passed.
        if (initial)
            ExecuteDisplay(source);
        else
            offer.Fulfill(OfferStatus.Failure, source);
    }
}
