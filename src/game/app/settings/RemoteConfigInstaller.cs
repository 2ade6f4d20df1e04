/*
 * Binds the manifest-backed repository eagerly, as itself and under its interfaces.
 */
namespace Core.RemoteSettings;

internal sealed class RemoteConfigInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<RemoteConfigRepository>().WithInterfaces().Eager();
}
