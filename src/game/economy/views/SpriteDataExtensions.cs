namespace Core.Items;

internal static class SpriteDataExtensions
{
    /// <summary>Shows an item's icon at the size and scale that the item asks for.</summary>
    public static void Show(this Image image, SpriteData icon)
    {
        image.Sprite = icon.Sprite ?? image.Sprite;
        if (icon.SetNativeSize)
            image.SetNativeSize();
        if (!Mathf.Approximately(icon.Scale, 0))
            image.Node.LocalScale = new Vector2(icon.Scale);
    }
}
