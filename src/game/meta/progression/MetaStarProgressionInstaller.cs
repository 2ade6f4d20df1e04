/*
 * Binds the meta star rule into the container that installs it.
 */
namespace Game.Meta;

internal sealed class MetaStarProgressionInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<MetaStarProgressionManager>();
}
