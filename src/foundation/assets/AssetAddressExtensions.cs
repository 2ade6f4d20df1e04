using System.Diagnostics.CodeAnalysis;

namespace Core;

public static class AssetAddressExtensions
{
    /// <summary>Whether the reference names something, by id or by address. The asset need not exist.</summary>
    public static bool IsReferenceValid([NotNullWhen(true)] this AssetReference? reference) =>
        !string.IsNullOrWhiteSpace(reference?.LoadKey);

    public static bool IsReferenceExist<T>([NotNullWhen(true)] this AssetReference? reference) where T : class =>
        reference.IsReferenceValid() && Assets.Exists<T>(reference);

    /// <summary>Loads a sprite into the image, which holds it until it gets the next one or is destroyed.</summary>
    public static Task LoadAsset(this Image image, AssetReference reference, CancellationToken token = default) =>
        LoadSprite(image, reference, sprite => image.Sprite = sprite, token);

    /// <inheritdoc cref="LoadAsset(Image, AssetReference, CancellationToken)"/>
    public static Task LoadAsset(this SpriteRenderer renderer, AssetReference reference) =>
        LoadSprite(renderer, reference, sprite => renderer.Sprite = sprite, CancellationToken.None);

    /// <summary>Releases a handle only if it has a result: one that is still loading, or has failed, is left alone.</summary>
    public static void ReleaseSafe(this AssetHandle? handle)
    {
        if (handle is { IsValid: true, Result: not null })
            handle.Release();
    }

    private static async Task LoadSprite(Component widget, AssetReference reference, Action<Sprite> show, CancellationToken token)
    {
        if (!widget.IsAlive())
            return;

        var container = widget.Node.GetOrAdd<HandlerContainer>();
        var request = container.NumberRequest();
        var handle = Assets.LoadAsync<Sprite>(reference);
        var isHandedOver = false;
        try
        {
            var sprite = await handle.ToTask(token);
            if (!widget.IsAlive() || !container.TryShow(request))
                return;

            container.Initialize(handle);
            isHandedOver = true;
            show(sprite);
        }
        finally
        {
            if (!isHandedOver)
                handle.Release();
        }
    }
}
