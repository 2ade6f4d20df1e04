namespace Game.RateUs;

/// <summary>Binds the shipped rate-us settings, when the asset names them.</summary>
internal sealed class RateUsSettingsInstaller : DataAsset, IInstaller
{
    public RateUsSettings? Settings { get; init; }

    public void InstallBindings(Container container)
    {
        if (Settings is not null)
            container.BindInstance(Settings).WithInterfaces();
    }
}
