/*
 * Checks what the payment history and the purchase inventory remember, and for how long. Ages are
 * made in two ways: by passing an earlier timestamp, or by moving TimeMachine.Timelapse inside a
 * Run. Two tests send the object through JSON before asserting, so the results must come from
 * saved state and not from anything held only in memory.
 */
using Game.Purchasing;

namespace Game.Tests;

public sealed class PaymentRecordTests
{
    [Fact]
    public void A_payment_leaves_a_period_when_it_is_exactly_that_old()
    {
        using var run = Run.Begin();
        var (payments, now) = (new PaymentProfile(), TimeMachine.NowUnixMilliseconds());
        // This payment is exactly 28 days old and the next one second younger, so the D28 sum
        // counts 3 and not 8.
        payments.AddProduct(new SourceProduct("old", 5), now - 28 * TimeMachine.DAY_IN_MS, PaymentStoreId.PlatformStore, "store-1");
        payments.AddProduct(new SourceProduct("new", 3), now - 28 * TimeMachine.DAY_IN_MS + 1000, PaymentStoreId.Aghanim);
        payments = Json.Deserialize<PaymentProfile>(Json.Serialize(payments))!;

        Assert.Equal((8, 5, 3, 2), (payments.PaymentSUM, payments.PaymentMAX, payments.PaymentLST, payments.PaymentCNT));
        // The store's transaction is remembered with its payment; the web's payment, which has none, matches no blank one.
        Assert.Equal((true, false, false), (payments.HasTransaction("store-1"), payments.HasTransaction("store-2"), payments.HasTransaction(null)));
        // The total average is 8 / 2 = 4. D7 holds no payment, and its average is 0 instead of a
        // division by zero.
        Assert.Equal((4, 3, 0), (payments.GetPaymentAVG(Period.Total), payments.GetPaymentSUM(Period.D28), payments.GetPaymentAVG(Period.D7)));

        // A sum of 10 with a maximum of 4 turns the period's single 3 into 4, 4 and 2; the 5 lies
        // outside the period and stays.
        Assert.Equal((10, 4), payments.CheatSetPaymentStats(Period.D28, 10, 4));
        Assert.Equal([5, 4, 4, 2], payments.Paylogs.Select(paylog => paylog.USD));
    }

    [Fact]
    public void The_inventory_keeps_the_newest_hundred_and_matches_the_latest_of_the_channel()
    {
        using var run = Run.Begin();
        var inventory = new Inventory();
        var purchases = Enumerable.Range(0, 99).Select(i => PurchaseOf($"p{i}")).Append(PurchaseOf("p1")).ToList();
        // This is the 101st purchase, so it pushes out p0. It is also the newest p1, but from
        // another channel, so the lookup below must pass over it to index 99.
        purchases.Add(PurchaseOf("p1", PaymentStoreId.Aghanim));
        purchases.ForEach(inventory.AddPurchase);
        inventory = Json.Deserialize<Inventory>(Json.Serialize(inventory))!;

        Assert.Null(inventory.GetPurchase("p0", PaymentStoreId.PlatformStore));
        Assert.Equal(purchases[99].Payload, inventory.GetPurchase("p1", PaymentStoreId.PlatformStore)!.Payload);
    }

    [Fact]
    public void An_unclaimed_purchase_waits_for_its_seller_for_ninety_days()
    {
        using var run = Run.Begin();
        var inventory = new Inventory();
        inventory.AddUnhandled(PurchaseOf("stale"));
        TimeMachine.Timelapse = 2 * TimeMachine.DAY_IN_S;
        inventory.AddUnhandled(PurchaseOf("fresh"));
        // By now the first purchase is 91 days old and the second 89, so Validate drops only the
        // first.
        TimeMachine.Timelapse = 91 * TimeMachine.DAY_IN_S;
        inventory.Validate();

        Assert.Equal("fresh", Assert.Single(inventory.GetUnhandled()).Product.ID);
    }

    private static Purchase PurchaseOf(string id, PaymentStoreId store = PaymentStoreId.PlatformStore) =>
        new("seller", new Product(id, 0.99f, 0, new Reward()), new PurchaseStatistic(), store);
}
