/*
 * Binds the statistics manager eagerly, since it must hear the profile load.
 */
namespace Game.Gameplay;

internal sealed class StatisticsInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<StatisticsManager>().Eager();
}
