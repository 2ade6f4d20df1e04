/*
 * Routes a tap by the level's saved status: Do sends an untouched level to PlayLevel and one
 * already begun or won to ReplayLevel, with the event timer's mutex handed to Run as the lock. In
 * PlayLevel the first payment route that applies decides the outcome; a refused payment ends the
 * attempt instead of falling through to the next route. Paid starts meet in EnterCore, which marks
 * and tracks the level before Enter closes the windows and calls the gateway. TryPurchaseAccess is
 * a separate path that holds the same mutex itself, while OnPurchaseSuccess passes announced
 * purchases on to the paid events.
 */
using Game.EventLocations;
using Game.Events;
using Game.Meta;
using Game.Purchasing;

namespace Game.DressUp;

/// <summary>
/// Turns a tap on a dress-up level into a running board: chooses how the level is paid (free access, a rewarded
/// video, a premium token, the level's own purchase, or event energy and coins), takes the payment or offers the ways
/// to get it, records the start and enters the level on behalf of the event. It also sells a whole paid event.
/// </summary>
internal sealed class DressUpEventPlayAction(
    EventLevelPayment payment,
    IGameStateGateway gateway,
    NoticeController noticeController,
    IAdvertManager advertManager,
    PurchaseProxy purchaseProxy,
    IPurchaseAccessPolicy purchaseAccessPolicy,
    WindowManager windowManager,
    DressUpEventTracker tracker,
    EventDispatcher eventDispatcher,
    Telmark telmark) : EventLevelPlayAction(payment, advertManager, noticeController, telmark)
{
    /// <summary>
    /// Reported as the currency source both when a level is bought now and when one bought earlier
    /// is entered, so the source alone does not prove a new sale.
    /// </summary>
    public const string INAPP_SOURCE = "inapp";

    private const string StartSource = "level_start";

    // Resolved late: the manager, the controllers and this action use each other.
    [Inject] private DressUpEventManager DressUpEventManager { get; set; } = null!;

    /// <summary>The level was chosen to be worn again, from the switch display.</summary>
    public bool SelectionState { get; private set; }

    /// <summary>A whole paid event is being bought.</summary>
    public bool IsBuying { get; private set; }

    protected override string Tag => "[DressUpEventPlayAction]";

    /// <summary>Plays or replays one level. Whatever happens, the lock, the input and a failed play's marks are undone.</summary>
    public Task Do(DressUpEventController controller, int levelIndex, bool selectionState)
    {
        // Stored before Run because PlayLevel reads it from the property, not from an argument. It
        // keeps its value until the next Do, so a direct call to PlayLevel sees the last tap's
        // choice.
        SelectionState = selectionState;
        return Run(inUse => controller.Timer.Mutex = inUse, async () =>
        {
            var levelConfig = controller.GetLevelConfig(levelIndex);
            var levelRecord = controller.Record.GetLevel(levelIndex);
            if (levelConfig is null || levelRecord is null)
                return false;

            // Only the four listed statuses are playable; any other value throws, so a new status
            // needs its own arm here.
            return levelRecord.Status switch
            {
                EventLocationLevelStatus.Unknown or EventLocationLevelStatus.Initial => await PlayLevel(controller, levelConfig),
                EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed => await ReplayLevel(controller, levelConfig),
                _ => throw new ArgumentOutOfRangeException(nameof(levelIndex), levelRecord.Status, null),
            };
        });
    }

    /// <summary>
    /// Returns false when the level may not be played or its payment did not go through, and true
    /// once EnterCore has finished. The order of the branches is the priority of the payments: a
    /// level with both an ad cost and a coin price is played for the ad.
    /// </summary>
    public async Task<bool> PlayLevel(DressUpEventController controller, DressUpEventLevelConfig levelConfig)
    {
        var record = controller.GetLevelRecord(levelConfig.Index);
        // A paid event asks no price per level. When CanPlayForRv holds, this branch is skipped
        // and the rewarded video below applies, even if the level itself has no ad cost.
        if (controller.Config.IsPaid && !controller.CanPlayForRv)
        {
            // A level picked from the switch display skips the CanPlayLevel check.
            if (!SelectionState && !controller.CanPlayLevel(record))
                return false;

            await EnterCore(controller, levelConfig, controller.IsPurchased ? "paid_access" : "free_trial", "");
            return true;
        }

        if (levelConfig.PlayAdCost || controller.CanPlayForRv)
        {
            // Without a placement no advert can be asked for, so the play is refused just as when
            // WatchAd returns false.
            if (Placement is not { } placement || !await WatchAd(placement, CancellationToken.None))
                return false;

            await EnterCore(controller, levelConfig, "ads", "");
            return true;
        }

        // A premium level with no token left is not refused here; it goes on to its in-app product
        // or its ordinary price.
        if (levelConfig.Premium && Payment.HasPremiumToken)
        {
            // The token is spent while the arguments are evaluated, so it is gone before EnterCore
            // marks the level, and the returned payload goes into the tracked start.
            await EnterCore(controller, levelConfig, "token_premium", Payment.SpendPremiumToken(StartSource));
            return true;
        }

        if (levelConfig.PlayInAppCost)
        {
            // A level bought once is not sold again.
            if (record is { Purchased: true })
            {
                await EnterCore(controller, levelConfig, INAPP_SOURCE, "");
                return true;
            }

            var (bought, purchasePayload) = await TryPurchasePaidLevel(controller, levelConfig, record);
            if (!bought)
                return false;

            await EnterCore(controller, levelConfig, INAPP_SOURCE, purchasePayload ?? "");
            return true;
        }

        // An empty price list skips payment altogether, and the level is entered at the bottom
        // with an empty payload.
        if (levelConfig.PlayCost.Count > 0)
        {
            // TryApply reports unpaid when the payment returns a null payload; an empty string
            // still counts as paid.
            var (paid, payload) = await TryApply(levelConfig.PlayCost, StartSource);
            if (!paid)
                return false;

            await EnterCore(controller, levelConfig, CostSource(levelConfig), payload ?? "");
            return true;
        }

        await EnterCore(controller, levelConfig, CostSource(levelConfig), "");
        return true;
    }

    /// <summary>A level begun and not won starts again for free; a won one is worn again and starts nothing.</summary>
    public async Task<bool> ReplayLevel(DressUpEventController controller, DressUpEventLevelConfig levelConfig)
    {
        var record = controller.GetLevelRecord(levelConfig.Index);
        // This branch calls Enter directly instead of EnterCore, because the status is already
        // NotCompleted and nothing is paid; the start is still tracked, as "free".
        if (record?.Status == EventLocationLevelStatus.NotCompleted)
        {
            DressUpEventManager.Profile.LastOpenedId = controller.Id;
            controller.Record.PlayedLevelOnce = true;
            tracker.TrackLevelStart(controller, levelConfig, "free", null);
            if (await KeyExists(levelConfig.Level))
                await Enter(controller, levelConfig, "free");
            return true;
        }

        // The selection window is closed before the controller handles the completed level, and
        // REFRESH goes out last, so listeners run after that handling.
        await HideSelectionWindow();
        controller.OnLevelCompleted(levelConfig.Index);
        eventDispatcher.Dispatch(new DressUpEvent(DressUpEvent.REFRESH, controller));
        return true;
    }

    /// <summary>Buys a whole paid event: through its running offer at the lower price, else at the full price.</summary>
    public async Task<bool> TryPurchaseAccess(DressUpEventController controller, string source)
    {
        // True means there is nothing left to buy, not that a purchase took place: an event that
        // is not paid and one already bought both end here.
        if (!controller.Config.IsPaid || controller.IsPurchased)
            return true;
        if (!purchaseAccessPolicy.IsAllowed())
        {
            Log.Warning($"{Tag} Purchase blocked by purchase access policy: " + controller.Id);
            return false;
        }

        if (controller.Config.Product is not { } product)
        {
            Log.Error($"{Tag} Paid DressUp product is not configured: " + controller.Id);
            return false;
        }

        // Both flags are set only after the checks above, and the finally block clears them on
        // success, refusal or exception. An early return added between here and the try would
        // leave the event locked.
        controller.Timer.Mutex = true;
        IsBuying = true;
        try
        {
            using (Input.Allow())
            {
                if (controller.IsPurchased || !controller.IsOfferActive())
                    return await PurchaseWhole(controller, product);

                // A null purchase and an unsuccessful one are treated alike: nothing is handed to
                // the controller and no failure window is opened from here.
                var purchase = await controller.PurchaseOffer(source);
                if (purchase is not { IsSuccess: true })
                    return false;

                controller.HandleOfferPurchase(purchase);
                return true;
            }
        }
        finally
        {
            IsBuying = false;
            controller.Timer.Mutex = false;
        }
    }

    public async Task<(bool Bought, string? Payload)> TryPurchasePaidLevel(
        DressUpEventController controller, DressUpEventLevelConfig levelConfig, DressUpEventLevelRecord? levelRecord)
    {
        // The three checks run before the store is contacted, so a blocked policy, a blank product
        // id or an id the controller does not know costs the player nothing and is only logged.
        if (!purchaseAccessPolicy.IsAllowed())
        {
            Log.Warning($"{Tag} Purchase blocked by purchase access policy: " + levelConfig.Id);
            return (false, null);
        }

        if (string.IsNullOrWhiteSpace(levelConfig.InAppId))
        {
            Log.Error($"{Tag} InAppId is not configured for paid level.");
            return (false, null);
        }

        if (controller.GetProduct(levelConfig.InAppId) is not { } product)
        {
            Log.Error($"{Tag} Unknown paid level InAppId id: " + levelConfig.InAppId);
            return (false, null);
        }

        using (Input.Allow())
        {
            var statistic = new PurchaseStatistic
            {
                Category = "event",
                Type = DressUpEventController.DressUpStatistic,
                Segment = "None",
                Item = BuildInAppPaidLevelItem(controller, levelConfig, product),
                Campaign = controller.Campaign,
            };
            var result = await purchaseProxy.Purchase("dress_up", product, statistic);
            switch (result.Status)
            {
                case PurchaseStatus.Success:
                    // Marked before the bonus is awaited, so an exception while giving the bonus
                    // cannot cause the level to be sold again. PlayLevel reads this flag on the
                    // next start.
                    if (levelRecord is not null)
                        levelRecord.Purchased = true;
                    // The bonus is stored first and given second, and only when storing returns
                    // one. A purchase that carries no source of its own is filed under "dress_up".
                    if (purchaseProxy.StoreBonusReward(result.Purchase, result.Purchase.Source ?? "dress_up") is { } bonus)
                        await purchaseProxy.GiveBonusReward(bonus);
                    return (true, result.Purchase.Payload);
                case PurchaseStatus.Failure:
                    ShowPurchaseFailure(result.Reason);
                    return (false, null);
                // A timeout is only logged, while a failure also opens a window; the caller gets
                // the same negative result for both.
                case PurchaseStatus.Timeout:
                    Log.Warning($"{Tag} Purchase timeout: " + levelConfig.Id);
                    return (false, null);
                default:
                    Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] Unsupported purchase status: {1}", "DressUpEventPlayAction", result.Status));
                    return (false, null);
            }
        }
    }

    /// <summary>Spends a level's price, opening the bank or the energy restore when something is short.</summary>
    public async Task<(bool Paid, string? Payload)> TryApply(IReadOnlyList<ConsumablePack> levelCost, string source) =>
        await Payment.TryApply(levelCost, source, Input, null, CancellationToken.None) is { } payload ? (true, payload) : (false, null);

    /// <summary>Marks the level entered, records the start, and enters it when its board exists.</summary>
    public async Task EnterCore(DressUpEventController controller, DressUpEventLevelConfig levelConfig, string currencySource, string payload)
    {
        // Payment is already settled at this point. The NotCompleted status makes the next tap go
        // to ReplayLevel, so a player who leaves the board does not pay twice.
        if (controller.GetLevelRecord(levelConfig.Index) is { } record)
            record.Status = EventLocationLevelStatus.NotCompleted;
        DressUpEventManager.Profile.LastOpenedId = controller.Id;
        controller.Record.PlayedLevelOnce = true;
        controller.CheckPurchasedStatus();
        tracker.TrackLevelStart(controller, levelConfig, currencySource, payload);
        if (await KeyExists(levelConfig.Level))
            await Enter(controller, levelConfig, currencySource);
    }

    /// <summary>The level can be paid now: its first play's price, or a replay's, which is nothing.</summary>
    public bool HasEnergyToPlay(DressUpEventController controller, int levelIndex)
    {
        var record = controller.GetLevelRecord(levelIndex);
        // Uses the same condition as the first branch of PlayLevel, so the two must change
        // together; the switch display's exemption is not considered here.
        if (controller.Config.IsPaid && !controller.CanPlayForRv)
            return controller.CanPlayLevel(record);
        return controller.GetLevelConfig(levelIndex) is { } levelConfig && CanPay(levelConfig, record?.Status);
    }

    /// <summary>Level index, the item's analytics name and the price in cents: "3_Hat1_199". A level without a wardrobe entry names no item.</summary>
    public string BuildInAppPaidLevelItem(DressUpEventController controller, DressUpEventLevelConfig levelConfig, Product product)
    {
        // With no entry or no analytics name the empty string keeps both underscores, as in
        // "3__199", so the item still splits into three parts.
        var name = controller.Config.Entries.GetEntryConfig(levelConfig.Index)?.AnalyticsObjectName ?? "";
        var price = product.USD.ToString(System.Globalization.CultureInfo.InvariantCulture).Replace(".", "", StringComparison.Ordinal).Replace(",", "", StringComparison.Ordinal);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{levelConfig.Index}_{name}_{price}");
    }

    /// <summary>
    /// A level may be keyed by an asset reference or by an address string; null or any other type
    /// counts as missing. The lookup itself is synchronous and only wrapped in a task.
    /// </summary>
    public Task<bool> KeyExists(object key) => Task.FromResult(key switch
    {
        AssetReference reference => Assets.Exists<LevelConfig>(reference),
        string address => Assets.Exists<LevelConfig>(address),
        _ => false,
    });

    /// <summary>
    /// Does nothing when the window is not open, so callers need not check first.
    /// </summary>
    public async Task HideSelectionWindow()
    {
        if (windowManager.TryGet<DressUpEventSelectWindow>(out var window))
            await window.Hide().SuppressCancellation();
    }

    public async Task HideMainWindow()
    {
        if (windowManager.TryGet<DressUpEventMainWindow>(out var window))
            await window.Hide().SuppressCancellation();
    }

    // Every purchase reaches every paid event, which takes only what names it.
    [EventHandler(PurchaseEvent.SUCCESS)]
    private void OnPurchaseSuccess(Purchase? purchase)
    {
        if (purchase is null)
            return;

        // ToList takes a snapshot, so the loop survives a handler that adds or removes
        // controllers. These purchases are passed as restored, unlike the direct one in
        // PurchaseWhole.
        foreach (var controller in DressUpEventManager.Controllers.Where(controller => controller.Config.IsPaid).ToList())
            controller.HandlePurchase(purchase, restored: true);
    }

    /// <summary>
    /// Relies on TryPurchaseAccess for the policy check, the mutex and the input permission, so it
    /// should not be called on its own.
    /// </summary>
    private async Task<bool> PurchaseWhole(DressUpEventController controller, Product product)
    {
        var statistic = new PurchaseStatistic
        {
            Category = "event", Type = DressUpEventController.PaidDressUpStatistic, Segment = "None", Item = controller.Id, Campaign = controller.Campaign,
        };
        var result = await purchaseProxy.Purchase("paid_dress_up", product, statistic);
        switch (result.Status)
        {
            case PurchaseStatus.Success:
                // Passing restored as false tells the controller that this purchase was made just
                // now, through this call.
                controller.HandlePurchase(result.Purchase, restored: false);
                return true;
            case PurchaseStatus.Failure:
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "[{0}] Purchase Failure: {1} - reason: {2}", "DressUpEventPlayAction", controller.Config.Id, result.Reason));
                ShowPurchaseFailure(result.Reason);
                return false;
            case PurchaseStatus.Timeout:
                Log.Warning($"{Tag} Purchase Timeout: " + controller.Config.Id);
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// The reason is shown only when the device has a network; offline, the connection alert
    /// replaces it.
    /// </summary>
    private void ShowPurchaseFailure(Gemlace.Platform.PurchaseFailureReason reason) => windowManager.Show(Device.IsNetworkReachable ? PurchaseScreens.Failure(reason) : AlertWindowModel.NoConnection());

    private async Task Enter(DressUpEventController controller, DressUpEventLevelConfig levelConfig, string currencySource)
    {
        // Both windows are awaited in turn before the gateway is called, so neither is still being
        // hidden when the state changes.
        await HideSelectionWindow();
        await HideMainWindow();

        // The change of state blocks input itself and then drops every block.
        Input.Release();
        await gateway.EnterCore(new CoreStateParams(new GameParams(controller, levelConfig.Index, false, currencySource, NextGameId)));
    }
}
