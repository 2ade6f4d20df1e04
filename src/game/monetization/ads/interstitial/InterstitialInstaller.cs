/*
 * Binds InterstitialCooldowns eagerly, so that it can record events before a placement needs it.
 */
namespace Core.Advert;

internal sealed class InterstitialInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<InterstitialCooldowns>().Eager();
}
