namespace Game.Zendesk;

internal sealed class ZendeskSettingsInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        if (!container.HasBinding<ZendeskConfig>())
            container.BindInstance(Assets.Single<ZendeskConfig>());
    }
}
