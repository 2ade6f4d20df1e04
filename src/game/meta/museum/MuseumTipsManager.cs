/*
 * Keeps the tips balance in the profile's record and pays it out in hard currency. Recount adds
 * the income since the last timestamp, and UpdateRate derives the rate and the cap from the rooms,
 * so code that completes or resets objects calls it afterwards. The three claims check
 * availability and then meet in GiveReward, which lowers the balance and shows the reward. The
 * checks read the stored amount, so a caller that needs a current figure calls Recount first.
 */
using Gemlace.Platform;
using Game.Purchasing;

namespace Game.Museum;

/// <summary>
/// The tips that completed objects earn: an income that grows by the hour up to a cap, paid out as coins for free, for
/// an ad, or for a purchase. It grows only when it is counted.
/// </summary>
internal sealed class MuseumTipsManager(
    MuseumManager manager,
    MuseumTracker tracker,
    IAdvertManager advertManager,
    RewardManager rewardManager,
    ItemConfig itemConfig,
    PurchaseProxy purchaseProxy,
    IPurchaseAccessPolicy purchaseAccessPolicy,
    WindowManager windowManager,
    EventDispatcher dispatcher)
{
    public const string PLACEMENT_ID = "rewarded_museum_recharge";
    /// <summary>
    /// The purchase's statistic carries this type, by which MuseumManager.OnPurchase recognises
    /// tips that are delivered later.
    /// </summary>
    public const string TIPS_PURCHASE_TYPE = MuseumManager.TipsPurchaseType;
    public const string Locked = "Locked", Free = "Free", Empty = "Empty", Advert = "Advert", Paid = "Paid";
    public const string Available = "Available", Cooldown = "Cooldown";

    private const string RewardSource = "museum_recharge";
    private const string TipsHeader = "museum.tips.reward.header", TipsNotice = "museum.tips.reward.notice";
    private const float SecondsPerHour = 3600;

    public MuseumTipsRecord Record => manager.Profile.TipsRecord;

    public bool IsUnlocked => Record.Unlocked;

    public float Rate => Record.Rate;

    /// <summary>
    /// The fraction is cut off only here: 9.9 reads as 9, while the record keeps the 9.9 to build
    /// on.
    /// </summary>
    public int Amount => (int)Record.Amount;

    public int Cap => Record.Cap;

    public MuseumConfig? Config => manager.Config;

    public Product? Product => manager.GetProduct(Config?.PaidTipsProductId);

    public int FreeTips => Config?.FreeTips ?? 0;

    public int AdvertTips => Config?.AdvertTips ?? 0;

    public int PaidTips => Config?.PaidTips ?? 0;

    public IAdvertPlacement? Placement => advertManager.TryGetPlacement(PLACEMENT_ID, out var placement) ? placement : null;

    private static long Now => TimeMachine.NowUnixSeconds();

    public void Recount()
    {
        if (!IsUnlocked)
            return;

        var record = Record;
        // At 60 an hour, 1800 seconds add 60 / 3600 * 1800 = 30; a balance of 90 with a cap of 100
        // therefore ends at 100, not 120.
        if (record.Rate > 0)
            record.Amount = Math.Clamp(record.Amount + record.Rate / SecondsPerHour * (Now - record.Timestamp), 0, record.Cap);
        // The timestamp moves on even at a rate of 0, so that idle time is not paid once a rate is
        // set.
        record.Timestamp = Now;
    }

    public void UpdateRate()
    {
        // The time so far is counted at the old rate, before the new one replaces it.
        Recount();
        if (Config is not { } config)
            return;

        var (rate, cap) = (0f, config.BaseTipsCap);
        foreach (var (_, room) in manager.Rooms)
        {
            var record = manager.Profile.GetRoom(room.Id);
            var completed = record.CompletedCount;
            // The last step reached replaces the earlier ones, so the steps must be in ascending
            // order: with steps at 1, 3 and 5 objects, 4 completed ones earn the rate of step 3.
            // The rooms' rates add up.
            rate += room.Tips.LastOrDefault(step => step.Items <= completed)?.Rate ?? 0;
            if (record.Completed)
                cap += room.TipsCapExtend;
        }

        (Record.Rate, Record.Cap) = (rate, cap);
    }

    public void TryUnlock()
    {
        if (IsUnlocked || Config is not { } config)
            return;

        var record = Record;
        record.Unlocked = true;
        record.Cap = config.BaseTipsCap;
        record.Amount = config.InitialTips;
        // UpdateRate may have set a rate while the tips were locked. Its recount needs the new cap
        // and this timestamp in place, or it would pay for the locked time.
        record.Timestamp = Now;
        UpdateRate();
    }

    /// <summary>
    /// With checkCooldown false, only the balance is compared.
    /// </summary>
    public bool FreeAvailable(bool checkCooldown) =>
        Amount >= FreeTips && (!checkCooldown || Now >= Record.LastClaimTimestamp + (Config?.FreeTipsCooldown ?? 0));

    /// <summary>
    /// A missing placement counts as not ready.
    /// </summary>
    public bool AdvertAvailable(bool checkCooldown) => Amount >= AdvertTips && (!checkCooldown || Placement?.IsReady() == true);

    public bool PaidAvailable() => Amount >= PaidTips;

    /// <summary>Whether a claim can be made at this moment: the jar's and the tab's marks show only then.</summary>
    public bool HasOpenClaim() => IsUnlocked && (FreeAvailable(true) || PaidAvailable() || AdvertAvailable(true));

    /// <summary>
    /// Goes by the balance and ignores the cooldown and the advert's readiness; the first match
    /// wins. With thresholds of 10 free, 20 advert and 40 paid, a balance of 30 gives Advert, or
    /// Free if there is no placement.
    /// </summary>
    public string GetState()
    {
        if (!IsUnlocked)
            return Locked;
        if (PaidAvailable())
            return Paid;
        if (AdvertAvailable(false) && Placement is not null)
            return Advert;
        return FreeAvailable(false) ? Free : Empty;
    }

    /// <summary>Seconds until a free claim opens; 0 or less when it is open.</summary>
    public long GetFreeCountdown()
    {
        var cooldown = Record.LastClaimTimestamp + (Config?.FreeTipsCooldown ?? 0) - Now;
        // A rate of 0 must not reach the division below.
        if (Amount >= FreeTips || Rate <= 0)
            return cooldown;

        // With 10 needed, 4 held and 60 an hour, the missing 6 take 360 seconds. The later of this
        // and the cooldown decides.
        var filling = (long)Math.Ceiling((FreeTips - Record.Amount) / (Rate / SecondsPerHour));
        return Math.Max(cooldown, filling);
    }

    public Task ClaimFree()
    {
        if (!FreeAvailable(true))
            return Task.CompletedTask;

        // The cooldown starts before the reward screen is awaited, so a second claim meanwhile is
        // measured against the new time.
        Record.LastClaimTimestamp = Now;
        return GiveReward(FreeTips, TransactionType.Game, PayloadGenerator.Generate());
    }

    public async Task ClaimAdvert()
    {
        if (!AdvertAvailable(true) || Placement is not { } placement || !placement.IsReady())
            return;

        // The balance is touched only after a successful view; any other result costs nothing.
        if (await placement.Watch() == AdvertResult.Success)
            await GiveReward(AdvertTips, TransactionType.Advt, PayloadGenerator.Generate());
    }

    public async Task ClaimPaid()
    {
        if (!purchaseAccessPolicy.IsAllowed())
        {
            Log.Warning("[Museum] Tips purchase blocked by purchase access policy");
            return;
        }

        if (Product is not { } product)
            return;

        var productId = Config?.PaidTipsProductId;
        tracker.TrackPurchase(TIPS_PURCHASE_TYPE, productId, null, null);
        // Must be held before the purchase starts, or MuseumManager.Handle could deliver the same
        // tips as well. It is released on every way out of the method.
        using var own = manager.HandleOwnPurchase(product.ID);
        var result = await purchaseProxy.Purchase(
            MuseumManager.PurchaseSource, product, MuseumManager.Statistic(TIPS_PURCHASE_TYPE, productId));
        if (result.Status == PurchaseStatus.Success)
        {
            tracker.TrackPurchaseSuccess(TIPS_PURCHASE_TYPE, productId, result.Purchase.Platform, result.Purchase.Payload, null);
            // The bonus is stored before the tips are shown, and presented only after their screen
            // has closed.
            var bonus = purchaseProxy.StoreBonusReward(result.Purchase, RewardSource);
            await GiveReward(PaidTips, TransactionType.Paid, result.Purchase.Payload);
            purchaseProxy.GiveBonusReward(bonus).Forget();
            return;
        }

        if (result.Reason == PurchaseFailureReason.UserCancelled)
            tracker.TrackPurchaseCancel(TIPS_PURCHASE_TYPE, productId, result.Purchase.Platform, null);
        else
            tracker.TrackPurchaseFailure(TIPS_PURCHASE_TYPE, productId, result.Purchase.Platform, null);
        // A player who stopped waiting for the app store has been told that the purchase comes once paid.
        if (result is not { Status: PurchaseStatus.Timeout, Purchase.StoreID: PaymentStoreId.PlatformStore })
            windowManager.Show(Device.IsNetworkReachable ? PurchaseScreens.Failure(result.Reason) : AlertWindowModel.NoConnection());
    }

    public async Task GiveReward(int amount, TransactionType type, string? payload)
    {
        // The full amount is paid even if the balance is smaller, as with a purchase delivered
        // late: 20 held and 100 bought leave 0 and pay 100.
        Record.Amount = Math.Max(Record.Amount - amount, 0);
        var reward = Reward.Of(new ConsumablePack(itemConfig.Hard, amount));
        dispatcher.Dispatch(new MuseumEvent(MuseumEvent.TIPS_CLAIMED));
        var model = new RewardModel(type, payload ?? PayloadGenerator.Generate(), reward, RewardSource);
        await rewardManager.StoreAndApply(model, ScreenFor(type, reward)).HideCompletion;
    }

    // Only bought tips are thanked for as a purchase; free and watched ones are the visitors' gift.
    private static RewardScreenModel ScreenFor(TransactionType type, Reward reward) => type == TransactionType.Paid
        ? PurchaseScreens.Purchased(reward)
        : new RewardScreenModel(reward) { Header = TipsHeader, Notice = TipsNotice, Footer = RewardScreenModel.DefaultFooter };

    /// <summary>A cheat: counts the income so far, then sets the amount.</summary>
    public int ForceSetAmount(int amount)
    {
        // Counting first moves the timestamp to now, so earlier income is not added on top of the
        // new amount.
        Recount();
        Record.Amount = amount;
        return amount;
    }
}
