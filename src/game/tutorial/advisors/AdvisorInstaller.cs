/*
 * Registers the pointers' controller with the container, along with its interfaces.
 */
namespace Game.Tutorials;

internal sealed class AdvisorInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<AdvisorController>().WithInterfaces();
}
