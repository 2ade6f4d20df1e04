/*
 * Completes the campaign when the offer it delivers is fulfilled, provided that the offer's timing
 * is one of the two accepted kinds.
 */
namespace Game.Offers;

/// <summary>The campaign of a coins offer, which ends with that offer's own countdown.</summary>
internal sealed class LoadableCoinsOfferModel(
    Campaign campaign, LoadableOfferConfig config, LoadableOfferRecord record, OfferManager offerManager)
    : LoadableOfferModel(campaign, config, record, offerManager)
{
    public long GetActivatedTimestamp() => Record.ActivatedTimestamp;

    [EventHandler(OfferEvent.FULFILL)]
    private async Task OnCoinsOfferFulfill(OfferModel offer)
    {
        if (!Delivers(offer) || Config.OfferConfig.Timing is not (CalendarOfferTiming or CoinsOfferTiming))
            return;

        await Wait.NextFrame(CancellationToken);
        // The cast carries only the number over, so both enums must number the same outcomes
        // alike.
        Complete((ContentStatus)offer.Status);
    }
}
