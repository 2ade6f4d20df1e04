namespace Game.PremiumEventsShop;

/// <summary>Binds the shop's configuration, the paid locations as its entries, and its manager.</summary>
internal sealed class PremiumEventsShopInstaller : DataAsset, IInstaller
{
    private PremiumEventsShopSettings _settings = null!;

    public void InstallBindings(Container container)
    {
        container.BindInstance(_settings);
        container.Bind<IPremiumEventsShopEntryProvider, EventLocationPremiumEventsShopEntryProvider>();
        container.Bind<PremiumEventsShopManager>().WithInterfaces().Eager();
    }
}
