/*
 * Binds RewardManager as an eager service of the container being installed.
 */
namespace Core.Rewards;

internal sealed class RewardInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<RewardManager>().Eager();
}
