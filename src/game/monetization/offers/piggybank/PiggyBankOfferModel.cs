/*
 * Runs one piggy bank from the first saving to the payout. A won level reaches TryGetReward
 * through PiggyBankOfferManager and yields a pack of the bank's currency, which the provider
 * registered in OnInitialize keeps in the offer's own record. When the transaction completes,
 * CheckLimits compares the savings with the fill last seen and dispatches one PiggyBankEvent, to
 * which the widget reacts. Fulfilling the offer tracks the final amount and then empties the bank.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Offers;

/// <summary>Saves up as levels are won, and sells the savings. What exceeds the maximum is neither shown nor paid.</summary>
internal sealed class PiggyBankOfferModel(
    PiggyBankOfferConfig config, OfferRecord record, OfferParams offerParams, PiggyBankOfferManager banks, PiggyBankOfferTracker tracker)
    : OfferModel(config, record, offerParams), IOfferAutoDisplayPriority, ILevelRewardProvider
{
    public const string INIT_STATE = "initial";
    public const string MIN_STATE = "minimum";
    public const string MAX_STATE = "maximum";

    private const string LevelSource = "level_win";

    private PiggyBankItemProvider? _itemProvider;
    /// <summary>
    /// Overwritten by each TryGetReward call, also with zero, so OnAdMultiplier refers to the
    /// latest win only.
    /// </summary>
    private int _lastWinScore;

    public PiggyBankOfferConfig PiggyConfig => config;

    public ItemReference CurrencyReference => config.ItemReference;

    public string AccumulatedState => IsMaximumFiled() ? MAX_STATE : IsMinimumFiled() ? MIN_STATE : INIT_STATE;

    public override IEnumerable<CheatItem> Cheats => Product is null
        ? base.Cheats
        : base.Cheats.Append(new CheatItem.IncrementInt(GetAccumulated(), CheatSetAccumulated, 1, 10, 100));

    private PiggyBankOfferData Data => Record.RequireData<PiggyBankOfferData>();

    private OfferProductPiggyBank? Product => SegmentProducts.OfType<OfferProductPiggyBank>().FirstOrDefault();

    /// <summary>
    /// The delta is added before the clamp: 1400 saved, a delta of 200 and a maximum of 1500 give
    /// 1500, or 1600 without the clamp.
    /// </summary>
    public int GetAccumulated(bool withClamp = true, int delta = 0)
    {
        var saved = Data.ItemProfile.Get<ConsumablePack>(CurrencyReference).Amount + delta;
        return withClamp ? Math.Min(saved, GetMaximum()) : saved;
    }

    public int GetMaximum() => Product?.Maximum ?? 0;

    public bool IsMinimumFiled() => Product is { } product && GetAccumulated() >= product.Minimum;

    public bool IsMaximumFiled() => GetAccumulated() >= GetMaximum();

    public RewardEntry GetAccumulatedPack(ItemReference item) => new(item, GetAccumulated());

    public int GetVisualScore() => Data.VisualScore;

    /// <summary>
    /// Marks the present fill as seen, which stops IsNewlyReached from reporting limits at or below
    /// it.
    /// </summary>
    public void UpdateVisualScore() => Data.VisualScore = GetAccumulated();

    public void ResetBalance()
    {
        var savings = Data.ItemProfile.Get(typeof(ConsumablePack), CurrencyReference);
        // Takes off the unclamped amount so that the surplus goes too: with 1600 saved and a
        // maximum of 1500, the clamped figure would leave 100 behind. The seen fill is updated
        // afterwards and so drops along with the savings, which lets the limits be announced
        // again.
        savings?.Apply(new ConsumablePack(CurrencyReference, -GetAccumulated(withClamp: false)));
        UpdateVisualScore();
    }

    public string GetAutoDisplayPriority(string source) => PiggyBankOfferActionPriorities.PiggyBankMain;

    public bool TryGetReward(
        ILevelInfo levelInfo, IProgressOperationManager progress, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = null;
        _lastWinScore = config.ScoringConfig.AmountFor(levelInfo);
        if (_lastWinScore <= 0)
            return false;

        reward = Reward.Of(new ConsumablePack(CurrencyReference, _lastWinScore));
        // The pack is only handed back here, not yet credited, which is why the tracker adds the
        // score to the saved amount itself.
        tracker.TrackCollect(this, _lastWinScore, LevelSource);
        return true;
    }

    protected override void OnProduce(string source) => tracker.Track(this, PiggyBankOfferTracker.Produce, source, INIT_STATE, -1);

    protected override void OnInitialize()
    {
        banks.Register(this);
        _itemProvider = Instantiator.Instantiate<PiggyBankItemProvider>(config, Data);
        // From here on the item manager has a provider for the currency, and it works on this
        // offer's data.
        ItemManager.Register(_itemProvider);
    }

    protected override void OnDisplay(string source)
    {
        tracker.Track(this, PiggyBankOfferTracker.Display, source, AccumulatedState, GetAccumulated());
        Announce(PiggyBankEvent.MAIN_SHOW);
    }

    protected override void OnPurchaseSuccess(OfferPurchase purchase)
    {
        // Tracked before the base handling, so the event carries the total as it stood until then.
        tracker.TrackPurchase(this, PiggyBankOfferTracker.Purchase, purchase.Product, purchase.Payload, purchase.Source);
        base.OnPurchaseSuccess(purchase);
        Announce(PiggyBankEvent.PURCHASED);
    }

    protected override void OnFulfill(string source)
    {
        // Has to precede ResetBalance, or the event would report an emptied bank.
        tracker.Track(this, PiggyBankOfferTracker.Fulfill, source, AccumulatedState, GetAccumulated());
        ResetBalance();
    }

    protected override void OnDispose()
    {
        banks.Unregister(this);
        if (ItemManager.IsRegistered(CurrencyReference))
            ItemManager.Unregister(_itemProvider);
    }

    private int CheatSetAccumulated(int amount)
    {
        // Turns the wanted total into a change: 300 saved and a target of 500 apply +200. Negative
        // targets count as zero, and the unclamped balance is used so that a surplus is removed as
        // well.
        var change = new ConsumablePack(CurrencyReference, Math.Max(amount, 0) - GetAccumulated(withClamp: false));
        ItemManager.Apply(new Transaction(TransactionType.Game, change, TransactionSource.ADMIN));
        Announce(PiggyBankEvent.UPDATED);
        return GetAccumulated();
    }

    /// <summary>
    /// Dispatches exactly one event. The maximum is tested first, so savings that jump from 0 past
    /// both limits announce only MAXIMUM_FILL.
    /// </summary>
    private void CheckLimits(OfferProductPiggyBank product)
    {
        Announce(
            IsNewlyReached(product.Maximum) ? PiggyBankEvent.MAXIMUM_FILL
            : IsNewlyReached(product.Minimum) ? PiggyBankEvent.MINIMUM_FILL
            : PiggyBankEvent.UPDATED);
    }

    /// <summary>
    /// Holds from reaching the fill until UpdateVisualScore records it. With 400 seen and 600
    /// saved, a limit of 500 is new; once 600 is seen, it is not. A limit of zero does not count as
    /// new when 0 was seen.
    /// </summary>
    private bool IsNewlyReached(int fill) => GetVisualScore() < fill && GetAccumulated() >= fill;

    private void Announce(string type) => Dispatcher.Dispatch(new PiggyBankEvent(type, this));

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        var credits = transaction.Packs.TakeWhile(pack => pack is ConsumablePack { Amount: > 0 });
        if (Product is { } product && credits.Any(pack => pack.Reference == CurrencyReference))
            CheckLimits(product);
    }

    [EventHandler(AdvertEvent.SUCCESS)]
    private void OnAdMultiplier(AdvertEvent advert)
    {
        // Tracks the last win's score under the placement as source. An empty placement in the
        // config turns this off.
        if (_lastWinScore > 0 && config.AdWinMultiplierPlacement is { Length: > 0 } placement && placement == advert.AdvertPlacement)
            tracker.TrackCollect(this, _lastWinScore, placement);
    }

    /// <summary>
    /// Repeats the check without any new savings, so a limit the player has not yet seen is
    /// announced again.
    /// </summary>
    [EventHandler(GameStateEvent.CHANGED, priority: int.MaxValue)]
    private void OnGameStateChanged()
    {
        foreach (var product in SegmentProducts.OfType<OfferProductPiggyBank>())
            CheckLimits(product);
    }
}
