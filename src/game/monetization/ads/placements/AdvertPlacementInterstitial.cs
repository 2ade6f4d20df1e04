namespace Core.Advert;

/// <summary>A placement that the game shows unasked, and so never to a player who holds the no-ads item.</summary>
internal abstract class AdvertPlacementInterstitial<T>(string segment, T config) : AdvertPlacement<T>(segment, config)
    where T : AdvertPlacementConfig
{
    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private ItemManager _itemManager = null!;

    protected override AdvertType AdvertType => AdvertType.Interstitial;

    private bool HasNoAds => _itemConfig.NoAds is var item && item.IsReferenceValid()
        && (_itemManager.Get<ConsumablePack>(item).Amount > 0 || _itemManager.HasUnlimitedOrPermanent(item));

    public override bool IsReady(out AdvertStatus status)
    {
        if (!HasNoAds)
            return base.IsReady(out status);

        Log.Warning("[Advert] Interstitial - SKIPPED due to NoAds");
        status = AdvertStatus.Disabled;
        return false;
    }
}
