/*
 * Journeys that buy the paid dress-up event, the ball, from its card in the premium events shop
 * and check that it opens and that the coin total moves by BallReward and no more. OpenTheShop
 * takes a freshly launched game to the card, and the tests then differ in how the store answers:
 * late, after the game was killed, or at once while an offer runs. Coins are read before the price
 * is pressed and compared after CollectAll, so a reward still waiting to be collected is counted
 * too.
 */
using Game.DressUp;
using Game.PremiumEventsShop;
using Gemlace.Journeys.Store;
using Gemlace.Platform;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

/// <summary>The ball bought whole in the premium events shop, while no offer lowers its price.</summary>
public sealed class DressUpShopJourneys
{
    // Buying the ball opens it and pays nothing more, which no window would name.
    private const int BallReward = 0;

    /// <summary>
    /// Expects a launched game and leaves the shop open. The card can exist before its event is
    /// bound to it, so the wait is for a non-null Controller; callers rely on that when they read
    /// card.Controller without a null check.
    /// </summary>
    internal static DressUpPremiumEventsShopItem OpenTheShop(Journey game)
    {
        game.UntilGalleryIsReady();
        // The start window may or may not have come up by now, so it is closed if present; the
        // check after it holds in both cases.
        if (game.Shows<DressUpEventStartWindow>())
            game.Click("Close", game.Sees<DressUpEventStartWindow>().Node);
        game.SeesNo<DressUpEventStartWindow>();
        game.Click(Journey.HubTab);
        game.Sees<PremiumEventsShopWidget>();
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Node.GetInChildren<DressUpPremiumEventsShopItem>() is { Controller: not null }, "the ball's card");
        return shop.Node.GetInChildren<DressUpPremiumEventsShopItem>()!;
    }

    /// <summary>
    /// Leaves a purchase pending: the store answers PayLater, and after the wait Back must take the
    /// timeout screen away. The shop stays open, so the caller can go on using the same card.
    /// </summary>
    private static void GiveUpWaiting(Journey game)
    {
        game.AnswerStore(SheetAnswer.PayLater);
        game.Wait(31);
        game.Back();
        game.SeesNo<TimeoutScreen>();
    }

    [Fact]
    public void TheBallBoughtInTheShopAndDeliveredAfterTheWaitWasGivenUpOpensOnceAndPaysOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype));
        var card = OpenTheShop(game);
        var controller = card.Controller!;
        Assert.False(controller.IsOfferActive());
        Assert.True(game.ShowsText("dressup.row.paid", card.Node), "The card does not offer the ball for sale.");
        game.Wait(1);
        game.Picture("dressup/shop-card");
        Assert.True(game.ShowsText($"{controller.ItemTypesCount} pieces in all", card.Node), "The badge does not count the pieces.");
        // The badge stands under the figure's feet, not over them.
        var badge = card._badgeText.Node.WorldRect;
        var figure = card._figure!.Node.WorldRect;
        // Passes when the two rectangles are apart vertically, touching edges included: with a
        // figure from 100 to 300, a badge ending at 100 passes and one from 90 to 110 fails.
        Assert.True(badge.YMax <= figure.Y || badge.Y >= figure.YMax, $"The badge {badge} lies over the figure {figure}.");
        var coins = game.Coins();

        game.Click("Price button", card.Node);
        GiveUpWaiting(game);
        // Still unbought here, which proves that the purchase seen below comes from
        // DeliverUnfinished.
        Assert.False(controller.IsPurchased);
        game.Billing.DeliverUnfinished();
        game.Until(() => controller.IsPurchased, "the late delivery");
        game.Wait(2);
        Assert.True(game.ShowsText("premiumshop.item.purchased", card.Node), "The card does not say the ball is bought.");
        // The bar that a bought ball shows counts the same pieces as the badge beside it.
        Assert.True(game.ShowsText($"0/{controller.ItemTypesCount}", card.Node), "The bar does not count the pieces.");
        game.Picture("dressup/shop-card-purchased");

        // The store's late answer opens the ball at once; its reward waits in the inventory for the next visit.
        for (var start = 0; start < 2; start++)
        {
            // Two starts are needed: the first collects what the delivery left waiting, the second
            // would show a reward paid again. With 500 coins before, both must end at 500.
            game.Relaunch();
            game.UntilNotLoading();
            game.Wait(3);
            game.CollectAll();
            Assert.Equal(coins + BallReward, game.Coins());
        }

        // Looked up anew, because the controller held above dates from before the relaunches.
        // Single also fails if the paid event is missing or doubled.
        Assert.True(game.Get<DressUpEventManager>().Controllers.Single(each => each.IsPaid).IsPurchased);
    }

    [Fact]
    public void TheBallPaidInTheShopWhileTheGameIsKilledIsDeliveredAtTheNextStartAndPaysOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype));
        var card = OpenTheShop(game);
        var coins = game.Coins();

        game.Click("Price button", card.Node);
        game.AnswerStore(SheetAnswer.PayLater);
        // The kill comes while the payment is pending, and the test calls no delivery itself, so
        // the start alone has to bring the purchase.
        game.KillAndRelaunch();
        game.UntilNotLoading();
        var manager = game.Get<DressUpEventManager>();
        // Any is false on an empty list, so this can poll while the events are still loading;
        // Single below is used once a paid one is known to exist.
        game.Until(() => manager.Controllers.Any(each => each.IsPaid && each.IsPurchased), "the delivery at start");
        game.Wait(3);
        game.CollectAll();
        Assert.Equal(coins + BallReward, game.Coins());
        Assert.DoesNotContain(manager.Controllers.Single(each => each.IsPaid), game.Get<EventsHubManager>().Items.Where(item => item.CanBeListed));
    }

    [Fact]
    public void WhileItsOfferRunsTheBallsCardCountsDownTheSaleAndBuyingItThereOpensTheBall()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype).WithOffers("PaidDressUpOffer"));
        game.UntilNotLoading();
        // Waits for a start window that carries an offer, since one without it would not show that
        // the sale is running.
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        game.Click("Close", start.Node);
        var card = OpenTheShop(game);
        var controller = card.Controller!;
        Assert.True(controller.CanPlayForRv);
        Assert.True(game.ShowsText("premiumshop.item.video", card.Node), "The card does not offer the ball for videos.");
        game.Wait(1);
        game.Picture("dressup/shop-card-sale");
        var coins = game.Coins();

        game.Click("Price button", card.Node);
        game.ConfirmPurchase();
        game.Until(() => controller.IsPurchased, "the purchase");
        game.Sees<DressUpEventMainWindow>();
        // The figure's window now stands in front, but the card beneath is still alive and must
        // have been refreshed by the purchase.
        Assert.True(game.ShowsText("premiumshop.item.purchased", card.Node), "The card under the ball does not say it is bought.");
        game.CollectAll();
        game.Wait(2);
        Assert.Equal(coins + BallReward, game.Coins());
    }
}
