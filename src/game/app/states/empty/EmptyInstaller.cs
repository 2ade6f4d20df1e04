/*
 * Binds the empty state's context and controller, passing the context no arguments.
 */
namespace Core.States;

internal sealed class EmptyInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<EmptyStateContext>().WithInterfaces();
        container.Bind<EmptyStateController>().WithInterfaces();
    }
}
