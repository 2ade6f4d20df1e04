/*
 * Binds the provider, manager and restore flow of lives eagerly, the first two also under their
 * interfaces.
 */
namespace Game.Lives;

internal sealed class LivesInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<LivesProvider>().WithInterfaces().Eager();
        container.Bind<LivesManager>().WithInterfaces().Eager();
        container.Bind<LivesRestoreManager>().Eager();
    }
}
