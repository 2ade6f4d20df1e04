/*
 * Plays the offers whose products cost a watched ad and checks what reaches the balances and the
 * purchase record. Each test drops the player's ad tokens first, because a held ticket would be
 * spent in place of the film, and waits for the ad to be ready before it clicks. Balances are read
 * before the first click and compared afterwards, so the checks rest on what was gained and not on
 * what the player began with.
 */
using Game;
using Game.Offers;
using Gemlace.Journeys.Economy;

namespace Gemlace.Journeys.Offers;

public sealed class AdOfferJourneys
{
    [Fact]
    public void An_ad_product_pays_only_for_a_whole_ad()
    {
        using var game = OfferSteps.Meet("AdGifts", 22);
        game.Opened<OfferWindow>();
        game.DropAdTokens();
        var (coins, gift) = (game.Coins(), game.Product<OfferProductAdvert>("gift_coins"));
        UntilAdIsReady(game);
        game.Click("Buy", gift);
        game.CloseAd();
        game.Wait(1);
        // An ad closed early leaves no purchase on record, so the same gift can be tried again
        // below.
        Assert.Empty(game.Running("AdGifts")!.Record.Purchases);

        UntilAdIsReady(game);
        game.Click("Buy", gift);
        game.WatchAd();
        game.SeesText("offer.gifts.reward");
        game.Collect();
        game.Picture("offers/gifts", 2);
        // The coins were read before both attempts, so exactly 120 more also shows that the closed
        // ad paid nothing.
        Assert.Equal(coins + 120, game.Coins());
        Assert.False(game.CanClick("Buy", gift));

        // A skip-ad ticket opens a gift without the film, and it is still a gift, not a purchase. A held ticket always
        // goes first, and the window says so: its words once offered the ad or a ticket, as if the player chose.
        game.Credit(new ConsumablePack(CommonItems.TokenAds, 1));
        UntilAdIsReady(game);
        game.SeesText("While you hold tickets, a click spends one instead, and no ad plays.");
        game.Picture("offers/gifts-ticket", 1);
        game.Click("Buy", game.Product<OfferProductAdvert>("gift_wand"));
        game.SeesText("offer.gifts.reward");
        Assert.False(game.ShowsText("rewardScreen.purchase.description"));
        game.Collect();
        // The one ticket credited above is gone, so it was the ticket that opened the gift.
        Assert.Equal(0, game.Balance(CommonItems.TokenAds));
    }

    [Fact]
    public void The_marathon_pays_at_its_thresholds_and_keeps_its_count()
    {
        using var game = OfferSteps.Meet("AdMarathon", 42);
        game.Opened<RvOfferWindow>();
        game.DropAdTokens();
        var (coins, magnets) = (game.Coins(), game.Balance(CommonItems.Magnet));
        Watch();
        game.Collect();
        // The second ad reaches no threshold: nothing is collected after it, and the coins still
        // stand at the first ad's 100.
        Watch();
        game.Picture("offers/marathon", 2);
        Assert.Equal(coins + 100, game.Coins());

        game.Relaunch();
        game.Click("Offer widget");
        game.Opened<RvOfferWindow>();
        game.SeesText("2/3");
        Watch();
        game.Collect();
        // The two ads before the restart still count: this third one completes 3 of 3 and brings
        // the 2 magnets.
        Assert.Equal(magnets + 2, game.Balance(CommonItems.Magnet));

        // Leaves collecting to the caller, since the second ad brings no reward screen to collect
        // from.
        void Watch()
        {
            UntilAdIsReady(game);
            game.Click("offer.watch");
            game.WatchAd();
        }
    }

    [Fact]
    public void A_watched_ad_is_followed_by_the_context_offer_and_paid_when_that_is_declined()
    {
        using var game = Journey.Launch(Player.AtLevel(37).WithOffers("EnergySurge", "SkipAds").ShortOfEnergy());
        game.Opened<OfferWindow>();
        game.DropAdTokens();
        UntilAdIsReady(game);
        game.Picture("offers/energy");
        game.Click("Buy", game.Product<OfferProductAdvert>("energy_ad"));
        game.WatchAd();

        game.Opened<ContextOfferWindow>();
        game.Picture("offers/skip-ads");
        // Held from here on, so that its status can still be read once the offer has been
        // declined.
        var context = game.Running("SkipAds")!;
        // Its $4.99 struck out was the price of 30 tickets beside 20 tickets and 300 coins.
        var skip = Assert.IsType<OfferProductOverwriteIAP>(Assert.Single(context.SegmentProducts));
        game.StruckPriceIsOfTheSameThing(skip.Product!.Reward, skip.SourceProduct?.ID);
        // Going back declines the context offer, and only then is the reward of the ad already
        // watched collected.
        game.Back();
        game.Collect();

        Assert.Equal(OfferStatus.Failure, context.Status);
        Assert.Equal(["energy_ad"], game.Running("EnergySurge")!.Record.Purchases);
    }

    private static void UntilAdIsReady(Journey game) => game.Sees<AdvertPlacementView>(view => view.IsReady);
}
