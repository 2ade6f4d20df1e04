/*
 * Registers the Apple sign-in manager with the container as a setupable service.
 */
namespace Core.AppleSignIn;

internal sealed class AppleSignInInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.BindSetupable<AppleSignInManager>();
}
