/*
 * Binds the collectables' cheat provider in the container, behind its interfaces.
 */
namespace Game.CoreKernel.Gemlace.Mechanics;

internal sealed class CoreCurrencyInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<CoreCurrencyCheats>().BehindInterfaces();
}
