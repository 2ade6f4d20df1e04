/*
 * Registers the Facebook manager with the container as a setupable service.
 */
namespace Core.Facebook;

internal sealed class FacebookInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.BindSetupable<FacebookManager>();
}
