/*
 * Binds the pass services, with the manager eager so that nothing has to ask for it first.
 */
namespace Game.Battlepass;

internal sealed class BattlepassInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<BattlepassFactory>();
        container.Bind<BattlepassTracker>();
        container.Bind<BattlepassManager>().WithInterfaces().Eager();
    }
}
