/*
 * Binds the services of timed events; LCSettings is built from the LCConfiguration assets unless
 * it is already bound.
 */
namespace Game.ExportedContent;

internal sealed class LCInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<LCSettings>().FromMethod(_ => new LCSettings(Assets.All<LCConfiguration>())).IfNotBound();
        container.Bind<LCLoader>();
        container.Bind<LCTracker>();
        container.Bind<LCManager>().WithInterfaces().Eager();
    }
}
