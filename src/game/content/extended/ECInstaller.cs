/*
 * Binds the services of the long-running features, leaving any ECSettings that is already bound in
 * place.
 */
namespace Game.ExportedContent;

internal sealed class ECInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<ECSettings>().FromMethod(_ => new ECSettings(Assets.All<ECConfiguration>())).IfNotBound();
        container.Bind<ECLoader>();
        container.Bind<ECTracker>();
        container.Bind<ECManager>().WithInterfaces().Eager();
    }
}
