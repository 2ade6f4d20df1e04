/*
 * Runs the offers that a dated campaign starts, from their first window to their purchase, their
 * timeout and their next run. Every test starts its game on the same Saturday, waits for the
 * campaign or its offer to be there, and only then opens windows or reads the running offer. The
 * coins offer is followed through its window and the bank, where its struck prices are compared
 * with those of ordinary packs and measured on screen. The picnic offer is used for a balance sent
 * by the server, for a free product and for a second run a week later.
 */
using Game.Bank;
using Game.Offers;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Store;
using Gemlace.Server;

namespace Gemlace.Journeys.Offers;

public sealed class CampaignOfferJourneys
{
    /// <summary>
    /// Noon in UTC, handed to each game as its start. The hour matters as well as the day: the
    /// coins offer's countdown is checked against the 12 hours it has left from here.
    /// </summary>
    private static readonly DateTime Saturday = new(2026, 6, 6, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_coins_offer_opens_over_the_bank_once_and_then_stays_among_its_items()
    {
        using var game = OfferSteps.Meet("CoinRush", 33, player => player with { StartUtc = Saturday });
        var campaign = game.AwaitCampaign<LoadableCoinsOfferModel>();
        game.Click("main.hud.tab.shop");
        game.Opened<CoinsOfferWindow>();
        game.Picture("offers/coin-rush");
        // Each pack that the bank also shows strikes out the same whole price as its card there.
        foreach (var (pack, whole) in new[] { ("rush1", "$4.99"), ("rush2", "$9.99") })
            Assert.True(game.ShowsText(whole, game.Product<OfferProductIAP>(pack)), $"The window's {pack} does not show its whole price {whole}.");
        var all = game.Sees<CoinsOfferGeneralProductView>().Node;
        var tag = all.Find("Tag")!.WorldRect;
        Assert.All(all.GetAllInChildren<PackView>(), pack => Assert.False(tag.Overlaps(pack._image!.Node.WorldRect), $"The tag {tag} covers a coin {pack._image!.Node.WorldRect}."));
        game.CloseOffer();
        game.Sees<CoinsBankOfferItemView>();
        game.Picture("offers/coin-rush-bank");
        // The struck price is what the bank's own packs ask for the same coins: 6 000 coins were struck at the $9.99
        // of the barrel's 6 500, and 2 200 at a $3.99 that no pack asks.
        var packs = Scene.FindAll<BankItemView>()
            .Where(view => view is not BankOfferItemView && view.Model.Reward?.Packs.All(pack => pack is ConsumablePack { Reference: var item } && item == CommonItems.Coin) == true)
            .GroupBy(view => CoinsOf(view.Model)).ToDictionary(same => same.Key, same => same.First()._priceView!._price!.Target.Text);
        // Each rush item is matched to a bank pack by its number of coins, and where several packs
        // hold the same number the first one's price is used. Inactive views are left out, as they
        // show the player nothing.
        Assert.All(Scene.FindAll<CoinsBankOfferItemView>().Where(view => view.Node.ActiveInHierarchy), rush =>
        {
            var coins = CoinsOf(rush.Model);
            Assert.True(packs.TryGetValue(coins, out var price), $"The bank sells no pack of {coins} coins to strike out beside the rush's.");
            Assert.Equal(price, rush._priceView!._sourcePrice!.Target.Text);
        });
        // 12 hours are 43 200 seconds; the 30 below that allow for the time the steps above have
        // taken.
        Assert.InRange(game.Running("CoinRush")!.Countdown, 12 * 3600 - 30, 12 * 3600);

        game.Relaunch();
        // The model is fetched anew after the restart, because its status at the end must come
        // from the game now running.
        campaign = game.AwaitCampaign<LoadableCoinsOfferModel>();
        game.OpenShop();
        // Gives the window time to open by itself before its absence is checked.
        game.Wait(2);
        Assert.False(game.Shows<CoinsOfferWindow>());

        var coins = game.Coins();
        // The window no longer comes by itself, so it is opened from the offer's item in the bank.
        game.Sees<CoinsBankOfferItemView>().ShowOfferWindow();
        game.Opened<CoinsOfferWindow>();
        game.Click("Buy", game.Product<OfferProductIAP>("rush_all"));
        game.ConfirmPurchase();
        game.Collect();
        // The bundle alone was bought, yet the single packs leave the bank too: it ends the whole
        // offer.
        game.SeesNo<BankOfferItemView>();
        Assert.Equal((coins + 9500, ContentStatus.Success), (game.Coins(), campaign.Status));
    }

    // "Half price" holds on every row: each price is at most half the whole price struck out beside it, the bundle's
    // beside the two packs' whole prices added up, in the store and on the web after a first payment there.
    [Fact]
    public void Every_row_of_the_coins_offer_strikes_out_a_whole_price_at_least_twice_its_own()
    {
        using var game = OfferSteps.Meet("CoinRush", 33, player => player.WithWebCheckout() with { StartUtc = Saturday });
        game.AwaitCampaign<LoadableCoinsOfferModel>();
        game.Click("main.hud.tab.shop");
        var window = game.Opened<CoinsOfferWindow>();
        // The two packs' whole prices added up: $4.99 and $9.99 make $14.98.
        AssertHalfPrice("$14.98");
        game.CloseOffer();

        // Makes the player one who has paid on the web before: a past payment goes on record, and
        // the payment type is set in the profile and in the manager. This comes before the window
        // is opened again, so that its rows are built with the web's prices.
        game.Until(() => game.Get<Game.Purchasing.AghanimStoreController>().IsAvailable, "web checkout to open");
        game.Payments().AddProduct(new Game.Purchasing.Product("earlier", 4.99f, 0, new Reward()), Core.TimeMachine.NowUnixMilliseconds(), Game.Purchasing.PaymentStoreId.Aghanim);
        game.Get<IProfileManager>().Get<Game.Purchasing.PaymentLinksProfile>().PaymentType = Game.Purchasing.PaymentType.PaymentLink;
        game.Get<Game.Purchasing.PaymentLinksManager>().SetPaymentType(Game.Purchasing.PaymentType.PaymentLink);
        game.Sees<CoinsBankOfferItemView>().ShowOfferWindow();
        window = game.Opened<CoinsOfferWindow>();
        game.Wait(1);
        game.Picture("offers/coin-rush-web-bundle");
        AssertHalfPrice("$14.98");

        // Reads the window variable of the test around it, so that variable must hold the newly
        // opened window before each call.
        void AssertHalfPrice(string bundleWhole)
        {
            var rows = window.Node.GetAllInChildren<OfferProductIAPView>().Where(row => row.Node.ActiveInHierarchy).ToList();
            // The two packs and the bundle. The count also keeps the loop below from passing
            // because it found no rows.
            Assert.Equal(3, rows.Count);
            foreach (var row in rows)
            {
                var price = row._priceView!;
                Assert.True(price._sourcePrice!.Node.ActiveInHierarchy, $"{row.Model.ID} strikes out no whole price beside {price._price!.Target.Text}.");
                var (whole, sale) = (Dollars(price._sourcePrice.Target.Text), Dollars(price._price!.Target.Text));
                // For the bundle struck out at $14.98, for example, the price may be $7.49 at
                // most.
                Assert.True(sale <= whole / 2, $"{row.Model.ID}: {sale} beside {whole} struck out is not half price.");
                if (row is CoinsOfferGeneralProductView)
                    Assert.Equal(bundleWhole, price._sourcePrice.Target.Text);
            }
        }

        // Turns "$14.98" into 14.98 whatever the machine's culture. A text with another currency's
        // sign fails to parse and so fails the test.
        static decimal Dollars(string text) => decimal.Parse(text.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);
    }

    // Every row's words about its price stay clear of each other and inside the window, the web's struck price and bonus
    // coins among them, in a tall, a short wide and a narrow window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void The_coins_offer_keeps_each_rows_ribbon_off_its_prices(int width, int height)
    {
        using var game = OfferSteps.Meet("CoinRush", 33, player => player.WithWebCheckout() with { StartUtc = Saturday, ScreenSize = new(width, height) });
        game.AwaitCampaign<LoadableCoinsOfferModel>();
        // As a player who has paid on the web before: every price shows the store's struck out and the web's bonus.
        game.Until(() => game.Get<Game.Purchasing.AghanimStoreController>().IsAvailable, "web checkout to open");
        game.Payments().AddProduct(new Game.Purchasing.Product("earlier", 4.99f, 0, new Reward()), Core.TimeMachine.NowUnixMilliseconds(), Game.Purchasing.PaymentStoreId.Aghanim);
        game.Get<IProfileManager>().Get<Game.Purchasing.PaymentLinksProfile>().PaymentType = Game.Purchasing.PaymentType.PaymentLink;
        game.Get<Game.Purchasing.PaymentLinksManager>().SetPaymentType(Game.Purchasing.PaymentType.PaymentLink);
        game.Click("main.hud.tab.shop");
        var window = game.Opened<CoinsOfferWindow>();
        game.Wait(1);
        game.Picture($"offers/coin-rush-web-{width}x{height}");
        var rows = window.Node.GetAllInChildren<OfferProductIAPView>().Where(row => row.Node.ActiveInHierarchy).ToList();
        Assert.Equal(3, rows.Count);
        // The window with one pixel to spare on each side: at 540 wide it runs from -1 to 541.
        var screen = new Rect(-1, -1, width + 2, height + 2);
        foreach (var row in rows)
        {
            var price = row._priceView!;
            Assert.True(price._benefitValue!.Node.ActiveInHierarchy, $"{row.Model.ID} shows {price._paymentTypeState!.State}, without the web's bonus.");
            // The bonus and the price are always measured; the struck price and the ribbon join
            // them only where the row shows them.
            var parts = new List<(string Name, Rect Rect)> { ("bonus", Journey.RectOf(price._benefitValue.Node)), ("price", Journey.RectOf(price._price!.Node)) };
            if (price._sourcePrice!.Node.ActiveInHierarchy)
                parts.Add(("struck price", Journey.RectOf(price._sourcePrice.Node)));
            if (row.Node.Find("Tag") is { ActiveInHierarchy: true } tag)
                parts.Add(("ribbon", Journey.RectOf(tag)));
            foreach (var (name, rect) in parts)
            {
                Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"{row.Model.ID}: the {name} at {rect} leaves the window.");
                // The price is left out here only as the second of a pair: it is still held
                // against each other part when its own turn comes in the outer loop. An overlap of
                // up to one pixel in either direction is let pass.
                foreach (var (other, otherRect) in parts.Where(part => part.Name != name && part.Name != "price"))
                    Assert.False(rect.Intersect(otherRect) is { Width: > 1, Height: > 1 }, $"{row.Model.ID}: the {other} at {otherRect} lies on the {name} at {rect}.");
            }
        }
    }

    /// <summary>
    /// Adds up the coins alone, so other items in the reward don't change the sum and a reward
    /// without coins gives 0. The item must have a reward.
    /// </summary>
    private static int CoinsOf(IBankItemModel item) =>
        item.Reward!.Packs.OfType<ConsumablePack>().Where(pack => pack.Reference == CommonItems.Coin).Sum(pack => pack.Amount);

    [Fact]
    public void A_remote_balance_waits_for_the_window_and_the_campaign_ends_the_offer()
    {
        const string picnic = "WeekendPicnic";
        using var game = OfferSteps.Meet(picnic, 58, player => player with { StartUtc = Saturday });
        game.AwaitCampaign<LoadableOfferModel>();
        // The campaign's model can be there before its offer runs, so the offer is waited for
        // separately.
        game.Until(() => game.Running(picnic) is not null, "the offer");
        game.Running(picnic)!.Display(OfferWidget.Source);
        game.Opened<OfferWindow>();
        game.Picture("offers/picnic");
        var id = game.Running(picnic)!.ID;

        // A balance with a single product, which can be told by its ID from the two that the offer
        // starts with.
        game.Server.Schedule.Parameters.Put(ParameterSet.Of("offer_WeekendPicnic_balance", """
            { "__type": "OfferBalance", "Hash": "1", "Segmentation": [{
                "__type": "SingleProductOfferSegment", "GUID": "remote",
                "Product": { "__type": "OfferProductPack", "ID": "picnic_remote" } }] }
            """));
        game.RefreshManifest();
        // The new balance has arrived, but the open window still sells the two products it was
        // opened with.
        Assert.Equal(2, game.Running(picnic)!.SegmentProducts.Count);

        game.CloseOffer();
        game.Wait(1);
        var offer = Assert.Single(game.Offers().Controllers).Model!;
        // Closing the window lets the new balance in. The ID is unchanged, so it is the same offer
        // with other products and not a new one; the balance names no limit, and the product has
        // 1.
        Assert.Equal((id, "picnic_remote", 1), (offer.ID, Assert.Single(offer.SegmentProducts).ID, offer.SegmentProducts[0].Limit));

        // Stops five seconds short of the end, so that the offer runs out while the game is being
        // played. The model is held from before, since its controller is gone by the time its
        // status is read.
        game.Skip(TimeSpan.FromSeconds(offer.Countdown - 5));
        game.Until(() => game.Offers().Controllers.Count == 0, "the campaign to end");
        Assert.Equal(OfferStatus.Timeout, offer.Status);
    }

    [Fact]
    public void The_picnics_free_treat_is_handed_over_as_a_gift_not_as_a_purchase()
    {
        const string picnic = "WeekendPicnic";
        using var game = OfferSteps.Meet(picnic, 58, player => player with { StartUtc = Saturday });
        game.Until(() => game.Running(picnic) is not null, "the offer");
        var offer = game.Running(picnic)!;
        var free = offer.SegmentProducts.First(product => product.ID == "picnic_free");
        // Buys the free product and applies its reward directly on the offer, without a click in
        // its window. With silent off, the reward screen is shown.
        async Task Take() => await offer.ApplyReward(await offer.Purchase(free, "journey"), silent: false);
        // Not awaited, so that the test can look at the reward screen while the reward is being
        // handed over.
        _ = Take();
        var screen = game.Sees<RewardScreen>();
        // Waits for either header, so that the wrong one fails at the check below and not as a
        // wait that ran out.
        game.Until(() => screen.Model.Header.Key == RewardScreenModel.DefaultHeader || screen.Model.Header.Key == "rewardScreen.purchase.header", "the screen's words");
        Assert.Equal(RewardScreenModel.DefaultHeader, screen.Model.Header.Key);
        Assert.NotEqual("rewardScreen.purchase.description", screen.Model.Notice.Key);
    }

    [Fact]
    public void The_next_run_of_a_campaign_starts_its_offer_afresh()
    {
        using var game = OfferSteps.Meet("WeekendPicnic", 58, player => player with { StartUtc = Saturday });
        game.Until(() => game.Running("WeekendPicnic") is not null, "the offer");

        // Seven days on it is Saturday noon again, when the campaign has its next run.
        game.Relaunch(TimeSpan.FromDays(7));
        game.Until(() => game.Running("WeekendPicnic") is not null, "the next offer");

        // The first run's record is kept as timed out, and the new run adds its own after it, in
        // its initial state.
        Assert.Equal([OfferStatus.Timeout, OfferStatus.Initial], game.Offers().Profile.Offers.Select(record => record.Status));
    }
}
