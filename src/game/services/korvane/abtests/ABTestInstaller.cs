/*
 * Makes ABTestManager eagerly, as it offers no method that others could call.
 */
namespace Core.Korvane;

internal sealed class ABTestInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<ABTestManager>().Eager();
}
