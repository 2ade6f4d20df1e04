/*
 * Registers ExperimentsManager with the container, so that classes such as IncentStarsManager can
 * take it in their constructors.
 */
namespace Game.Gameplay;

internal sealed class ExperimentsInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<ExperimentsManager>();
}
