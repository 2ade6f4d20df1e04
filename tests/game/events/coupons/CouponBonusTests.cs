/*
 * Checks what active coupons add to a purchase's rewards and when they remind the player. Coupon
 * builds a model from a campaign, a configuration and a record, and Manager registers the models
 * with a real CouponManager. TryGetBonus then gives the bonus alone for one entry, Modify gives a
 * whole reward with the bonuses added, and CouponNotificationProducer turns the coupons'
 * notification data into scheduled times.
 */
using Game.Coupons;
using Game.ExportedContent;
using Game.Notifications;

namespace Game.Tests.Events;

public sealed class CouponBonusTests
{
    private const string Product = "coins_handful";

    [Theory]
    [InlineData(0.25f, 10, 2)] // 2.5 goes to the even 2
    [InlineData(0.5f, 7, 4)] // 3.5 goes to the even 4
    [InlineData(0.2f, 100, 20)]
    public void ABonusIsItsShareOfTheAmountRoundedHalfToEven(float multiplier, int amount, int bonus)
    {
        var manager = Manager(Coupon("a", multiplier));

        Assert.True(manager.TryGetBonus(new RewardEntry(CommonItems.Coin, amount), Product, out var pack));
        Assert.Equal(bonus, ((ConsumablePack)pack).Amount);
    }

    [Fact]
    public void TwoCouponsAddTheirBonusesAndNameThemselvesInOrder()
    {
        var manager = Manager(Coupon("a", 0.1f), Coupon("b", 0.2f));

        // Both shares are taken from the original 1000, 100 and 200, and then added; applied one
        // upon the other they would give 1320.
        var reward = manager.Modify(Reward.Of(new ConsumablePack(CommonItems.Coin, 1000)), Product);

        Assert.Equal(1300, ((ConsumablePack)Assert.Single(reward.Entries).Pack).Amount);
        Assert.Equal("a#b", manager.GetActiveBonusesParam());
        Assert.Equal("", Manager().GetActiveBonusesParam());
    }

    [Fact]
    public void EachEntryOfOneItemGetsItsOwnShareWhereItStands()
    {
        var manager = Manager(Coupon("a", 0.2f));
        var reward = Reward.Of(new ConsumablePack(CommonItems.Coin, 100), new ConsumablePack(CommonItems.Gem, 5), new ConsumablePack(CommonItems.Coin, 50));

        var modified = manager.Modify(reward, Product);

        // The two coin entries are not merged: 100 gains 20 and 50 gains 10, each in its place,
        // and the gems stay as they are. The reward passed in keeps its amounts, so Modify must
        // build a new one.
        Assert.Equal([120, 5, 60], modified.Entries.Select(entry => ((ConsumablePack)entry.Pack).Amount));
        Assert.Equal([100, 5, 50], reward.Entries.Select(entry => ((ConsumablePack)entry.Pack).Amount));
    }

    [Fact]
    public void AnUnlimitedPackGainsItsShareOfTime()
    {
        var manager = Manager(Coupon("a", 0.5f, item: CommonItems.Energy));

        Assert.True(manager.TryGetBonus(new RewardEntry(new UnlimitedPack(CommonItems.Energy, 3600)), Product, out var pack));
        Assert.Equal(1800, ((UnlimitedPack)pack).Period);
    }

    [Fact]
    public void NoBonusForAnotherProductAnotherItemAnExpiredOrAnInactiveCoupon()
    {
        var coins = new RewardEntry(CommonItems.Coin, 100);

        // The product is compared with regard to case, so the same name in capitals gets nothing.
        Assert.False(Manager(Coupon("a", 0.2f)).TryGetBonus(coins, "COINS_HANDFUL", out _));
        Assert.False(Manager(Coupon("a", 0.2f)).TryGetBonus(new RewardEntry(CommonItems.Gem, 100), Product, out _));
        // The record here still says active; an expiry one second ago is enough to refuse the
        // bonus.
        Assert.False(Manager(Coupon("a", 0.2f, expiresIn: -1)).TryGetBonus(coins, Product, out _));
        Assert.False(Manager(Coupon("a", 0.2f, active: false)).TryGetBonus(coins, Product, out _));
    }

    [Fact]
    public void TheLastBonusOfAnItemCountsAndTheFirstIsThePercentageShown()
    {
        var config = Config(0.075f, CommonItems.Coin);
        var coupon = Coupon("a", 0.075f, extra: 0.5f);

        // 7.5 percent is shown as 7, not rounded up to 8.
        Assert.Equal(7, config.Percentage);
        // For the same item, 0.5 follows 0.075. Ten coins give 5, from the last alone: the first
        // would give 1 and both together 6.
        Assert.True(Manager(coupon).TryGetBonus(new RewardEntry(CommonItems.Coin, 10), Product, out var pack));
        Assert.Equal(5, ((ConsumablePack)pack).Amount);
    }

    [Fact]
    public void AnActiveCouponRemindsThePlayerAroundItsEndAndAnInactiveOneDoesNot()
    {
        var ending = Json.Deserialize<NotificationData>("""{ "id": "coins_coupon_end", "priority": 30, "delay": -3600, "range": 1800 }""")!;
        var active = Coupon("a", 0.2f, expiresIn: 7200, notifications: [ending]);
        var producer = new CouponNotificationProducer(Manager(active, Coupon("b", 0.2f, active: false, notifications: [ending])));

        var notification = Assert.Single(producer.ProduceNotification());
        // The delay counts from the coupon's expiry, and being negative it falls an hour before.
        // The range then sets how long the window stays open: 1800 seconds, up to half an hour
        // before the end.
        Assert.Equal(("coins_coupon_end", active.ExpireTimeStamp - 3600, active.ExpireTimeStamp - 1800),
            (notification.ID, notification.Schedule.From, notification.Schedule.To));
        // Asked for another notification's id, the producer gives nothing even though a coupon is
        // active.
        Assert.Empty(producer.ProduceNotification("winstreak_end"));
    }

    /// <summary>
    /// Coupons are registered in the order given, the order in which the test of two coupons
    /// expects their names.
    /// </summary>
    private static CouponManager Manager(params LoadableCouponModel[] coupons)
    {
        var manager = new CouponManager(new EventDispatcher());
        foreach (var coupon in coupons)
            manager.Register(coupon);
        return manager;
    }

    /// <summary>
    /// A value for extra adds a second bonus on the same item, after the first; the order matters,
    /// as the last one counts.
    /// </summary>
    private static LoadableCouponConfig Config(
        float multiplier, ItemReference item, float? extra = null, string name = "", IReadOnlyList<NotificationData>? notifications = null) => new()
    {
        Notifications = notifications,
        Products = [Product],
        Bonuses = extra is { } second
            ? [new CouponBonus { Item = item, BonusMultiplier = multiplier }, new CouponBonus { Item = item, BonusMultiplier = second }]
            : [new CouponBonus { Item = item, BonusMultiplier = multiplier }],
        AnalyticsName = name,
    };

    /// <summary>
    /// The campaign's times stay two hours ahead whatever the arguments. Expiry and the active flag
    /// are set on the record alone, so the refusals tested above come from the record.
    /// </summary>
    private static LoadableCouponModel Coupon(string name, float multiplier, ItemReference? item = null, bool active = true, long expiresIn = 3600, float? extra = null,
        IReadOnlyList<NotificationData>? notifications = null)
    {
        var now = TimeMachine.NowUnixSeconds();
        var campaign = new Campaign(name, LoadableCouponConfig.Supertype, name, 1, 1, null, null, KorvaneStatus.ACTIVE, new Distribution(null, 0, 0, now + 7200, now + 7200));
        var config = Config(multiplier, item ?? CommonItems.Coin, extra, name, notifications);
        var record = new LoadableCouponRecord(name) { ExpireTimeStamp = now + expiresIn, IsCouponActive = active };
        return new LoadableCouponModel(campaign, config, record);
    }
}
