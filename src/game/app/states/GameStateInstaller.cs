/*
 * Binds the holder, which the manager takes by class to write, and the manager.
 */
namespace Core.States;

internal sealed class GameStateInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<GameStateHolder>().WithInterfaces();
        container.Bind<GameStateManager>().BehindInterfaces();
    }
}
