using Game.EventLocation;
using Game.EventLocations;
using Game.Tutorials;
using Gemlace.Journeys.Store;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

public sealed class PaidLocationJourneys
{
    private const string Location = "royal_treasures";

    // From the gallery through the hub's shop of paid events to the vault's window, once it shows the vault.
    private static EventLocationWindow OpenTheVaultFromTheShop(Journey game)
    {
        game.UntilGalleryIsReady();
        game.OpenHub();
        return OpenTheVaultFromTheHub(game);
    }

    private static EventLocationWindow OpenTheVaultFromTheHub(Journey game)
    {
        game.Click("Premium shop");
        var shop = game.Sees<Game.PremiumEventsShop.PremiumEventsShopWindow>();
        game.Wait(1);
        game.Click("Location row", shop.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        return window;
    }

    // The vault's map, its panels and its play button each stand whole in the window and apart; a short wide window
    // lends the map its sides, the panels beside it, so that the map takes most of the window's height.
    [Theory]
    [InlineData(540, 960, 0.55f)]
    [InlineData(900, 700, 0.65f)]
    [InlineData(400, 700, 0.45f)]
    public void TheVaultsMapTakesTheRoomTheWindowHasBesideItsPanels(int width, int height, float share)
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer") with { ScreenSize = new Vector2Int(width, height) });
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        game.Wait(1);
        game.Picture($"locations/paid-window-{width}x{height}");

        var view = (EventLocationView)window.ActiveItemView!;
        var map = Journey.RectOf(view.Map.Node);
        Assert.True(map.Height >= share * height, $"The map stands {map.Height:0} pixels high in a window {height} high.");
        var parts = new[] { view.Node.Find("Info")!, view.Node.Find("Paid panel")!, view._playButton! }.Select(Journey.RectOf).ToList();
        var screen = new Rect(0, 0, width, height);
        Assert.All([map, .. parts], part => Assert.True(screen.Expand(1).Contains(part.Min) && screen.Expand(1).Contains(part.Max), $"{part} leaves the window."));
        Assert.All(parts, part => Assert.False(part.Overlaps(map), $"{part} lies over the map {map}."));
        Assert.True(game.CanClick(view._playButton!), "Play takes no click.");
    }

    // With the vault running and no offer for it, the hub lists no row of its own: its note stands under the shop's row,
    // clear of it, and says where the events on sale are, in a tall window as in a short wide one launched so, where it
    // said "All quiet for now" and lay over the shop's row, taking its clicks.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void WithOnlyTheShopsEventsTheHubSaysSoAndLeadsToTheShop(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(49).WithEvents(Location) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        var hub = game.OpenHub();
        game.Wait(1);
        game.Picture($"locations/paid-hub-{width}x{height}");
        Assert.Empty(hub.Views);
        Assert.False(game.ShowsText(HubQuietNote.QuietTitle), "The hub says that all is quiet while its shop has an event on.");
        game.SeesText(HubQuietNote.ShopTitle);
        var (shop, note) = (RectNamed(hub.Node, "Premium shop"), RectNamed(hub.Node, "No events"));
        Assert.False(shop.Overlaps(note), $"The note {note} lies over the shop's row {shop}.");

        OpenTheVaultFromTheHub(game);
    }

    [Fact]
    public void TheOfferAnnouncesThePaidLocationAndItsPurchaseOpensItOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        var popup = game.Sees<EventLocationStartPopup>();
        Assert.NotNull(popup.Model.OfferModel);
        game.Picture("locations/paid-popup");
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        var hub = game.Sees<EventsHubWindow>();
        Assert.Single(hub.Views);
        game.Until(() => window.ActiveItemView is not null, "the vault");
        game.Wait(1);
        game.Picture("locations/paid-window");
        game.Resize(1600, 900);
        game.Picture("locations/paid-window-1600x900");
        game.Resize(540, 960);
        var view = window.ActiveItemView!;
        Assert.Equal("RewardedAccess", view.PaidStateViewContainer!.State);
        // Every level priced in videos, and the panel's own video button, tell that an ad was offered.
        var priced = ((EventLocationView)view).Map.Items.Count(node => node._costStateViewContainer?.State == EventLocationMapItem.ADS_COST);
        Assert.Equal(priced + 1, AdsOffered(game));

        var coins = game.Coins();
        game.Click("Price button", window.Node);
        game.ConfirmPurchase();
        var manager = game.Get<EventLocationsManager>();
        var controller = manager.Controllers.Single(location => location.Config.Id == Location);
        game.Until(() => controller.IsPurchased, "the purchase");
        game.Wait(2);
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("event_location_buy").Count == 1, "the purchase to be told");
        Assert.NotNull((string?)telmark.Events("event_location_buy").Single()["transaction_id"]);
        Assert.Equal("Unlocked", view.PaidStateViewContainer.State);
        Assert.DoesNotContain(controller, game.Get<EventsHubManager>().Items.Where(item => item.CanBeListed));
        // The vault opens, and pays nothing that no window would name.
        Assert.Equal(coins, game.Coins());

        game.Relaunch();
        game.UntilNotLoading();
        game.Wait(2);
        Assert.Equal(coins, game.Coins());
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("event_location_buy"));
    }

    [Fact]
    public void AnAnnouncementThatLostItsTurnWaitsOnceAtTheNextStartAndThenShows()
    {
        // The offer is restored unseen at the next start, where its restoring, the location's registration and the entry
        // into the gallery all ask for its popup.
        using var game = LaunchBehindTheNews();
        Assert.False(game.Shows<EventLocationStartPopup>());

        game.Relaunch();
        game.UntilNotLoading();
        var popup = game.Sees<EventLocationStartPopup>();
        Assert.NotNull(popup.Model.OfferModel);

        var queues = game.Log.Entries.Select(entry => entry.Message).Where(message => message.Contains("Queue:\n", StringComparison.Ordinal)).ToList();
        var copies = queues.Select(queue => queue.Split('\n').Count(line => line.Contains("[RoyalTreasuresOffer_1]", StringComparison.Ordinal))).ToList();
        Assert.All(copies, count => Assert.True(count <= 1, $"The offer waits {count} times in the queue."));
        Assert.Contains(1, copies);
    }

    [Fact]
    public void AnAnnouncementThatLostItsTurnIsNotMadeOnceThePlayerHasOpenedTheLocationFromTheShop()
    {
        using var game = LaunchBehindTheNews();

        // The player finds the vault in the shop before its announcement had its turn.
        game.OpenHub();
        game.Click("Premium shop");
        var shop = game.Sees<Game.PremiumEventsShop.PremiumEventsShopWindow>();
        game.Click("Location row", shop.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        Assert.True(game.Get<IProfileManager>().Get<EventLocationProfile>().EventLocations.Single().StartPopupShown);

        game.Relaunch();
        game.UntilNotLoading();
        game.Wait(3);
        Assert.False(game.Shows<EventLocationStartPopup>());
    }

    [Fact]
    public void ThePopupClosesItselfWhenTheOffersTimeRunsOut()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        var popup = game.Sees<EventLocationStartPopup>();
        var controller = popup.Model.Controller;
        var left = popup.Model.OfferModel!.Countdown;
        Assert.True(left < controller.Countdown);

        game.Clock.Advance(TimeSpan.FromSeconds(left - 5));
        game.Wait(1);
        Assert.True(game.Shows<EventLocationStartPopup>());
        game.Clock.Advance(TimeSpan.FromSeconds(6));
        game.SeesNo<EventLocationStartPopup>();
        Assert.Equal(EventStatus.InProgress, controller.Status);
    }

    [Fact]
    public void APurchaseThatTheStoreDeliversAtTheNextStartOpensTheLocationAndPaysOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        var coins = game.Coins();
        game.Click("Price button", window.Node);
        game.AnswerStore(Gemlace.Platform.SheetAnswer.PayLater);

        for (var start = 0; start < 2; start++)
        {
            game.KillAndRelaunch();
            game.UntilNotLoading();
            game.Wait(3);
            game.CollectAll();
            var controller = game.Get<EventLocationsManager>().Controllers.Single(location => location.Config.Id == Location);
            Assert.True(controller.IsPurchased);
            Assert.Equal(coins, game.Coins());
            Assert.Equal(Game.Offers.OfferStatus.Success, game.Get<IProfileManager>().Get<Game.Offers.OfferProfile>().Offers.Single().Status);
        }

        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("event_location_buy").Count == 1, "the purchase to be told");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheFirstPaidLocationOpenedForSaleShowsWhatAVideoOpensThere(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer")
            .WithTutorial<Game.PremiumEventsShop.PaidLocationsForRvTutorial>() with { ScreenSize = new Vector2Int(width, height) });
        game.UntilNotLoading();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("eventlocation.start.play", popup.Node);
        game.SeesNo<EventLocationStartPopup>();
        game.SeesNo<EventLocationWindow>();

        var hub = game.OpenHub();
        game.Until(() => hub.Views.Count == 1, "the paid row");
        game.Click("Location row", hub.Node);
        game.Sees<EventLocationWindow>();
        game.Until(() => game.ShowsTutorial, "the tutorial");
        game.Wait(1);
        game.Picture($"locations/paid-tutorial-window-{width}x{height}");
        // The words speak of the video, and the hand presses the button that plays it, not the dimmed Play under it.
        var hand = game.Sees<Game.Tutorials.HandAdvisor>();
        var watch = game.Sees<LocalizationModule>(module => module.Key == "eventlocation.paid.watch" && module.Node.ActiveInHierarchy).Node.GetInParent<Button>()!;
        Assert.True(watch.Node.WorldRect.Contains(hand.Node.Position), $"The hand at {hand.Node.Position} is off the video's button {watch.Node.WorldRect}.");
        // The ring of each press is wider than the gap between the button's "Open" and the words beside it, so it passes
        // over the edge of one or both wherever it presses: it goes out from the ticket, off the word, where it ran over
        // the word's last three letters, and reaches hardly more than a letter deep into either.
        var note = game.Sees<LocalizationModule>(module => module.Key is "eventlocation.paid.rewarded" or "eventlocation.paid.rewarded.ticket" && module.Node.ActiveInHierarchy).Node.Get<Label>()!;
        var (words, open) = (note.TextBounds.Transform(note.Node.LocalToWorld), watch.Node.GetAllInChildren<Label>().First(label => label.PlainText == "Open"));
        var word = open.TextBounds.Transform(open.Node.LocalToWorld);
        var letter = word.Width / open.PlainText.Length;
        var ring = hand.Node.SelfAndDescendants().First(node => node.Name == "Halo").Children[0];
        var widest = 0f;
        for (var frame = 0; frame < 12; frame++, game.Wait(0.1))
        {
            var circle = ring.WorldRect;
            widest = Math.Max(widest, circle.Width);
            Assert.False(word.Contains(circle.Center), $"The press's ring {circle} goes out from the word {word}.");
            foreach (var part in new[] { words, word })
            {
                var within = circle.Width / 2 * 0.9f - Vector2.Distance(Vector2.Clamp(circle.Center, part.Min, part.Max), circle.Center);
                Assert.True(within <= 1.5f * letter, $"The press's ring {circle} runs {within / letter:0.0} letters deep into the words {part}.");
            }
        }

        Assert.True(widest > 0, "No press was seen.");
        Assert.Empty(game.WhatTheInterfaceHandHides());
        game.FollowTutorial();

        var steps = game.Server.Get<TelmarkCollector>().Events("tutorial").Select(step => (string?)step["step"]);
        Assert.Equal(["soft_paidlocation_rv_02_01"], steps.Where(step => step?.Contains("paidlocation", StringComparison.Ordinal) == true));
        var reference = new Game.Tutorials.TutorialScriptReference(EventLocationStartPopup.TUTORIAL_GUID);
        Assert.True(game.Get<IProfileManager>().Get<Game.Tutorials.TutorialProfile>().IsCompleted(reference));
    }

    [Fact]
    public void AfterTheShopsOwnTutorialTheVideoTutorialPointsAtThePaidCardInTheShop()
    {
        using var game = Journey.Launch(Player.AtLevel(49).WithEvents(Location).WithOffers("RoyalTreasuresOffer")
            .WithTutorial<Game.PremiumEventsShop.PremiumEventsShopTutorial>().WithTutorial<Game.PremiumEventsShop.PaidLocationsForRvTutorial>());
        game.UntilNotLoading();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();

        // The shop's tutorial comes first: it opens the shop over the hub and explains it.
        game.OpenHub();
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "hard_eventshop_01_01"), "the hand on the shop's widget");
        var tutorials = game.Get<Game.Tutorials.TutorialManager>();
        while (!tutorials.IsCompleted<Game.PremiumEventsShop.PremiumEventsShopTutorial>())
            Assert.True(game.FollowTutorialStep(), "The shop's tutorial does not end.");
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "hard_paidlocation_rv_01_01"), "the hand on the shop's card");

        // With the shop open, the hand rests on the paid card under the tutorial's own name for it.
        var shop = game.Sees<Game.PremiumEventsShop.PremiumEventsShopWindow>();
        var card = shop.Views.Single();
        Assert.NotNull(card.Node.GetAllInChildren<Core.UI.Targets.Anchor>().FirstOrDefault(anchor => anchor._id == Game.PremiumEventsShop.PaidLocationsForRvTutorial.VeilAnchor));
        game.Wait(1);
        game.Picture("locations/paid-video-tutorial-shop");
        Assert.False(game.CanClick("Close", shop.Node));
        game.Click("Location row", shop.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        game.FollowTutorial();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "soft_paidlocation_rv_02_01"), "the word on the video");

        var steps = telmark.Events("tutorial").Select(step => (string?)step["step"])
            .Where(step => step?.Contains("paidlocation_rv", StringComparison.Ordinal) == true);
        Assert.Equal(["hard_paidlocation_rv_01_01", "hard_paidlocation_rv_01_02", "soft_paidlocation_rv_02_01"], steps);
        Assert.True(tutorials.IsCompleted<Game.PremiumEventsShop.PaidLocationsForRvTutorial>());
    }

    [Fact]
    public void ThePaidTutorialShowsThePurchaseLetsTheTrialBePlayedAndShowsThePurchaseAgainOnTheWayBack()
    {
        using var game = Journey.Launch(Player.AtLevel(49).WithEvents(Location).WithTutorial<PaidEventLocationsTutorial>());
        var window = OpenTheVaultFromTheShop(game);
        game.Until(() => game.ShowsTutorial, "the paid tutorial");
        game.Wait(1);
        game.Picture("locations/paid-tutorial-purchase");
        game.FollowTutorialStep();
        game.Wait(1);
        game.Picture("locations/paid-tutorial-try");
        // Without the offer no video can be watched here, and the first picture is a free try.
        var vault = Assert.IsType<EventLocationView>(window.ActiveItemView);
        Assert.True(game.ShowsText("eventlocation.cost.free", vault.Map.GetItem(1)!.Node), "The first picture is not priced as a free try.");
        Assert.False(game.CanClick("Ad button", window.Node), "The try pays the trial's own price, so no video is offered.");
        Assert.True(game.CanClick("Try", window.Node));
        game.FollowTutorialStep();
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.BackToTheLocation();

        var back = game.Sees<EventLocationWindow>();
        game.Until(() => back.ActiveItemView is not null, "the vault again");
        game.Until(() => game.ShowsTutorial, "the last step");
        game.Wait(1);
        game.Picture("locations/paid-tutorial-again");
        game.FollowTutorial();

        // Unbought and without the offer, only buying opens the next picture: it wears a lock rather than "Free", and
        // Play, with nothing it may start, is not lit.
        game.Wait(1);
        var after = Assert.IsType<EventLocationView>(back.ActiveItemView);
        Assert.Equal(EventLocationMapItem.LOCKED_COST, after.Map.GetItem(2)!._costStateViewContainer!.State);
        Assert.False(game.ShowsText("eventlocation.cost.free", after.Map.GetItem(2)!.Node), "A picture that must be bought is priced as free.");
        Assert.False(game.CanClick("eventlocation.play", back.Node), "Play is lit with nothing it may start.");
        game.Picture("locations/paid-after-try");

        var steps = game.Server.Get<TelmarkCollector>().Events("tutorial").Select(step => (string?)step["step"])
            .Where(step => step?.Contains("paideventlocation", StringComparison.Ordinal) == true);
        Assert.Equal(["soft_paideventlocation_02", "hard_paideventlocation_03_01", "hard_paideventlocation_03_02", "soft_paideventlocation_04"], steps);
        Assert.True(game.Get<EventLocationsManager>().GetTutorialChecker().IsPaidLocationTutorialComplete);
    }

    // The words on buying and trying speak of the pictures: they leave every picture of the map in sight, in a tall and
    // in a short wide window, where they lay over the vault's last one at the top of the map.
    [Fact]
    public void ThePaidTutorialsWordsLeaveEveryPictureInSight()
    {
        // Launched short and wide, the way to the vault through the hub's shop is the same as in a tall window.
        using var game = Journey.Launch(Player.AtLevel(49).WithEvents(Location).WithTutorial<PaidEventLocationsTutorial>() with { ScreenSize = new Vector2Int(900, 700) });
        var window = OpenTheVaultFromTheShop(game);
        var problems = new List<string>();
        foreach (var step in new[] { "purchase", "try" })
        {
            game.Until(() => game.ShowsTutorial, $"the {step} step");
            foreach (var (width, height) in new[] { (900, 700), (540, 960) })
            {
                game.Resize(width, height);
                game.Wait(1.5);
                game.Picture($"locations/paid-tutorial-{step}-{width}x{height}");
                var card = Journey.RectOf(game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy)._card);
                foreach (var item in window.Node.GetAllInChildren<EventLocationMapItem>().Where(item => item.Node.ActiveInHierarchy))
                {
                    if (card.Intersect(Journey.RectOf(item.Node)) is { Width: > 1, Height: > 1 } over)
                        problems.Add($"at {width}x{height} the {step} words {card} lie over picture {item.Index} by {over}");
                }
            }

            game.Resize(900, 700);
            if (step == "purchase")
                game.FollowTutorialStep();
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    [Fact]
    public void EachFirstWinOfABoughtLevelPaysTheShopsFirstPlayRewardOnTopOfTheLevelsOwn()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        game.Click("Price button", window.Node);
        game.ConfirmPurchase();
        var controller = game.Get<EventLocationsManager>().Controllers.Single(location => location.Config.Id == Location);
        game.Until(() => controller.IsPurchased, "the purchase");
        game.Wait(2);

        // Each level pays its own coins (50, then 60) and the shop adds its 100 for a first win.
        foreach (var reward in new[] { 150, 160 })
        {
            var coins = game.Coins();
            game.Click("eventlocation.play", game.Sees<EventLocationWindow>().Node);
            game.UntilBoardIsReady();
            game.SolveBoard();

            // Its levels cost no event energy, so the win screen leaves the event energy's counter down.
            var win = game.Sees<Game.CoreKernel.Gemlace.UI.WinScreen>();
            game.Wait(1);
            // The win screen gives each entry of the reward its line: the level's coins, and the shop's for a first win.
            Assert.True(game.ShowsText($"+{reward - 100}", win.Node), $"The win screen does not show the level's {reward - 100} coins.");
            Assert.True(game.ShowsText("+100", win.Node), "The win screen does not show the shop's 100 coins.");
            // Two lines of coins: the note under them says which is the picture's and which the shop's.
            Assert.True(game.ShowsText("premiumshop.win.first", win.Node), "Nothing says what each line of coins is for.");
            if (reward == 150)
                game.Picture("locations/paid-win");
            Assert.Equal(WidgetState.Hidden, game.Find<EventEnergyWidget>(counter => counter.Node.ActiveInHierarchy)!.State);
            BackToTheVault(game);
            Assert.Equal(coins + reward, game.Coins());
        }

        // Bought, the next picture no longer shows a video as its price.
        var view = Assert.IsType<EventLocationView>(game.Sees<EventLocationWindow>().ActiveItemView);
        Assert.True(game.ShowsText("eventlocation.cost.free", view.Map.GetItem(3)!.Node), "The next picture is not priced as free.");
        game.Picture("locations/paid-bought");

        // In the shop the bought card keeps its title, its mark and its progress, evenly spaced.
        game.Click("Close", game.Sees<EventLocationWindow>().Node);
        game.SeesNo<EventLocationWindow>();
        // The way back to the vault went through the shop, which the closed window uncovers.
        var shop = game.Sees<Game.PremiumEventsShop.PremiumEventsShopWindow>();
        game.Wait(1);
        var card = game.Sees<Game.PremiumEventsShop.PremiumEventsShopItem>(item => item.Node.IsChildOf(shop.Node));
        Assert.True(game.ShowsText("premiumshop.item.purchased", card.Node), "The card does not say the vault is bought.");
        game.Picture("locations/paid-shop-bought");
    }

    [Fact]
    public void WhileTheOfferRunsEachPictureOpensWithAVideoWhicheverButtonAsksForIt()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        game.DropAdTokens();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        var controller = window.ActiveItemView!.Controller;
        game.Wait(1);

        // The big Play asks for the video as the panel's button and the picture's own node do, for the first picture
        // and for the next one after a win.
        foreach (var index in new[] { 1, 2 })
        {
            // Play says so, wearing the video mark as the panel's button does.
            var view = (EventLocationView)game.Sees<EventLocationWindow>().ActiveItemView!;
            Assert.True(view._playVideoMark!.ActiveInHierarchy, $"Play does not say that it plays a video before picture {index}.");
            game.Click("eventlocation.play", game.Sees<EventLocationWindow>().Node);
            game.Until(() => game.ShowsAd, $"a video before picture {index}");
            Assert.Equal(EventLocationLevelStatus.Initial, controller.GetLevelRecord(index)!.Status);
            game.WatchAd();
            game.UntilBoardIsReady();
            Assert.Equal(EventLocationLevelStatus.NotCompleted, controller.GetLevelRecord(index)!.Status);
            game.SolveBoard();
            BackToTheVault(game);
        }

        Assert.False(controller.IsPurchased);
        Assert.Equal(2, controller.Model.CompletedLevelsCount);
    }

    // After a first payment on the web the price wears the store's price struck out and the web's bonus: they stand
    // clear of Open's count of tickets, which overhangs its button's corner.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void ThePricesTagsLeaveOpensCountOfTicketsInSight(int width, int height)
    {
        var player = Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer").WithWebCheckout() with { ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        game.UntilNotLoading();
        game.Until(() => game.Get<Game.Purchasing.AghanimStoreController>().IsAvailable, "web checkout to open");
        game.Payments().AddProduct(new Game.Purchasing.Product("earlier", 4.99f, 0, new Reward()), Core.TimeMachine.NowUnixMilliseconds(), Game.Purchasing.PaymentStoreId.Aghanim);
        game.Get<IProfileManager>().Get<Game.Purchasing.PaymentLinksProfile>().PaymentType = Game.Purchasing.PaymentType.PaymentLink;
        game.Get<Game.Purchasing.PaymentLinksManager>().SetPaymentType(Game.Purchasing.PaymentType.PaymentLink);
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        game.Wait(1);
        var panel = window.Node.SelfAndDescendants().First(node => node.Name == "Paid panel" && node.ActiveInHierarchy);
        var badge = panel.SelfAndDescendants().First(node => node.Name == "Tickets" && node.ActiveInHierarchy).WorldRect;
        var tags = panel.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Name is "Full price" or "Tag" or "Store only")
            .Select(node => node.WorldRect).ToList();
        game.Picture($"locations/paid-panel-tags-{width}x{height}");
        Assert.NotEmpty(tags);
        // A tag touching the badge reads as one crowd with it: a little room is kept between them.
        var room = badge.Width / 4;
        foreach (var tag in tags)
            Assert.True(tag.X - badge.XMax >= room || badge.X - tag.XMax >= room || tag.Y - badge.YMax >= room || badge.Y - tag.YMax >= room,
                $"A price's tag {tag} crowds the count of tickets {badge}.");
    }

    [Fact]
    public void WhileATicketStandsInForTheVideoPlaySaysSoBeforeItIsPressed()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        game.Wait(1);
        var view = Assert.IsType<EventLocationView>(window.ActiveItemView);
        var items = game.Get<ItemManager>();
        var tickets = items.Get<ConsumablePack>(CommonItems.TokenAds).Amount;
        Assert.True(tickets > 0, "The player holds no ticket to spend.");

        // Play wears the ticket and the count of tickets, as the panel's button does, and not the film.
        Assert.True(view._playTicketMark!.ActiveInHierarchy, "Play does not count the tickets that it spends.");
        Assert.Equal(CommonItems.TokenAds.Get().Sprite, view._playVideoMark!.Get<Image>()!.Sprite);
        // The picture's own node says the same: a ticket, not the film.
        var node = view.Map.GetItem(1)!;
        Assert.Equal(EventLocationMapItem.TOKEN_COST, node._costStateViewContainer!.State);
        Assert.False(node.Node.SelfAndDescendants().Any(child => child.ActiveInHierarchy && child.Get<Image>()?.Sprite == Icons.Ad),
            "The picture's badge shows the film while a ticket is what it spends.");
        // And the panel's words beside Open: a ticket opens the picture, where they spoke of a video that never came.
        game.SeesText("eventlocation.paid.rewarded.ticket");
        Assert.False(game.ShowsText("eventlocation.paid.rewarded"), "The panel speaks of a video while a ticket is what Open spends.");
        game.Picture("locations/paid-play-by-ticket");
        game.Click("eventlocation.play", window.Node);
        game.UntilBoardIsReady();
        Assert.Equal(tickets - 1, items.Get<ConsumablePack>(CommonItems.TokenAds).Amount);

        // With no ticket left, Play asks for the video again and says so.
        game.SolveBoard();
        game.DropAdTokens();
        BackToTheVault(game);
        var back = (EventLocationView)game.Sees<EventLocationWindow>().ActiveItemView!;
        Assert.False(back._playTicketMark!.ActiveInHierarchy, "Play counts tickets that the player no longer holds.");
        Assert.Equal(Icons.Ad, back._playVideoMark!.Get<Image>()!.Sprite);
        Assert.True(back._playVideoMark.ActiveInHierarchy);
        game.SeesText("eventlocation.paid.rewarded");
        Assert.False(game.ShowsText("eventlocation.paid.rewarded.ticket"));
    }

    [Fact]
    public void TheSaleThatFollowsAVideoSaysTheVideoCountedAndThePictureStartsOnceItCloses()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer", "SkipAds"));
        game.UntilNotLoading();
        game.DropAdTokens();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        game.Wait(1);
        game.Click("Ad button", window.Node);
        game.Until(() => game.ShowsAd, "the video");
        game.WatchAd();

        // The sale comes between the video and the picture, so it says first that the video has done its work.
        var sale = game.Sees<Game.Offers.ContextOfferWindow>();
        game.Finish(sale.Model.ShowCompletion);
        Assert.True(game.ShowsText("Your video counted: what it earns comes as you close this. A ticket earns it without the ad.", sale.Node),
            "The sale does not say that the video counted.");
        game.Picture("locations/paid-video-sale");
        game.Click("Close", sale.Node);
        game.UntilBoardIsReady();
    }

    [Fact]
    public void TheTapOnTheVideoButtonThatEndsTheVideoLessonSpendsATicketAndStartsThePicture()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer")
            .WithTutorial<Game.PremiumEventsShop.PaidLocationsForRvTutorial>());
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        var hub = game.OpenHub();
        game.Until(() => hub.Views.Count == 1, "the paid row");
        game.Click("Location row", hub.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => game.ShowsTutorial, "the video lesson");
        game.Wait(2);
        var view = window.ActiveItemView!;
        var tickets = game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.TokenAds).Amount;

        // The lesson's hand lies on the video button, and the player taps it.
        game.ClickAt(Journey.PointOf(view._advertButton!.Node));
        game.UntilBoardIsReady();
        Assert.Equal(tickets - 1, game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.TokenAds).Amount);
        Assert.Equal(EventLocationLevelStatus.NotCompleted, view.Controller.GetLevelRecord(1)!.Status);
    }

    [Fact]
    public void APictureOpenedByAVideoWhoseStartIsRefusedShowsAsOpenAndStartsWithoutAnother()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the vault");
        game.Wait(1);
        var view = Assert.IsType<EventLocationView>(window.ActiveItemView);
        var tickets = game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.TokenAds).Amount;

        // A lesson that holds the screen past the video refuses the start.
        var locker = game.Get<UITutorialLocker>();
        locker.AddLock(UITutorialLocker.DEFAULT_HINT, null);
        game.ClickAt(Journey.PointOf(view._advertButton!.Node));
        game.Wait(2);
        locker.RemoveLock(UITutorialLocker.DEFAULT_HINT, null);
        Assert.Null(game.Find<Game.CoreKernel.Gemlace.View.BoardView>());
        Assert.Equal(tickets - 1, game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.TokenAds).Amount);

        // The picture shows as open, the panel no longer asks for a video, and Play starts it for nothing more.
        Assert.Equal(EventLocationMapItem.FREE_COST, view.Map.GetItem(1)!._costStateViewContainer!.State);
        Assert.Equal("RewardedGranted", view.PaidStateViewContainer!.State);
        game.Picture("locations/paid-opened-by-video");
        game.Click("eventlocation.play", window.Node);
        game.UntilBoardIsReady();
        Assert.False(game.ShowsAd);
        Assert.Equal(tickets - 1, game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.TokenAds).Amount);
    }

    private static Rect RectNamed(Node within, string name) =>
        Journey.RectOf(within.SelfAndDescendants().First(node => node.Name == name && node.ActiveInHierarchy));

    private static void BackToTheVault(Journey game)
    {
        game.BackToTheLocation();

        var back = game.Sees<EventLocationWindow>();
        game.Until(() => back.ActiveItemView is not null, "the vault again");
        game.Wait(2);
    }

    private static int AdsOffered(Journey game)
    {
        game.Wait(1);
        return game.Server.Get<TelmarkCollector>().Events("advert_placement_display")
            .Count(line => (string?)line["ad_placement"] == AbstractEventLocationView.PLACEMENT_ID);
    }

    // The mail box's news takes the first visit's one unasked window, so the offer's popup loses its turn.
    private static Journey LaunchBehindTheNews()
    {
        var game = Journey.Launch(Player.AtLevel(50).WithEvents(Location, Game.MailBox.LoadableNewsMessageConfig.Supertype)
            .WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        game.Until(() => game.CanClick("OK"), "the news");
        game.Click("OK");
        game.Until(() => game.Log.Contains("[ActionQueue] Dequeue: DisplayOfferAction -> TriggerOfferController [RoyalTreasuresOffer_1] is SKIPPED"),
            "the offer to lose its turn");
        return game;
    }
}
