/*
 * Binds one LevelRunStateStorage, created here, as the container's ILevelRunStateStorage.
 */
namespace Game.LevelSaves;

internal sealed class LevelRunStateStorageInstaller : IInstaller
{
    public void InstallBindings(Container container) =>
        container.Bind<ILevelRunStateStorage>().FromInstance(new LevelRunStateStorage());
}
