/*
 * Binds ZendeskManager behind its interfaces, made eagerly through a setup factory.
 */
namespace Game.Zendesk;

internal sealed class ZendeskInstaller : IInstaller
{
    public void InstallBindings(Container container) =>
        container.Bind<ZendeskManager>().BehindInterfaces().FromFactory<SetupFactory<ZendeskManager>>().Eager();
}
