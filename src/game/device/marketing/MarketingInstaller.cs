/*
 * Binds MarketingManager by its interfaces, ICheatProvider and ITickable.
 */
namespace Game.Marketing;

internal sealed class MarketingInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<MarketingManager>().WithInterfaces();
}
