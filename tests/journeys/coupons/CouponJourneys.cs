using Game.Bank;
using Game.Coupons;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Quests;
using Gemlace.Journeys.Store;
using Gemlace.Journeys.UI;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Coupons;

public sealed class CouponJourneys
{
    private const string Campaign = "coupon_coins";
    private const string Pack = "coins_handful";
    private const int PackCoins = 500;

    [Fact]
    public void ThreeWinsEarnTheCouponWhoseBankPacksPayAFifthMoreForADay()
    {
        using var game = Launch(Player.AtLevel(38));
        var start = game.Sees<CouponWindow>();
        Assert.Equal("+20%", start._bonusText.Target.Text);
        Assert.Equal("0/3", start._progressText.Target.Text);
        game.Picture("coupons/start", settleSeconds: 0.5);
        game.Click("coupon.main.ok");
        game.SeesNo<CouponWindow>();
        var widget = game.Sees<CouponWidget>();
        Assert.Equal("top_left", widget.Node.GetInParent<UIModuleRoot>()!.ID);
        game.Picture("coupons/widget");

        // The wins are counted for this run only.
        game.WinNextLevel();
        game.WinNextLevel();
        Assert.Equal("2/3", game.Sees<CouponWidget>()._progressText.Target.Text);
        game.Relaunch();
        var coupon = game.AwaitCampaign<LoadableCouponModel>();
        Assert.Equal(0, coupon.Progress);
        Assert.False(game.Shows<CouponWindow>());

        game.WinNextLevel();
        game.WinNextLevel();
        // The third win earns the coupon, which shows itself back in the gallery.
        game.UntilGalleryIsReady();
        game.ClickTile(game.Level);
        game.SolveBoard();
        Assert.False(coupon.IsCouponActive);
        game.Click("win.home");
        var received = game.Sees<CouponReceivedWindow>();
        Assert.True(coupon.IsCouponActive);
        Assert.Equal("+20%", received._bonusText.Target.Text);
        game.SeesNo<CouponWidget>();
        game.Picture("coupons/received", settleSeconds: 0.5);

        // Every way out of this window leads into the shop, so it shows no cross that would promise to just close.
        Assert.DoesNotContain(received.Node.GetAllInChildren<KitButton>(), button => button.Node.Name == "Close" && button.Node.ActiveInHierarchy);

        game.Click("coupon.received.shop");
        var bank = game.Sees<BankWindow>();
        game.Finish(bank.Model.ShowCompletion);
        var teaser = game.Sees<CouponBankTeaser>();
        Assert.Matches(@"^(23|24) ?h", teaser._timer!.Target!.Text);
        var card = teaser.Node.WorldRect;
        foreach (var part in new[] { teaser._text.Node, teaser._timer.Node })
            Assert.True(part.WorldRect.X >= card.X && part.WorldRect.XMax <= card.XMax, $"{part.Name} {part.WorldRect} runs out of the card {card}.");
        var overlay = game.Sees<CouponCoinWidgetTeaser>();
        Assert.Matches(@"^14(39|40):\d\d$", overlay._timer!.Target!.Text);
        game.Picture("coupons/bank-teaser", settleSeconds: 0.5);
        Assert.Equal(BankSale.Extra.ToString(), game.Item(Pack)._sale!.State);
        Assert.Equal($"{PackCoins * 6 / 5}", game.Item(Pack)._bonusValue!.Text);
        // The pack's contents stay as configured; the bonus label carries the sum with the coupon's share.
        var figures = game.Item(Pack)._packs!.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.Text).ToList();
        Assert.Contains($"{PackCoins}", figures);
        game.ScrollTo(game.Item(Pack).Node);
        game.Picture("coupons/bank", settleSeconds: 0.5);

        var coins = game.Balance(CommonItems.Coin);
        game.Buy(Pack);
        game.ConfirmPurchase();
        game.CollectAll();
        game.Until(() => game.Balance(CommonItems.Coin) == coins + PackCoins * 6 / 5, "the pack with its bonus");
        game.Wait(2.5);
        var telmark = game.Server.Get<TelmarkCollector>();
        Assert.Single(telmark.Events("coupon_activate"));
        Assert.Contains(telmark.Events("bank_purchase"), line => line["coupon_activated"] == "coins_20");
        Assert.Equal(coins + PackCoins * 6 / 5, game.Balance(CommonItems.Coin));

        game.Relaunch();
        coupon = game.AwaitCampaign<LoadableCouponModel>();
        Assert.True(coupon.IsCouponActive && !coupon.IsExpired);

        // A day later the coupon has run out and goes with its teasers.
        game.Skip(TimeSpan.FromSeconds(86_400 + 60));
        game.Until(() => coupon.IsDispose, "the coupon to retire");
        Assert.Equal(ContentStatus.Timeout, coupon.Status);
        game.SeesNo<CouponCoinWidgetTeaser>();
        Assert.Empty(game.Get<CouponManager>().Models);
    }

    // Other events' start windows take the visits while the coupon's wins are counted, so that its own start window's
    // turn comes only after "Coupon earned!": the coupon's window then says it is earned, and no start window comes
    // that still asks for wins.
    [Fact]
    public void ACouponEarnedBeforeItsStartWindowsTurnShowsAsEarnedAndItsStartWindowNeverAsksForWins()
    {
        using var game = Launch(Player.AtLevel(38) with { MeetsDailyGift = true }, "Plinko", "Digger");
        var coupon = game.AwaitCampaign<LoadableCouponModel>();
        var seen = new List<string>();
        for (var visit = 0; !coupon.IsCouponActive; visit++)
        {
            Assert.True(visit <= coupon.RequiredLevels, $"No coupon after {visit} visits: {string.Join(", ", seen)}.");
            if (visit > 0)
            {
                game.UntilGalleryIsReady();
                game.WinTheNextLevel();
            }

            // What comes unasked on this visit is looked at and closed, as a player does who wants to play on.
            for (var second = 0; second < 6 && !coupon.IsCouponActive; second++)
            {
                game.Wait(1);
                if (game.Find<Component>(view => view is IWindow && view.Node.ActiveInHierarchy) is not { } window)
                    continue;
                seen.Add($"{window.GetType().Name} on visit {visit}");
                Assert.False(window is CouponWindow, $"The coupon's start window came before the others: {string.Join(", ", seen)}.");
                if (game.CanClick("Collect"))
                    game.Click("Collect");
                else
                    game.Back();
            }
        }

        var received = game.Sees<CouponReceivedWindow>();
        // Asked for what it shows, the coupon's window has it earned, its bar full and no further.
        coupon.ShowMain();
        var main = game.Sees<CouponWindow>();
        game.Finish(main.Model.ShowCompletion);
        Assert.Equal("3/3", main._progressText.Target.Text);
        Assert.Equal(1, main._progressBar.Value, 3);
        game.SeesText("coupon.main.active");
        Assert.False(game.ShowsText("coupon.main.text"));
        game.Picture("coupons/main-earned", settleSeconds: 0.5);
        game.Click("coupon.main.ok");
        game.SeesNo<CouponWindow>();
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);

        game.Click("coupon.received.shop", received.Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Back();
        game.SeesNo<BankWindow>();
        game.Wait(3);
        Assert.False(game.Shows<CouponWindow>(), "A start window came for a coupon already earned.");
        game.Relaunch();
        game.AwaitCampaign<LoadableCouponModel>();
        game.Wait(5);
        Assert.False(game.Shows<CouponWindow>(), "A start window came for a coupon already earned.");
    }

    // "Let's go" on the window of a coupon already earned only closed it, though all it had to say was that the shop's
    // coin packs pay more: it leads there, and before the coupon is earned it still just sends the player off to win.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void LetsGoOnAnEarnedCouponsWindowOpensTheShopAtItsCoinPacks(int width, int height)
    {
        using var game = Launch(Player.AtLevel(38) with { ScreenSize = new(width, height) });
        game.Sees<CouponWindow>();
        game.Click("coupon.main.ok");
        game.SeesNo<CouponWindow>();
        game.Wait(1);
        Assert.False(game.Shows<BankWindow>(), "The window of a coupon still to be won opened the shop.");

        var coupon = game.AwaitCampaign<LoadableCouponModel>();
        coupon.ActivateCoupon();
        coupon.ShowMain();
        game.Finish(game.Sees<CouponWindow>().Model.ShowCompletion);
        game.Click("coupon.main.ok");
        game.SeesNo<CouponWindow>();
        var bank = game.Sees<BankWindow>();
        game.Finish(bank.Model.ShowCompletion);
        // The scroll to the packs takes half a second after the bank's own.
        game.Wait(1.5);
        game.Picture($"coupons/lets-go-{width}x{height}");
        var pack = game.Item(Pack);
        Assert.Equal(BankSale.Extra.ToString(), pack._sale!.State);
        var view = bank._scrollRect.Node.WorldRect;
        Assert.True(pack._button!.Node.WorldRect.Y >= view.Y && pack.Node.WorldRect.YMax <= view.YMax, $"The coin pack {pack.Node.WorldRect} stands out of the shop's view {view}.");
    }

    // The shop opened with a coupon active had the coupon's card over both of its columns in a short wide window, which
    // put the second row of coin prices under the tab bar until scrolled: it opens with its first rows whole.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheShopOpenedWithACouponShowsItsFirstRowsWhole(int width, int height)
    {
        using var game = Launch(Player.AtLevel(38) with { ScreenSize = new(width, height) });
        game.Click("coupon.main.ok");
        game.SeesNo<CouponWindow>();
        var coupon = game.AwaitCampaign<LoadableCouponModel>();
        coupon.ActivateCoupon();
        var bank = game.OpenShop();
        var teaser = game.Sees<CouponBankTeaser>();
        game.Wait(1);
        game.Picture($"coupons/shop-{width}x{height}");

        var bar = game.Sees<SwitchMenu>().Node.GetAllInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy)
            .Select(graphic => Journey.RectOf(graphic.Node)).Where(rect => rect.Width > 0).Max(rect => rect.YMax);
        // Points are y up: the list shows from the bar's top, or its own foot, up to its top.
        var view = Journey.RectOf(bank._scrollRect.Viewport);
        var foot = Math.Max(bar, view.Y);
        var card = Journey.RectOf(teaser.Node);
        Assert.True(card.Y >= foot - 1 && card.YMax <= view.YMax + 1, $"The coupon's card {card} opens cut, in a list from {foot:0} to {view.YMax:0}.");
        // Beside the offers, the first grid of coin packs shows whole, down to its last row's prices.
        var coins = bank._containers.Single(shelf => shelf.Type == BankItemType.Pack);
        if (Journey.RectOf(coins.Node).X >= Journey.RectOf(bank._containers.Single(shelf => shelf.Type == BankItemType.Offer).Node).XMax)
            foreach (var tile in coins.Node.GetAllInChildren<BankItemView>())
            {
                var price = Journey.RectOf(tile._button!.Node);
                Assert.True(price.Y >= foot - 1, $"A coin pack's price {price} opens under the tab bar, whose top is at {foot:0}.");
            }
        else
            Assert.True(width < height, "The packs stand under the offers in a wide window.");
    }

    public static readonly TheoryData<string, int, int> SpanishWindows = SpanishSizes.Each("start", "received", "bank");

    [Theory]
    [MemberData(nameof(SpanishWindows))]
    public void TheCouponInSpanishKeepsItsTextsInTheirBoxes(string window, int width, int height)
    {
        using var game = Launch(Player.AtLevel(38) with { Language = "es", ScreenSize = new(width, height) });
        Node root = game.Sees<CouponWindow>().Node;
        if (window != "start")
        {
            game.Click("coupon.main.ok");
            game.SeesNo<CouponWindow>();
            var coupon = game.AwaitCampaign<LoadableCouponModel>();
            coupon.CheatSetProgress(coupon.RequiredLevels);
            coupon.ShowReceived(queued: false);
            root = game.Sees<CouponReceivedWindow>().Node;
            if (window == "bank")
            {
                game.Click("coupon.received.shop");
                root = game.Sees<CouponBankTeaser>().Node;
            }
        }

        game.Picture($"spanish/coupons/{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }

    private static Journey Launch(Player player, params string[] others)
    {
        var start = player.StartUtc.AddHours(-1);
        var game = Journey.Launch(player.WithEvents([LoadableCouponConfig.Supertype, .. others])
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableCouponModel>();
        // No advert between the levels that earn the coupon.
        game.NoAds();
        return game;
    }
}
