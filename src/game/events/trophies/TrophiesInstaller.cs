namespace Game.Trophies;

/// <summary>The trophies' services live for the whole run; the trophies campaign brings them their content.</summary>
internal sealed class TrophiesInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<TrophiesTracker>().Eager();
        container.Bind<TrophiesManager>().Eager();
        container.Bind<IRewardTooltipPackViewProvider, TrophyRewardTooltipPackViewProvider>().Eager();
    }
}
