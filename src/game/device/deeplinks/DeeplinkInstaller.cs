/*
 * Binds the deep-link manager eagerly, and a DeeplinkFactory for injection into that manager
 * alone.
 */
namespace Game.Deeplinks;

internal sealed class DeeplinkInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<DeeplinkFactory>().WhenInjectedInto<DeeplinkManager>();
        container.Bind<DeeplinkManager>().WithInterfaces().AlsoAsSelf().Eager();
    }
}
