/*
 * Takes an ad view as the price of a gift, and returns true only when the watch ends in Success.
 */
namespace Game.DailyReward;

internal sealed class DailyRewardAdPriceModel(
    DailyRewardAdPriceConfig config, IAdvertManager advertManager, NoticeController noticeController, WindowManager windowManager)
    : IDailyRewardPriceModel
{
    public async Task<bool> TryGet()
    {
        // Tested first, so an offline player sees the connection alert and not the notice for a
        // missing or unready ad.
        if (!Device.IsNetworkReachable)
            windowManager.Show(AlertWindowModel.NoConnection());
        else if (advertManager.TryGetPlacement(config.PlacementId, out var placement) && placement.IsReady())
            return await placement.Watch() == AdvertResult.Success;
        else
            noticeController.Show(new TextNoticeModel("ads.rewarded.error"));
        return false;
    }
}
