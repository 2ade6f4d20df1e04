/*
 * Binds the mediator eagerly, separately from the manager that registers in it.
 */
namespace Game.DailyReward;

internal sealed class DailyRewardProjectInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<DailyRewardMediator>().Eager();
}
