/*
 * Binds what one level needs in three groups: configuration assets, the services that run the
 * session, and those that settle its outcome. Eager bindings are for services that must work
 * without being asked for; the others wait until something requests them. A service driven through
 * an interface, such as a ticking one, also needs its interfaces bound.
 */
using Game.CoreKernel.Gemlace.Emotions;

namespace Game.CoreKernel.Gemlace;

/// <summary>The services of one level. They go with the core scene, and the next level builds a fresh set.</summary>
internal sealed class CoreKernelInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        BindConfigurations(container);
        BindSession(container);
        BindOutcome(container);
    }

    private static void BindConfigurations(Container container)
    {
        container.BindInstance(Assets.Single<ViewConfig>());
        container.BindInstance(Assets.Single<MatchRewardConfigCatalog>());
        container.BindInstance(Assets.Single<SelectedAreaRewardsConfig>());
        container.BindInstance(Assets.Single<Configs.AudioConfig>());
        // This comes from an asset, not from a constructor, so the container has to inject its
        // dependencies explicitly.
        container.Bind<LevelsExtraRewards>()
            .WithInterfaces()
            .FromMethod(scene => scene.Inject(Assets.Single<LevelsExtraRewards>()))
            .Eager();
        container.Bind<MatchMultiplierSettingsSelectorRemoteConfigAlterer>().Eager();
    }

    private static void BindSession(Container container)
    {
        container.Bind<CoreResourceLoader>().WithInterfaces().Eager();
        container.Bind<GameplayManager>().WithInterfaces().Eager();
        container.Bind<TickableManager>().WithInterfaces().Eager();
        container.Bind<GamePlayStopWatch>().WithInterfaces().Eager();
        container.Bind<GameplayTracker>().Eager();
        container.Bind<SegmentsTracker>().Eager();
        container.Bind<GemlaceAudioManager>().Eager();
        container.Bind<GameTimeManager>().WithInterfaces().Eager();
        // It acts only on events, so without eager creation nothing would make it listen.
        container.Bind<FirstSightWords>().Eager();
        // Eager so that its counts include windows and ads shown before anyone first asks whether
        // play is blocked.
        container.Bind<CoreGameplayBlockerManager>().Eager();
        // The interfaces expose ITickable and IDisposable, through which its clock advances and
        // its pending break is cancelled.
        container.Bind<AdBreakController>().WithInterfaces().Eager();
        container.Bind<GameplayIncentStarsManager>().WithInterfaces().Eager();
        container.Bind<InactivityPrompt>().AlsoAs<IDisposable>().Eager();
        container.Bind<InGameEmotionController>();
        container.Bind<InGameEmotionManager>();
        container.Bind<GameplayCheats>().BehindInterfaces();
    }

    private static void BindOutcome(Container container)
    {
        container.Bind<WinLoseManager>().WithInterfaces().Eager();
        container.Bind<WinRewards>();
        container.Bind<WinFlow>();
        container.Bind<ReviveOffer>();
        container.Bind<RetryPayment>();
        container.Bind<EnergyRefill>();
        container.Bind<LevelInterstitials>();
        container.Bind<LevelDeparture>();
    }
}
