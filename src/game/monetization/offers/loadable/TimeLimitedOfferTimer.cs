/*
 * Runs a duration timer whose mutex is the campaign's usage flag, so that a change through either
 * is seen by both.
 */
namespace Game.Offers;

internal sealed class TimeLimitedOfferTimer(OfferConfig config, OfferRecord record, LoadableOfferParams offerParams)
    : DurationTimer(config, record, offerParams)
{
    public override bool Mutex
    {
        get => offerParams.IsInUse;
        set => offerParams.IsInUse = value;
    }
}
