/*
 * Looks up the shared product, runs the store purchase and reduces its outcome to the yes or no
 * that PlayLevelAction takes as payment. PaidLevelDelivery may set Purchased for the same level
 * from the purchase event; both only ever write true, so their order does not matter.
 */
using Game.Purchasing;

namespace Game.Gallery;

/// <summary>Buys a paid level in the store.</summary>
internal sealed class PaidLevelPurchase(
    ISagaLevelsConfig galleryLevels,
    PurchaseProxy purchaseProxy,
    IPurchaseAccessPolicy purchaseAccessPolicy,
    PurchasingSettings purchasingSettings,
    WindowManager windowManager)
{
    private const string LogTag = PlayLevelAction.LogTag;

    public async Task<bool> TryPurchasePaidLevel(GalleryLevelConfig levelConfig, GalleryLevel levelRecord)
    {
        if (FindProduct(levelConfig) is not { } product)
            return false;

        var statistic = PaidLevelItem.BuildStatistic(levelConfig.Id, galleryLevels.ProductId);
        var result = await purchaseProxy.Purchase(PlayLevelAction.GallerySource, product, statistic);
        switch (result.Status)
        {
            case PurchaseStatus.Success:
                // Set before the bonus is awaited, so the level stays bought even if giving the
                // bonus throws.
                levelRecord.Purchased = true;
                if (purchaseProxy.StoreBonusReward(result.Purchase, PlayLevelAction.GallerySource) is { } bonus)
                    await purchaseProxy.GiveBonusReward(bonus);
                return true;
            case PurchaseStatus.Failure:
                ShowFailure(result.Reason);
                return false;
            // The record stays untouched here, but a confirmation that arrives later can still
            // mark the level through PaidLevelDelivery.
            case PurchaseStatus.Timeout:
                Log.Warning($"{LogTag} Purchase timeout: {levelConfig.Id}");
                return false;
            default:
                Log.Error($"{LogTag} Unsupported purchase status: {result.Status}");
                return false;
        }
    }

    private Product? FindProduct(GalleryLevelConfig levelConfig)
    {
        var productId = galleryLevels.ProductId;
        // The first check to fail logs its reason and ends the search, so the store is never
        // called without a product.
        if (!purchaseAccessPolicy.IsAllowed())
            Log.Warning($"{LogTag} Purchase blocked by purchase access policy: {levelConfig.Id}");
        else if (string.IsNullOrWhiteSpace(productId))
            Log.Error($"{LogTag} ProductId is not configured for paid gallery levels.");
        else if (purchasingSettings.Config.Get(productId) is { } product)
            return product;
        else
            Log.Error($"{LogTag} Unknown paid level product id: {productId}");
        return null;
    }

    /// <summary>
    /// With no network the store's reason is dropped and the connection alert takes its place.
    /// </summary>
    private void ShowFailure(Gemlace.Platform.PurchaseFailureReason reason) => windowManager.Show(Device.IsNetworkReachable
        ? PurchaseScreens.Failure(reason)
        : AlertWindowModel.NoConnection());
}
