/*
 * Fills a box with items of the player's choice, pays for it in the store or on the web, and
 * compares what arrives with the balances from before. Both tests fill the box through the same
 * helper, which opens the choice window from a slot and closes it with its button, so the box is
 * ready to buy when it returns. The web test gives up waiting for the payment first, and then
 * either pays the page it kept or leaves it unpaid.
 */
using Game;
using Game.Offers;
using Gemlace.Journeys.Store;

namespace Gemlace.Journeys.Offers;

public sealed class BuildYourOfferJourneys
{
    [Fact]
    public void A_full_box_can_be_bought_and_pays_what_was_chosen()
    {
        using var game = OfferSteps.Meet("JewelBox", 49);
        game.Opened<BuildYourOfferWindow>();
        game.Picture("offers/box-empty");
        Assert.False(game.CanClick("Buy"));
        ItemReference[] items = [CommonItems.Coin, CommonItems.Wand, CommonItems.Magnet, CommonItems.ColourLens, CommonItems.ShelfCleaner];
        // Kept in the order of the items, as the gains below are matched to them by index.
        var before = Array.ConvertAll(items, item => game.Balance(item));

        FillBox(game, picture: true);

        game.Click("Buy");
        game.ConfirmPurchase();
        game.Collect();
        game.SeesText("Boxes left: 1/2");
        // The 1000 coins come with the box without being chosen. The Colour Lens was clicked but
        // gains 0: the Shelf Cleaner, clicked after it, is paid in the last of the three places.
        Assert.Equal([1000, 3, 3, 0, 3], items.Select((item, index) => game.Balance(item) - before[index]));
        // The choice is emptied by the purchase, so the second box starts without the first one's
        // items.
        Assert.Empty(game.Offers().GetModel<BuildYourOfferModel>()!.SelectedRewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_paid_on_the_website_after_the_wait_was_given_up_is_delivered_once_and_counted(bool paid)
    {
        using var game = OfferSteps.Meet("JewelBox", 49, player => player.WithWebCheckout() with { ScreenSize = new(900, 700) });
        game.Host.HasBrowser = false;
        game.Opened<BuildYourOfferWindow>();
        var coins = game.Balance(CommonItems.Coin);
        FillBox(game);

        // The count of boxes left keeps clear of the price button, whose tags stand over it.
        game.Picture("offers/box-web-price");
        // The page is kept after the wait is given up, so that it can be paid once the game no
        // longer waits for it.
        var page = game.GiveUpWebWaiting(() =>
        {
            game.Click("Buy");
            game.Click("Pay on the web");
        });

        if (paid)
        {
            game.AnswerPage(page);
            game.Until(() => game.Shows<RewardScreen>(), "the box to come without a return to the game", 15);
        }
        else
            game.Click("paymentlinks.unopened.later");

        // Long enough for a second delivery of the same box to show itself before the payments are
        // counted.
        game.Wait(40);
        game.CollectAll();
        Assert.Equal(!paid, game.ShowsText("purchase.failure.title"));
        Assert.Equal(paid ? 1 : 0, game.Payments().PaymentCNT);
        // The box alone holds 1000 coins, as the store purchase above shows, so a paid box must
        // bring more than that on the web, and an unpaid one must not.
        Assert.Equal(paid, game.Balance(CommonItems.Coin) - coins > 1000);
        if (!paid)
            game.Click("button.ok");

        game.Until(() => !game.Shows<AlertWindow>(), "every window that speaks of the payment to close");
        // The box is counted as sold; the window that was left open still counts both.
        Assert.Equal(paid ? 1 : 0, game.Offers().GetModel<BuildYourOfferModel>()!.PurchasesCount);
        if (!paid)
            game.SeesText("Boxes left: 2/2");
    }

    /// <summary>Fills the box's three slots, the first twice over, as the window offers its choices.</summary>
    private static void FillBox(Journey game, bool picture = false)
    {
        game.Click("Slot 2");
        // The choices are clicked only after the window has finished showing.
        game.Finish(game.Sees<BuildYourOfferSelectWindow>().Model.ShowCompletion);
        Choose(CommonItems.Wand);
        Choose(CommonItems.Wand);
        // The Wand was clicked twice and still takes one place of the three.
        game.SeesText("1/3");
        if (picture)
            game.Picture("offers/box-choice");
        Choose(CommonItems.Magnet);
        Choose(CommonItems.ColourLens);
        Choose(CommonItems.ShelfCleaner);
        game.Click("button.ok");
        game.SeesNo<BuildYourOfferSelectWindow>();
        if (picture)
            game.Picture("offers/box-full");

        // Finds the choice by the item in its pack, so the order in which the window lists them
        // doesn't matter.
        void Choose(ItemReference item) =>
            game.Click("Choice", game.Sees<BuildYourOfferSelectRewardItemView>(view => view.Model.Pack.Reference == item).Node);
    }
}
