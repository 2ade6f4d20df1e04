/*
 * Binds the single settings catalog, the tracker and the manager, which is created eagerly and
 * also serves its interfaces.
 */
namespace Game.RewardBox;

internal sealed class RewardBoxInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<RewardBoxSettingsCatalog>());
        container.Bind<RewardBoxTracker>();
        container.Bind<RewardBoxManager>().WithInterfaces().Eager();
    }
}
