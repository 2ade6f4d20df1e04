using Game.Bank;
using Game.Offers;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Services;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Ads;

public sealed class RewardedJourneys
{
    private const string Bank = "rewarded_bank";
    private const string Revive = "rewarded_level_revive";

    [Fact]
    public void TheBanksAdPaysOnlyWhenWatchedOutAndItsCountdownSurvivesARestart()
    {
        using var game = Launch(Player.AtLevel(12));
        var coins = game.Balance(CommonItems.Coin);
        game.Until(() => ShopTabBadge(game) == AdvertBadge.READY, "the shop tab to show the free coins");
        game.Picture("ads/shop-tab");

        // The first ad is closed before its end, so the balance must stay where it was; the
        // second, started from the item's own button, is watched out and adds 50.
        game.Click(OpenFreeItem(game));
        game.CloseAd();
        game.Picture("ads/bank-item");
        Assert.Equal(coins, game.Balance(CommonItems.Coin));

        game.Click("ads.bank.watch");
        game.Picture("ads/rewarded", 2);
        game.WatchAd();
        game.Click("Collect");
        game.Until(() => game.Balance(CommonItems.Coin) == coins + 50, "the reward");
        // Revenue is tracked for each ad shown, so the one closed early counts beside the one that
        // paid.
        Assert.Equal([Bank, Bank], PlatformServices.Get<AdRevenueStandIn>().Tracked.Select(revenue => revenue.Placement));

        game.Relaunch(TimeSpan.FromMinutes(5));
        game.Until(() => ShopTabBadge(game) == AdvertBadge.DISABLED, "the shop tab to lose its film");
        game.Credit(new ConsumablePack(CommonItems.TokenAds, 1));
        // The countdown runs on while the game is closed: five minutes (300 s) away leave at most
        // 600 s, so the whole wait is about 900 s.
        Assert.InRange(game.FindPlacement(Bank)!.Timeout, 580, 600);
        game.Click(OpenFreeItem(game));
        game.SeesText("ads.rewarded.cooldown");
        game.Picture("ads/bank-countdown");
        // A tap during the countdown only shows the message; the token just credited is not spent
        // to get round it.
        Assert.Equal(1, game.Balance(CommonItems.TokenAds));
    }

    [Fact]
    public void ATokenPaysWithoutAnAdEvenOffline()
    {
        using var game = Launch();
        var placement = game.UntilReady(Revive);
        PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = false;
        Assert.Equal(AdvertStatus.Offline, game.StatusOf(Revive));

        // Two tokens turn the offline placement to Instant; the watch spends one of them, and the
        // journal counts no rewarded ad.
        game.Credit(new ConsumablePack(CommonItems.TokenAds, 2));
        Assert.Equal(AdvertStatus.Instant, game.StatusOf(Revive));
        Assert.Equal(AdvertResult.Success, game.Finish(placement.Watch()));

        Assert.False(game.Shows<HouseAdScreen>());
        Assert.Equal((1, 0), (game.Balance(CommonItems.TokenAds), game.Get<AdvertJournalKeeper>().GetWatchCount(AdvertType.Rewarded)));
    }

    [Fact]
    public void AButtonRecoversFromFailedLoadsAndAFailedDisplayOnlyAlerts()
    {
        // Loads must fail from before the launch, so that the button is first bound to a placement
        // with nothing loaded.
        using var game = Launch(Player.New.BeforeLaunch(journey => journey.Ads.FailsLoads = true));
        var view = Kit.AdButton().WithPlacement();
        Scene.Add(view.Node);
        game.Get<Container>().InjectTree(view.Node);
        view.Initialize(game.FindPlacement(Revive));
        game.Until(() => game.Log.Contains("adUnitId=rewarded with 3 retries, delay 8 sec"), "the third failure");
        Assert.Equal(AdvertStatus.Disabled, view.Status);

        game.Ads.FailsLoads = false;
        game.Until(() => view.Status == AdvertStatus.Ready, "the button to recover");

        game.Ads.FailsDisplays = true;
        // With input already held back by this block, the error alert must still take a click, and
        // the block must be in force again once the alert has closed.
        using var block = new InputBlock(this);
        var watch = view.Watch();
        game.SeesText("ads.error");
        game.Picture("ads/error");
        game.Click("button.ok");
        Assert.Equal(AdvertResult.Failure, game.Finish(watch));
        Assert.False(EventSystem.Current.Enabled);
        game.Until(() => view.Status == AdvertStatus.Ready, "the button to be ready again");
    }

    [Fact]
    public void TheBestPayingUnitIsShownAndAnInterstitialStillCountsAsRewarded()
    {
        using var game = Launch();
        var placement = game.UntilReady(Revive);
        game.Until(() => game.Get<IAdvertProvider>().GetCachedAdsCount() == 3, "all units to load");
        Assert.Equal("2", game.Ads.Rewarded.GetParameter("rewarded-ml", FullScreenChannel.MEDIATION_CPM_FLOOR_KEY));
        // Raises the revenue of the loaded interstitial so that it is chosen over the rewarded
        // units; the entries below then have Rewarded as the type asked for and Interstitial as
        // the type shown.
        game.Get<IAdvertProvider>().CheatSetPreloadedAdRevenue(AdvertType.Interstitial, game.Get<AdvertRepository>().Config!.InterstitialAdUnit, 1);

        var watch = placement.Watch();
        // A second watch during the first fails at once and leaves the first to run on to its
        // success.
        Assert.Equal((AdvertStatus.Progress, AdvertResult.Failure), (game.StatusOf(Revive), game.Finish(placement.Watch())));
        game.Click("Learn more");
        game.Picture("ads/landing-page");
        game.Click("Back");
        game.WatchAd();

        Assert.Equal(AdvertResult.Success, game.Finish(watch));
        var entries = game.Get<AdvertJournalKeeper>().Entries.Where(entry => entry.Placement == Revive).ToList();
        Assert.Equal([AdvertAction.Click, AdvertAction.Watch, AdvertAction.Close], entries.Select(entry => entry.Action));
        Assert.All(entries, entry => Assert.Equal((AdvertType.Rewarded, AdvertType.Interstitial), (entry.Type, entry.AdType)));
        Assert.Equal(39, game.Get<AdvertFeaturesProvider>().Collect().Count);
    }

    [Fact]
    public void AWatchedAdStillPaysIfItsPlacementGoesDuringTheOfferAfterIt()
    {
        using var game = Launch();
        game.UntilReady(Revive);
        // The placement is built in a container of its own, where the offer after the ad is one
        // that never ends; only Dispose can then end the wait.
        var scope = game.Get<Container>().CreateSubContainer();
        scope.BindInstance<IOfferMediator>(new EndlessOffer());
        var placement = scope.Instantiate<RewardedPlacement>("Default", new RewardedPlacementConfig { ID = "test" });
        using var block = new InputBlock(this);

        var watch = placement.Watch();
        game.WatchAd();
        // Input is on while the offer is awaited, although the block is still held; after the
        // watch ends it must be off again.
        Assert.True(EventSystem.Current.Enabled);
        placement.Dispose();

        Assert.Equal(AdvertResult.Success, game.Finish(watch));
        Assert.False(EventSystem.Current.Enabled);
    }

    [Fact]
    public void TheRemoteSwitchTakesAllPlacementsAwayAndBringsThemBack()
    {
        using var game = Launch();
        game.UntilReady(Revive);

        game.Server.Schedule.Parameters.Put(ParameterSet.Of("advert_disabled", "true"));
        // The running game takes up the changed parameter only after time has passed, hence the
        // skip here and again after the removal.
        game.Skip(TimeSpan.FromMinutes(11));
        game.Until(() => game.FindPlacement(Revive) is null, "the placements to go");
        game.Relaunch();
        Assert.Null(game.FindPlacement(Bank));
        // Launched with the switch on, the game starts the ad service with placeholder units in
        // place of the real ones.
        Assert.Equal(["rewarded-empty", "interstitial-empty"], game.Ads.InitialUnitIds);

        game.Server.Schedule.Parameters.Remove("advert_disabled");
        game.Skip(TimeSpan.FromMinutes(11));
        game.UntilReady(Revive);
        Assert.False(Preferences.HasKey(AdvertRepository.KEY));
    }

    [Fact]
    public void LeavingTheSceneDuringAnAdClosesItQuietlyAndGivesTheInputBack()
    {
        using var game = Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsReady();
        game.UntilReady(Bank);
        CheatItems.Of("Advert").Press(Bank);
        game.Sees<HouseAdScreen>();
        game.Wait(1);

        // The restart comes while the ad is on screen, so the watch loses its placement midway;
        // the input counter must still come back to zero.
        game.Get<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));
        game.Wait(3);
        game.UntilGalleryIsReady();
        Assert.False(game.ShowsAd);
        Assert.Equal(0, EventSystemContainer.Instance!.Counter);
        Assert.Contains("Hidden after its placement was gone", game.Log.Entries.Select(entry => entry.Message).Last(message => message.Contains("Hidden")));
    }

    private static Journey Launch(Player? player = null)
    {
        var game = Journey.Launch(player);
        game.DropAdTokens();
        return game;
    }

    /// <summary>
    /// Looks only at a badge inside the bank's switch button, and gives null while there is none,
    /// so a wait on it simply goes on.
    /// </summary>
    private static string? ShopTabBadge(Journey game) =>
        game.Find<AdvertBadge>(badge => badge.Node.GetInParent<BankSwitchButton>() is not null)?._container.State;

    /// <summary>
    /// Opens the bank from the coin counter, which must be on screen, and scrolls the free item
    /// into view; the click on the returned button is left to the caller.
    /// </summary>
    private static Node OpenFreeItem(Journey game)
    {
        game.Click(game.Counter(CommonItems.Coin)._moarButton!.Node);
        var button = game.Sees<BankPlacementItemView>()._button!.Node;
        game.Wait(1);
        game.ScrollTo(button);
        return button;
    }

    /// <summary>
    /// Answers every request with a window that nobody shows or closes, which holds a placement in
    /// the step after its ad.
    /// </summary>
    private sealed class EndlessOffer : IOfferMediator
    {
        public bool TryProduceOffer(string context, out IUILifecycle? lifecycle)
        {
            lifecycle = new WindowModel("never shown");
            return true;
        }
    }
}
