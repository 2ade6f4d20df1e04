namespace Game.Replay;

/// <summary>The replay modes' services. They live in the gallery variant's container, beside the gallery they replay.</summary>
internal sealed class ReplayingLevelsInstaller : DataAsset, IInstaller
{
    public required ReplayingLevelsSettings Settings { get; init; }

    public void InstallBindings(Container container)
    {
        container.BindInstance(Settings);
        container.Bind<ReplayingLevelsManager>().WithInterfaces().Eager();
        container.Bind<LevelModesFactory>();
        container.Bind<ReplayingLevelsTracker>();
    }
}
