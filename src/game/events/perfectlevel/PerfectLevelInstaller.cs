using Game.PerfectLevel.Leaderboards;

namespace Game.PerfectLevel;

/// <summary>The trial's services live for the whole run; a campaign brings each instance.</summary>
internal sealed class PerfectLevelInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<PerfectLevelManager>().WithInterfaces().Eager();
        container.Bind<PerfectLevelFactory>();
        container.Bind<PerfectLevelLeaderboardMachine>();
        container.Bind<PerfectLevelTracker>().Eager();
    }
}
