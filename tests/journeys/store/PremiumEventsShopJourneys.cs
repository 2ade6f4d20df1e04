using Game.DressUp;
using Game.EventLocations;
using Game.PremiumEventsShop;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Store;

public sealed class PremiumEventsShopJourneys
{
    private const string Location = "royal_treasures";

    private static Journey LaunchAtTheShop(Player? player = null)
    {
        var game = Journey.Launch(player ?? Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("eventlocation.start.play", popup.Node);
        return game;
    }

    // While the offer runs, the vault's own window and its card in the shop strike out one price, that of the vault
    // bought at its full price, beside one sale price: in the game, on the web before a first payment there, and after.
    // The window struck out the offer's own store price, "$1.99" where the shop struck "$4.99" for the same "$1.89".
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(true, true, 900, 700)]
    [InlineData(true, true, 400, 700)]
    public void TheVaultsWindowAndItsCardInTheShopStrikeOutOnePrice(bool web, bool paidOnTheWebBefore, int width = 540, int height = 960)
    {
        var player = Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer") with { ScreenSize = new(width, height) };
        var game = Journey.Launch(web ? player.WithWebCheckout() : player);
        using var _ = game;
        game.UntilNotLoading();
        if (paidOnTheWebBefore)
        {
            game.Until(() => game.Get<Game.Purchasing.AghanimStoreController>().IsAvailable, "web checkout to open");
            var vault = game.Get<EventLocationsManager>().Controllers.Single(controller => controller.Config.Id == Location);
            game.Payments().AddProduct(vault.Product!, Core.TimeMachine.NowUnixMilliseconds(), Game.Purchasing.PaymentStoreId.Aghanim);
            // As a payment on the web leaves the choice.
            game.Get<IProfileManager>().Get<Game.Purchasing.PaymentLinksProfile>().PaymentType = Game.Purchasing.PaymentType.PaymentLink;
            game.Get<Game.Purchasing.PaymentLinksManager>().SetPaymentType(Game.Purchasing.PaymentType.PaymentLink);
        }

        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView?._paidLocationPrice is not null, "the vault's price");
        game.Wait(1);
        var name = web ? paidOnTheWebBefore ? "web-after" : "web-first" : "store";
        game.Picture($"store/premium-vault-price-{name}-{width}x{height}");
        var inWindow = Prices(location.ActiveItemView!._paidLocationPrice!);
        // The price's tags stand side by side, within the panel and clear of the video's button and its count.
        var tags = location.ActiveItemView!._paidLocationPrice!.Node.SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy && node.Name is "Full price" or "Tag").Select(node => node.WorldRect).ToList();
        var panel = location.Node.SelfAndDescendants().First(node => node.Name == "Paid panel").WorldRect;
        var watch = location.Node.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Name == "Ad button").Select(node => node.WorldRect);
        foreach (var tag in tags)
        {
            Assert.True(tag.X >= panel.X && tag.XMax <= panel.XMax, $"a price tag {tag} runs out of the panel {panel}");
            Assert.DoesNotContain(watch, button => button.Overlaps(tag));
            Assert.DoesNotContain(tags, other => other != tag && other.Overlaps(tag));
        }

        StoreSteps.AssertTagsStandOverThePrice(location.ActiveItemView!._paidLocationPrice!, location.Node.SelfAndDescendants().First(node => node.Name == "Paid panel"));

        game.Click("Close", location.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Views.Count == 1, "the vault's card");
        game.Wait(1);
        var inShop = Prices(shop.Views.Single()._priceView);
        Assert.Equal(inShop, inWindow);
        // Each card's price tags stand within the card, in the shop and among the hub's rows under it: at 540x960 the
        // hub's row put the bonus coins' tag past its right edge.
        foreach (var item in Scene.FindAll<PremiumEventsShopItem>().Where(item => item.Node.ActiveInHierarchy && item._priceView.Node.ActiveInHierarchy))
        {
            var card = item.Node.SelfAndDescendants().First(node => node.Name == "Location row").WorldRect;
            foreach (var tag in item._priceView.Node.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Name is "Full price" or "Tag").Select(node => node.WorldRect))
                Assert.True(tag.X >= card.X && tag.XMax <= card.XMax, $"a price tag {tag} runs out of its card {card}");
            StoreSteps.AssertTagsStandOverThePrice(item._priceView, item.Node.SelfAndDescendants().First(node => node.Name == "Location row"));
        }

        Assert.NotNull(inWindow.Struck);
        Assert.NotEqual(inWindow.Struck, inWindow.Price);

        static (string Price, string? Struck) Prices(Game.Purchasing.PurchasingPriceView view) =>
            (view._price!.Target.PlainText, view._sourcePrice!.Node.ActiveInHierarchy ? view._sourcePrice.Target.PlainText : null);
    }

    // Bought on the website, the vault opens without a screen of its own, as a vault bought in the store does, and the
    // website's bonus comes on its own screen, with no thanks for the purchase before it. The bonus's words say that the
    // vault is open, where "A gift for paying on our website" alone left the player to guess whether it had been bought.
    [Theory]
    [InlineData("en", "Thank you!", "Web bonus!", "Royal Treasures is open!")]
    [InlineData("es", "¡Gracias!", "¡Extra web!", "¡Ya puedes jugar a Tesoros reales!")]
    public void TheVaultBoughtOnTheWebsiteOpensAndItsBonusComesOnItsOwnScreen(string language, string thanks, string bonus, string open)
    {
        using var game = LaunchAtTheShop(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer").WithWebCheckout() with { Language = language });
        game.Until(() => game.Get<Game.Purchasing.AghanimStoreController>().IsAvailable, "web checkout to open");
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView?._paidLocationPrice is not null, "the vault's price");
        game.Click("Close", location.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Views.Count == 1, "the vault's card");
        game.Finish(shop.Model.ShowCompletion);
        var opened = game.Host.OpenedUrls.Count;
        game.Click("Price button", shop.Views.Single().Node);
        game.Click("Pay on the web");
        game.Until(() => game.Host.OpenedUrls.Count > opened, "the payment page to open");
        game.AnswerPage(game.Host.OpenedUrls[^1]);
        game.Minimise();

        game.Sees<RewardScreen>(limitSeconds: 15);
        game.SeesText(bonus);
        game.SeesText(open);
        Assert.False(game.ShowsText(thanks), "A screen thanks for the vault before its bonus.");
        game.Picture($"store/premium-vault-bought-on-the-web-{language}");
        game.CollectAll();
        Assert.False(game.ShowsText(thanks), "A screen thanks for the vault after its bonus.");
        Assert.True(game.Get<EventLocationsManager>().Controllers.Single(controller => controller.Config.Id == Location).IsPurchased);
    }

    // The vault has one price at a time wherever it is sold: its row among the hub's, its card in the shop and its own
    // window say the store's until the first payment on the website, and the website's, its cut taken off, after it.
    [Fact]
    public void TheVaultsRowItsCardAndItsWindowSayOnePriceBeforeAndAfterTheFirstPaymentOnTheWebsite()
    {
        using var game = LaunchAtTheShop(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer").WithWebCheckout());
        game.Host.HasBrowser = false;
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView?._paidLocationPrice is not null, "the vault's price");
        game.Click("Close", location.Node);
        game.Click("Close", game.Sees<PremiumEventsShopWindow>().Node);
        game.SeesNo<PremiumEventsShopWindow>();
        Assert.Equal(["$1.99"], PricesOnScreen(game));

        game.OpenShop();
        var page = game.StartWebPurchase(StoreSteps.Pouch);
        game.AnswerPage(page);
        game.Until(() => game.Payments().PaymentCNT == 1, "the payment on the website", limitSeconds: 15);
        game.CollectAll();
        game.Until(() => !game.ShowsTutorial, "the switch's lesson", limitSeconds: 10);

        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Until(() => hub.Views.OfType<PremiumEventsShopItem>().Any(), "the vault's row");
        game.Wait(1);
        Assert.Equal(["$1.89"], PricesOnScreen(game));
        game.Click("Location row", hub.Node);
        location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView?._paidLocationPrice is not null, "the vault's price");
        game.Wait(1);
        Assert.Equal(["$1.89"], PricesOnScreen(game));
        game.Click("Close", location.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Finish(shop.Model.ShowCompletion);
        game.Wait(1);
        Assert.Equal(["$1.89"], PricesOnScreen(game));

        // Every price of the vault in sight, once each.
        static List<string> PricesOnScreen(Journey game) =>
            [.. Scene.FindAll<Game.Purchasing.PurchasingPriceView>().Where(view => view.Node.ActiveInHierarchy && view._price is not null)
                .Where(view => view.Node.GetInParent<PremiumEventsShopItem>() is not null || view.Node.GetInParent<EventLocationWindow>() is not null)
                .Select(view => view._price!.Target.PlainText).Distinct()];
    }

    [Fact]
    public void LeavingThePaidLocationOpensTheShopOverTheHubAndItsWidgetOpensItOnceTheShopIsOpen()
    {
        // The server holds the shop back for a level, so the location is met before the shop opens.
        using var game = LaunchAtTheShop(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer")
            .BeforeLaunch(journey => journey.Server.Schedule.Parameters.Put(
                ParameterSet.Of("PremiumEventsShopConfig", """{ "UnlockLevel": 48, "Hash": "a level later" }"""))));
        var location = game.Sees<EventLocationWindow>();
        var hub = game.Sees<EventsHubWindow>();
        game.Until(() => location.ActiveItemView is not null, "the vault");
        var manager = game.Get<PremiumEventsShopManager>();
        Assert.Equal(48, manager.UnlockLevel);
        Assert.False(manager.IsUnlocked);

        // Leaving a paid location shows the shop even before it is open for the player.
        game.Click("Close", location.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Views.Count == 1, "the paid location's card");
        game.Wait(1);
        Assert.False(hub.Canvas.Enabled);
        var card = shop.Views.Single();
        Assert.Equal(PremiumEventsShopItem.REWARDED_ACCESS, card._stateViewContainer.State);
        // The title keeps off the corner where the trophy to be won shows.
        var corner = card.Node.SelfAndDescendants().First(node => node.Name == "Trophy").WorldRect;
        Assert.False(card._title.Target.Node.WorldRect.Overlaps(corner), $"title {card._title.Target.Node.WorldRect}, trophy {corner}");
        game.Picture("store/premium-shop");
        game.Click("Close", shop.Node);
        game.SeesNo<PremiumEventsShopWindow>();
        game.Until(() => hub.Canvas.Enabled, "the hub to be drawn again");
        Assert.False(game.Shows<PremiumEventsShopWidget>());

        // The shop opens on the next change of scene.
        game.Click("main.hud.tab.home");
        game.UntilGalleryIsReady();
        game.WinTheNextLevel();
        game.UntilGalleryIsReady();
        Assert.True(manager.IsUnlocked);

        game.Click(Journey.HubTab);
        var widget = game.Sees<PremiumEventsShopWidget>();
        // Opening the shop saw the entry, so nothing is new any more.
        Assert.False(widget._notification!.ActiveSelf);
        Assert.True(widget._timer!.Node.ActiveSelf);
        game.Wait(1);
        game.Picture("store/premium-shop-widget");

        game.Click("Premium shop");
        game.Sees<PremiumEventsShopWindow>();
        game.Click("main.hud.tab.home");
        game.SeesNo<PremiumEventsShopWindow>();
    }

    [Fact]
    public void InAShortWideWindowTheShopsCardsStandSideBySideClearOfTheTabBar()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(Location, Game.DressUp.LoadableDressUpEventConfig.Supertype)
            .WithOffers("RoyalTreasuresOffer", "PaidDressUpOffer") with { ScreenSize = new Vector2Int(900, 700) });
        game.UntilNotLoading();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Finish(shop.Model.ShowCompletion);
        game.Wait(1);
        game.Picture("store/premium-shop-900x700");

        // Every card shows whole inside the list, none under the tab bar at the window's foot.
        var list = Journey.RectOf(shop._scrollView.Node);
        var cards = shop.Node.GetAllInChildren<IPremiumEventsShopEntryView>().Select(card => Journey.RectOf(card.Transform)).ToList();
        Assert.Equal(2, cards.Count);
        Assert.All(cards, card => Assert.True(card.Y >= list.Y - 1 && card.YMax <= list.YMax + 1, $"A card at {card} is cut by the list's edge {list}."));
    }

    // The hub's page is made while the gallery rests; the row's picture is chosen then too, and kept, so that the tap's
    // frame has no choice to store. It is the picture the first opening shows.
    [Fact]
    public void TheHubsPremiumEventsRowChoosesItsPictureWhileTheGalleryRests()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(Location, Game.DressUp.LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        game.CloseWhatTheGalleryBrings();
        var shop = game.Get<PremiumEventsShopManager>();
        game.Until(() => shop.WidgetPreviewShown is not null, "the premium events row's picture to be chosen");
        var chosen = shop.WidgetPreviewShown;
        game.SeesNo<EventsHubWindow>();

        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Until(() => hub.Node.GetInChildren<PremiumEventsShopWidget>() is { } row && row._preview.Children.Count > 0, "the premium events row's picture");
        Assert.Equal(chosen, shop.WidgetPreviewShown);
    }

    [Fact]
    public void TheHubsPremiumEventsRowKeepsOnePictureFromItsFirstOpening()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(Location, Game.DressUp.LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        game.CloseWhatTheGalleryBrings();
        var pictures = new List<string>();
        for (var visit = 0; visit < 10; visit++)
        {
            if (visit == 5)
            {
                // The row keeps its face across a restart too.
                game.Relaunch();
                game.UntilGalleryIsReady();
                game.CloseWhatTheGalleryBrings();
            }

            var hub = game.OpenHub();
            game.Finish(hub.Model.ShowCompletion);
            game.Until(() => hub.Node.GetInChildren<PremiumEventsShopWidget>() is { } row && row._preview.Children.Count > 0, "the premium events row's picture");
            var widget = hub.Node.GetInChildren<PremiumEventsShopWidget>()!;
            if (visit == 0)
                game.Picture("store/premium-row-first");
            pictures.Add(string.Join("+", widget._preview.Children.Select(child => child.Name)));
            game.Back();
            game.SeesNo<EventsHubWindow>();
        }

        var entries = game.Get<IPremiumEventsShopEntryProvider[]>().SelectMany(provider => provider.GetEntries()).Count(entry => entry.CanBeListed);
        Assert.True(entries > 1, "The shop lists only one event, so nothing could change.");
        Assert.Single(pictures.Distinct());
    }

    [Fact]
    public void ThePaidLocationsCardInTheHubOpensItWithoutTheHubsOwnTap()
    {
        using var game = LaunchAtTheShop();
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView is not null, "the vault");
        game.Click("Close", location.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Click("Close", shop.Node);
        game.SeesNo<PremiumEventsShopWindow>();

        // The shop opened with the paid location that it sells, so its widget heads the hub.
        var hub = game.Sees<EventsHubWindow>();
        Assert.True(game.Get<PremiumEventsShopManager>().IsUnlocked);
        game.Sees<PremiumEventsShopWidget>();
        var row = Assert.IsType<PremiumEventsShopItem>(Assert.Single(hub.Views));
        Assert.Equal(PremiumEventsShopItem.REWARDED_ACCESS, row._stateViewContainer.State);
        game.Picture("store/premium-shop-hub-row");
        game.Click("Location row", hub.Node);
        game.Sees<EventLocationWindow>();
    }

    [Fact]
    public void TheShopsTutorialPointsAtTheWidgetThenExplainsTheListAndTheSaleAndNeverReturnsOnceItHasOpenedTheShop()
    {
        using var game = LaunchAtTheShop(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer").WithTutorial<PremiumEventsShopTutorial>());
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView is not null, "the vault");
        game.Click("Close", location.Node);
        game.Click("Close", game.Sees<PremiumEventsShopWindow>().Node);
        game.SeesNo<PremiumEventsShopWindow>();
        BackToTheHub(game);

        game.Sees<PremiumEventsShopWidget>();
        game.Until(() => game.ShowsTutorial, "the hand on the widget");
        game.Wait(1);
        game.Picture("store/premium-shop-tutorial-widget");
        // The hand points at the preview, and leaves the widget's title and line to be read.
        var point = game.Sees<Game.Tutorials.HandAdvisor>().Node.Position;
        var widget = game.Sees<PremiumEventsShopWidget>();
        Assert.All(widget.Node.GetAllInChildren<Label>().Where(static label => label.Node.ActiveInHierarchy && label.PlainText.Length > 1),
            label => Assert.True(point.X < label.Node.WorldRect.X, $"The hand reaches into \"{label.PlainText}\"."));
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => game.Get<PremiumEventsShopManager>().Profile.SkipTutorial, "the second step");
        game.Wait(1);
        game.Picture("store/premium-shop-tutorial-list");
        // The words on the list, then on the sale, leave the title of every event listed to be read.
        WordsLeaveTheTitles(game, shop);
        game.FollowTutorialStep();
        game.Wait(1);
        game.Picture("store/premium-shop-tutorial-sale");
        WordsLeaveTheTitles(game, shop);
        game.FollowTutorial();

        var steps = game.Server.Get<Gemlace.Server.TelmarkCollector>().Events("tutorial").Select(step => (string?)step["step"])
            .Where(step => step?.Contains("eventshop", StringComparison.Ordinal) == true);
        Assert.Equal(["hard_eventshop_01_01", "hard_eventshop_01_02", "soft_eventshop_02_01", "soft_eventshop_03_01"], steps);
        Assert.NotNull(shop.Views.Single().Node.Get<Game.Tutorials.TutorialVeilDisplayElement>());
    }

    // With the ball on sale beside the treasures, the words on the sale keep off the other event's card, whose title says
    // which event it is, where there is room for them elsewhere.
    [Fact]
    public void TheWordsOnTheSaleLeaveTheOtherEventsTitleToBeRead()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(Location, LoadableDressUpEventConfig.Supertype)
            .WithOffers("RoyalTreasuresOffer", "PaidDressUpOffer").WithTutorial<PremiumEventsShopTutorial>());
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();
        game.Until(() => game.ShowsTutorial, "the hand on the widget");
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => game.Get<PremiumEventsShopManager>().Profile.SkipTutorial, "the second step");
        game.Wait(1);
        game.FollowTutorialStep();
        game.Wait(1);
        game.Picture("store/premium-shop-tutorial-sale-beside-another");
        var words = game.Sees<Game.Tutorials.TutorialNotice>()._card.WorldRect;
        var ball = shop.Node.GetAllInChildren<Label>().Single(label => label.Node.ActiveInHierarchy && label.PlainText == "Royal Ball");
        Assert.False(ball.Node.WorldRect.Overlaps(words), "the words on the sale cover the ball's title");
        // The treasures' card, whose price is struck, says that it is on sale.
        Assert.Contains(Assert.Single(shop.Views).Node.GetAllInChildren<Label>(), label => label.Node.ActiveInHierarchy && label.PlainText == "Sale!");
        // So does the ball's, which its own event draws.
        var ballCard = shop.Node.GetInChildren<Game.DressUp.DressUpPremiumEventsShopItem>()!;
        Assert.Contains(ballCard.Node.GetAllInChildren<Label>(), label => label.Node.ActiveInHierarchy && label.PlainText == "Sale!");
    }

    // With every event running the shop's row lies far down the hub's list. The lesson that holds the list still
    // brings the row into sight first, so the hand shows on it and a click on it goes on.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheShopsLessonBringsTheRowItAsksForIntoSightAndCanBeFollowed(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents().WithTutorial<PremiumEventsShopTutorial>() with { ScreenSize = new Vector2Int(width, height) });
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        // The player turns the list away from the row at once, as the lesson is about to begin.
        game.Until(() => hub.Model.Initialized && hub.Node.GetInChildren<PremiumEventsShopWidget>() is { Node.ActiveInHierarchy: true }, "the hub's rows");
        var below = Journey.PointOf(hub.Node.GetInChildren<PremiumEventsShopWidget>()!.Node).Y < Journey.PointOf(hub._scrollView.Node).Y;
        game.Scroll(below ? 12 : -12, Journey.PointOf(hub._scrollView.Viewport));
        var outOfSight = false;
        game.Until(() =>
        {
            var pointing = game.Shows<Game.Tutorials.HandAdvisor>();
            if (hub.Node.GetInChildren<PremiumEventsShopWidget>() is { Node.ActiveInHierarchy: true } row && !pointing && !outOfSight)
                outOfSight = hub._scrollView.TestViewport(row.Node) != 0;
            return pointing;
        }, "the hand on the row");
        Assert.True(outOfSight, "The shop's row was in sight as the lesson began, so this shows nothing.");
        game.Wait(1);
        game.Picture($"store/premium-shop-tutorial-far-row-{width}x{height}");

        var widget = game.Sees<PremiumEventsShopWidget>();
        var list = Journey.RectOf(hub._scrollView.Node);
        var row = Journey.RectOf(widget.Node);
        Assert.True(row.Y >= list.Y - 1 && row.YMax <= list.YMax + 1, $"The row at {row} stands out of the list {list}.");
        var hand = Journey.RectOf(game.Sees<Game.Tutorials.HandAdvisor>().Node);
        Assert.True(row.Contains(hand.Center) || row.Overlaps(hand), $"The hand at {hand} is off the row {row}.");
        game.Click("Premium shop");
        game.Sees<PremiumEventsShopWindow>();
        game.FollowTutorial();
        Assert.False(game.Get<UITutorialLocker>().Locked);
        Assert.True(game.Get<Game.Tutorials.TutorialManager>().IsCompleted<PremiumEventsShopTutorial>());
    }

    // An event whose time runs out while the shop's lesson is on screen says goodbye once the lesson is over: under the lesson's dimming the goodbye's Continue could not be pressed, and the shop that the lesson opens
    // stood over it with the goodbye showing through its middle.
    [Fact]
    public void AnEventThatEndsDuringTheShopsLessonSaysGoodbyeOnceTheLessonIsOver()
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents().WithTutorial<PremiumEventsShopTutorial>());
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();
        game.Until(() => game.Shows<Game.Tutorials.HandAdvisor>(), "the hand on the row");
        var ending = game.Get<DressUpEventManager>().Controllers.First(static controller => controller.Status == EventStatus.InProgress);
        ending.MarkVisited();
        ending.Timer.ForceExpire();
        game.Until(() => ending.Record.IsFulfill, "the event to end");
        game.Wait(2);
        game.SeesNo<DressUpEventFinishWindow>();

        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => game.Get<PremiumEventsShopManager>().Profile.SkipTutorial, "the second step");
        game.Wait(1);
        game.SeesNo<DressUpEventFinishWindow>();
        game.FollowTutorial();

        var finish = game.Sees<DressUpEventFinishWindow>();
        game.Finish(finish.Model.ShowCompletion);
        Assert.False(game.ShowsTutorial);
        game.Picture("store/premium-shop-lesson-then-goodbye");
        game.Click("continue", finish.Node);
        game.SeesNo<DressUpEventFinishWindow>();
        game.Click("Close", shop.Node);
        game.SeesNo<PremiumEventsShopWindow>();
        game.Sees<EventsHubWindow>();
    }

    // A player who is dragging the hub's list as the lesson begins keeps it under the finger: the list is let go of
    // first, and only then glides to the row, rather than snapping back to it in mid-drag.
    [Fact]
    public void TheShopsLessonLetsAListUnderTheFingerBeAndGoesToTheRowOnceItIsLetGo()
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents().WithTutorial<PremiumEventsShopTutorial>() with { ScreenSize = new Vector2Int(540, 960) });
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        game.Until(() => hub.Model.Initialized && hub.Node.GetInChildren<PremiumEventsShopWidget>() is { Node.ActiveInHierarchy: true }, "the hub's rows");
        var list = hub._scrollView;
        var row = hub.Node.GetInChildren<PremiumEventsShopWidget>()!.Node;
        var from = Journey.PointOf(list.Viewport);
        game.PressAt(from);
        var at = from;
        foreach (var pull in new[] { 24f, -24f })
        {
            for (var step = 0; step < 25 && list.TestViewport(row) == 0; step++)
                game.PointAt(at += new Vector2(0, pull));
            if (list.TestViewport(row) != 0)
                break;
        }

        Assert.NotEqual(0, list.TestViewport(row));
        var held = list.Content.AnchoredPosition;
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Wait(1.5);
        Assert.Equal(held, list.Content.AnchoredPosition);
        Assert.DoesNotContain(telmark.Events("tutorial"), step => (string?)step["step"] == "hard_eventshop_01_01");

        game.Release();
        game.Until(() => game.Shows<Game.Tutorials.HandAdvisor>(), "the hand on the row");
        game.Wait(1);
        Assert.Equal(0, list.TestViewport(row));
        game.Click("Premium shop");
        game.Sees<PremiumEventsShopWindow>();
    }

    [Fact]
    public void AShopTutorialKilledWhileItExplainsTheListNeverComesBack()
    {
        using var game = LaunchAtTheShop(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer").WithTutorial<PremiumEventsShopTutorial>());
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView is not null, "the vault");
        game.Click("Close", location.Node);
        game.Click("Close", game.Sees<PremiumEventsShopWindow>().Node);
        BackToTheHub(game);
        game.Until(() => game.ShowsTutorial, "the hand on the widget");
        game.Click("Premium shop");
        game.Until(() => game.Get<PremiumEventsShopManager>().Profile.SkipTutorial, "the second step");

        game.KillAndRelaunch();
        game.UntilGalleryIsReady();
        game.Click(Journey.HubTab);
        game.Sees<PremiumEventsShopWidget>();
        game.Wait(3);
        Assert.False(game.ShowsTutorial);
    }

    [Fact]
    public void TheVideoTutorialPointsAtThePaidRowInTheHubThenAtTheTrialInTheLocation()
    {
        using var game = Journey.Launch(Player.AtLevel(49).WithEvents(Location).WithOffers("RoyalTreasuresOffer")
            .WithTutorial<PaidLocationsForRvTutorial>());
        game.UntilNotLoading();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();

        var hub = game.OpenHub();
        var telmark = game.Server.Get<Gemlace.Server.TelmarkCollector>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "hard_paidlocation_rv_01_01"), "the hand on the paid row");
        game.Wait(1);
        game.Picture("store/premium-shop-video-tutorial-row");
        // The hand points at the place's picture, and leaves the row's lines to be read; the badge over the picture
        // stands above the hand.
        var point = game.Sees<Game.Tutorials.HandAdvisor>().Node.Position;
        var row = hub.Node.GetInChildren<PremiumEventsShopItem>()!;
        Assert.All(row.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 1 && label.Node.WorldRect.Y <= point.Y),
            label => Assert.True(point.X < label.Node.WorldRect.X, $"The hand reaches into \"{label.PlainText}\"."));
        // Only the row can be tapped: the shop's widget is held back.
        Assert.False(game.CanClick("Premium shop"));
        game.Click("Location row", hub.Node);
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView is not null, "the vault");
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "soft_paidlocation_rv_02_01"), "the word on the video");
        game.Wait(1);
        game.Picture("store/premium-shop-video-tutorial-trial");
        // The video button the hand points at stands lit above the veil.
        Assert.Contains(location.Node.GetAllInChildren<Game.Tutorials.TutorialVeilDisplayElement>(),
            lit => lit.Id == EventLocationView.TrialAnchor && lit.Node.ActiveInHierarchy && lit.Node.Get<Canvas>() is { OverrideSorting: true });
        game.FollowTutorial();
        Assert.False(game.ShowsTutorial);

        var steps = telmark.Events("tutorial").Select(step => (string?)step["step"])
            .Where(step => step?.Contains("paidlocation_rv", StringComparison.Ordinal) == true);
        Assert.Equal(["hard_paidlocation_rv_01_01", "hard_paidlocation_rv_01_02", "soft_paidlocation_rv_02_01"], steps);
    }

    // "Click it" stands beside the paid row it speaks of, never over another row's words.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheVideoLessonsWordsStandBesideThePaidRow(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(49).WithEvents(Location).WithOffers("RoyalTreasuresOffer")
            .WithTutorial<PaidLocationsForRvTutorial>() with { ScreenSize = new Vector2Int(width, height) });
        game.UntilNotLoading();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        var hub = game.OpenHub();
        var telmark = game.Server.Get<Gemlace.Server.TelmarkCollector>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "hard_paidlocation_rv_01_01"), "the hand on the paid row");
        game.Wait(1.2);
        game.Picture($"store/premium-shop-video-tutorial-row-{width}x{height}");

        var card = game.Sees<Game.Tutorials.TutorialNotice>().CardRect();
        var row = hub.Views.First(view => view.Item.PaidEventForReward).Transform.WorldRect;
        var apart = Math.Max(row.Y - card.YMax, card.Y - row.YMax);
        var room = Game.Tutorials.TutorialNoticeModel.HandRoom * hub.Node.LossyScale.Y;
        Assert.True(apart >= 0, $"The words {card} lie over the row {row}.");
        Assert.True(apart <= room * 1.2f, $"The words {card} stand {apart / row.Height:0.00} rows from the row {row} they speak of.");
        var others = hub.Views.Where(view => !view.Item.PaidEventForReward)
            .SelectMany(view => view.Transform.GetAllInChildren<Label>()).Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 1
                && label.Node.WorldRect.Overlaps(card)).Select(label => label.PlainText);
        Assert.Empty(others);
    }

    // The shop's lesson is tried as the hub opens, not as a window over it closes, so the player opens the hub again.
    private static void BackToTheHub(Journey game)
    {
        game.Click("main.hud.tab.home");
        game.UntilGalleryIsReady();
        game.Click(Journey.HubTab);
    }

    private static void WordsLeaveTheTitles(Journey game, PremiumEventsShopWindow shop)
    {
        var words = game.Sees<Game.Tutorials.TutorialNotice>()._card.WorldRect;
        var titles = shop.Views.SelectMany(view => view.Node.GetAllInChildren<Label>())
            .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 1 && label.Node.WorldRect.Overlaps(words)).Select(label => label.PlainText);
        Assert.Empty(titles);
    }
}
