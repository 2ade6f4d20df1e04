namespace Game.Offers;

/// <summary>Keeps its offer registered while the campaign runs. Whichever of the two ends first ends the other.</summary>
internal class LoadableOfferModel(Campaign campaign, LoadableOfferConfig config, LoadableOfferRecord record, OfferManager offerManager)
    : LCModel<LoadableOfferConfig, LoadableOfferRecord>(campaign, config, record)
{
    private const string CompleteSource = "Complete";

    public override bool IsExpired =>
        base.IsExpired && Offer is not { Guaranteed: true, Status: not OfferStatus.Unknown, IsDispose: false };

    private OfferModel? Offer => offerManager.TryGet<OfferModel>(ID, out var offer) ? offer : null;

    protected override Task<bool> OnInitialize()
    {
        if (!IsActivated)
            CloseEarlierRun();
        return offerManager.Register(ID, Config.OfferConfig, new LoadableOfferParams(this));
    }

    protected override void OnComplete(ContentStatus status) => Offer?.Fulfill((OfferStatus)status, CompleteSource);

    protected override void OnDispose() => offerManager.Unregister(ID);

    protected bool Delivers(OfferModel offer) => offer.Config.Reference == Config.OfferConfig.Reference;

    // A run that ended while the game was closed has left its offer unfinished. This run would resume it, purchases and all.
    private void CloseEarlierRun()
    {
        var reference = Config.OfferConfig.Reference;
        var start = Distribution.MainFrom;
        if (!offerManager.TryGetController(reference, out _)
            && offerManager.Profile.Get(reference, saved => saved is { IsProduce: true, IsFulfill: false }) is { } stale
            && stale.ProduceTimestamp < start)
            (stale.Status, stale.FulfillTimestamp) = (OfferStatus.Timeout, start);
    }

    [EventHandler(OfferEvent.FULFILL)]
    private async Task OnOfferFulfill(OfferModel offer)
    {
        if (!Delivers(offer) || Config.OfferConfig.Timing is not IContentOfferTiming { AutoComplete: true })
            return;

        await Wait.NextFrame(CancellationToken);
        Mutex = ContentMutex.None;
        Complete((ContentStatus)offer.Status);
    }
}
