namespace Game.Gallery;

/// <summary>The rewarded ads that open a level of the gallery.</summary>
internal sealed class GalleryAds(IAdvertManager advertManager, NoticeController noticeController)
{
    public IAdvertPlacement? Find(string placementID) =>
        advertManager.TryGetPlacement(placementID, out var placement) ? placement : null;

    /// <summary>Whether the ad was watched to its end. A placement that has no ad ready says so.</summary>
    public async Task<bool> Watch(string placementID)
    {
        if (Find(placementID) is not { } placement)
            return false;
        if (placement.IsReady())
            return await placement.Watch() == AdvertResult.Success;

        noticeController.Show(new TextNoticeModel("ads.rewarded.error"));
        return false;
    }
}
