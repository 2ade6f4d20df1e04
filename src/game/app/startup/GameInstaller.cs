/*
 * Registers the game-level services with the container: the starter and the state gateway behind
 * their interfaces, the notification scheduler and the trackers as eager instances, and the teaser
 * offer factories and state configurations as sets.
 */
namespace Game;

/// <summary>Binds how the game starts and changes state, and what belongs to no single module.</summary>
internal sealed class GameInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        // Eager, because the starter also listens for the restart signal and must exist to hear
        // it.
        container.Bind<GameStarter>().BehindInterfaces().Eager();
        container.Bind<GameStateGateway>().BehindInterfaces();
        container.Bind<Notifications.NotificationScheduler>().Eager();
        container.Bind<Analytics.EnvironmentTracker>().Eager();
        container.Bind<Analytics.LoadingTracker>().Eager();
        container.Bind<Analytics.AxonEventTracker>().Eager();
        container.Bind<Analytics.MarketingTracker>().Eager();

        container.BindAll<Offers.ITeaserOfferFactory>();
        // Each configuration asset is bound as an instance, so a new asset needs no change here.
        foreach (var config in Assets.All<GameStateConfig>())
            container.BindInstance(config);

        if (Constants.Admin)
            InstallAdmin(container);
    }

    /// <summary>
    /// Without the admin constant none of these is bound.
    /// </summary>
    private static void InstallAdmin(Container container)
    {
        container.Bind<GameCheatProvider>().BehindInterfaces();
        container.Bind<TimeCheatProvider>().BehindInterfaces();
        container.Bind<EnvironmentCheatProvider>().BehindInterfaces();
        container.Bind<RewardCheatProvider>().BehindInterfaces();
        container.Bind<DeviceCheatProvider>().BehindInterfaces();
    }
}
