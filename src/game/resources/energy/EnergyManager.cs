/*
 * Reads the energy balance from its rechargeable item and changes it through transactions and
 * rewards. A paid restore takes the price first and then grants what was missing, while a watched
 * ad grants a fixed amount; both build their reward in CreateEnergyReward. Loading a profile and
 * each completed transaction that touches energy refresh an analytics parameter, which a delayed
 * task refreshes again when unlimited energy runs out.
 */
namespace Game.Energy;

/// <summary>The resource that pays for levels: how much there is, spending it, and buying it back.</summary>
internal sealed class EnergyManager(
    EnergyConfig config,
    Telmark telmark,
    ItemManager itemManager,
    ItemConfig itemConfig,
    RechargeManager rechargeManager,
    Lazy<RewardManager> rewardManager,
    Lazy<IAdvertManager> advertManager)
{
    private const string RECOVER_ENERGY = "recover_energy";
    private const string FORFEIT_ENERGY = "forfeit_energy";
    private const string RESTORE_ENERGY = "restore_energy";
    private const string RestoredForAd = "energy_restore_ads";

    /// <summary>
    /// Cancels the pending refresh when a newer one is scheduled, so that only the latest wait
    /// survives.
    /// </summary>
    private CancellationTokenSource? _unlimitedWatch;

    public bool IsInitialized { get; private set; }

    public ItemReference Energy => config.Energy;

    public int DefaultLevelCost => config.DefaultLevelCost;

    public int AdReward => config.AdReward;

    /// <summary>
    /// Null when the configured id leads to no placement, which callers take to mean that there is
    /// no ad to offer.
    /// </summary>
    public IAdvertPlacement? AdPlacement => advertManager.Value.TryGetPlacement(config.AdPlacementId, out var placement) ? placement : null;

    public Rechargeable? Rechargeable => rechargeManager.Get(Energy);

    /// <summary>
    /// Without a rechargeable item the current, maximum and missing amounts all read 0, so
    /// RestoreEnergy treats that as nothing to buy.
    /// </summary>
    public int CurrentEnergy => Rechargeable?.Current ?? 0;

    public int MaximumEnergy => Rechargeable?.Maximum ?? 0;

    public int MissingEnergy => Rechargeable?.Missing ?? 0;

    /// <summary>
    /// Computed anew on each read from the amount missing now: at 20 coins a unit, 7 missing cost
    /// 140, and after one unit recharges the price is 120.
    /// </summary>
    public ConsumablePack RestorePrice => config.Price.Multiply(MissingEnergy);

    /// <summary>Seconds until the next unit; -1 when full.</summary>
    public long GetRechargeTime() => Rechargeable?.GetRechargeTime() ?? -1;

    public long GetInfiniteTime() => itemManager.Get<UnlimitedPack>(Energy).Period;

    /// <summary>
    /// Unlimited energy satisfies any amount, even when the counted balance is too low.
    /// </summary>
    public bool HasEnergy(int amount) => HasConsumableEnergy(amount) || HasUnlimitedEnergy();

    public bool HasConsumableEnergy(int amount) => itemManager.Get<ConsumablePack>(Energy).Amount >= amount;

    public bool HasTransientEnergy() => !itemManager.Get<TransientPack>(Energy).Empty;

    public bool HasUnlimitedEnergy() => itemManager.HasUnlimitedOrPermanent(Energy);

    /// <summary>
    /// Spends nothing while energy is unlimited. Otherwise the amount is negated, so a cost of 10
    /// becomes a pack of -10.
    /// </summary>
    public void ConsumeEnergy(int amount, string source)
    {
        if (!HasUnlimitedEnergy())
            itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(Energy, -amount), source));
    }

    public void ForfeitEnergy() => itemManager.ForfeitTransient(Energy, FORFEIT_ENERGY);

    public void RecoverEnergy() => itemManager.KeepTransient(Energy, RECOVER_ENERGY);

    /// <summary>Buys all that is missing. False when the player cannot pay.</summary>
    public async Task<bool> RestoreEnergy(string source, bool silent)
    {
        // Read once before paying, because the property follows the live balance and the reward
        // below must match the amount that was priced.
        var missing = MissingEnergy;
        if (missing < 1)
            return true;

        var payment = new Transaction(itemConfig.GetType(RestorePrice.Reference), RestorePrice.Negate(), RESTORE_ENERGY);
        // Sent before the payment is applied, so the counts and price in the event describe the
        // balance the player started from.
        if (itemManager.Check(payment))
            Track("energy_restore_success", source, missing, payment.Payload);
        if (!itemManager.Apply(payment))
            return false;

        // The reward carries the payment's type and payload, which lets the two be matched.
        var reward = CreateEnergyReward(payment.Type, payment.Payload, missing);
        // A silent restore returns without a screen; otherwise the method ends only after the
        // reward screen has hidden.
        if (silent)
            rewardManager.Value.StoreAndApply(reward);
        else
            await Present(reward, autoTake: true);
        return true;
    }

    public async Task<bool> TryRestoreForAds(string source)
    {
        // The checks run left to right, so an ad starts only when a placement exists and is ready.
        // Any result but Success gives no reward.
        if (AdPlacement is not { } placement || !placement.IsReady(out var status) || await placement.Watch() != AdvertResult.Success)
            return false;

        var payload = PayloadGenerator.Generate();
        // The status was taken before watching and picks the event: Instant counts as a ticket,
        // anything else as an ad.
        Track(status == AdvertStatus.Instant ? "energy_restore_ticket" : RestoredForAd, source, AdReward, payload);
        await Present(CreateEnergyReward(TransactionType.Advt, payload, AdReward), autoTake: false);
        return true;
    }

    /// <summary>
    /// The event for a watched ad reports ads_ready as true whatever the placement says now, since
    /// that ad has just been used.
    /// </summary>
    public void Track(string @event, string source, int? accruedCount = null, string? payload = null)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["current_count"] = CurrentEnergy,
            ["missing_count"] = MissingEnergy,
            ["restore_price"] = RestorePrice.Amount,
            ["ads_ready"] = @event == RestoredForAd || AdPlacement?.IsReady() == true,
            ["source"] = source,
            ["accrued_count"] = accruedCount,
            ["payload"] = payload,
        };
        properties.Cleanup();
        telmark.LogEvent(@event, properties);
    }

    public void TrackPurchase(string @event, string? source, int count, string item, string? payload) =>
        telmark.LogEvent(@event, GetPurchaseParams(source, count, item, payload));

    private OrderedDictionary<string, object?> GetPurchaseParams(string? source, int count, string item, string? payload)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["current_count"] = CurrentEnergy,
            ["missing_count"] = MissingEnergy,
            ["restore_price"] = RestorePrice.Amount,
            ["ads_ready"] = AdPlacement?.IsReady() == true,
            ["source"] = source,
            ["purchase_count"] = count,
            ["item"] = item,
            ["payload"] = payload,
        };
        properties.Cleanup();
        return properties;
    }

    /// <summary>
    /// Transient energy still held when a profile loads is given up before the manager counts as
    /// initialized.
    /// </summary>
    [EventHandler(ProfileEventSignal.LOADED)]
    private void Initialize()
    {
        ForfeitEnergy();
        IsInitialized = true;
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        // Items that count as gemini items of energy matter as well as energy itself, since the
        // reference comparison alone would miss them.
        if (transaction.Packs.Any(pack => pack.Reference == Energy || itemManager.IsGeminiItem(Energy, pack.Reference)))
            UpdateGlobalEnergy();
    }

    [EventHandler(ProfileEventSignal.LOADED, priority: int.MaxValue)]
    private void UpdateGlobalEnergy()
    {
        if (Rechargeable is null)
            return;

        // Unlimited energy is reported as -1, which keeps it apart from an empty balance of 0.
        telmark.SetParameter("global_energy", HasUnlimitedEnergy() ? -1 : CurrentEnergy);
        // With 90 seconds of unlimited energy left, this runs again after 90 seconds and replaces
        // the -1 with the real count, though no transaction marks that moment.
        if (GetInfiniteTime() is >= 1 and var seconds)
            UpdateAfter(seconds, CancellationUtil.CancelAndRenew(ref _unlimitedWatch)).Forget();

        async Task UpdateAfter(long delay, CancellationToken token)
        {
            await Wait.Seconds(delay, token);
            UpdateGlobalEnergy();
        }
    }

    private RewardModel CreateEnergyReward(TransactionType type, string payload, int amount) =>
        new(type, payload, new Reward([new RewardEntry(new ConsumablePack(Energy, amount), EnergyView)]), RESTORE_ENERGY);

    private static RewardView EnergyView => new() { Reference = new PrefabReference(EnergyRewardItemView.Address) };

    /// <summary>
    /// The reward is handed over for storing at once; only the returned task waits for the screen
    /// to hide.
    /// </summary>
    private Task Present(RewardModel reward, bool autoTake)
    {
        var screen = RewardScreenModel.For(reward);
        screen.AutoTake = autoTake;
        return rewardManager.Value.StoreAndApply(reward, screen).HideCompletion;
    }
}
