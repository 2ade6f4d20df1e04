/*
 * Binds the server, factory and machine, so the container can build leaderboard models with them.
 */
namespace Game.Leaderboards;

internal sealed class LeaderboardInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindSetupable<LeaderboardServer>();
        container.Bind<LeaderboardFactory>();
        container.Bind<LeaderboardMachine>();
    }
}
