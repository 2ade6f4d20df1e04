namespace Core.Items;

/// <summary>Holds an item's asset for a scope. A load that fails or is cancelled leaves it empty instead of throwing.</summary>
internal sealed class ItemLoader(ItemReference? reference) : IDisposable
{
    private ItemReference? _reference = reference;

    public Item? Item { get; private set; }

    public async Task<ItemLoader> Load(CancellationToken cancellation = default)
    {
        if (_reference is null || !_reference.IsReferenceValid())
            return this;

        try
        {
            Item = await _reference.Load(cancellation);
        }
        catch (Exception exception) when (exception is OperationCanceledException or AssetException)
        {
            Dispose();
        }

        return this;
    }

    public ItemLoader Get<T>(out T? item) where T : Item
    {
        item = (T?)Item;
        return this;
    }

    public void Dispose()
    {
        Item?.Release();
        (Item, _reference) = (null, null);
    }
}
