namespace Game.DressUp;

/// <summary>Binds the feature's shipped configuration, which remote configuration may replace.</summary>
internal sealed class DressUpEventSettingsInstaller : DataAsset, IInstaller
{
    private DressUpEventSettings _settings = null!;

    public void InstallBindings(Container container) => container.BindInstance(_settings);
}
