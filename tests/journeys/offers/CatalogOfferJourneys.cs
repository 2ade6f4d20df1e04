using Game.Bank;
using Game;
using Game.Offers;
using Gemlace.Journeys.Results;
using Gemlace.Journeys.Store;
using Gemlace.Platform;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Offers;

public sealed class CatalogOfferJourneys
{
    private const string Welcome = "WelcomeKit";

    [Fact]
    public void The_first_offer_opens_once_survives_a_restart_and_is_bought()
    {
        using var game = OfferSteps.Meet(Welcome, 14);
        game.Opened<OfferWindow>();
        game.Picture("offers/welcome");
        // Its coins are written as every amount is, "2 000" as on the reward screen and the counter; it said "2000".
        Assert.True(game.ShowsText("2 000"), "The offer's coins are not written in groups.");
        game.CloseOffer();
        game.Sees<OfferWidget>();
        game.Picture("offers/widget");
        var (id, left, coins) = (game.Running(Welcome)!.ID, game.Running(Welcome)!.Countdown, game.Coins());

        game.Relaunch(TimeSpan.FromHours(1));
        game.Wait(2);
        var offer = game.Running(Welcome)!;
        Assert.False(game.Shows<OfferWindow>());
        Assert.Equal(id, offer.ID);
        Assert.InRange(left - offer.Countdown, 3600, 3630);

        game.Click("Offer widget");
        game.Click("Buy", game.Opened<OfferWindow>().Node);
        game.ConfirmPurchase();
        game.SeesText("+2 000");
        game.Collect();
        game.SeesNo<OfferWidget>();
        Assert.Equal((coins + 2000, OfferStatus.Success), (game.Coins(), offer.Status));

        game.Relaunch();
        game.Wait(2);
        Assert.Null(game.Running(Welcome));
    }

    [Fact]
    public void A_purchase_delivered_after_a_kill_pays_once_and_ends_the_offer()
    {
        using var game = OfferSteps.Meet(Welcome, 14);
        var coins = game.Coins();
        game.Click("Buy", game.Opened<OfferWindow>().Node);
        game.AnswerStore(SheetAnswer.PayLater);
        game.Wait(1);

        game.KillAndRelaunch();
        game.Billing.DeliverUnfinished();
        game.Until(() => game.Running(Welcome) is null, "the offer to end");
        game.Relaunch();
        game.CollectAll();

        Assert.Equal(coins + 2000, game.Coins());
        Assert.Equal(OfferStatus.Success, Assert.Single(game.Offers().Profile.Offers).Status);
    }

    // A purchase left to pay later and given up waiting for is not called off: the words after the wait say that it is on
    // its way, where they said that nothing was bought, and it arrives with the next start.
    [Fact]
    public void A_purchase_given_up_waiting_for_is_said_to_be_on_its_way_and_arrives_after_a_restart()
    {
        using var game = OfferSteps.Meet(Welcome, 14);
        var coins = game.Coins();
        game.Click("Buy", game.Opened<OfferWindow>().Node);
        game.AnswerStore(SheetAnswer.PayLater);
        game.SeesText("purchase.purchasing.text");
        game.Wait(31);
        game.Click("purchase.purchasing.button");
        game.SeesNo<TimeoutScreen>();
        game.SeesText("purchase.pending.title");
        game.SeesText("purchase.pending.text");
        Assert.False(game.ShowsText("purchase.failure.text"), "The purchase still on its way is said to have bought nothing.");
        game.Picture("offers/purchase-on-its-way");
        Assert.Single(game.Billing.Unfinished);

        game.Relaunch();
        game.Until(() => game.Running(Welcome) is null, "the offer to end");
        game.CollectAll();
        Assert.Equal(coins + 2000, game.Coins());
    }

    [Fact]
    public void An_offer_left_past_its_time_is_gone()
    {
        using var game = OfferSteps.Meet(Welcome, 14);
        game.Opened<OfferWindow>();
        game.Relaunch(TimeSpan.FromDays(2));
        game.Wait(2);

        var record = Assert.Single(game.Offers().Profile.Offers);
        Assert.Equal((OfferStatus.Timeout, record.ProduceTimestamp + TimeMachine.DAY_IN_S), (record.Status, record.FulfillTimestamp));
        Assert.False(game.Shows<OfferWidget>() || game.Shows<OfferWindow>());
    }

    [Fact]
    public void A_teaser_on_the_lose_screen_sells_the_offer_and_leaves_with_it()
    {
        using var game = OfferSteps.Meet(Welcome, 14);
        game.Opened<OfferWindow>();
        game.CloseOffer();
        game.Play(13).Forget();
        game.UntilBoardIsReady();
        game.RunOutOfTime();
        var teaser = game.Sees<OfferTeaserView>();
        game.Picture("offers/teaser");

        game.Click("Buy", teaser.Node);
        game.ConfirmPurchase();
        game.Collect();
        game.SeesNo<OfferTeaserView>();
        Assert.Null(game.Running(Welcome));
    }

    // "All that a new jeweller needs, just this once!" is made to a player still new to the game: one who comes back
    // far on without ever having met it (a returning player at level 35 was offered it) is not offered it.
    [Theory]
    [InlineData(25, true)]
    [InlineData(26, false)]
    [InlineData(35, false)]
    public void The_first_offer_is_made_only_to_a_player_still_new_to_the_game(int level, bool offered)
    {
        using var game = OfferSteps.Meet(Welcome, level);
        if (offered)
            game.Opened<OfferWindow>();
        else
        {
            game.UntilGalleryIsReady();
            game.Wait(3);
            Assert.False(game.Shows<OfferWindow>());
        }

        Assert.Equal(offered, game.Running(Welcome) is not null);
    }

    [Fact]
    public void Several_offers_that_are_due_open_one_window_between_them()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithOffers(Welcome, "AdGifts"));
        game.Opened<OfferWindow>();
        game.CloseOffer();
        game.Wait(3);

        Assert.False(game.Shows<OfferWindow>());
        Assert.Equal(2, game.Offers().Models.Count());
    }

    [Fact]
    public void A_pack_takes_its_price_once_and_the_bank_sells_the_rest()
    {
        using var game = OfferSteps.Meet("TicketBooth", 53);
        game.Opened<OfferWindow>();
        game.SetBalance(CommonItems.Coin, 1000);
        game.Picture("offers/booth");
        var (offer, tickets) = (game.Running("TicketBooth")!, game.Balance(CommonItems.TokenAds));
        game.Click("Buy", game.Product<OfferProductPack>("swap_coins"));
        game.Collect();
        game.Wait(1);

        Assert.False(game.CanClick("Buy", game.Product<OfferProductPack>("swap_coins")));
        Assert.False(game.Finish(offer.Purchase(offer.SegmentProducts[0], "again")).IsSuccess);
        game.Wait(1);
        Assert.False(game.Shows<BankWindow>());
        Assert.Equal((600, tickets + 3), (game.Coins(), game.Balance(CommonItems.TokenAds)));

        game.CloseOffer();
        game.OpenShop();
        game.Picture("offers/bank");
        // Its $4.99 struck out was the price of 30 tickets beside 35.
        var roll = (BankItemModelOffer)game.Item("offer_booth_roll").Model;
        game.StruckPriceIsOfTheSameThing(roll.Reward, roll.Item.SourceProduct?.ID);
        game.Buy("offer_booth_roll");
        game.ConfirmPurchase();
        game.Collect();
        game.SeesNo<BankOfferItemView>();
        Assert.Equal(OfferStatus.Success, offer.Status);
    }

    [Fact]
    public void The_safety_net_is_for_a_poor_player_and_waits_for_a_win_after_being_bought()
    {
        using var game = OfferSteps.Meet("SafetyNet", 46);
        game.Wait(2);
        Assert.Null(game.Running("SafetyNet"));

        game.SetBalance(CommonItems.Coin, 20);
        game.Relaunch();
        var window = game.Opened<OfferWindow>();
        game.Picture("offers/safety-net");
        Assert.True(game.ShowsText("-60%", window.Node) && game.ShowsText("$4.99", window.Node), "The offer claims a cut it does not show.");
        game.Click("Buy", window.Node);
        game.ConfirmPurchase();
        game.Collect();

        var checker = game.Get<RequirementChecker>();
        Assert.False(checker.Check(new RequirementSafetyNetOffer()));
        game.ReportWin(46);
        Assert.True(checker.Check(new RequirementSafetyNetOffer()));
    }

    [Fact]
    public void The_banner_opens_the_no_ads_offer()
    {
        using var game = OfferSteps.Meet("NoAds", 24);
        game.Wait(1);
        Assert.False(game.Shows<OfferWindow>());
        game.Play(23).Forget();
        game.UntilBoardIsReady();
        var panel = game.Sees<BannerOfferView>();
        game.Picture("offers/banner");
        // The cross keeps away from the tricks and the counts on their corners: a tap meant for one never closes the other.
        var cross = panel.Node.GetInChildren<Button>()!.Node.WorldRect;
        foreach (var trick in game.Sees<Game.Tricks.TricksPanel>().Node.GetAllInChildren<Game.Tricks.TrickButton>().Where(trick => trick.Node.ActiveInHierarchy))
        {
            var reach = trick.Node.SelfAndDescendants().Where(node => node.ActiveInHierarchy).Select(node => node.WorldRect).ToList();
            var (left, right) = (reach.Min(rect => rect.X), reach.Max(rect => rect.XMax));
            var margin = cross.Width * 0.75f;
            Assert.True(cross.XMax + margin < left || cross.X - margin > right, $"The banner's cross {cross} stands against a trick reaching {left} to {right}.");
        }

        game.Click(panel.Node.GetInChildren<Button>()!.Node);
        var window = game.Opened<OfferWindow>();
        game.Picture("offers/no-ads");
        // The cut that its mark claims is the shop's own price of the same pass, shown struck out beside the offer's.
        Assert.True(game.ShowsText("-17%", window.Node) && game.ShowsText("$5.99", window.Node), "The offer claims a cut it does not show.");
        game.Click("Buy", window.Node);
        game.ConfirmPurchase();
        game.Collect();
        game.SeesNo<BannerOfferView>();
    }

    // The banner stands over every window, but its cross lies in the level's screen under them: under the win screen or
    // the settings it stood lit beside the banner, and a click on it fell on the window's veil and did nothing.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void The_banners_cross_shows_only_while_a_click_on_it_opens_the_offer(int width, int height)
    {
        using var game = OfferSteps.Meet("NoAds", 24, player => player with { ScreenSize = new Vector2Int(width, height) });
        game.Wait(1);
        game.Play(23).Forget();
        game.UntilBoardIsReady();
        var cross = game.Sees<BannerOfferView>().Node.GetInChildren<Button>()!.Node;
        Assert.True(game.CanClick(cross));
        // The cross stands on the banner's own edge, over its card's left end: it stood alone beside the card, over
        // the screen, and in a wide window over the middle of the banner.
        var card = Journey.RectOf(game.Sees<HouseBanner>().Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Card").Node);
        var mark = Journey.RectOf(cross);
        var gap = Math.Max(mark.Y - card.YMax, card.Y - mark.YMax);
        Assert.True(mark.Center.X > card.X && mark.Center.X < card.X + 2 * mark.Width && gap < mark.Height / 2,
            $"The banner's cross {mark} stands apart from its card {card}.");
        game.Picture($"offers/banner-{width}x{height}");

        game.ClickAt(Journey.PointOf(game.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node));
        game.Sees<Game.Settings.SettingsWindow>();
        game.Picture($"offers/banner-under-settings-{width}x{height}");
        Assert.False(cross.ActiveInHierarchy, "The banner's cross stands under the settings, where no click reaches it.");
        game.Click("Close");
        game.SeesNo<Game.Settings.SettingsWindow>();
        game.Until(() => game.CanClick(cross), "the banner's cross to come back");

        game.SolveBoard();
        // Past the ad that comes first, and what pays for it.
        game.Until(() =>
        {
            game.StepOn(["Collect"]);
            return game.Shows<Game.CoreKernel.Gemlace.UI.WinScreen>();
        }, "the win screen", 60);
        game.Wait(2);
        Assert.True(game.Shows<HouseBanner>(), "The banner went with the board, so the win screen says nothing of its cross.");
        Assert.False(cross.ActiveInHierarchy, "The banner's cross stands under the win screen, where no click reaches it.");
    }

    // The cross stood on the strip that the banner left, where the level's lowest row stands too: at 540x960 against
    // the Shelf Cleaner, at 900x700 under the shelf's "More". It keeps a strip of its own above the banner, with the
    // level's rows above it, and it comes and goes with the banner without the board moving under a window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void The_banners_cross_keeps_a_strip_of_its_own_below_the_tricks_and_the_shelf(int width, int height)
    {
        using var game = OfferSteps.Meet("NoAds", 24, player => player with { ScreenSize = new Vector2Int(width, height) });
        game.Wait(1);
        game.Play(23).Forget();
        game.UntilBoardIsReady();
        game.Wait(1);
        var cross = game.Sees<BannerOfferView>().Node.GetInChildren<Button>()!.Node;
        Assert.True(game.CanClick(cross));
        var mark = Journey.RectOf(cross);
        var hud = game.Sees<CoreHUD>().Node;
        var controls = hud.GetAllInChildren<Button>().Select(button => button.Node)
            .Concat(hud.GetAllInChildren<Game.Tricks.TrickButton>().SelectMany(trick => trick.Node.SelfAndDescendants()))
            .Concat(hud.GetAllInChildren<Game.CoreKernel.Gemlace.View.StashView>().Select(stash => stash.Node))
            .Where(node => node.ActiveInHierarchy && !node.IsChildOf(cross) && node != cross && node.WorldRect.Width > 0)
            .ToList();
        Assert.NotEmpty(controls);
        var margin = mark.Height / 2;
        foreach (var control in controls)
        {
            var rect = Journey.RectOf(control);
            // Not beside them either: a row's end a little way off is still where a thumb meant for the row lands.
            Assert.True(rect.Y > mark.YMax + margin || rect.YMax < mark.Y - margin,
                $"The banner's cross {mark} shares the height of {control.Name} {rect}, within {margin:0} px.");
        }

        game.Picture($"offers/banner-strip-{width}x{height}");

        // Under a window the cross goes, but its strip stays, so that the board doesn't move beneath the window.
        var board = Journey.RectOf(game.Sees<Game.CoreKernel.Gemlace.View.StashView>().Node);
        game.ClickAt(Journey.PointOf(game.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node));
        game.Sees<Game.Settings.SettingsWindow>();
        game.Wait(1);
        Assert.Equal(board, Journey.RectOf(game.Sees<Game.CoreKernel.Gemlace.View.StashView>().Node));
        game.Click("Close");
        game.SeesNo<Game.Settings.SettingsWindow>();
        game.Until(() => game.CanClick(cross), "the banner's cross to come back");
        Assert.Equal(mark, Journey.RectOf(cross));
    }

    [Fact]
    public void The_stores_sheet_covers_the_banner_so_that_no_click_on_it_pays()
    {
        using var game = OfferSteps.Meet("NoAds", 24);
        game.Play(23).Forget();
        game.UntilBoardIsReady();
        var card = game.Sees<HouseBanner>().Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Card").Node;
        game.Click(game.Sees<BannerOfferView>().Node.GetInChildren<Button>()!.Node);
        game.Click("Buy", game.Opened<OfferWindow>().Node);
        game.SeesStoreSheet();
        game.Wait(5);
        Assert.True(game.Shows<HouseBanner>());

        // Over the sheet the banner would open its page, and the click that closes that page would land on the sheet.
        var opened = 0;
        PlatformServices.Get<MediationStandIn>().Banner.Expanded += _ => opened++;
        Assert.False(game.CanClick(card), "The banner takes clicks over the store's sheet.");
        game.ClickAt(Journey.PointOf(card));
        game.Step(2);
        Assert.Equal(0, opened);
        game.CancelPurchase();
        Assert.False(game.Get<ItemManager>().HasUnlimitedOrPermanent(CommonItems.NoAds));
    }
}
