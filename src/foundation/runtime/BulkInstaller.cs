namespace Core;

/// <summary>A data asset that runs the installers written in it, then the installer assets it refers to.</summary>
public sealed class BulkInstaller : DataAsset, IInstaller
{
    private readonly List<IDynamicInstaller> _installers = [];
    private readonly List<IInstaller> _assetInstallers = [];

    public void InstallBindings(Container container)
    {
        foreach (var installer in _installers)
            installer.InstallBindings(container);
        container.Install(_assetInstallers);
    }
}
