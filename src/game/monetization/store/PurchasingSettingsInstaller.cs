/*
 * Hands the settings held by this asset to the container as ready instances, so that classes such
 * as PurchaseAccessPolicy can take them in their constructors. IfNotBound lets an earlier binding
 * of the same type stand.
 */
namespace Game.Purchasing;

internal sealed class PurchasingSettingsInstaller : DataAsset, IInstaller
{
    internal required PurchasingSettings _settings;
    internal required AghanimStoreSettings _aghanimStoreConfig;
    internal required PriceFormatterSettings _priceFormatterSettings;
    internal required PurchaseAccessPolicySettings _purchaseAccessPolicy;

    public void InstallBindings(Container container)
    {
        container.BindInstance(_settings).IfNotBound();
        container.BindInstance(_aghanimStoreConfig).IfNotBound();
        container.BindInstance(_priceFormatterSettings).IfNotBound();
        container.BindInstance(_purchaseAccessPolicy).IfNotBound();
    }
}
