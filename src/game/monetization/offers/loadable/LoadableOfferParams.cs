namespace Game.Offers;

internal class LoadableOfferParams(ILCModel model) : OfferParams, ILiveopsOfferParams
{
    public ILCModel LCModel => model;

    public string Campaign => model.ID;

    public long Countdown => model.Countdown;

    /// <summary>The offer's mutex as the campaign keeps it, so that an offer on screen holds its campaign too.</summary>
    public bool IsInUse
    {
        get => model.Mutex.HasFlag(ContentMutex.Usage);
        set => model.Mutex = value ? model.Mutex | ContentMutex.Usage : model.Mutex & ~ContentMutex.Usage;
    }
}
