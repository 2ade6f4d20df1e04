/*
 * Never expires, so its countdown of 0 does not mean time is up; the end is saved as now.
 */
namespace Game.Offers;

internal sealed class InfiniteTimer(OfferConfig config, OfferRecord record, OfferParams offerParams)
    : OfferTimer(config, record, offerParams)
{
    public override long Countdown => 0;

    public override bool IsExpired => false;

    public override long DoFulfill(OfferStatus status) => Now;
}
