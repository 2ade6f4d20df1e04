namespace Core.Analytics;

internal sealed class AnalyticsInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindSetupable<SessionManager>();
        container.BindSetupable<TelmarkImpl>();
        container.BindSetupable<DeferredAnalyticsManager>();
    }
}
