namespace Game.Offers;

/// <summary>An offer's clock. It works everything out from the record, so it needs no saving of its own.</summary>
internal abstract class OfferTimer(OfferConfig config, OfferRecord record, OfferParams offerParams)
{
    public OfferConfig Config => config;

    public OfferRecord Record => record;

    public OfferParams Params => offerParams;

    /// <summary>Seconds left.</summary>
    public abstract long Countdown { get; }

    public abstract bool IsExpired { get; }

    /// <inheritdoc cref="OfferModel.Mutex"/>
    public virtual bool Mutex { get; set; }

    protected static long Now => TimeMachine.NowUnixSeconds();

    /// <summary>The moment to save as the end of an offer that gets this status.</summary>
    public abstract long DoFulfill(OfferStatus status);
}
