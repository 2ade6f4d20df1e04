using Game.Purchasing;

namespace Game.Museum;

/// <summary>The museum's services live for the whole run.</summary>
internal sealed class MuseumInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<MuseumTracker>().Eager();
        container.Bind<MuseumTipsManager>().Eager();
        container.Bind<MuseumManager>().WithInterfaces().Eager();
    }
}
