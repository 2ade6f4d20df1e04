using Game.Bank;
using Game.Offers;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Offers;

/// <summary>
/// With every event and offer running, Coin Rush opens over the shop by itself once, at the first visit that finds it,
/// and never again: not at the next visit, nor after an hour, a won level or a relaunch. Its cards stay in the shop.
/// </summary>
public sealed class ShopOpeningOfferJourneys
{
    [Fact]
    public void CoinRushOpensOverTheShopByItselfOnlyAtTheFirstVisit()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents().WithOffers());
        game.CloseWhatOpensByItself();
        var rushes = new List<string>();
        Watch(game, rushes);

        var betweenVisits = new Action[]
        {
            () => { },
            () => game.Skip(TimeSpan.FromHours(1)),
            () =>
            {
                Faults.Drill.WinALevelPastEvents(game);
                Watch(game, rushes);
            },
            () =>
            {
                game.Relaunch();
                Watch(game, rushes);
            },
        };
        for (var visit = 0; visit < betweenVisits.Length; visit++)
        {
            betweenVisits[visit]();
            game.CloseWhatOpensByItself();
            game.Click("main.hud.tab.shop");
            game.Sees<BankWindow>();
            game.Wait(4);
            Assert.Equal(visit == 0 ? 1 : 0, rushes.Count);
            rushes.Clear();
            game.CloseWhatOpensByItself();
            if (!game.Shows<BankWindow>())
                game.Click("main.hud.tab.shop");
            game.Sees<CoinsBankOfferItemView>();
            game.Click("main.hud.tab.home");
            game.SeesNo<BankWindow>();
        }
    }

    // A coupon's windows send the player to the shop to spend it: Coin Rush keeps its one opening by itself for the
    // first visit of the player's own, rather than covering the coupon's packs.
    [Theory]
    [InlineData("coupon.received.shop")]
    [InlineData("coupon.main.ok")]
    public void CoinRushWaitsForAShopVisitOfThePlayersOwnRatherThanOneACouponOpened(string button)
    {
        using var game = LaunchWithCoupon(Player.AtLevel(38));
        var coupon = game.AwaitCampaign<Game.Coupons.LoadableCouponModel>();
        game.AwaitCampaign<LoadableCoinsOfferModel>();
        game.CloseWhatOpensByItself();
        var rushes = new List<string>();
        Watch(game, rushes);

        coupon.CheatSetProgress(coupon.RequiredLevels);
        if (button == "coupon.main.ok")
            coupon.ShowMain();
        else
            coupon.ShowReceived(queued: false);
        game.Click(button);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Wait(4);
        Assert.Empty(rushes);
        game.Sees<Game.Coupons.CouponBankTeaser>();
        game.Click("main.hud.tab.home");
        game.SeesNo<BankWindow>();

        game.CloseWhatOpensByItself();
        game.Click("main.hud.tab.shop");
        game.Opened<CoinsOfferWindow>();
        Assert.Single(rushes);
    }

    // At rest after Coin Rush's own window, the shop's offer cards show their countdowns: with a coupon's card over
    // them, the tab bar's raised tab covered the second card's, which stood at its foot.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheOfferCardsCountdownsStandClearOfTheTabBar(int width, int height)
    {
        using var game = LaunchWithCoupon(Player.AtLevel(38) with { StartUtc = new DateTime(2026, 6, 6, 12, 0, 0, DateTimeKind.Utc), ScreenSize = new(width, height) });
        game.AwaitCampaign<Game.Coupons.LoadableCouponModel>().ActivateCoupon();
        game.AwaitCampaign<LoadableCoinsOfferModel>();
        game.CloseWhatOpensByItself();
        game.Click("main.hud.tab.shop");
        game.Sees<BankWindow>();
        game.Opened<CoinsOfferWindow>();
        game.CloseOffer();
        game.Wait(1);
        game.Picture($"offers/shop-offer-timers-{width}x{height}");

        var tabs = game.Sees<Game.Gallery.MetaHUD>()._switchMenu._buttons.Where(tab => tab.Node.ActiveInHierarchy)
            .Select(tab => (tab.Node.QueryFirst("Plate") is { ActiveInHierarchy: true } plate ? plate : tab.Node).WorldRect).ToList();
        var bar = tabs.Max(tab => tab.YMax);
        var list = game.Sees<BankWindow>().Node.GetInChildren<ScrollRect>()!;
        // At rest and wherever the wheel leaves the list: a card whose upper half shows above the bar shows its countdown.
        for (var notch = 0; notch < 8; notch++)
        {
            var timers = Scene.FindAll<BankOfferItemView>().Where(card => card.Node.ActiveInHierarchy && card._timer is { } timer && timer.Node.ActiveInHierarchy)
                .Select(card => (card.Node, Timer: card._timer!.Node.WorldRect)).ToList();
            Assert.True(timers.Count >= 2, $"{timers.Count} offer cards with countdowns");
            foreach (var (card, timer) in timers.Where(each => each.Node.WorldRect.YMax > bar + each.Node.WorldRect.Height / 2))
                Assert.All(tabs, tab => Assert.False(tab.Overlaps(timer), $"The countdown {timer} of {card.Name} lies under the tab {tab}, {notch} notches down."));
            game.Scroll(-0.5f, Journey.PointOf(list.Viewport));
            game.Wait(0.6);
        }
    }

    // Coin Rush and a coupon that began an hour before the player came.
    private static Journey LaunchWithCoupon(Player player)
    {
        var start = player.StartUtc.AddHours(-1);
        return Journey.Launch(player.WithOffers("CoinRush").WithEvents(Game.Coupons.LoadableCouponConfig.Supertype)
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("coupon_coins", campaign => campaign with { Start = start })));
    }

    private static void Watch(Journey game, List<string> rushes) => game.Get<Container>().Inject(new Watcher(rushes));

    private sealed class Watcher(List<string> rushes)
    {
        [EventHandler(WindowEvent.SHOW_INITIATION)]
        private void OnShown(WindowEvent shown)
        {
            if (shown.Model is OfferWindowModel { Offer.Type: "CoinRush", Source: var source } && source == BankOffersObserver.Context)
                rushes.Add(source);
        }
    }
}
