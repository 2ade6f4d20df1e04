/*
 * Follows the gold progress offer, a climb whose stages are reached by points and paid only to a
 * buyer, through purchase, last chance, expiry and reminders. Tests begin with Meet, which returns
 * the game with the offer's window closed and hands out the model behind it. Some steps go through
 * the screen; others call the model directly, such as OnPointsChanged to reach stages without
 * playing boards and OnFinish5SecClick to bring on the end. Coin checks compare with a balance
 * read earlier in the same test, so where that reading stands decides which rewards the sum
 * includes.
 */
using Game.Notifications;
using Game.Offers;
using Game.Purchasing;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Store;

namespace Gemlace.Journeys.Offers;

public sealed class GoldProgressJourneys
{
    [Fact]
    public void A_win_reaches_a_stage_that_pays_only_once_the_offer_is_bought()
    {
        using var game = Meet(out var offer);
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.ClickTile(57);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        game.SeesText("1/3");
        game.Picture("offers/peak-widget");
        // Read after the win has been paid, so that only the offer's own rewards count from here
        // on.
        var coins = game.Coins();

        game.Click("Offer widget");
        game.Opened<GoldProgressOfferWindow>();
        var first = game.Sees<GoldProgressOfferStageView>(stage => stage.Model.Index == 0).Node;
        game.Wait(1);
        foreach (var stage in Scene.FindAll<GoldProgressOfferStageView>())
        {
            var icons = stage._rewards.Node.SelfAndDescendants().Where(node => node.Get<Image>() is { Sprite: not null }).ToList();
            var padlock = stage._lock.SelfAndDescendants().Single(node => node.Get<Image>() is not null).WorldRect;
            // An empty list would pass the overlap check below without testing anything, so the
            // icons must be found first.
            Assert.NotEmpty(icons);
            Assert.DoesNotContain(icons, icon => icon.WorldRect.Overlaps(padlock) || icon.WorldRect.Overlaps(stage._progressBar.Node.WorldRect));
        }

        // The first stage is already reached, but before the purchase a click on it only brings up
        // the locked notice. The same node is clicked again once the offer is bought.
        game.Click("Stage", first);
        game.SeesText("offer.peak.locked");
        game.Picture("offers/peak");
        game.Wait(4);
        game.Click("Buy");
        game.ConfirmPurchase();
        game.Collect();
        game.Click("Stage", first);
        game.Click("Stage", first);
        game.Picture("offers/peak-bought", 2);
        // The purchase and both clicks on the stage together must bring 300 + 200 = 500 coins, and
        // the offer must not count as fulfilled yet.
        Assert.Equal((coins + 300 + 200, false), (game.Coins(), offer.IsFulfill));

        offer.OnPointsChanged(3);
        game.CloseOffer();
        Assert.Equal("5", game.Sees<GoldProgressOfferWidget>()._energyRewardLabel!.Text);
        game.Picture("offers/peak-widget-energy");
        game.Resize(400, 700);
        game.Picture("offers/peak-widget-small");
        // Back to the larger size before the test goes on, as the small screen was only wanted for
        // the picture.
        game.Resize(540, 960);
        // On a bought climb this leads to the payment of what the new points reached, 300 here. On
        // one not bought it opens the last-chance window, as in the next test.
        offer.OnFinish5SecClick();
        game.Collect();
        Assert.Equal(coins + 300 + 200 + 300, game.Coins());
    }

    [Fact]
    public void The_last_chance_sells_the_stages_that_were_reached()
    {
        using var game = Meet(out var offer);
        offer.OnPointsChanged(17);
        game.OpenShop();
        game.Sees<GoldProgressBankOfferItemView>();
        game.Picture("offers/peak-bank");
        game.Click("Events");
        game.Sees<GoldProgressEventHubWidget>();
        game.SeesText("17/21");
        game.Picture("offers/peak-hub");
        game.Click("Home");
        game.UntilGalleryIsReady();

        var coins = game.Coins();
        offer.OnFinish5SecClick();
        game.Opened<GoldProgressOfferWindow>();
        game.SeesText("offer.peak.lastChance");
        game.Picture("offers/peak-last-chance");
        game.Click("Buy");
        game.ConfirmPurchase();
        game.Collect();
        game.Wait(3);
        // The late purchase brings its own 300 and, at once, 2700 for the stages that 17 points
        // had reached: 3000 in all, with no stage clicked.
        Assert.Equal((coins + 300 + 2700, OfferStatus.Success), (game.Coins(), offer.Status));
    }

    [Fact]
    public void A_purchase_that_arrives_after_the_countdown_without_the_stages_still_earns_them()
    {
        using var game = Meet(out var offer);
        offer.OnPointsChanged(17);
        var coins = game.Coins();
        offer.OnFinish5SecClick();
        game.Opened<GoldProgressOfferWindow>();

        // The purchase is built by hand and given straight to the offer, past the store's own
        // flow. That is why the sum below holds the 2700 of the stages without the 300 that buying
        // in the window adds.
        var product = (OfferProductIAP)offer.SegmentProducts[0];
        Assert.True(offer.Handle(new Purchase(offer.ID, product.Product, new PurchaseStatistic(), PaymentStoreId.PlatformStore)));
        game.Collect();
        Assert.Equal((coins + 2700, OfferStatus.Success), (game.Coins(), offer.Status));
    }

    [Fact]
    public void A_bought_climb_whose_end_the_clock_jumps_past_on_the_gallery_still_pays_its_reached_stages()
    {
        using var game = Meet(out var offer);
        game.Click("Offer widget");
        game.Opened<GoldProgressOfferWindow>();
        game.Wait(4);
        game.Click("Buy");
        game.ConfirmPurchase();
        game.Collect();
        offer.OnPointsChanged(3);
        // Asked of the model before the end, as the amount the expiry must pay. It has to be above
        // zero, or an expiry that pays nothing would pass too.
        var owed = offer.UnclaimedHard();
        Assert.True(owed > 0);
        game.CloseOffer();
        var coins = game.Coins();

        // The jump lands an hour past the end: with 7200 seconds left it is three hours long. No
        // moment of the countdown's end is played in between.
        game.Skip(TimeSpan.FromSeconds(offer.Countdown) + TimeSpan.FromHours(1));
        game.Collect();
        game.Until(() => game.Coins() == coins + owed, "the reached stages to be paid");
    }

    [Fact]
    public void The_climb_reminds_of_its_start_once_and_of_its_end_while_hours_are_left()
    {
        // Two hours into a week's climb.
        using var game = Meet(out var offer, player => player with { StartUtc = new(2026, 6, 8, 2, 0, 0, DateTimeKind.Utc) });
        var producer = DiContext.Instance.Container!.ResolveAll<INotificationProducer>().OfType<GoldProgressOfferNotificationProducer>().Single();
        // Both values are read right before the reminders are made, since the expected times are
        // counted from them.
        var (now, countdown) = (TimeMachine.NowUnixSeconds(), offer.Countdown);

        var reminders = producer.ProduceNotification().ToDictionary(reminder => reminder.ID, reminder => reminder.Schedule);
        Assert.Equal(now + 3600, reminders["gold_progress_start"].From);
        // The end reminder opens 10800 seconds before the end and stays open for 7200, so it
        // closes an hour before the climb does. With 100000 seconds left it runs from now + 89200
        // to now + 96400.
        Assert.Equal(now + countdown - 10800, reminders["gold_progress_end"].From);
        Assert.Equal(7200, reminders["gold_progress_end"].To - reminders["gold_progress_end"].From);
        Assert.Equal(now + 3600, offer.OfferData.StartNotificationTime);

        // Once the start reminder's moment has passed it is not made again.
        game.Skip(TimeSpan.FromHours(2));
        Assert.Equal(["gold_progress_end"], producer.ProduceNotification().Select(reminder => reminder.ID));

        // With less time left than the warning needs, the end says nothing either.
        game.Skip(TimeSpan.FromSeconds(offer.Countdown - 10000));
        // The jump leaves 10000 seconds, fewer than the 10800 the end reminder needs, and the
        // start reminder is long past.
        Assert.Empty(producer.ProduceNotification());
    }

    [Fact]
    public void A_climb_met_a_day_after_it_began_no_longer_announces_its_start()
    {
        using var game = Meet(out var offer, player => player with { StartUtc = new(2026, 6, 9, 0, 0, 0, DateTimeKind.Utc) });
        var producer = DiContext.Instance.Container!.ResolveAll<INotificationProducer>().OfType<GoldProgressOfferNotificationProducer>().Single();

        Assert.Equal(["gold_progress_end"], producer.ProduceNotification().Select(reminder => reminder.ID));
        // Zero stands for a start reminder that was never scheduled; in the test above the same
        // field holds its moment.
        Assert.Equal(0, offer.OfferData.StartNotificationTime);
    }

    /// <summary>
    /// Brings up the offer and takes its model from the window that opens, then closes that window
    /// so the test starts outside it. The optional change alters the player before the game starts,
    /// which is how the reminder tests choose their date.
    /// </summary>
    private static Journey Meet(out GoldProgressOfferModel offer, Func<Player, Player>? change = null)
    {
        var game = OfferSteps.Meet("GoldProgressOffer", 57, change);
        game.AwaitCampaign<LoadableOfferModel>();
        offer = (GoldProgressOfferModel)game.Opened<GoldProgressOfferWindow>().Model.Offer;
        game.CloseOffer();
        return game;
    }
}
