namespace Core.Items;

/// <summary>A second source through which an item can count as unlimited or owned.</summary>
internal interface IGeminiItemsProvider
{
    bool HasUnlimited(ItemReference reference);

    bool HasPermanent(ItemReference reference);

    /// <summary>Whether the two references stand for one counter.</summary>
    bool IsGeminiItem(ItemReference item, ItemReference other);

    T? Get<T>(ItemReference reference) where T : class, IPack;
}
