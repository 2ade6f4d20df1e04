/*
 * Registers IncentStarsManager, whose constructor needs ISagaLevelGroupsConfig and
 * ExperimentsManager to be resolvable as well.
 */
namespace Game.SagaLevels;

internal sealed class IncentStarsInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<IncentStarsManager>();
}
