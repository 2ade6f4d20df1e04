/*
 * Binds the Digger services, with the manager also reachable through its interfaces.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<DiggerFactory>();
        container.Bind<DiggerManager>().WithInterfaces();
        container.Bind<DiggerTracker>();
    }
}
