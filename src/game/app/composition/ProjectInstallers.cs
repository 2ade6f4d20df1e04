using Core.Caching;
using Core.Charges;
using Core.Consent;
using Core.Fly;
using Core.Quit;
using Core.SnapshotTolmund;
using Core.Tolmund;
using Game.Bank;
using Game.DailyPicture;
using Game.Energy;
using Game.Gallery;
using Game.Meta;
using Game.Offers;
using Game.Players;
using Game.Purchasing;
using Game.Score;
using Game.Settings;
using Module.Game.EventsHub;

namespace Game;

/// <summary>The modules that live for the whole run.</summary>
internal static class ProjectInstallers
{
    /// <summary>One a line, each after those it builds on. Eager services are made, and hear events, in this order.</summary>
    public static IReadOnlyList<IInstaller> Create() =>
    [
        // Framework
        Assets.Single<CommonSettingsInstaller>(),
        new AutomationInstaller(),
        new SetupInstaller(),
        new GameStateInstaller(),
        new ActionQueueInstaller(),
        new TriggerInstaller(),

        // Profile, texts and device
        Assets.Single<DiagnosticsSettingsInstaller>(),
        new DiagnosticsInstaller(),
        new ProfileInstaller(),
        new CacheInstaller(),
        Assets.Single<LocalizationSettingsInstaller>(),
        new LocalizationInstaller(),
        new AudioInstaller(),
        new HapticInstaller(),
        new VibrationPlayerInstaller(),
        Assets.Single<PlayerSettingsInstaller>(),
        new QuitInstaller(),
        new Core.Links.LinksInstaller(),
        new Game.Notifications.NotificationInstaller(),
        Assets.Single<Game.RateUs.RateUsSettingsInstaller>(),
        new Game.RateUs.RateUsInstaller(),
        new Game.Deeplinks.DeeplinkInstaller(),
        Assets.Single<Game.Offline.OfflineGameBlockerInstaller>(),

        // Interface
        new UIInstaller(),
        new Tutorials.AdvisorInstaller(),

        // Economy
        new RequirementProjectInstaller(),
        Assets.Single<ItemsSettingsInstaller>(),
        new ItemsInstaller(),
        new PlayerInstaller(),
        new ItemsUIInstaller(),
        Assets.Single<FlySettingsInstaller>(),
        new FlyInstaller(),
        new RewardInstaller(),
        new ChargerInstaller(),

        // Online services and content
        new AnalyticsInstaller(),
        new KorvaneInstaller(),
        new RemoteConfigInstaller(),
        new ABTestInstaller(),
        new TolmundInstaller(),
        new SnapshotsSaverInstaller(),
        new ContentInstaller(),
        new LCInstaller(),
        new ECInstaller(),
        new Core.Attribution.AdjustInstaller(),
        new Core.Facebook.FacebookInstaller(),
        new Core.AppleSignIn.AppleSignInInstaller(),
        new Game.Socials.SocialsInstaller(),
        new Game.Zendesk.ZendeskSettingsInstaller(),
        new Game.Zendesk.ZendeskInstaller(),
        new Core.Firebase.FirebaseInstaller(),
        new Core.Axon.ApplovinInstaller(),
        new Core.HardSoftUpdate.HardSoftUpdateInstaller(),

        // Levels
        new BalanceConfigRemoteConfigAltererInstaller(),
        new SagaLevelsProviderInstaller(),
        new LevelRunStateStorageInstaller(),
        new RuntimeLevelPreviewInstaller(),
        new ExperimentsInstaller(),
        new IncentStarsInstaller(),
        new ScoreInstaller(),
        new GemlaceHapticInstaller(),
        new StatisticsInstaller(),
        new CoreFeaturesInstaller(),
        new CoreKernel.Gemlace.Mechanics.CoreCurrencyInstaller(),
        new CoreKernel.FeatureUnlock.FeatureUnlockInstaller(),
        new CoreKernel.Helpers.HelpersInstaller(),

        // Gallery
        new MetaStarProgressionInstaller(),
        new GalleryProfileMigrationInstaller(),
        Assets.Single<MetaVariantsInstaller>(),
        new MetaHostInstaller(),
        new DailyPictureInstaller(),
        new Museum.MuseumInstaller(),
        new EnergyInstaller(),
        Assets.Single<Lives.LivesSettingsInstaller>(),
        new Lives.LivesInstaller(),
        Assets.Single<EventEnergy.EventEnergySettingsInstaller>(),
        new EventEnergy.EnergyInstaller(),
        new DailyReward.DailyRewardProjectInstaller(),
        new SettingsTrackerInstaller(),

        // Store, offers and ads
        Assets.Single<PurchasingSettingsInstaller>(),
        new PurchasingInstaller(),
        Assets.Single<BankSettingsInstaller>(),
        new BankInstaller(),
        new AmazonInstaller(),
        new GDPRInstaller(),
        Assets.Single<AdvertSettingsInstaller>(),
        new AdvertProjectInstaller(),
        Assets.Single<AdvertFeaturesInstaller>(),
        new AdvertCheckerInstaller(),
        new AmazonAdvertInstaller(),
        new InterstitialInstaller(),
        new OfferSettingsInstaller(),
        new OfferInstaller(),
        new Offers.FlasksInstaller(),
        new GoldProgressOfferInstaller(),

        // Events
        Assets.Single<EventsHubSettings>(),
        new EventsHubInstaller(),
        Assets.Single<Leaderboards.LeaderboardSettingsInstaller>(),
        new Leaderboards.LeaderboardInstaller(),
        new Quests.QuestsInstaller(),
        new Quests.DailyQuestProjectTasksInstaller(),
        new DailyQuests.DailyQuestSettingsInstaller(),
        new DailyQuests.DailyQuestProjectInstaller(),
        new IncentQuests.IncentQuestSettingsInstaller(),
        new IncentQuests.IncentQuestInstaller(),
        new WeeklyQuests.WeeklyQuestProjectInstaller(),
        Assets.Single<Tournaments.TournamentSettingsInstaller>(),
        new Tournaments.TournamentInstaller(),
        new Trophies.TrophiesInstaller(),
        new MiniGames.MiniGameInstaller(),
        new MiniGames.Digger.DiggerInstaller(),
        new MiniGames.Plinko.PlinkoInstaller(),
        Assets.Single<EventLocations.EventLocationSettingsInstaller>(),
        new EventLocations.EventLocationInstaller(),
        new EventLocations.NarrativeStoryInstaller(),
        Assets.Single<PremiumEventsShop.PremiumEventsShopInstaller>(),
        Assets.Single<DressUp.DressUpEventSettingsInstaller>(),
        new DressUp.DressUpEventInstaller(),
        Assets.Single<Leagues.LeaguesSettings>(),
        new Leagues.LeaguesInstaller(),
        new CoinsRush.CoinsRushInstaller(),
        new PerfectLevel.PerfectLevelInstaller(),
        new Winstreak.WinstreakInstaller(),
        Assets.Single<Battlepass.BattlepassSettingsInstaller>(),
        new Battlepass.BattlepassInstaller(),
        new Battlepass.Global.BattlepassGlobalInstaller(),
        new Cascades.CascadesInstaller(),
        new Flasks.FlasksInstaller(),
        new LavaQuest.LavaQuestInstaller(),
        new MailBox.MailBoxInstaller(),
        new Coupons.CouponInstaller(),
        new EmailCollection.EmailCollectionInstaller(),

        // Tools of the developer build
        new LevelEditor.LevelEditorProjectInstaller(),

        // The game itself
        new GameInstaller(),
    ];
}
