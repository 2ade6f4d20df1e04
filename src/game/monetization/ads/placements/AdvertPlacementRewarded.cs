using Game.Offers;

namespace Core.Advert;

/// <summary>A placement that the player chooses to watch. An ad token replaces the ad, and an interstitial may stand in for it.</summary>
internal abstract class AdvertPlacementRewarded<T>(string segment, T config)
    : AdvertPlacement<T>(segment, config) where T : AdvertPlacementConfig
{
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private IOfferMediator _offerMediator = null!;
    [Inject] private IProfileManager _profileManager = null!;

    private bool AcceptsTokens => _profileManager.IsOrdinaryAudience() && _itemConfig.TokenAds.IsReferenceValid();

    /// <summary>A token is spent with no look at the caps: call this only while the placement is ready.</summary>
    public override async Task<AdvertResult> Watch()
    {
        if (TrySpendToken())
            return AdvertResult.Success;

        var result = await base.Watch();

        // The ad has been watched, so its reward is due however the offer ends.
        if (result == AdvertResult.Success
            && _offerMediator.TryProduceOffer(AdvertOfferContext.AdvertRewardedWatched, out var window)
            && window is not null)
            await window.HideCompletion.WithCancellation(CancellationToken).WithInputOn().SuppressCancellation();
        return result;
    }

    protected override bool CheckInstant() => AcceptsTokens && _itemManager.Get<ConsumablePack>(_itemConfig.TokenAds).Amount > 0;

    protected override IEnumerable<(AdvertType Type, AdUnit Unit)> GetCandidates() =>
        base.GetCandidates().Concat(UnitsOf(AdvertType.Interstitial));

    protected override AdvertType GetJournalAdvertType(AdvertType currentAdvertType) => AdvertType.Rewarded;

    private bool TrySpendToken()
    {
        const AdvertType type = AdvertType.Rewarded;
        if (!CheckInstant() || !_itemManager.Apply(new Transaction(TransactionType.Advt, new ConsumablePack(_itemConfig.TokenAds, -1), ID)))
            return false;

        var unit = AdUnit;
        Tracker.OfferTaken(ID);
        Tracker.Track("advert_placement_watch_token", type, Segment, ID, unit.ID, unit.Name, default(AdvertData));
        Journal.Log(new AdvertEntry(type, ID, AdvertAction.Watch, type, AdvertStatus.Instant, AdvertResult.Success), count: false);
        if (Constants.Admin)
            Log.Info($"[Advert] {type} success True, none countable");
        Dispatcher.Dispatch(new AdvertEvent(AdvertEvent.SUCCESS, type, ID));
        return true;
    }
}
