namespace Game.Offers;

/// <summary>How long a produced offer lives.</summary>
internal abstract class OfferTiming : RemoteConfig<OfferTiming>
{
    /// <summary>An <see cref="OfferTimer"/>, or null for an offer without a countdown.</summary>
    public abstract Type? TimerType { get; }
}
