using Game.Meta;

namespace Game.Offers;

/// <summary>A sequence of paid slots, packs and bonuses. The record's list of purchases is its whole progress.</summary>
internal sealed class MultiSlotOfferModel(
    MultiSlotOfferConfig config, OfferRecord record, OfferParams offerParams, IGameStateHolder stateHolder, IActionQueue actionQueue)
    : OfferModel(config, record, offerParams)
{
    private readonly MultiOfferData _data = record.RequireData<MultiOfferData>();

    private MultiSlotOfferItemProvider? _itemProvider;

    /// <summary>The tokens that the whole sequence pays.</summary>
    public int TotalTokens { get; private set; }

    /// <summary>The products that have slots: all but the bonuses.</summary>
    public IReadOnlyList<OfferProduct> Products => field ??= [.. SegmentProducts.Where(product => product is not OfferProductBonus)];

    public IReadOnlyList<MultiSlotOfferItemModel> Models => field ??=
    [
        .. Products.Select((product, index) =>
            new MultiSlotOfferItemModel(product, index < ProductsPurchaseCount, index == ProductsPurchaseCount)),
    ];

    /// <summary>Every purchase, bonuses included.</summary>
    public int PurchaseCount => Record.Purchases.Count;

    /// <summary>The slots that have been taken.</summary>
    public int ProductsPurchaseCount => Products.Count(IsTaken);

    public OfferProductBonus? NextBonus => SegmentProducts.OfType<OfferProductBonus>().FirstOrDefault(bonus => !IsTaken(bonus));

    /// <summary>The packs before the first store product that has not been bought.</summary>
    private List<OfferProductPack> UnlockedFreePacks =>
    [
        .. Products.TakeWhile(product => product is not OfferProductIAP || IsTaken(product))
            .OfType<OfferProductPack>()
            .Where(pack => !IsTaken(pack)),
    ];

    public bool IsTaken(OfferProduct product) => Record.Purchases.Contains(product.ID);

    public bool PaysTokens(OfferProduct product) => product.Reward.Packs.Any(IsToken);

    /// <summary>The slots for so many containers. At the end of the sequence the last container stays empty.</summary>
    public IEnumerable<MultiSlotOfferItemModel> GetActiveModels(int startIndex, int slotCount) =>
        Models.Skip(Math.Min(startIndex, Math.Max(Models.Count - slotCount + 1, 0))).Take(slotCount);

    public float GetBonusProgress() =>
        TotalTokens > 0 ? (float)_data.ItemProfile.Get<ConsumablePack>(config.OfferToken).Amount / TotalTokens : 0;

    /// <summary>Brings the slots up to date with purchases made outside the window.</summary>
    public void SyncItemModels()
    {
        foreach (var slot in Models.Where(slot => !slot.IsCollected && IsTaken(slot.Product)))
            slot.Collect(silent: true);
        Models.FirstOrDefault(slot => !IsTaken(slot.Product))?.Select(silent: true);
    }

    /// <summary>Gives every unlocked pack, one screen after another.</summary>
    public async Task GiveUnlockedFreeRewards(bool silent)
    {
        foreach (var pack in UnlockedFreePacks)
            await GiveProduct(pack, Type, silent);
    }

    protected override void OnInitialize()
    {
        _itemProvider = Instantiator.Instantiate<MultiSlotOfferItemProvider>(config, _data);
        ItemManager.Register(_itemProvider);
        TotalTokens = SegmentProducts.SelectMany(product => product.Reward.Packs).OfType<ConsumablePack>().Where(IsToken)
            .Sum(pack => pack.Amount);
    }

    protected override void OnPurchaseSuccess(OfferPurchase purchase)
    {
        base.OnPurchaseSuccess(purchase);
        Dispatcher.Dispatch(new MultiSlotOfferEvent(MultiSlotOfferEvent.PROCESS, this));
        if (NextBonus is { } bonus && SegmentProducts.ElementAtOrDefault(PurchaseCount) == bonus)
            GiveProduct(bonus, $"{Type}Bonus", silent: false).Forget();
    }

    protected override void OnFulfill(string source)
    {
        if (config.GiveUnlockedFreeRewards)
            SettleUnlockedPacks().Forget();
    }

    protected override void OnDispose()
    {
        if (_itemProvider is not null)
            ItemManager.Unregister(_itemProvider);
        _itemProvider = null;
    }

    private bool IsToken(IPack pack) => pack.Reference == config.OfferToken;

    private static bool IsGift(RewardModel reward) => reward.Rewards.All(each => each.Type == TransactionType.Free);

    // Tokens end with the offer. A reward that still held some could not be credited once their provider has gone.
    private OfferProductPack WithoutTokens(OfferProductPack pack) => pack.WithReward(pack.Reward.Split(IsToken).Rejected);

    private async Task GiveProduct(OfferProductPack pack, string source, bool silent)
    {
        // Its screen may outlast the offer if no other slot is left, or if the offer has ended already.
        var outlastsOffer = IsFulfill || Products.All(slot => slot == pack || IsTaken(slot));
        var purchase = await Purchase(outlastsOffer ? WithoutTokens(pack) : pack, source);
        if (purchase.IsSuccess)
            await ApplyReward(purchase, silent);
    }

    private async Task SettleUnlockedPacks()
    {
        if (Mutex)
            await Wait.While(() => Mutex);

        foreach (var pack in UnlockedFreePacks)
        {
            // Outside the gallery the reward only stays stored, and is offered on the way back.
            if (await Purchase(WithoutTokens(pack), Type) is { Reward: { } reward } && stateHolder.CurrState == typeof(MetaState))
            {
                // A pack that no purchase came before is handed over as a gift: nothing was bought.
                var screen = Config.RewardScreen?.GetModel(reward) ?? (IsGift(reward) ? GiftScreen(reward) : null);
                var action = new MultiSlotOfferRewardAction(reward, screen);
                actionQueue.Enqueue(MultiSlotOfferActionPriorities.MultiSlotOfferReward, action);
            }
        }
    }
}
