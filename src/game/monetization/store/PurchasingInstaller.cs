/*
 * Binds the purchasing services: the platform's billing as a ready instance, the others by type.
 */
using Gemlace.Platform;

namespace Game.Purchasing;

internal sealed class PurchasingInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(PlatformServices.Get<IBilling>());
        // Bound with its interfaces because consumers such as BankManager ask for
        // IPurchaseAccessPolicy, not for the class.
        container.Bind<PurchaseAccessPolicy>().WithInterfaces().Eager();
        container.Bind<PurchaseProxy>().Eager();
        container.Bind<PriceFormatter>().Eager();
        container.BindSetupable<PurchaseManager>();
        container.BindSetupable<InventoryManager>();
        container.Bind<PurchaseCheatProvider>().BehindInterfaces();
        container.Bind<PurchaseTracker>().Eager();
        container.Bind<CheckoutClient>();
        container.BindSetupable<AghanimStoreController>();
        container.BindSetupable<PaymentLinksManager>();
    }
}
