using Game.Bank;
using Game.Offers;
using Game.Purchasing;

namespace Game.Battlepass.Global;

/// <summary>
/// The pass's offer. It gives timed rewards the offer's remaining time, stays open after a purchase until the season
/// ends, and remembers that the player has bought a pass.
/// </summary>
internal sealed class BattlepassGlobalOfferModel : OfferModel
{
    public BattlepassGlobalOfferModel(OfferConfig config, OfferRecord record, OfferParams offerParams) : base(config, record, offerParams)
    {
        if (record.Data is not BattlepassOfferData)
            record.Data = new BattlepassOfferData();
    }

    [Inject] private BattlepassGlobalManager BattlepassManager { get; set; } = null!;

    protected override bool FulfillOnPurchased => false;

    /// <summary>
    /// The product as it is sold now: the first recharged pack and every unlimited pack that have no period of their own
    /// last as long as the offer, or as the season will once this purchase has moved its end. Each is replaced once, so
    /// an offer without time left leaves them as they are.
    /// </summary>
    public OfferProduct PrepareProduct(OfferProduct product)
    {
        var countdown = Countdown;
        if (countdown < 1)
            return product;

        // A pass bought in this season moves its end some days from the purchase, the gold after the basic as well: what is
        // sold "all season" lasts to that end.
        countdown = Math.Max(countdown, SeasonLeftAfterPurchase);

        if (product.Reward.Entries.FirstOrDefault(entry => entry.Pack is RechargedPack) is { Pack: RechargedPack { Period: 0 } recharged } first)
            product = product.Replace(first, new RewardEntry(new RechargedPack(recharged.Reference, recharged.Type, recharged.Amount, countdown), first.View));

        // By place, as each replacement makes a new product of copied entries.
        for (var i = 0; i < product.Reward.Entries.Count; i++)
        {
            if (product.Reward.Entries[i] is { Pack: UnlimitedPack { Period: 0 } unlimited } entry)
                product = product.Replace(entry, new RewardEntry(new UnlimitedPack(unlimited.Reference, countdown), entry.View));
        }

        return product;
    }

    // A pass item counts as this season's purchase unless the player's first purchase was made in another season.
    private long SeasonLeftAfterPurchase => BattlepassManager.Model is { IsDisposed: false } pass
        ? pass.Config.Timing is PostPurchaseCalendarBattlepassTiming timing && (pass.Data.FirstPurchaseEvent is null || pass.Data.FirstPurchaseEvent == pass.ID)
            ? timing.ExtraDurationDays * (long)TimeSpan.SecondsPerDay
            : pass.Countdown
        : 0;

    public override bool TryDisplay(string source, out IUILifecycle? lifecycle)
    {
        lifecycle = null;
        if (BattlepassManager.Model is not { IsDisposed: false } pass || !base.TryDisplay(source, out lifecycle))
            return false;
        if (lifecycle is not null)
            pass.RetainUIUntilAsync(lifecycle.HideCompletion).Forget();
        return true;
    }

    // A purchase that reaches the offer late was sold already prepared: its reward is what the store was given.
    protected override bool Handle(OfferProduct product) => true;

    // One paid with no record of its sale left is sold now, so that its timed rewards still last what is left of the offer.
    public override Product? Reclaim(string productID) =>
        SegmentProducts.FirstOrDefault(each => each is OfferProductIAP iap && iap.Product.ID == productID) is { } product
        && PrepareProduct(product) is OfferProductIAP sold
            ? sold.Product
            : null;

    protected override void OnPurchaseSuccess(OfferPurchase purchase)
    {
        Tracker.Track(OfferTracker.PurchaseSuccess, this, purchase.Product, purchase.Payload, purchase.Source, platform: null);
        Record.SavePurchase(purchase.Product);
        OfferManager.Profile.Get<BattlepassOfferPreferences>().BPPurchased = true;
    }

    protected override void OnFulfill(string source)
    {
        base.OnFulfill(source);
        Dispatcher.Dispatch(new SignalEvent(BankEvent.REFRESH));
    }

    [EventHandler(BattlepassEvent.PASS_ACQUIRED)]
    private void OnBattlepassPurchased() => Dispatcher.Dispatch(new SignalEvent(BankEvent.REFRESH));
}
