/*
 * Binds the settings catalog, the manager with its interfaces, and the alterer of the catalog's
 * remote configuration, the last two eagerly.
 */
namespace Game.DailyReward;

internal sealed class DailyRewardInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<DailyRewardSettingsCatalog>());
        container.Bind<DailyRewardManager>().WithInterfaces().Eager();
        container.Bind<DailyRewardSettingsSelectorRemoteConfigAlterer>().Eager();
    }
}
