namespace Core.Advert;

/// <summary>For each scene that hosts ads. It goes before the features that look placements up as they start.</summary>
internal sealed class AdvertSceneInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<AdvertController>().BehindInterfaces().Eager();
}
