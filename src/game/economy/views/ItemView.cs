/*
 * Loads the icon through `Initialize`, which can be awaited, or through the `Item` setter, which
 * does not wait.
 */
namespace Core.Items;

/// <summary>Shows an item's icon alone.</summary>
internal sealed class ItemView : Component
{
    internal required Image _image;

    public ItemReference Item
    {
        set => Initialize(value).Forget();
    }

    public Task Initialize(ItemReference reference) => _image.ShowItemIcon(reference);
}
