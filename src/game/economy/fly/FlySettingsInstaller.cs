/*
 * Binds the flight and projectile assets it carries, each only if the container has no binding for
 * it yet.
 */
namespace Core.Fly;

internal sealed class FlySettingsInstaller : DataAsset, IInstaller
{
    internal required FlyAnimations _flyAnimations;
    internal required ProjectileConfig _projectileConfig;

    public void InstallBindings(Container container)
    {
        container.BindInstance(_flyAnimations).IfNotBound();
        container.BindInstance(_projectileConfig).IfNotBound();
    }
}
