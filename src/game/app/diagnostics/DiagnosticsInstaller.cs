/*
 * Binds the instance that Launch already uses, unless one is bound, and creates DiagnosticsManager
 * eagerly.
 */
namespace Core.Reporting;

internal sealed class DiagnosticsInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Diagnostics.INSTANCE).BehindInterfaces().IfNotBound();
        container.Bind<DiagnosticsManager>().BehindInterfaces().Eager();
    }
}
