/*
 * Binds CacheManager together with its interfaces, to be created eagerly.
 */
namespace Core.Caching;

internal sealed class CacheInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<CacheManager>().WithInterfaces().Eager();
}
