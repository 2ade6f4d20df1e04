/*
 * Derives the offer's end from its production time plus the saved window length, and its countdown
 * and expiry from that end. Without coin shower data the length counts as 0, so the offer expires
 * at its production time.
 */
namespace Game.Offers;

internal sealed class CoinShowerTimer(OfferConfig config, OfferRecord record, OfferParams offerParams)
    : OfferTimer(config, record, offerParams)
{
    public override long Countdown => Math.Max(End - Now, 0);

    public override bool IsExpired => Countdown == 0;

    public override bool Mutex
    {
        get => Params is LoadableOfferParams { IsInUse: true };
        set => (Params as LoadableOfferParams)?.IsInUse = value;
    }

    private long End => Record.ProduceTimestamp + ((Record.Data as CoinShowerData)?.WindowSeconds ?? 0);

    /// <summary>
    /// A timeout yields the window's end, however late it is noticed.
    /// </summary>
    public override long DoFulfill(OfferStatus status) => status == OfferStatus.Timeout ? End : Now;
}
