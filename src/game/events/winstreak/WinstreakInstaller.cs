/*
 * Binds the win streak's manager and cheat provider eagerly, along with their interfaces.
 */
namespace Game.Winstreak;

internal sealed class WinstreakInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<WinstreakManager>().WithInterfaces().Eager();
        container.Bind<WinstreakCheatProvider>().WithInterfaces().Eager();
    }
}
