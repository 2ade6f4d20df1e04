/*
 * Makes the launchers eagerly, so each exists without any other class asking for it.
 */
namespace Core.Korvane;

internal sealed class KorvaneInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<KorvaneClient>();
        container.BindSetupable<KorvaneManager>();
        container.BindAll<IKorvaneLauncher>().Eager();
    }
}
