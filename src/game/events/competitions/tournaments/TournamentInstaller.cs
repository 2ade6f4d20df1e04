/*
 * Binds the tournament factory and the manager, the latter eagerly and with its interfaces.
 */
namespace Game.Tournaments;

internal sealed class TournamentInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<TournamentFactory>();
        container.Bind<TournamentManager>().WithInterfaces().Eager();
    }
}
