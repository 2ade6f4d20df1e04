/*
 * Keeps the balance of event energy on top of the shared item and recharge managers: counts are
 * read from the Rechargeable, and spending and refills go through the item manager as
 * transactions. Record.PurchasedAmount runs beside that balance. OnTransaction raises it when
 * event energy arrives by a paid or hard currency transaction, ConsumeEventEnergy lowers it, and
 * ResetEventEnergy adds it to the maximum. A change to one of the three has to keep the others in
 * step.
 */
using Game.Bank;
using Game.Purchasing;

namespace Game.EventEnergy;

/// <summary>
/// The resource that pays for event levels. Units the player bought are counted apart, so that the refill at the
/// start of an event keeps them on top of the maximum.
/// </summary>
internal sealed partial class EventEnergyManager(
    EventEnergyConfig config,
    Telmark telmark,
    ItemManager itemManager,
    ItemConfig itemConfig,
    RechargeManager rechargeManager,
    IProfileManager profileManager,
    WindowManager windowManager,
    IPurchaseAccessPolicy purchaseAccessPolicy,
    Lazy<RewardManager> rewardManager,
    Lazy<IBankManager> bankManager,
    Lazy<PurchaseManager> purchaseManager,
    Lazy<PurchaseProxy> purchaseProxy,
    Lazy<EventEnergyProductController> productController)
{
    public const string RESTORE_EVENT_ENERGY = "restore_event_energy";

    private const string ResetSource = "reset";

    public bool IsInitialized { get; private set; }

    public ItemReference EventEnergy => config.EventEnergy;

    /// <summary>
    /// Null while the recharge manager has no entry for the item; the counts below then read 0 and
    /// GetRechargeTime gives -1.
    /// </summary>
    public Rechargeable? Rechargeable => rechargeManager.Get(EventEnergy);

    public int CurrentEventEnergy => Rechargeable?.Current ?? 0;

    public int MaximumEventEnergy => Rechargeable?.Maximum ?? 0;

    public int MissingEventEnergy => Rechargeable?.Missing ?? 0;

    public int RestoreAmount => config.RestoreAmount;

    /// <summary>
    /// The config decides the unit: an amount of hard currency, or the store's price for the
    /// product, with 0 when no product is configured.
    /// </summary>
    public decimal RestorePrice => config.RestoreForHardCurrency
        ? config.RestorePrice
        : config.Product is { } product ? purchaseManager.Value.GetPrice(product) : 0;

    public string RestoreLocalizedPrice => config.RestoreForHardCurrency
        ? config.RestorePrice.ToNumberGroups()
        : purchaseManager.Value.GetLocalizedPrice(config.Product);

    public EventEnergyRecord Record => profileManager.Get<EventEnergyRecord>();

    /// <summary>Seconds until the next unit; -1 when full.</summary>
    public long GetRechargeTime() => Rechargeable?.GetRechargeTime() ?? -1;

    public long GetInfiniteTime() => itemManager.Get<UnlimitedPack>(EventEnergy).Period;

    public bool HasEventEnergy(int amount) => HasConsumableEventEnergy(amount) || HasUnlimitedEventEnergy();

    /// <summary>
    /// With 5 units, asking for 5 leaves 0 and passes, while asking for 6 gives -1 and fails.
    /// </summary>
    public bool HasConsumableEventEnergy(int amount) => itemManager.Get<ConsumablePack>(EventEnergy).Amount - amount >= 0;

    public bool HasUnlimitedEventEnergy() => itemManager.HasUnlimitedOrPermanent(EventEnergy);

    /// <summary>Bought units go first. The payload ties the spending to the other charges of the same level start.</summary>
    public void ConsumeEventEnergy(int amount, string source, string? payload = null)
    {
        // Unlimited energy makes the spending free, and the bought units stay untouched too.
        if (HasUnlimitedEventEnergy())
            return;

        // The bought units drop by the whole amount and the record stops at 0: spending 5 with 2
        // bought leaves 0 bought, and the other 3 came from the recharged units.
        var spending = new Transaction(
            string.IsNullOrWhiteSpace(payload) ? null : payload, TransactionType.Game, new ConsumablePack(EventEnergy, -amount), source);

        // A refused spend leaves the bought units where they were.
        if (itemManager.Apply(spending))
            Record.PurchasedAmount -= amount;
    }

    /// <summary>Fills up to the maximum and the bought units on top of it.</summary>
    public void ResetEventEnergy()
    {
        // With a maximum of 10, 3 bought and 6 left, the difference is 7 and the count ends at 13.
        // With 15 left it is -2, and those 2 are taken away only when WithdrawOnRestore is set.
        var difference = MaximumEventEnergy + Record.PurchasedAmount - CurrentEventEnergy;
        if (difference <= 0 && !config.WithdrawOnRestore)
            return;

        // The Game type keeps OnTransaction from counting the refilled units as bought.
        itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(EventEnergy, difference), ResetSource));
    }

    public void Track(string @event, string source) => Track(@event, CurrentEventEnergy, MissingEventEnergy, source, payload: null);

    /// <summary>
    /// Takes the counts as arguments so that a success event can report those from before the
    /// grant.
    /// </summary>
    public void Track(string @event, int current, int missing, string source, string? payload)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["current_count"] = current,
            ["missing_count"] = missing,
            ["payload"] = payload,
            ["restore_price"] = RestorePrice,
            ["real_available"] = productController.Value.Enabled,
            ["accrued_count"] = RestoreAmount,
            ["source"] = source,
        };
        properties.Cleanup();
        telmark.LogEvent(@event, properties);
    }

    [EventHandler(ProfileEventSignal.LOADED)]
    private void Initialize() => IsInitialized = true;

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(Transaction transaction)
    {
        // Spending is a Game transaction and has to stop here, or ConsumeEventEnergy would lower
        // the bought units a second time.
        if (transaction.Type is not (TransactionType.Paid or TransactionType.Hard))
            return;

        // The restore's own charge is also Hard, but its pack is the hard currency, so it finds no
        // match here.
        if (transaction.Packs.FirstOrDefault(pack => pack.Reference == EventEnergy) is ConsumablePack bought)
            Record.PurchasedAmount += bought.Amount;
    }
}
