/*
 * Binds the setup manager eagerly, as itself and under its interfaces.
 */
namespace Core.Startup;

internal sealed class SetupInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<SetupManager>().WithInterfaces().Eager();
}
