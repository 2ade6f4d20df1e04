namespace Game.Pending;

/// <summary>Binds neutral placeholders for services that are not built yet. It runs last.</summary>
internal sealed class PendingInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        // Nothing is waiting for its service at the moment.
    }
}
