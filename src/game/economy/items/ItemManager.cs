namespace Core.Items;

/// <summary>
/// The wallet's one door. It routes packs to the providers that own their items; asking about an item that no provider owns
/// throws, except where a member says otherwise.
/// </summary>
internal sealed partial class ItemManager(
    EventDispatcher dispatcher,
    ItemConfig itemConfig,
    RequirementChecker checker,
    IReadOnlyList<IGeminiItemsProvider> geminiItemsProviders)
{
    private readonly List<IItemProvider> _providers = [];
    private readonly Dictionary<ItemReference, IItemProvider> _mapping = [];

    public IReadOnlyList<IItemProvider> Providers => _providers;

    [Inject]
    public void Inject(IReadOnlyList<IItemProvider> providers)
    {
        foreach (var provider in providers)
            Register(provider);
    }

    public bool IsRegistered(ItemReference? reference) => reference is not null && _mapping.ContainsKey(reference);

    /// <summary>An item stays with the first provider that lists it.</summary>
    public void Register(IItemProvider provider)
    {
        _providers.Add(provider);
        foreach (var item in provider.Items)
            _mapping.TryAdd(item, provider);
        dispatcher.Dispatch(new ItemManagerEvent(ItemManagerEvent.PROVIDER_REGISTERED));
    }

    public void Unregister(IItemProvider? provider)
    {
        if (provider is null)
            return;

        _providers.Remove(provider);

        // Another provider that lists the item takes it over, as when one run of an event ends beside the next.
        foreach (var item in provider.Items.Where(item => _mapping.GetValueOrDefault(item) == provider).ToList())
        {
            _mapping.Remove(item);
            if (_providers.Find(other => other.Items.Contains(item)) is { } next)
                _mapping[item] = next;
        }
    }

    /// <summary>The item's name in reports.</summary>
    public string? Transcribe(ItemReference reference)
    {
        var renamed = itemConfig.NameOverrides.FirstOrDefault(entry =>
            entry.Item == reference && !string.IsNullOrWhiteSpace(entry.Name) && checker.Check(entry.Requirements));
        if (renamed is not null)
            return renamed.Name;

        // A reference read from a save has no name; the configuration's reference to the same item has.
        return string.IsNullOrWhiteSpace(reference.AssetName)
            ? _mapping.Keys.FirstOrDefault(known => known == reference)?.AssetName
            : reference.AssetName;
    }

    public bool Has(IEnumerable<IPack?> packs) => packs.All(Has);

    /// <summary>Whether the holding covers the pack. False for an item that nobody owns.</summary>
    public bool Has(IPack? pack) => IsRegistered(pack?.Reference) && pack switch
    {
        ConsumablePack price => Get<ConsumablePack>(price.Reference).Amount >= price.Amount,
        TransientPack price => Get<TransientPack>(price.Reference).Amount >= price.Amount,
        UnlimitedPack => HasUnlimited(pack.Reference),
        PermanentPack => HasPermanent(pack.Reference),
        _ => false,
    };

    /// <summary>Whether a consumable price can be paid or need not be.</summary>
    public bool HasConsumableOrUnlimited(IPack? pack) =>
        pack is ConsumablePack price
        && (Get<ConsumablePack>(price.Reference).Amount >= price.Amount || HasUnlimitedOrPermanent(price.Reference));

    public bool HasUnlimitedOrPermanent(ItemReference reference) => HasUnlimited(reference) || HasPermanent(reference);

    public bool HasUnlimited(ItemReference reference) =>
        !Get<UnlimitedPack>(reference).Empty || geminiItemsProviders.Any(twin => twin.HasUnlimited(reference));

    public bool HasPermanent(ItemReference reference) =>
        !Get<PermanentPack>(reference).Empty || geminiItemsProviders.Any(twin => twin.HasPermanent(reference));

    /// <summary>The holding as a consumable, transient, unlimited or permanent pack.</summary>
    public T Get<T>(ItemReference reference) where T : class, IPack
    {
        var origin = _mapping[reference].Get<T>(reference);
        return origin switch
        {
            AmountPack => origin,
            UnlimitedPack own =>
                GetTwin<UnlimitedPack>(reference) is { } twin && twin.Period > own.Period ? (T)(IPack)twin : origin,
            PermanentPack own => (own.Status & PermanentStatuses.Owned) != 0 ? origin : GetTwin<T>(reference) ?? origin,
            _ => throw new InvalidOperationException($"{reference} is held as a {origin.GetType().Name}, which no rule reads."),
        };
    }

    /// <summary>The count of a consumable or transient holding, read without building a pack: for what asks every frame.</summary>
    public int Amount<T>(ItemReference reference) where T : AmountPack => _mapping[reference].Amount<T>(reference);

    public bool Check(Transaction transaction) => Check(transaction.Packs);

    public bool Check(IEnumerable<IPack> packs, bool negate = false) => packs.All(pack => Check(pack, negate));

    /// <param name="negate">Tests a price that is given as a positive amount.</param>
    public bool Check(IPack pack, bool negate = false) => _mapping[pack.Reference].Check(pack, negate);

    /// <summary>Applies all of the transaction, or answers false and changes nothing.</summary>
    /// <param name="forceEmpty">Applies empty packs too, which is how a permanent item is revoked.</param>
    public bool Apply(Transaction transaction, bool forceEmpty = false)
    {
        if (!Check(transaction))
            return false;

        if (forceEmpty || !transaction.Empty)
            Process(transaction, forceEmpty);
        return true;
    }

    /// <summary>Whether analytics should report the pack.</summary>
    public bool Track(IPack pack) =>
        _mapping.TryGetValue(pack.Reference, out var provider) && !provider.Untracked.Contains(pack.Reference);

    /// <summary>Whether two items stand for one counter.</summary>
    public bool IsGeminiItem(ItemReference item, ItemReference other) =>
        geminiItemsProviders.Any(twin => twin.IsGeminiItem(item, other));

    /// <summary>Takes away the transient units of an item: they counted towards its maximum, but were never the player's to spend.</summary>
    public void ForfeitTransient(ItemReference reference, string source)
    {
        if (Get<TransientPack>(reference) is { Empty: false } transient)
            Apply(new Transaction(TransactionType.Game, transient.Negate(), source));
    }

    /// <summary>Turns the transient units of an item into ordinary ones, to keep.</summary>
    public void KeepTransient(ItemReference reference, string source)
    {
        if (Get<TransientPack>(reference) is { Empty: false } transient)
            Apply(new Transaction(TransactionType.Void, [transient.Negate(), new ConsumablePack(reference, transient.Amount)], source));
    }

    private void Process(Transaction transaction, bool forceEmpty)
    {
        foreach (var pack in transaction.Packs)
        {
            var provider = _mapping[pack.Reference];
            var origin = provider.Get(pack.GetType(), pack.Reference);
            if ((forceEmpty || !pack.Empty) && provider.Apply(pack))
                dispatcher.Dispatch(new ItemEvent(ItemEvent.CHANGED, origin, provider.Get(pack.GetType(), pack.Reference)));
        }

        dispatcher.Dispatch(new TransactionEvent(TransactionEvent.COMPLETE, transaction));
    }

    private T? GetTwin<T>(ItemReference reference) where T : class, IPack =>
        geminiItemsProviders.Select(twin => twin.Get<T>(reference)).FirstOrDefault(pack => pack is { Empty: false });
}
