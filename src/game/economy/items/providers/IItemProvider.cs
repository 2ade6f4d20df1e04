namespace Core.Items;

/// <summary>Owns a set of items and keeps their records.</summary>
internal interface IItemProvider
{
    IEnumerable<ItemReference> Items { get; }

    IEnumerable<ItemReference> Consumable { get; }

    IEnumerable<ItemReference> Unlimited { get; }

    IEnumerable<ItemReference> Permanent { get; }

    /// <summary>The items that analytics leave out.</summary>
    IEnumerable<ItemReference> Untracked { get; }

    /// <summary>The holding, without creating a record.</summary>
    T Get<T>(ItemReference reference) where T : class, IPack;

    /// <summary>The count of a consumable or transient holding, the same as its pack's, but without building one.</summary>
    int Amount<T>(ItemReference reference) where T : AmountPack;

    /// <summary>The holding as a pack of that class; a missing record is created.</summary>
    IPack Get(Type type, ItemReference reference);

    bool Check(IPack pack, bool negate);

    bool Apply(IPack pack);

    /// <summary>The record for a class of packs, created when missing.</summary>
    ItemRecord Fetch(Type type, ItemReference reference);
}
