namespace Game.Leaderboards;

/// <summary>The bots' behaviour curves. Without them bots climb in straight lines.</summary>
internal sealed class LeaderboardSettingsInstaller : DataAsset, IInstaller
{
    public BehaviourConfig? BehaviourConfig { get; init; }

    public void InstallBindings(Container container)
    {
        if (BehaviourConfig is not null)
            container.BindInstance(BehaviourConfig);
    }
}
