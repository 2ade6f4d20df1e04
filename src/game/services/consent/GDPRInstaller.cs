/*
 * Binds the consent settings asset and the manager that reads it.
 */
namespace Core.Consent;

internal sealed class GDPRInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<ConsentSettings>());
        container.BindSetupable<GDPRManager>();
    }
}
