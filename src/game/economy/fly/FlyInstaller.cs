/*
 * Eagerly binds the flight system, behind its interfaces, and the projectile repository.
 */
namespace Core.Fly;

internal sealed class FlyInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<FlySystem>().BehindInterfaces().Eager();
        container.Bind<ProjectileRepository>().Eager();
    }
}
