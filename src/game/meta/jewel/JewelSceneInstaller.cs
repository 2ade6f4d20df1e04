namespace Game.Jewel;

/// <summary>The services of one visit to the jewel list.</summary>
internal sealed class JewelSceneInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<JewelMetaManager>().WithInterfaces();

    [Template("meta/JewelContext")]
    private static Node BuildContext() => StateScene.Context([new JewelSceneInstaller(), .. MetaInstallers.Create()]);
}
