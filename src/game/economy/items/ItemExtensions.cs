namespace Core.Items;

/// <summary>Loads items and their icons.</summary>
internal static class ItemExtensions
{
    /// <summary>Hand the item to <see cref="Release"/> when done with it.</summary>
    public static Task<Item> Load(this ItemReference reference, CancellationToken cancellation = default) =>
        reference.Load<Item>(cancellation);

    /// <inheritdoc cref="Load"/>
    public static async Task<T> Load<T>(this ItemReference reference, CancellationToken cancellation = default) where T : Item
    {
        var handle = Assets.LoadAsync<T>(reference);
        try
        {
            return (await handle.ToTask(cancellation)).InjectIfRequired();
        }
        catch
        {
            handle.Release();
            throw;
        }
    }

    public static void Release(this Item item) => Assets.ReleaseAsset(item);

    public static Task<Sprite?> LoadItemIcon(this IPack pack, CancellationToken cancellation = default) =>
        pack.Reference.LoadItemIcon(cancellation);

    /// <summary>Null when the item can't be loaded.</summary>
    public static async Task<Sprite?> LoadItemIcon(this ItemReference reference, CancellationToken cancellation = default)
    {
        using var loader = await new ItemLoader(reference).Load(cancellation);
        cancellation.ThrowIfCancellationRequested();
        return loader.Item?.Sprite;
    }

    /// <summary>Loads the item and shows its sprite of that id on the image, if there is one; throws when cancelled meanwhile.</summary>
    public static async Task ShowItemSprite(this Image? image, ItemReference reference, string? spriteID, CancellationToken cancellation)
    {
        using var loader = await new ItemLoader(reference).Load(cancellation);
        cancellation.ThrowIfCancellationRequested();
        if (loader.Item is { } item)
            image?.Show(item.GetSpriteData(spriteID));
    }

    /// <summary>No container makes assets, so the items that choose their icon get their services here.</summary>
    public static T InjectIfRequired<T>(this T item) where T : Item?
    {
        if (item is ABTestSpriteItem or RequirementSpriteItem)
            DiContext.Inject(item);
        return item;
    }
}
