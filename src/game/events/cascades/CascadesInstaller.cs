/*
 * Binds the Cascades manager, marked eager, and the tracker, both with their interfaces.
 */
namespace Game.Cascades;

internal sealed class CascadesInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<CascadesManager>().WithInterfaces().Eager();
        container.Bind<CascadesTracker>().WithInterfaces();
    }
}
