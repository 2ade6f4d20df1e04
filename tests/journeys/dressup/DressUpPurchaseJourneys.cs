/*
 * Makes purchases by hand and hands them to the ball's controller, either through a dispatched
 * PurchaseEvent or by HandlePurchase, then checks what was opened, marked and paid. Ball finds the
 * controller, Bought fills in the statistic by which a purchase is matched, and BoughtWhole adds
 * coins so that payments can be counted. The last test goes through the store's sheet instead and
 * relaunches the game. Balances are read before the purchase and compared after CollectAll, since
 * a reward may still be waiting to be collected.
 */
using Game.DressUp;
using Game.EventLocations;
using Game.Purchasing;
using Gemlace.Journeys.Store;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class DressUpPurchaseJourneys
{
    /// <summary>
    /// Waits first, since the ball may not be there when loading ends. The result belongs to the
    /// running game, so it has to be fetched again after a relaunch.
    /// </summary>
    private static DressUpEventController Ball(Journey game)
    {
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.IsPaid), "the royal ball");
        return manager.Controllers.First(controller => controller.IsPaid);
    }

    /// <summary>
    /// Type tells a whole-event purchase from a level's, item names what was bought, and campaign
    /// ties a level purchase to its event.
    /// </summary>
    private static Purchase Bought(DressUpEventController controller, Product product, string type, string item, string? campaign) =>
        new("paid_dress_up", product, new PurchaseStatistic { Category = "event", Type = type, Item = item, Campaign = campaign, Segment = "None" }, PaymentStoreId.PlatformStore);

    /// <summary>Coins that the whole event's product carries here, so that a purchase paid twice shows.</summary>
    private const int Reward = 1200;

    // The shipped ball opens and pays nothing more; a product that pays coins tells each payment apart.
    private static Purchase BoughtWhole(DressUpEventController controller) =>
        Bought(controller, controller.Product!.Add(new RewardEntry(new ConsumablePack(CommonItems.Coin, Reward))),
            DressUpEventController.PaidDressUpStatistic, controller.Id, controller.Campaign);

    [Fact]
    public void AWholeEventBoughtLateIsOpenedByTheFirstAnswerAndPaidOnlyByTheCallThatMadeIt()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var controller = Ball(game);
        var coins = game.Coins();
        var purchase = BoughtWhole(controller);

        // The store's late answer comes first: it opens the event, and the inventory has the reward in hand.
        game.Get<EventDispatcher>().Dispatch(new PurchaseEvent(PurchaseEvent.SUCCESS, purchase));
        // The event is open but the balance is unchanged: the dispatched answer alone does not
        // pay.
        Assert.True(controller.IsPurchased);
        Assert.Equal(coins, game.Coins());

        // The same purchase comes in three times, twice as new and once as restored, and must add
        // 1200 coins in all, not 2400 or 3600.
        controller.HandlePurchase(purchase, restored: false);
        controller.HandlePurchase(purchase, restored: false);
        controller.HandlePurchase(purchase, restored: true);
        game.CollectAll();
        Assert.Equal(coins + Reward, game.Coins());
        Assert.Contains(purchase, game.Get<DressUpEventManager>().Purchases);
    }

    [Fact]
    public void AWholeEventPaidForAsItsTimeRunsOutIsOpenedAndPaidOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var controller = Ball(game);
        var coins = game.Coins();
        var purchase = BoughtWhole(controller);

        // The event's end passes while the store takes the payment.
        controller.Timer.ForceExpire();
        controller.HandlePurchase(purchase, restored: false);
        game.CollectAll();
        Assert.True(controller.IsPurchased);
        Assert.False(controller.IsExpired);
        Assert.Equal(coins + Reward, game.Coins());
    }

    [Fact]
    public void ALevelPurchaseMarksOnlyTheLevelOfTheEventThatItsCampaignNames()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var controller = Ball(game);
        var product = controller.Product!;

        // The foreign campaign goes first, while level 3 is still unmarked. After the matching
        // purchase the mark would be there already, and this check would prove nothing.
        controller.HandlePurchase(Bought(controller, product, DressUpEventController.DressUpStatistic, "3_Gown1_399", "another_campaign"), restored: true);
        Assert.False(controller.GetLevelRecord(3)!.Purchased);
        controller.HandlePurchase(Bought(controller, product, DressUpEventController.DressUpStatistic, "3_Gown1_399", controller.Campaign), restored: true);
        Assert.True(controller.GetLevelRecord(3)!.Purchased);

        // The expected message is announced before the call that logs it. This item has no digit
        // after its name, unlike 3_Gown1_399, so it does not match the pattern and level 4 stays
        // unmarked.
        game.Expect("Regex is not match! Value: 4_Gown_399");
        controller.HandlePurchase(Bought(controller, product, DressUpEventController.DressUpStatistic, "4_Gown_399", controller.Campaign), restored: true);
        Assert.False(controller.GetLevelRecord(4)!.Purchased);

        var action = game.Get<DressUpEventPlayAction>();
        // The item built for a level has the very form that HandlePurchase accepted above, so the
        // two have to change together.
        Assert.Equal("3_Gown1_399", action.BuildInAppPaidLevelItem(controller, controller.GetLevelConfig(3)!, product));
        // A config with nothing but an index leaves the middle part empty, and both underscores
        // stay.
        var stray = DataAsset.Parse<DressUpEventLevelConfig>("""{ "index": 99 }""");
        Assert.Equal("99__399", action.BuildInAppPaidLevelItem(controller, stray, product));
    }

    [Fact]
    public void AnEventGoneSinceItsLevelWasEnteredIsNamedOnceAndForgotten()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var manager = game.Get<DressUpEventManager>();
        game.Expect("[DressUpEvent] Can not open event summer_stroll_gone");
        // The profile is given the id of an event that no controller has, as if its level had been
        // entered before the event went away.
        manager.Profile.LastOpenedId = "summer_stroll_gone";

        manager.TryShowLastEvent();

        Assert.Null(manager.Profile.LastOpenedId);
        // Single fails on a second entry as well as on none, so the message has to be logged
        // exactly once.
        Assert.Single(game.Log.Entries, entry => entry.Message.Contains("Can not open event summer_stroll_gone", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOfferPurchaseThatTheStoreDeliversAtTheNextStartOpensTheBallAndPaysOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype).WithOffers("PaidDressUpOffer"));
        game.UntilNotLoading();
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the ball to settle");
        // Read before the payment is put off, so that the same figure serves for both starts
        // below.
        var coins = game.Coins();
        game.Click("dressup_paid_play", main.Node);
        game.AnswerStore(Gemlace.Platform.SheetAnswer.PayLater);

        // The first start receives the delayed purchase; the second shows that the ball stays open
        // and that nothing is paid again.
        for (var start2 = 0; start2 < 2; start2++)
        {
            game.KillAndRelaunch();
            game.UntilNotLoading();
            game.Wait(3);
            game.CollectAll();
            var controller = Ball(game);
            Assert.True(controller.IsPurchased);
            // The ball opens, and pays nothing that no window would name.
            Assert.Equal(coins, game.Coins());
            // Once bought, the ball must no longer be among the hub's items that can be listed.
            Assert.DoesNotContain(controller, game.Get<EventsHubManager>().Items.Where(item => item.CanBeListed));
        }
    }
}
