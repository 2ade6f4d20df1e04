/*
 * Binds each charge processor found by the type scan for injection into ChargeManager, and creates
 * that manager eagerly.
 */
namespace Core.Charges;

internal sealed class ChargerInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        foreach (var processor in TypeScan.ImplementationsOf(typeof(IChargeProcessor)))
            container.Bind(processor).BehindInterfaces().WhenInjectedInto<ChargeManager>();
        container.Bind<ChargeManager>().BehindInterfaces().Eager();
    }
}
