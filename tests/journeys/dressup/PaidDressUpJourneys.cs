using Game.DressUp;
using Game.PremiumEventsShop;
using Game.Tutorials;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Store;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class PaidDressUpJourneys
{
    private const string Event = "royal_ball";

    internal static Player AtTheBall() => Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype).WithOffers("PaidDressUpOffer");

    /// <summary>Into the ball through its start window, which comes with its offer, until the figure has settled.</summary>
    internal static DressUpEventMainWindow OpenTheBall(Journey game)
    {
        game.UntilNotLoading();
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the ball to settle");
        return main;
    }

    /// <summary>Closes the ball's start window, which comes with its offer, and opens the events hub.</summary>
    private static (DressUpEventController Controller, EventsHubWindow Hub) OpenTheHubPastTheBallsStart(Journey game)
    {
        game.UntilNotLoading();
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        var controller = start.Model.Controller;
        game.Click("Close", start.Node);
        game.SeesNo<DressUpEventStartWindow>();
        game.Click(Journey.HubTab);
        return (controller, game.Sees<EventsHubWindow>());
    }

    [Fact]
    public void LevelsWonInTheGalleryCountForNoBallThatThePlayerHasNotPlayed()
    {
        using var game = Journey.Launch(AtTheBall());
        var (ball, _) = OpenTheHubPastTheBallsStart(game);
        game.Click("main.hud.tab.home");
        for (var win = 0; win < 2; win++)
        {
            game.CloseWhatTheGalleryBrings();
            game.WinTheNextLevel();
        }

        Assert.Empty(ball.Record.UsedItemIndices);
        Assert.DoesNotContain(ball.Record.Levels, level => level.Status == Game.EventLocations.EventLocationLevelStatus.Completed);
        Assert.False(ball.IsPurchased);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(900, 700)]
    [InlineData(720, 1600)]
    public void OnAShortOrATallWindowTheBallsProgressAndUnlockStayOnScreenUnderItsStage(int width, int height)
    {
        using var game = Journey.Launch(AtTheBall() with { ScreenSize = new Vector2Int(width, height) });
        var main = OpenTheBall(game);
        game.Picture($"dressup/paid-main-{width}x{height}");

        var stage = main.View._map.Node.Parent!;
        var strip = main.View._progressSlider.Node;
        var unlock = main.View._advertButton!.Node;
        Assert.True(game.CanClick(unlock), "The paid strip's video lies out of reach.");
        Assert.True(game.CanClick(main.View._rewardTooltipAnchor!), "The progress strip's gift lies out of reach.");
        Assert.True(Journey.PointOf(strip).Y < Journey.PointOf(stage).Y && Journey.PointOf(unlock).Y < Journey.PointOf(strip).Y);

        // On a tall window the stage and its strips sit in the middle of the room, not at its top over empty backdrop.
        var camera = Camera.For(stage)!;
        var top = camera.WorldToScreen(stage.WorldRect.Max).Y;
        var bottom = camera.WorldToScreen(main._paidOverlayRect!.WorldRect.Min).Y;
        var title = camera.WorldToScreen(main.Node.GetAllInChildren<Label>().First(label => label.PlainText == "Royal Ball").Node.WorldRect.Min).Y;
        Assert.True(bottom >= 0 && top <= title, $"The stage's block runs from {top:0} to {bottom:0} of {height} pixels, under a title at {title:0}.");
        // The paid strip stands clear of the window's foot rather than on it.
        Assert.True(bottom >= height * 0.025f, $"The paid strip ends {bottom:0} pixels above the foot of a {height}-pixel window.");
        Assert.True(Math.Abs(bottom - (title - top)) < height * 0.08f, $"The stage's block runs from {top:0} to {bottom:0} of {height} pixels, under a title at {title:0}.");
    }

    [Fact]
    public void TheOfferAnnouncesTheBallItsLevelsArePlayedForVideosAndTheUnlockBuysItOnce()
    {
        using var game = Journey.Launch(AtTheBall());
        game.UntilNotLoading();
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        game.Finish(start.Model.ShowCompletion);
        game.Picture("dressup/paid-start");
        var controller = start.Model.Controller;
        Assert.Equal(Event, controller.Config.Id);
        Assert.Equal(300, controller.Priority);
        Assert.True(controller.IsDiscounted);

        game.Click("dressup.start.play", start.Node);
        var hub = game.Sees<EventsHubWindow>();
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the ball to settle");
        game.Picture("dressup/paid-main");
        Assert.True(game.ShowsText("dressup.paid.video", main.Node), "The ball does not offer its levels for videos.");
        // The figure's bubbles say so too: a video on a gold mark, not the green Play of a level played at once.
        Assert.All(main.View.Map.Items, item => Assert.Equal(DressUpEventView.REWARDED_VIDEO, item._cost!.State));
        // Three pieces are offered at a time: the progress counts four, and the fourth shows once one of the three is won.
        Assert.Equal("0/4", main.View._progressText.Text);
        Assert.Equal(3, main.View.Map.Items.Count(item => item.Tooltip.Node.ActiveInHierarchy));
        // Open to videos, the row shows the sale but no unlock, and answers to the paid location's tutorial.
        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Item == controller);
        Assert.True(row._badgeWrapper!.ActiveSelf);
        Assert.True(game.ShowsText("-50%", row.Node), "The row does not show the discount.");
        Assert.True(row._paidFrame!.ActiveSelf);
        Assert.False(row._purchaseWrapper!.ActiveSelf);
        Assert.True(row._progressWrapper!.ActiveSelf);
        Assert.Equal("paid_location_" + controller.Id, row._tutorialHandAnchor!._id);
        Assert.True(main.View._advertButton!.Node.ActiveInHierarchy);

        game.Click("dressup_play_4", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        Assert.Equal(DressUpEventEntryView.ADS_COST_STATE, select.Entries[0].CostState);
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("dress_up_level_start").Count == 1, "the start to be told");
        Assert.Equal("ads", (string?)telmark.Events("dress_up_level_start").Single()["level_type"]);
        game.WinByClicks();
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the slippers to go on");
        game.SeesNo<DressUpEventStartWindow>();

        var coins = game.Coins();
        game.Click("dressup_paid_play", main.Node);
        game.ConfirmPurchase();
        game.Until(() => controller.IsPurchased, "the purchase");
        game.Wait(2);
        Assert.False(game.CanClick("dressup_paid_play"), "The bought ball is still for sale.");
        Assert.Equal(DressUpEventView.UNLOCKED, main.View._purchaseAnimator!.CurrentState().Name);
        Assert.All(main.View.Map.Items, item => Assert.Equal(DressUpEventView.UNLOCKED, item._cost!.State));
        game.Picture("dressup/paid-main-bought", settleSeconds: 0.5);
        Assert.DoesNotContain(controller, game.Get<EventsHubManager>().Items.Where(item => item.CanBeListed));
        // The ball opens, and pays nothing that no window would name.
        Assert.Equal(coins, game.Coins());
        // A purchase made outside a play hands the screen back to the player.
        Assert.Equal(0, EventSystemContainer.Instance!.Counter);

        game.Relaunch();
        game.UntilNotLoading();
        game.Wait(2);
        Assert.Equal(coins, game.Coins());
        var again = game.Get<DressUpEventManager>().Controllers.Single(each => each.Config.Id == Event);
        Assert.True(again.IsPurchased);
    }

    [Fact]
    public void ALevelThatAVideoOpenedStaysOpenAfterALeaveAndAfterTheOfferEnds()
    {
        using var game = Journey.Launch(AtTheBall());
        var main = OpenTheBall(game);
        var controller = main.View.Controller;
        // Before the video, the strip says what it buys: the level, until it is won, not the piece.
        Assert.True(game.ShowsText("A video opens a picture until you win it", main.Node), "The strip does not say what a video buys.");
        game.DropAdTokens();
        game.Click("dressup_play_3", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Picture("dressup/paid-select-gloves");
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.Until(() => game.ShowsAd, "the video");
        game.WatchAd();
        game.UntilBoardIsReady();
        // The gloves fill their board, which is no wider than the game's other pictures: its cells were under 17 px.
        game.Wait(1);
        game.Picture("dressup/paid-board-gloves");
        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        Assert.True(pitch >= 21, $"The gloves' cells are {pitch:F1} px.");
        game.Click("Settings");
        game.Click("level.settings.exit");

        // Back at the ball, the gloves' bubble asks for no other video, and the level is free to play again.
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the ball to settle");
        Assert.Equal(DressUpEventView.UNLOCKED, main.View.Map.GetItem(3)!._cost!.State);
        Assert.Equal(DressUpEventView.REWARDED_VIDEO, main.View.Map.GetItem(2)!._cost!.State);
        game.Picture("dressup/paid-main-after-leave");

        // Once the offer has gone, the level the video opened can still be reached and played for nothing.
        game.Server.Schedule.Loadable.Remove("royal_ball_offer");
        game.RefreshManifest();
        game.Until(() => controller.OfferModel is null, "the offer to stop");
        game.Wait(1);
        Assert.Equal(DressUpEventView.UNLOCKED, main.View.Map.GetItem(3)!._cost!.State);
        game.Click("dressup_play_3", main.Node);
        select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        Assert.Equal(DressUpEventEntryView.FREE_COST_STATE, select.Entries[0].CostState);
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        Assert.False(game.ShowsAd);
    }

    // The premium events shop, open from level 48, sells every paid event that runs, the ball too, at its full price.
    // The ball's offer waits for level 50, the level after 49 is won: only then do its start window, its row and its
    // half price come.
    [Fact]
    public void BeforeLevelFiftyTheShopSellsTheBallWholeAndItsOfferComesOnceLevelFortyNineIsWon()
    {
        using var game = Journey.Launch(Player.AtLevel(49).WithEvents(LoadableDressUpEventConfig.Supertype).WithOffers("PaidDressUpOffer"));
        game.UntilGalleryIsReady();
        game.Wait(5);
        Assert.Null(game.Find<DressUpEventStartWindow>(window => window.Model.OfferModel is not null));
        game.CloseWhatTheGalleryBrings();
        game.Click(Journey.HubTab);
        var hub = game.Sees<EventsHubWindow>();
        game.Wait(1);
        Assert.DoesNotContain(hub.Views.OfType<DressUpEventWidget>(), row => row.Item is DressUpEventController { IsPaid: true });
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Node.GetInChildren<DressUpPremiumEventsShopItem>() is { Controller: not null }, "the ball's card");
        var ball = shop.Node.GetInChildren<DressUpPremiumEventsShopItem>()!.Controller!;
        Assert.False(ball.IsOfferActive());
        Assert.False(ball.IsDiscounted);
        game.Back();
        game.Back();
        game.UntilGalleryIsBack();

        game.WinTheNextLevel();
        Assert.Equal(50, game.Level);
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        Assert.Same(ball, start.Model.Controller);
        Assert.True(ball.IsDiscounted);
    }

    [Fact]
    public void TheBallsRowInTheHubCountsDownItsSaleAndOpensTheBall()
    {
        using var game = Journey.Launch(AtTheBall());
        var (controller, hub) = OpenTheHubPastTheBallsStart(game);
        game.Until(() => hub.Views.OfType<DressUpEventWidget>().Any(view => view.Item == controller), "the ball's row");
        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Item == controller);
        Assert.True(row._timerWrapper!.ActiveSelf);
        // The hub may list the row in the moment the ball's run is still being started; the row then catches up.
        game.Until(() => controller.VisualRecord.Status == EventStatus.InProgress, "the row to show the ball running", limitSeconds: 5);
        game.Wait(1);
        game.Picture("dressup/row-paid");

        game.Click("DressUp row", row.Node);
        game.Sees<DressUpEventMainWindow>();
    }

    [Fact]
    public void TheBallsRowFollowsItsOfferAsTheOfferIsWithdrawnComesBackAndIsReplaced()
    {
        const string Offer = "royal_ball_offer";
        using var game = Journey.Launch(AtTheBall());
        var (controller, hub) = OpenTheHubPastTheBallsStart(game);
        AssertOnSale(game, hub, controller);

        // Withdrawn while the hub is open: the ball is sold at its whole price now, so its row of the sale goes at once.
        var schedule = game.Server.Schedule.Loadable;
        var offer = schedule[Offer];
        schedule.Remove(Offer);
        game.RefreshManifest();
        game.Until(() => controller.OfferModel is null, "the offer to stop");
        game.Wait(1);
        Assert.False(controller.IsDiscounted);
        Assert.DoesNotContain(hub.Views, view => view.Item == controller);
        Assert.True(game.Shows<EventsHubWindow>());

        // Back on the schedule, the sale and its row come back with it.
        schedule.Put(offer);
        game.RefreshManifest();
        game.Until(() => controller.IsDiscounted, "the offer to run again");
        AssertOnSale(game, hub, controller);
        game.SeesNo<DressUpEventStartWindow>();

        // A new version of the offer takes the old one's place under the row.
        var before = controller.OfferModel;
        schedule.Edit(Offer, it => it with { Version = it.Version + 1 });
        game.RefreshManifest();
        game.Until(() => controller.OfferModel is { } now && now != before, "the new version of the offer");
        AssertOnSale(game, hub, controller);

        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Item == controller);
        game.ScrollTo(row.Node);
        game.Click("DressUp row", row.Node);
        game.Sees<DressUpEventMainWindow>();
    }

    [Fact]
    public void TheBallShowsOnePriceAndItsCutOnItsWindowAndItsCardAndItsOwnPriceOnceItsOfferHasGone()
    {
        const string Offer = "royal_ball_offer";
        using var game = Journey.Launch(AtTheBall());
        var main = OpenTheBall(game);
        var controller = main.Model.Controller;
        game.Wait(1);
        Assert.Equal(("$1.99", "$3.99"), Prices(main.View._paidLocationPrice!));
        // The struck price stands over the sale's, not across its button's edge.
        StoreSteps.AssertTagsStandOverThePrice(main.View._paidLocationPrice!, main.Node.SelfAndDescendants().First(node => node.Name == "dressup_paid_view"));
        game.Picture("dressup/paid-main-sale");

        // Leaving a paid event opens the shop of them.
        game.Click("Close", main.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Node.GetInChildren<DressUpPremiumEventsShopItem>() is { Controller: not null }, "the ball's card");
        var card = shop.Node.GetInChildren<DressUpPremiumEventsShopItem>()!;
        game.Wait(1);
        Assert.Equal(("$1.99", "$3.99"), Prices(card._priceView));
        StoreSteps.AssertTagsStandOverThePrice(card._priceView, card.Node.SelfAndDescendants().First(node => node.Name == "DressUp card"));
        // The card's badge says how many pieces the ball has, beside a bar that says how many are won.
        Assert.Equal("4 pieces in all", card._badgeText.Target.PlainText);

        game.Click("DressUp card", card.Node);
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the ball to settle");

        // The offer withdrawn while the ball is open: its price and its videos go from the window with it.
        game.Server.Schedule.Loadable.Remove(Offer);
        game.RefreshManifest();
        game.Until(() => controller.OfferModel is null, "the offer to stop");
        game.Wait(1);
        Assert.Equal(("$3.99", null), Prices(main.View._paidLocationPrice!));
        Assert.NotEqual(DressUpEventView.REWARDED_VIDEO, main.View._paidStateViewContainer!.State);
        game.Picture("dressup/paid-main-after-sale");
    }

    // The price shown, and the struck-out price beside it where one shows.
    private static (string Price, string? Was) Prices(Game.Purchasing.PurchasingPriceView view) =>
        (view._price!.Target.PlainText, view._sourcePrice!.Node.ActiveInHierarchy ? view._sourcePrice.Target.PlainText : null);

    // The row of a ball on sale: its badge, and the sale's countdown.
    private static void AssertOnSale(Journey game, EventsHubWindow hub, DressUpEventController controller)
    {
        game.Until(() => hub.Views.OfType<DressUpEventWidget>().Any(view => view.Item == controller), "the ball's row");
        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Item == controller);
        game.Wait(1.5);
        Assert.True(row._badgeWrapper!.ActiveSelf);
        Assert.True(row._timerWrapper!.ActiveSelf);
        Assert.Equal(Core.UI.Timer.Short(controller.OfferModel!.Countdown), row._timer!.Text);
    }

    [Fact]
    public void TheBallsTrophyStandsOnItsRowAndItsTapOpensTheTrophyRoomAtIt()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype, "ExtendedTrophies").WithOffers("PaidDressUpOffer"));
        game.UntilNotLoading();
        var trophies = game.Get<Game.Trophies.TrophiesManager>();
        game.Until(() => trophies.IsLoaded, "the trophies campaign");
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        game.Click("Close", start.Node);
        game.SeesNo<DressUpEventStartWindow>();
        var hub = game.OpenHub();
        game.Until(() => hub.Views.OfType<DressUpEventWidget>().Any(view => view.Controller is { IsPaid: true }), "the ball's row");
        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Controller is { IsPaid: true });
        game.Until(() => row._trophyImage!.Node.Parent!.ActiveSelf, "the trophy on the row");
        game.Wait(1);
        game.Picture("dressup/row-trophy");

        game.Click(row._trophyImage!.Node.Parent!);
        game.Sees<Game.Trophies.TrophyRoomWindow>();
    }

    [Fact]
    public void TheVideoLessonFollowsTheBallFromItsRowToItsVideoButtonAndLightsIt()
    {
        using var game = Journey.Launch(AtTheBall().WithTutorial<PaidLocationsForRvTutorial>());
        var main = OpenTheBall(game);
        game.Click("Close", main.Node);
        game.Click("Close", game.Sees<PremiumEventsShopWindow>().Node);
        game.Click("Close", game.Sees<EventsHubWindow>().Node);
        game.SeesNo<EventsHubWindow>();

        // The lesson meets the ball in the hub, as a new player does, and goes in with them.
        game.Click(Journey.HubTab);
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "hard_paidlocation_rv_01_01"), "the hand on the row");
        game.FollowTutorialStep();
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "soft_paidlocation_rv_02_01"), "the word on the video");
        game.Wait(1.5);
        game.Picture("dressup/paid-video-lesson");
        // Any click ends the words, the video button's too, which plays no video yet: the words say so.
        game.SeesText("Click to go on.");

        var video = main.View._advertButton!.Node;
        var hand = game.Sees<HandAdvisor>();
        Assert.True(video.WorldRect.Contains(hand.Node.WorldRect.Center), $"The hand points at {hand.Node.WorldRect.Center}, the video button lies at {video.WorldRect}.");
        Assert.True(IsLit(video), "The video button lies under the veil.");
        game.FollowTutorial();
        Assert.False(game.ShowsTutorial);
    }

    [Fact]
    public void AfterARestartTheBallsPurchaseReachesItsNewRunAloneWhichPaysItOnceAndTheOldRunIsLetGo()
    {
        using var game = Journey.Launch(AtTheBall());
        var gone = TheBallsRun(game);

        game.Get<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));
        game.Sees<InitialLoadingScreen>();
        game.SeesNo<InitialLoadingScreen>();
        game.UntilNotLoading();
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(each => each.Config.Id == Event), "the ball to come back", limitSeconds: 40);
        var controller = manager.Controllers.Single(each => each.Config.Id == Event);
        Assert.False(gone.Target == controller, "The restart kept the ball's old run.");
        var heard = game.Get<Container>().Inject(new PurchaseWatcher());

        // Bought at its offer's price from its window, as a player does.
        var coins = game.Coins();
        var hub = game.OpenHub();
        game.Until(() => hub.Views.OfType<DressUpEventWidget>().Any(view => view.Item == controller), "the ball's row");
        game.Wait(1);
        game.Click("DressUp row", hub.Views.OfType<DressUpEventWidget>().Single(view => view.Item == controller).Node);
        game.Until(() => game.Find<DressUpEventMainWindow>() is not null || game.Find<DressUpEventStartWindow>() is not null, "the ball to open");
        if (game.Find<DressUpEventStartWindow>() is { } start)
        {
            game.Finish(start.Model.ShowCompletion);
            game.Click("dressup.start.play", start.Node);
        }

        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the ball to settle");
        game.Click("dressup_paid_play", main.Node);
        game.ConfirmPurchase();
        game.Until(() => controller.IsPurchased, "the purchase");
        game.Wait(2);
        Assert.Equal(coins, game.Coins());
        Assert.Equal([controller], heard.Purchased);
        heard.ShopRefreshes = 0;

        // Nothing holds the run that the restart ended.
        for (var round = 0; round < 3 && gone.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            game.Wait(0.2);
        }

        Assert.False(gone.IsAlive, "The ball's run that the restart ended is still held.");

        // The shop still hears of an event that goes, though its controller no longer listens: once from each event
        // that is left, and once for the one gone.
        manager.Unregister(controller.Id);
        Assert.Equal(manager.Controllers.Count() + 1, heard.ShopRefreshes);
    }

    /// <summary>How the player who paid the ball on the website comes back to the game.</summary>
    public enum Return
    {
        /// <summary>Still waiting, in a window that never lost the focus: the game sees the payment by itself.</summary>
        Waiting,

        /// <summary>Gives up the wait at once, before the game has looked at the session.</summary>
        GivingUp,

        /// <summary>Gave up the wait, and with it the purchase, before paying from the copied address.</summary>
        PayingLate,
    }

    [Theory]
    [InlineData(Return.Waiting)]
    [InlineData(Return.GivingUp)]
    [InlineData(Return.PayingLate)]
    public void TheBallPaidOnTheWebsiteIsGrantedAndOpenedOnceAndNeverCalledUnpaid(Return how)
    {
        using var game = Journey.Launch(AtTheBall().WithWebCheckout());
        game.Host.HasBrowser = false;
        var main = OpenTheBall(game);
        var controller = main.Model.Controller;
        var heard = game.Get<Container>().Inject(new PurchaseWatcher());
        var coins = game.Coins();

        game.Click("dressup_paid_play", main.Node);
        game.Click("Pay on the web");
        game.Until(() => game.Host.OpenedUrls.Count > 0, "the payment page to be handed over");
        var page = game.Host.OpenedUrls[^1];
        Assert.Equal(179, Assert.Single(game.Sessions()).Price);

        if (how == Return.PayingLate)
        {
            // Nothing paid yet: giving up says so, and the ball stays for sale.
            game.Until(() => game.CanClick("purchase.purchasing.button"), "the wait to offer its way out");
            game.Click("purchase.purchasing.button");
            game.Click("paymentlinks.unopened.later");
            game.SeesText("purchase.failure.title");
            game.Click("OK");
            Assert.False(controller.IsPurchased);
        }

        game.AnswerPage(page);
        switch (how)
        {
            case Return.Waiting:
                game.Until(() => controller.IsPurchased, "the payment to be seen during the wait", limitSeconds: 15);
                break;
            case Return.GivingUp:
                game.Click("purchase.purchasing.button");
                break;
            case Return.PayingLate:
                game.Minimise();
                break;
        }

        // The ball has nothing to show of its own: the bonus's words say that it is the player's, however it came.
        game.SeesText("Royal Ball is open!");
        game.CollectAll();
        game.Wait(2);
        Assert.True(controller.IsPurchased, "The paid ball is still locked.");
        Assert.Equal([controller], heard.Purchased);
        // The web's bonus, which its own screen names, and nothing more: the ball's purchase paid 1,200 coins unsaid.
        Assert.Equal(100, heard.NamedCoins);
        Assert.Equal(coins + heard.NamedCoins, game.Coins());
        Assert.Equal(1, game.Payments().PaymentCNT);
        // The payment is reported at the price that the page asked, not at the store's.
        var paid = Assert.Single(Gemlace.Platform.PlatformServices.Get<Gemlace.Platform.AnalyticsStandIn>().Logged, logged => logged.Name == "d2c_purchase").Parameters!;
        Assert.Equal(1.79, Math.Round((double)paid["value"], 2));
        Assert.Empty(game.Sessions());
        Assert.False(game.ShowsText("purchase.failure.title"), "The paid ball is said not to be bought.");
        Assert.False(game.Shows<AlertWindow>());
        Assert.False(game.CanClick("dressup_paid_play"), "The bought ball is still for sale.");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    [InlineData(1600, 900)]
    public void AfterTheFirstPaymentOnTheWebsiteTheShopPointsOutItsSwitchWithNoOfferOverIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype)
            .WithOffers("PaidDressUpOffer", "CoinRush").WithWebCheckout().WithTutorial<Game.Purchasing.PaymentLinksTutorial>()
            with { ScreenSize = new(width, height) });
        game.Host.HasBrowser = false;
        var main = OpenTheBall(game);
        var controller = main.Model.Controller;
        game.Click("dressup_paid_play", main.Node);
        game.Click("Pay on the web");
        game.Until(() => game.Host.OpenedUrls.Count > 0, "the payment page to be handed over");
        game.AnswerPage(game.Host.OpenedUrls[^1]);
        game.Until(() => controller.IsPurchased, "the payment to be seen during the wait", limitSeconds: 15);
        game.CollectAll();

        // Once the player has gone home from the ball, and no window is left open, the bank opens with the lesson's words
        // over its switch: the thanks come with the payment, not at the next visit to the shop.
        game.Click("Close", main.Node);
        game.Sees<PremiumEventsShopWindow>();
        game.Click("main.hud.tab.home");
        game.Sees<Game.Bank.BankWindow>(limitSeconds: 5);
        game.SeesText("paymentlinks.tutorial.hint");
        game.Wait(2);
        Assert.False(game.Shows<Game.Offers.CoinsOfferWindow>(), "An offer covers the switch that the lesson points at.");
        Assert.True(game.ShowsText("paymentlinks.tutorial.hint"), "The lesson's words have gone from the switch.");
        // The words speak of the switch, which a wide shop keeps at the foot of its offers, far down its list: the list
        // stands where the switch is whole in sight, clear of the tab bar and of the words themselves.
        var bank = game.Sees<Game.Bank.BankWindow>();
        // Shelves that fill in after the lesson has begun, as the offer's own cards do once its window has been seen,
        // move the list under it; the words still show the switch.
        bank._scrollRect.VerticalNormalizedPosition = 1;
        game.Wait(0.5);
        game.Picture($"store/web-tutorial-after-ball-{width}x{height}");
        var seen = Journey.RectOf(bank._scrollRect.Viewport);
        var at = Journey.RectOf(game.Sees<Game.Purchasing.PaymentVariantsCheckbox>().Node);
        Assert.True(at.Y >= Math.Max(seen.Y, 0) - 1 && at.YMax <= Math.Min(seen.YMax, height) + 1,
            $"The lesson speaks of the switch at {at}, out of the list's view {seen}.");
        Assert.False(Journey.RectOf(game.Sees<Game.Tutorials.TutorialNotice>()._card).Overlaps(at), $"The lesson's words at {Journey.RectOf(game.Sees<Game.Tutorials.TutorialNotice>()._card)} lie over the switch at {at}.");
        foreach (var tab in game.Sees<Game.Gallery.MetaHUD>()._switchMenu._buttons.Where(tab => tab.Node.ActiveInHierarchy).Select(tab => Journey.RectOf(tab.Node)))
            Assert.False(tab.Overlaps(at), $"The switch at {at} lies under the tab at {tab}.");
        game.FollowTutorialStep();
        game.Until(() => !game.ShowsTutorial, "the hint to go");
    }

    // Apart, so that no local of the journey holds the run.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference TheBallsRun(Journey game) => new(OpenTheHubPastTheBallsStart(game).Controller);

    private sealed class PurchaseWatcher
    {
        public List<DressUpEventController?> Purchased { get; } = [];

        public int ShopRefreshes { get; set; }

        /// <summary>The coins that the reward screens shown have named.</summary>
        public int NamedCoins { get; private set; }

        [EventHandler(WindowEvent.SHOW_INITIATION)]
        private void OnShown(WindowEvent shown)
        {
            if (shown.Model is Core.Rewards.RewardScreenModel screen)
                NamedCoins += screen.Rewards.SelectMany(page => page).Select(entry => entry.Pack)
                    .OfType<ConsumablePack>().Where(pack => pack.Reference == CommonItems.Coin).Sum(pack => pack.Amount);
        }

        [EventHandler(DressUpEvent.PURCHASED)]
        private void OnPurchased(DressUpEventController? controller) => Purchased.Add(controller);

        [EventHandler(PremiumEventsShopEvent.REFRESH)]
        private void OnShopRefresh() => ShopRefreshes++;
    }

    // Lifted above the veil, by its own canvas or one of those it lies in.
    private static bool IsLit(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { OverrideSorting: true } canvas && canvas.SortingLayer == UISortingLayer.UIForeground)
                return true;
        }

        return false;
    }
}
