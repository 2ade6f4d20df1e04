using System.Runtime.CompilerServices;

namespace Core.Items;

/// <summary>Loads items and their icons.</summary>
internal static class ItemExtensions
{
    // The last request each image was given, so that an icon which arrives late is never put over a later one.
    private static readonly RunLocal<ConditionalWeakTable<Image, object>> LatestRequests = new(() => new());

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

    /// <summary>
    /// Puts the item's icon on the image, or no sprite while the item can't be loaded; throws when cancelled meanwhile.
    /// An item whose content has not arrived yet shows once it has, as with <see cref="LoadShown"/>.
    /// </summary>
    public static async Task ShowItemIcon(this Image image, ItemReference? reference, CancellationToken cancellation = default)
    {
        var request = Claim(image);
        var sprite = reference is null ? null : await reference.LoadItemIcon(cancellation);
        if (IsLatest(image, request))
        {
            image.Sprite = sprite;
            WatchArrival(image, request, reference, item => image.Sprite = item?.Sprite, cancellation);
        }
    }

    /// <summary>
    /// Loads the item and shows its sprite of that id on the image, if there is one, as <see cref="LoadShown"/> does;
    /// throws when cancelled meanwhile.
    /// </summary>
    public static async Task ShowItemSprite(this Image? image, ItemReference reference, string? spriteID, CancellationToken cancellation)
    {
        using var loader = await image.LoadShown(reference, item => image!.ShowSprite(item, spriteID), cancellation);
    }

    /// <summary>Shows the item's sprite of that id, if it has one; an item that did not load changes nothing.</summary>
    public static void ShowSprite(this Image image, Item? item, string? spriteID)
    {
        if (item is not null)
            image.Show(item.GetSpriteData(spriteID));
    }

    /// <summary>
    /// Loads the item and, when the image is there, hands it to <paramref name="show"/> for the image: null when it did
    /// not load. An item whose content has not arrived yet (a campaign's that is still being fetched) is handed over
    /// again as soon as that content arrives, unless the image has been given another item, has been destroyed or the
    /// cancellation has come first. Throws when cancelled meanwhile; the loader, empty when the item did not load, is the
    /// caller's to dispose.
    /// </summary>
    public static async Task<ItemLoader> LoadShown(
        this Image? image, ItemReference? reference, Action<Item?> show, CancellationToken cancellation)
    {
        var request = image is null ? null : Claim(image);
        var loader = await new ItemLoader(reference).Load(cancellation);
        if (cancellation.IsCancellationRequested)
        {
            loader.Dispose();
            cancellation.ThrowIfCancellationRequested();
        }

        if (image is null || request is null || !IsLatest(image, request))
            return loader;

        show(loader.Item);
        WatchArrival(image, request, reference, show, cancellation);
        return loader;
    }

    // Only an item that no catalogue holds yet can still arrive; one that is there but failed to load never will.
    private static void WatchArrival(Image image, object request, ItemReference? reference, Action<Item?> show, CancellationToken cancellation)
    {
        if (reference.IsReferenceValid() && !reference.IsReferenceExist<Item>())
            ShowOnArrival(image, request, reference, show, cancellation).Forget();
    }

    private static async Task ShowOnArrival(
        Image image, object request, ItemReference reference, Action<Item?> show, CancellationToken cancellation)
    {
        await Wait.Until(() => !IsLatest(image, request) || reference.IsReferenceExist<Item>(), cancellation);
        if (!IsLatest(image, request))
            return;

        using var loader = await new ItemLoader(reference).Load(cancellation);
        if (loader.Item is { } item && IsLatest(image, request) && !cancellation.IsCancellationRequested)
            show(item);
    }

    private static object Claim(Image image)
    {
        var request = new object();
        LatestRequests.Value.AddOrUpdate(image, request);
        return request;
    }

    private static bool IsLatest(Image image, object request) =>
        image.IsAlive() && LatestRequests.Value.TryGetValue(image, out var latest) && latest == request;

    /// <summary>No container makes assets, so the items that choose their icon get their services here.</summary>
    public static T InjectIfRequired<T>(this T item) where T : Item?
    {
        if (item is ABTestSpriteItem or RequirementSpriteItem)
            DiContext.Inject(item);
        return item;
    }
}
