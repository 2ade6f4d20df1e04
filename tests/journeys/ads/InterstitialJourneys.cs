using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Store;
using Game.Bank;
using Game;
using Gemlace.Platform;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Results;
using Gemlace.Journeys.Offers;
using Game.Offers;
using Game.CoreKernel.Gemlace.UI;
using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Ads;

public sealed class InterstitialJourneys
{
    private const string Win = "inter_level_win";
    private const string Retry = "inter_level_retry";

    private static int Watched(Journey game, string placement) =>
        game.Get<AdvertJournalKeeper>().Entries.Count(entry => entry.Placement == placement && entry.Action == AdvertAction.Watch);

    [Fact]
    public void AnInterstitialWaitsOutTheFirstMinuteThenAnnouncesItselfPaysAndKeepsItsDistance()
    {
        using var game = LaunchInLevel(22);
        Assert.Equal(AdvertStatus.Timeout, game.StatusOf(Win));

        game.Skip(TimeSpan.FromSeconds(60));
        game.SolveBoard();
        var notice = game.Sees<InterstitialScreen>();
        // The ad comes between the won board and its win screen: the notice says that the rewards are still to come.
        game.SeesText("ads.break.win.text");
        game.SeesText("Your win is kept");

        // It has no button: a bar runs down the seconds to the ad, and says how many are left.
        game.SeesText("The ad starts in 3s");
        Assert.InRange(notice.Node.GetInChildren<ProgressBar>()!.Value, 0.5f, 0.75f);
        game.Picture("ads/interstitial-notice");

        // Long enough to be read before the ad takes the screen.
        game.Wait(2.5);
        Assert.True(game.Shows<InterstitialScreen>() && !game.ShowsAd, "The notice went before it could be read.");
        game.Sees<HouseAdScreen>();
        game.Picture("ads/interstitial", 1);
        // Its bar holds the time left, as the words count it: beside "1" it is nearly spent.
        game.Until(() => game.ShowsText("Ad ends in 1"), "the ad's last second");
        game.Picture("ads/interstitial-last-second", 0);
        var coins = game.Balance(CommonItems.Coin);
        // Nobody chose this ad, so it thanks nobody for watching: it says it is over, and its gift says what it is for.
        var ad = game.Sees<HouseAdScreen>();
        game.Until(() => ad.IsFinished, "the ad to end");
        game.SeesText("The ad is over");
        Assert.False(game.ShowsText("Thanks for watching"));
        game.CloseAd();
        game.SeesText(InterstitialQueueAction.RewardNotice);
        game.Picture("ads/interstitial-reward", 1);
        game.Click("Collect");
        game.Until(() => game.Balance(CommonItems.Coin) >= coins + 10, "the ad's reward");

        Assert.InRange(game.FindPlacement(Win)!.Timeout, 170, 180);
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheAdsGiftAfterAnEventsBoardRaisesTheEventEnergyLikeTheWinScreen(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail") with { ScreenSize = new(width, height) });
        game.WinACandyTrailBoardToTheAdsGift();

        // The board spent the event's energy: that counter stands over the gift, not the energy that it never touched.
        var eventEnergy = game.Sees<ItemWidget>(widget => widget.ID == Game.EventLocations.EventEnergyWidget.EventEnergy.AssetId);
        var energy = game.Find<ItemWidget>(widget => widget.ID == CommonItems.Energy.AssetId)!;
        game.Until(() => eventEnergy.State == WidgetState.ForegroundPart && energy.State == WidgetState.Hidden, "the event energy over the gift");
        game.Wait(0.6);
        game.Picture($"ads/interstitial-reward-event-{width}x{height}");
        game.Click("Collect");
        game.Sees<WinScreen>();
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheNoticeAfterAWinKeepsItsTitleOffTheWindowsEdge(int width, int height)
    {
        var player = Player.AtLevel(22) with { ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        game.DropAdTokens();
        game.Play(22).Forget();
        game.UntilBoardIsReady();
        game.Skip(TimeSpan.FromSeconds(60));
        game.SolveBoard();
        var notice = game.Sees<InterstitialScreen>();
        game.Finish(notice.Model.ShowCompletion);
        game.Picture($"ads/interstitial-notice-{width}x{height}");

        // The plate stands clear of the top by as much room as it has at the height of a phone.
        var plate = Journey.RectOf(notice.Node.GetInChildren<WindowShell>()!.Title.Target.Node);
        Assert.True(height - plate.YMax >= 0.04f * height, $"At {width}×{height} the title {plate} touches the window's top.");
    }

    [Fact]
    public void AWinThatAsksForARatingGoesOnToItsWinScreenWithNoAdAndTheAdComesWithALaterWin()
    {
        var shown = new List<string>();
        using var game = Journey.Launch(Player.AtLevel(30).BeforeLaunch(_ => RootContainer.Instance.Inject(new ShownWindows(shown))));
        // The rating prompt asks players of two days and more.
        game.Relaunch(TimeSpan.FromDays(2));
        game.DropAdTokens();
        game.Skip(TimeSpan.FromSeconds(60));
        game.Play(30).Forget();
        game.UntilBoardIsReady();
        shown.Clear();
        game.SolveBoard();
        game.Sees<Game.RateUs.RateUsWindow>();
        game.Click("rateus.later");
        game.Sees<Game.RateUs.TechSupportWindow>();
        game.Back();
        game.Until(() => shown.Contains(nameof(WinScreen)), "the win screen");
        Assert.False(game.Shows<InterstitialScreen>() || game.ShowsAd);
        Assert.Equal(["RateUsWindow", "TechSupportWindow", "WinScreen"], shown);

        // Three minutes on, the next win has its ad, and no rating prompt.
        game.UntilTheWayHome();
        game.Click("win.home");
        game.UntilGalleryIsReady();
        game.Skip(TimeSpan.FromMinutes(3));
        game.Play(31).Forget();
        game.UntilBoardIsReady();
        shown.Clear();
        game.SolveBoard();
        game.Sees<InterstitialScreen>();
        game.WatchAd();
        game.Click("Collect");
        game.Until(() => shown.Contains(nameof(WinScreen)), "the win screen");
        Assert.Equal(["InterstitialScreen", "RewardScreen", "WinScreen"], shown);
    }

    [Fact]
    public void AnAdAfterALongTalkWithTheSupportDeskWaitsForItSoThatItsNoticeIsSeen()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.Relaunch(TimeSpan.FromDays(2));
        game.DropAdTokens();
        game.Skip(TimeSpan.FromSeconds(60));
        game.Play(30).Forget();
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Sees<Game.RateUs.RateUsWindow>();
        game.Click("rateus.later");
        game.Click("techsupport.contact");
        game.SeesText("Ask for help");

        // After so long a talk the win's ad is due again; behind the agents the notice would only run out its seconds unseen.
        game.Skip(TimeSpan.FromMinutes(3));
        game.Wait(3);
        Assert.False(game.Shows<InterstitialScreen>() || game.ShowsAd, "The ad's notice came under the support desk.");
        game.Click("Close");
        game.Sees<InterstitialScreen>();
        game.SeesText("ads.break.win.text");
        game.WatchAd();
    }

    [Fact]
    public void TheOfferToBeRidOfAdsFollowsTheAdAfterALostLevelAndNeverStandsBetweenAWinAndItsScreen()
    {
        using var game = Journey.Launch(Player.AtLevel(30).WithOffers("NoAds"));
        game.DropAdTokens();
        game.Skip(TimeSpan.FromSeconds(60));
        game.Play(30).Forget();
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Sees<InterstitialScreen>();
        game.Sees<HouseAdScreen>();
        game.WatchAd();
        game.Click("Collect");
        game.Sees<WinScreen>();
        Assert.False(game.Shows<OfferWindow>());
        game.Click("win.home");
        game.UntilGalleryIsReady();

        game.Skip(TimeSpan.FromMinutes(6));
        game.Play(31).Forget();
        game.Replay(level => level.SetTimer(90));
        game.RunOutOfTime();
        game.Click("Close");
        game.Sees<InterstitialScreen>();
        game.Sees<HouseAdScreen>();
        game.WatchAd();
        game.Opened<OfferWindow>();
        game.Picture("ads/interstitial-offer");
    }

    // "Try again" after a lost level comes through an ad, as leaving does, but the ads between levels keep their
    // distance: one a try has had, the next try within five minutes has none, and starts at once.
    [Fact]
    public void AnAdBeforeANewTryKeepsItsDistanceFromTheLastOne()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.DropAdTokens();
        game.Skip(TimeSpan.FromSeconds(60));
        game.Play(30).Forget();
        game.Replay(level => level.SetTimer(90));
        game.RunOutOfTime();
        game.Click("lose.retry");
        game.Sees<InterstitialScreen>();
        game.SeesText("ads.break.text");
        game.WatchAd();
        game.UntilBoardIsReady();
        Assert.Equal(1, Watched(game, Retry));

        game.Skip(TimeSpan.FromMinutes(4));
        game.RunOutOfTime();
        game.Click("lose.retry");
        game.UntilBoardIsReady();
        game.Wait(2);
        Assert.False(game.Shows<InterstitialScreen>() || game.ShowsAd, "A second try four minutes after an ad came through another.");
        Assert.Equal(1, Watched(game, Retry));
    }

    [Fact]
    public void ANewPlayerGetsNeitherInterstitialsNorABanner()
    {
        using var game = Journey.Launch();
        game.UntilBoardIsReady();
        game.Skip(TimeSpan.FromMinutes(2));

        var unasked = game.Get<AdvertRepository>().Config!.Placements!.Where(config => config.AdvertType != AdvertType.Rewarded);
        Assert.All(unasked, config => Assert.Equal(AdvertStatus.Disabled, game.StatusOf(config.ID)));
        Assert.False(game.Shows<HouseBanner>());
    }

    [Fact]
    public void TheBannerMakesRoomHidesUnderRewardsAndGoesWithNoAds()
    {
        using var game = LaunchInLevel(22);
        game.Sees<HouseBanner>();
        Assert.Equal(game.Get<IAdvertProvider>().BannerDimension, SafeArea.GetSafeArea().Y);
        game.Picture("ads/banner");

        game.Offer([Reward.Of(new ConsumablePack(CommonItems.Coin, 5))]);
        game.SeesNo<HouseBanner>();
        game.Click("Collect");
        game.Click("Card", game.Sees<HouseBanner>().Node);
        game.Click("Back");

        WaitOutTheFirstMinute(game);
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.SeesNo<HouseBanner>();
        Assert.Equal(0, SafeArea.GetSafeArea().Y);
        Assert.Equal((AdvertStatus.Disabled, AdvertStatus.Ready), (game.StatusOf(Win), game.StatusOf("rewarded_level_revive")));
    }

    [Fact]
    public void ATapOnTheBannerOpensOnePageAndMoreTapsWhileItIsUpOpenNoMore()
    {
        using var game = LaunchInLevel(22);
        game.SolveBoard();
        game.UntilTheWayHome();
        game.Until(() => game.Shows<HouseBanner>(), "the banner under the win screen");
        game.Wait(1);
        var card = game.Sees<HouseBanner>().Node.SelfAndDescendants().First(node => node.Name == "Card");
        game.Click("Card", card);
        game.Until(() => game.CanClick("Back"), "the landing page");
        game.ClickAt(Journey.PointOf(card));
        game.ClickAt(Journey.PointOf(card));
        game.Wait(0.5);
        game.Picture("ads/banner-page");

        game.Click("Back");
        game.Wait(0.5);
        Assert.False(game.CanClick("Back"), "A second page waited under the first.");
        game.Click("Card", card);
        game.Click("Back");
    }

    [Fact]
    public void AnyPurchaseKeepsInterstitialsAwayForAMinuteAndARewardedAdForAMoment()
    {
        using var game = LaunchInLevel(22);
        WaitOutTheFirstMinute(game);

        PickAPouchInTheBank(game);
        game.CancelPurchase();
        game.Click("button.ok");
        game.Back();
        game.Skip(TimeSpan.FromSeconds(55));
        Assert.Equal(AdvertStatus.Timeout, game.StatusOf(Win));
        game.Skip(TimeSpan.FromSeconds(6));
        game.UntilReady(Win);

        var dispatcher = game.Get<EventDispatcher>();
        dispatcher.Dispatch(new AdvertEvent(AdvertEvent.DISMISS, AdvertType.Interstitial, Win));
        Assert.NotEqual(AdvertStatus.Timeout, game.StatusOf(Win));
        dispatcher.Dispatch(new AdvertEvent(AdvertEvent.DISMISS, AdvertType.Rewarded, "rewarded_level_revive"));
        Assert.Equal(AdvertStatus.Timeout, game.StatusOf(Win));
        game.Skip(TimeSpan.FromSeconds(InterstitialCooldowns.REWARD_TIMEOUT));
        game.UntilReady(Win);
    }

    [Fact]
    public void APaymentKeepsInterstitialsAwayForADay()
    {
        using var game = LaunchInLevel(22);
        WaitOutTheFirstMinute(game);

        PayForAPouchAndLeaveTheBank(game);
        game.Skip(TimeSpan.FromHours(23));
        Assert.NotEqual(AdvertStatus.Ready, game.StatusOf(Win));

        game.Skip(TimeSpan.FromHours(1.1));
        game.UntilReady(Win);
    }

    [Fact]
    public void APaymentKeepsTheBannerFromTheBoardsOfTheNextDay()
    {
        using var game = LaunchInLevel(40);
        game.Sees<HouseBanner>();
        PayForAPouchAndLeaveTheBank(game);

        game.Relaunch(TimeSpan.FromHours(23));
        game.Play(40).Forget();
        game.UntilBoardIsReady();
        game.Wait(2);
        game.SeesNo<HouseBanner>();
        game.Picture("ads/no-banner-after-a-payment");

        game.Relaunch(TimeSpan.FromHours(1.1));
        game.Play(40).Forget();
        game.UntilBoardIsReady();
        game.Sees<HouseBanner>();
    }

    // The Season Pass holds no item against ads: like any payment it keeps the full-screen ads and the banner away for
    // a day, across a restart, and they come back after it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeasonPassBoughtKeepsTheAdsAndTheBannerAwayForADayAcrossARestart(bool onTheWebsite)
    {
        var player = Player.AtLevel(32);
        var start = player.StartUtc;
        if (onTheWebsite)
            player = player.WithWebCheckout();
        using var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableBattlepassModel>();
        game.DropAdTokens();
        var screen = game.Sees<BattlepassMainScreen>(limitSeconds: 30);
        game.Until(() => screen.IsShown && !screen.InAnimation, "the season pass to settle", 60);
        game.Click(BattlepassMainScreen.PassButton, screen.Node);
        var offer = game.Sees<BattlepassOfferWindow>();
        game.Until(() => offer.State == BattlepassOfferWindow.ACTIVE_STATE, "the offer");
        game.Click("Buy", game.Sees<BattlepassBasicOfferView>().Node);
        if (onTheWebsite)
        {
            var opened = game.Host.OpenedUrls.Count;
            game.Click("Pay on the web");
            game.Until(() => game.Host.OpenedUrls.Count > opened, "the payment page to open");
            game.AnswerPage(game.Host.OpenedUrls[^1]);
            game.Minimise();
        }
        else
        {
            game.ConfirmPurchase();
        }
        game.Click("Collect", game.Sees<RewardScreen>().Node);
        Assert.Equal(1, game.Payments().PaymentCNT);
        Assert.False(game.Get<ItemManager>().HasUnlimitedOrPermanent(CommonItems.NoAds));

        foreach (var later in new[] { TimeSpan.FromMinutes(5), TimeSpan.FromHours(23) })
        {
            game.Relaunch(later);
            game.Play(32).Forget();
            game.UntilBoardIsReady();
            game.Skip(TimeSpan.FromSeconds(61));
            game.SeesNo<HouseBanner>();
            Assert.Equal(AdvertStatus.Disabled, game.StatusOf(Win));
        }

        game.Relaunch(TimeSpan.FromHours(1.1));
        game.Play(32).Forget();
        game.UntilBoardIsReady();
        game.Sees<HouseBanner>();
        game.Skip(TimeSpan.FromSeconds(61));
        game.UntilReady(Win);
    }

    // A purchase left to "Pay later" and delivered by the store at a later start, here a day and an hour after the tap,
    // is logged as paid at the tap that made it, as every purchase is: it counts once, and its date is the tap's.
    [Fact]
    public void APaymentDeliveredAtALaterStartIsLoggedAtTheTapThatMadeIt()
    {
        using var game = Journey.Launch(Player.AtLevel(32));
        game.DropAdTokens();
        game.OpenShop();
        var tapped = TimeMachine.NowUnixSeconds();
        game.Buy(StoreSteps.Pouch);
        game.AnswerStore(SheetAnswer.PayLater);
        game.KillAndRelaunch(TimeSpan.FromHours(25));
        game.Until(() => game.Billing.Unfinished.Count == 0, "the delivery");
        game.CollectAll();
        Assert.Equal(1, game.Payments().PaymentCNT);
        Assert.InRange(game.Payments().PaymentDate, tapped - 5, tapped + 60);
    }

    // However the payment reaches the game at once (the store or the website), it keeps the banner off the next boards
    // and the full-screen ad away from the next wins.
    [Theory]
    [InlineData("store")]
    [InlineData("website")]
    public void EveryRoadAPaymentTakesKeepsTheBannerAndTheAdAfterAWinAway(string road)
    {
        var player = Player.AtLevel(32);
        using var game = Journey.Launch(road == "website" ? player.WithWebCheckout() : player);
        game.DropAdTokens();
        game.OpenShop();
        switch (road)
        {
            case "store":
                game.Buy(StoreSteps.Pouch);
                game.ConfirmPurchase();
                break;
            default:
                game.AnswerPage(game.StartWebPurchase(StoreSteps.Pouch));
                game.Minimise();
                break;
        }
        game.CollectAll();
        Assert.Equal(1, game.Payments().PaymentCNT);
        game.Relaunch(TimeSpan.FromMinutes(1));

        for (var level = 32; level < 34; level++)
        {
            game.Skip(TimeSpan.FromSeconds(61));
            game.CollectAll();
            game.ClickTile(level);
            game.UntilBoardIsReady();
            game.Wait(2);
            game.SeesNo<HouseBanner>();
            Assert.Equal(AdvertStatus.Disabled, game.StatusOf(Win));
            // A gift that the board holds comes up on the way: it is taken, and the board played on.
            var board = game.UntilBoardIsReady().Model;
            while (!board.IsComplete())
            {
                game.SolveBoard(() => game.CanClick("Collect"));
                if (game.CanClick("Collect"))
                    game.Click("Collect");
            }
            game.Wait(1);
            Assert.False(game.Shows<InterstitialScreen>(), $"An ad came after level {level}'s win.");
            game.UntilTheWayHome();
            game.Click("win.home");
            game.UntilGalleryIsBack();
        }
        Assert.DoesNotContain(game.Get<AdvertJournalKeeper>().Entries, entry => entry.Action == AdvertAction.Watch);
    }

    // A game shows no interstitial in its first minute: past it, the win's is ready.
    private static void WaitOutTheFirstMinute(Journey game)
    {
        game.Skip(TimeSpan.FromSeconds(60));
        game.UntilReady(Win);
    }

    // The bank, opened from the coin counter, with its pouch's purchase asked for and not yet answered.
    private static void PickAPouchInTheBank(Journey game)
    {
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Buy(StoreSteps.Pouch);
    }

    private static void PayForAPouchAndLeaveTheBank(Journey game)
    {
        PickAPouchInTheBank(game);
        game.ConfirmPurchase();
        game.CollectAll();
        game.Back();
    }

    // Leave through the level's settings has its ad too, and, like every other, the ad says first that it is coming.
    [Theory]
    [InlineData(36, 900, 700)]
    [InlineData(36, 540, 960)]
    public void TheAdAfterLeaveComesWithItsNoticeFirst(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.DropAdTokens();
        game.ClickTile(level);
        game.UntilBoardIsReady();
        game.Skip(TimeSpan.FromSeconds(60));
        game.Click(game.Find<CoreSettingsButton>()!.Node);
        game.Click("level.settings.exit", game.Sees<Game.Settings.SettingsWindow>().Node);
        game.Until(() => game.Shows<InterstitialScreen>() || game.ShowsAd, "the ad after Leave");
        Assert.True(game.Shows<InterstitialScreen>(), "The ad came with no word first.");
        game.Picture($"ads/interstitial-notice-leave-{width}x{height}");
        game.Sees<HouseAdScreen>();
    }

    private static Journey LaunchInLevel(int level)
    {
        var game = Journey.Launch(Player.AtLevel(level));
        game.DropAdTokens();
        game.Play(level).Forget();
        game.UntilBoardIsReady();
        return game;
    }
}
