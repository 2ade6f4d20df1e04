/*
 * Keeps two sprites, the loaded picture and the converted one, at one shared size and place, so
 * that Toggle swaps them without a visible jump. Show and Hide switch the component's own node,
 * and with it whichever picture is active.
 */
using System.Numerics;
namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The picture converter's preview on the board: the picture as loaded, or as converted.</summary>
internal sealed class ImageConverterView : Component
{
    internal required SpriteRenderer _original;
    internal required SpriteRenderer _converted;
    /// <summary>
    /// Remembered so that Toggle can apply it again; 1 by 1 until SetSize is called.
    /// </summary>
    private Vector2 _size = Vector2.One;

    public void Toggle(bool showOriginal)
    {
        _original.Node.SetActive(showOriginal);
        _converted.Node.SetActive(!showOriginal);
        ApplySize();
    }

    public void SetSprite(Sprite? sprite) => _original.Sprite = sprite;

    public void SetConvertedSprite(Sprite? sprite) => _converted.Sprite = sprite;

    public void SetSize(float width, float height)
    {
        _size = new Vector2(width, height);
        ApplySize();
    }

    public void SetPosition(Vector3 position)
    {
        // Z is dropped, as the pictures are placed in two dimensions.
        _original.Node.Position = _converted.Node.Position = new Vector2(position.X, position.Y);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    private void ApplySize() => _original.Size = _converted.Size = _size;
}
