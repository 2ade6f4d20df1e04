using System.Numerics;

namespace Gemlace.Engine;

public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}

/// <summary>A sprite in the world, with its pivot at the node's position.</summary>
public class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set => Changed(ref field, value); }

    public SpriteDrawMode DrawMode { get; set => Changed(ref field, value); }

    /// <summary>The size in world units when sliced or tiled; the sprite's own until set.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Bounds.Size ?? default;
        set => Changed<Vector2?>(ref _size, value);
    }

    public bool FlipX { get; set => Changed(ref field, value); }

    public bool FlipY { get; set => Changed(ref field, value); }

    /// <summary>Shifts the tiles, in tiles.</summary>
    public Vector2 TileOffset { get; set => Changed(ref field, value); }

    public override Rect LocalBounds => Rect.FromCorners(UnflippedRect.Min * Flip, UnflippedRect.Max * Flip);

    private Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Rect UnflippedRect => Sprite is null ? default
        : DrawMode == SpriteDrawMode.Simple ? Sprite.Bounds
        : new Rect(-Size * Sprite.Pivot, Size);

    // A sprite destroyed since draws nothing, which only drawing again shows.
    internal sealed override long? ShapeVersion => Sprite is { IsDestroyed: true } ? null : Version;

    // Sealed, as what it draws must follow from the properties above alone.
    protected sealed override void OnDraw(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;

        if (FlipX || FlipY)
            painter.Transform = Matrix3x2.CreateScale(Flip) * painter.Transform;

        if (DrawMode == SpriteDrawMode.Simple)
            painter.DrawSprite(sprite, sprite.Bounds, Color);
        else if (DrawMode == SpriteDrawMode.Sliced)
            painter.DrawSliced(sprite, UnflippedRect, Color, 1 / sprite.PixelsPerUnit);
        else
            painter.DrawTiled(sprite, UnflippedRect, Color, 1 / sprite.PixelsPerUnit, TileOffset);
    }
}
