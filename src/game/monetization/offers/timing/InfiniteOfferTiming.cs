/*
 * Selects InfiniteTimer, so an offer with this timing never expires.
 */
namespace Game.Offers;

[JsonPolymorph]
internal sealed class InfiniteOfferTiming : OfferTiming
{
    public override Type TimerType => typeof(InfiniteTimer);
}
