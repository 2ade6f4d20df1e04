/*
 * Registers the incent reward box's catalog, settings alterer, tracker and manager, the manager
 * under its interfaces too, so that it can be found by those roles.
 */
namespace Game.RewardBoxIncent;

internal sealed class RewardBoxIncentInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<RewardBoxIncentSettingsCatalog>());
        container.Bind<RewardBoxIncentSettingsSelectorRemoteConfigAlterer>().Eager();
        container.Bind<RewardBoxIncentTracker>();
        container.Bind<RewardBoxIncentManager>().WithInterfaces().Eager();
    }
}
