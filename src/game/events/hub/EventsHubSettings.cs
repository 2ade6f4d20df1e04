namespace Module.Game.EventsHub;

/// <summary>The hub's shipped configuration, which binds itself.</summary>
internal sealed class EventsHubSettings : RemoteConfigSettings<EventsHubConfig>, IInstaller
{
    public void InstallBindings(Container container) => container.BindInstance(this);
}
