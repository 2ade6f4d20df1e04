/*
 * Binds the Play Games manager as a service that goes through setup.
 */
namespace Game.Socials;

internal sealed class SocialsInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.BindSetupable<PlayGamesSocialManager>();
}
