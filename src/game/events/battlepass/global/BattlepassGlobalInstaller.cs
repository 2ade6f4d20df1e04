/*
 * Binds the season pass's manager, also under the interfaces it implements.
 */
namespace Game.Battlepass.Global;

internal sealed class BattlepassGlobalInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<BattlepassGlobalManager>().WithInterfaces().Eager();
}
