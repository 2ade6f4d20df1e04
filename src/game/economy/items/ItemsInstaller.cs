/*
 * Binds the item services, the tracker and the setup step into the container; the factory that
 * makes Rechargeable objects is bound only for injection into RechargeManager.
 */
namespace Core.Items;

internal sealed class ItemsInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<ItemProvider>().WithInterfaces().Eager();
        container.Bind<ItemManager>().WithInterfaces().Eager();
        container.Bind<ItemTracker>().Eager();
        container.BindSetupable<ItemSetupable>();
        container.Bind<RechargeManager>().WithInterfaces().Eager();
        container.Bind<Factory<RechargeableConfig, RechargeableRecord, Rechargeable>>().WhenInjectedInto<RechargeManager>();
    }
}
