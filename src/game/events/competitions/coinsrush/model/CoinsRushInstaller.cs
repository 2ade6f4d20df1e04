/*
 * Binds the bot machine, the tracker and the manager, the last two eagerly and the manager under
 * its interfaces.
 */
namespace Game.CoinsRush;

internal sealed class CoinsRushInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<CoinsRushLeaderboardMachine>();
        container.Bind<CoinsRushTournamentTracker>().Eager();
        container.Bind<CoinsRushTournamentManager>().WithInterfaces().Eager();
    }
}
