/*
 * Binds the manager of the leagues' seasons into the container for injection.
 */
namespace Game.Leagues;

internal sealed class LeaguesInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<LeaguesManager>();
}
