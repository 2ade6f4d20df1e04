/*
 * Binds the blocker, its settings and its tracker; the blocker is eager, so its checks need nobody
 * to ask for it.
 */
namespace Game.Offline;

internal sealed class OfflineGameBlockerInstaller : DataAsset, IInstaller
{
    public required OfflineGameBlockerSettings Settings { get; init; }

    public void InstallBindings(Container container)
    {
        container.BindInstance(Settings).IfNotBound();
        container.Bind<OfflineGameBlockerTracker>();
        container.Bind<OfflineGameBlocker>().WithInterfaces().Eager();
    }
}
