using Game.Purchasing;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Journeys.Store;

/// <summary>Whatever is interrupted and whenever, a paid purchase is granted exactly once and an unpaid one never.</summary>
public sealed class InterruptedPurchaseJourneys
{
    private const int OnTheWeb = StoreSteps.PouchCoins + StoreSteps.PouchBonus;

    private static readonly Dictionary<string, Stop> Stops = new()
    {
        ["store: the sheet is up"] = InStore(0, game => game.SeesStoreSheet()),
        ["store: declined"] = InStore(0, game =>
        {
            game.Expect("PaymentDeclined");
            game.AnswerStore(SheetAnswer.Decline);
        }),
        ["store: paid, not delivered"] = InStore(StoreSteps.PouchCoins, game => game.AnswerStore(SheetAnswer.PayLater)),
        ["store: gave up waiting"] = InStore(StoreSteps.PouchCoins, StoreSteps.GiveUpWaiting),
        ["store: delivered after giving up"] = InStore(StoreSteps.PouchCoins, game =>
        {
            game.GiveUpWaiting();
            game.Billing.DeliverUnfinished();
            game.Step();
        }),
        ["store: delivered"] = InStore(StoreSteps.PouchCoins, game =>
        {
            game.ClickAt(game.SeesStoreSheet().PointOf(SheetAnswer.Pay));
            game.Until(() => game.Billing.Unfinished.Count == 0, "the delivery");
        }),
        // The store's word that its delivery was processed is lost, and it hands the same transaction over again.
        ["store: delivered twice"] = InStore(StoreSteps.PouchCoins, game =>
        {
            game.Billing.DeliversTwice = true;
            game.ConfirmPurchase();
            game.Until(() => game.Billing.Unfinished.Count == 0, "the delivery");
            game.CollectAll();
        }),
        ["store: the reward is on screen"] = InStore(StoreSteps.PouchCoins, game =>
        {
            game.ConfirmPurchase();
            game.Sees<RewardScreen>();
        }),
        ["store: collected"] = InStore(StoreSteps.PouchCoins, game =>
        {
            game.ConfirmPurchase();
            game.CollectAll();
        }),
        ["store: paid, then a web session for the same pack"] = new(StoreSteps.WebShopper, StoreSteps.PouchCoins, game =>
        {
            game.Buy(StoreSteps.Pouch);
            game.GiveUpWaiting();
            game.Skip(TimeSpan.FromHours(1));
            game.StartWebPurchase(StoreSteps.Pouch);
        }),

        ["web: the page is open"] = OnWeb(0, (_, _) => { }),
        ["web: cancelled"] = OnWeb(0, (game, page) => game.AnswerPage(page, CheckoutStatus.CANCELLED)),
        ["web: paid, not back yet"] = OnWeb(OnTheWeb, (game, page) => game.AnswerPage(page)),
        ["web: paid, then the provider changes"] = OnWeb(OnTheWeb, (game, page) =>
        {
            game.AnswerPage(page);
            const string never = """[{ "__type": "RequirementCoreLevel", "Operator": ">=", "Value": 9999 }]""";
            game.Server.Schedule.Parameters.Put(ParameterSet.Of(StoreSteps.WebKey, $$"""{ "Hash": "b", "AghanimRequirements": {{never}} }"""));
            game.Finish(game.Get<KorvaneManager>().Load());
            game.Minimise();
            game.Wait(1);
        }),
        ["web: the list is garbage"] = OnWeb(OnTheWeb, (game, page) =>
        {
            game.Server.Faults.Set(Fault.Garbage, "/aghanim/sessions");
            PayAndReturn(game, page, awaitGrant: false);
        }),
        ["web: granted"] = OnWeb(OnTheWeb, (game, page) => PayAndReturn(game, page)),
        ["web: granted, and the discharge fails"] = OnWeb(OnTheWeb, (game, page) =>
        {
            game.Expect("Request failed");
            game.Server.Faults.Set(Fault.Error, "/aghanim/session/discharge");
            PayAndReturn(game, page);
            game.CollectAll();
        }),
        ["web: the bonus is on screen"] = OnWeb(OnTheWeb, (game, page) =>
        {
            PayAndReturn(game, page);
            game.Click("Collect");
            game.SeesText("paymentlinks.bonus.header");
        }),
        ["web: paid after coming back once"] = OnWeb(OnTheWeb, (game, page) =>
        {
            game.Minimise();
            game.Click("button.ok");
            PayAndReturn(game, page);
        }),
    };

    public static TheoryData<string> Names => [.. Stops.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_game_is_killed_and_started_twice(string stop)
    {
        var (player, due, play) = Stops[stop];
        using var game = Journey.Launch(player);
        var coins = game.Balance(CommonItems.Coin);
        game.OpenShop();
        play(game);

        for (var start = 0; start < 2; start++)
        {
            game.Server.Faults.Clear();
            game.KillAndRelaunch();
            game.CollectAll();
            Assert.Equal((due, due > 0 ? 1 : 0), (game.Balance(CommonItems.Coin) - coins, game.Payments().PaymentCNT));
        }

        Assert.Empty(game.Billing.Unfinished);
        Assert.All(game.Sessions(), session => Assert.Equal(CheckoutStatus.PENDING, session.Status));
        Assert.Equal(game.Sessions().Count, game.Payments().DischargedPaylogs.Count);
    }

    // "No more ads" is had once: a second transaction of it, as from another device or a restore, comes while the first
    // one's reward still waits to be credited, and once more after. Each is logged as paid and grants nothing more,
    // where each brought the bundle's coins again.
    [Fact]
    public void A_one_time_product_delivered_again_grants_nothing_more()
    {
        const string noAds = "com.gemlace.game.no_ads";
        using var game = Journey.Launch(StoreSteps.Shopper.AsDeveloper());
        var coins = game.Coins();
        game.OpenShop();
        game.Buy("no_ads");
        game.AnswerStore(SheetAnswer.PayLater);

        game.KillAndRelaunch();
        game.Until(() => game.Billing.Unfinished.Count == 0, "the delivery");
        game.Get<PurchaseManager>().TestInventoryPurchase(noAds);
        game.CollectAll();
        game.Get<PurchaseManager>().TestInventoryPurchase(noAds);
        for (var start = 0; start < 2; start++)
        {
            game.KillAndRelaunch();
            game.CollectAll();
            Assert.Equal(coins + 1000, game.Coins());
        }

        Assert.True(game.Get<ItemManager>().HasPermanent(CommonItems.NoAds));
        Assert.Equal(3, game.Payments().PaymentCNT);
    }

    // A purchase left to "Pay later" is delivered at the next start, with the rewards left over, on the stock screen:
    // "Your reward!" did not say that it was the player's purchase, and "Here is your purchase" not which one. Two packs
    // of the shop come on one screen, which names neither rather than the first alone.
    [Theory]
    [InlineData("Pouch of Coins", StoreSteps.Pouch)]
    [InlineData(null, StoreSteps.Pouch, "coins_stacks")]
    public void A_purchase_delivered_at_the_next_start_says_that_it_is_the_purchase(string? named, params string[] packs)
    {
        using var game = Journey.Launch(StoreSteps.Shopper with { ScreenSize = new(900, 700) });
        game.OpenShop();
        foreach (var pack in packs)
        {
            game.Buy(pack);
            if (pack == packs[^1])
                game.AnswerStore(SheetAnswer.PayLater);
            else
                game.GiveUpWaiting();
        }

        game.KillAndRelaunch();
        game.Sees<RewardScreen>(limitSeconds: 40);
        game.SeesText("Thank you!");
        game.SeesText(named is null ? "Here is your purchase" : $"Here is your purchase: {named}");
        Assert.False(named is null && game.ShowsText("Here is your purchase:"), "Two purchases on one screen are named after one.");
        if (named is not null)
            game.Picture("store/purchase-delivered-at-start", settleSeconds: 1);
    }

    private static Stop InStore(int due, Action<Journey> play) => new(StoreSteps.Shopper, due, game =>
    {
        game.Buy(StoreSteps.Pouch);
        play(game);
    });

    private static Stop OnWeb(int due, Action<Journey, string> play) =>
        new(StoreSteps.WebShopper, due, game => play(game, game.StartWebPurchase(StoreSteps.Pouch)));

    private static void PayAndReturn(Journey game, string page, bool awaitGrant = true)
    {
        game.AnswerPage(page);
        game.Minimise();
        if (awaitGrant)
            game.Until(() => game.Payments().PaymentCNT > 0, "the payment to be found");
    }

    /// <param name="Due">The coins that the player has paid for by the time of the stop.</param>
    private sealed record Stop(Player Player, int Due, Action<Journey> Play);
}
