/*
 * Binds the saga provider as a setup step, and the download watch that it uses.
 */
namespace Game.SagaLevels;

internal sealed class SagaLevelsProviderInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindSetupable<SagaLevelsProvider>();
        container.Bind<LevelPackWatch>();
    }
}
