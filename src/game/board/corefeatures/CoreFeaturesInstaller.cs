/*
 * Binds the features manager with its interfaces, to be created eagerly.
 */
namespace Game.CoreKernel.CoreFeatures;

internal sealed class CoreFeaturesInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<CoreFeaturesManager>().WithInterfaces().Eager();
}
