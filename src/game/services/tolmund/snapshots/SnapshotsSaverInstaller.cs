/*
 * Binds the snapshot client and the two cheat providers that use it, only when Constants.Admin is
 * set.
 */
namespace Core.SnapshotTolmund;

internal sealed class SnapshotsSaverInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        if (!Constants.Admin)
            return;

        container.Bind<SnapshotClient>();
        container.Bind<ICheatProvider, SnapshotsSaver>().Eager();
        container.Bind<ICheatProvider, FeatureSnapshots>().Eager();
    }
}
