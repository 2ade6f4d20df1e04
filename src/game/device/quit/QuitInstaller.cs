/*
 * Binds QuitManager to its interfaces, created eagerly and not on first request.
 */
namespace Core.Quit;

internal sealed class QuitInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<QuitManager>().WithInterfaces().Eager();
}
