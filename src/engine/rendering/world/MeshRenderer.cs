namespace Gemlace.Engine;

/// <summary>A mesh in the world, textured with a sprite or, without one, in its vertex colours alone.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public Sprite? Sprite { get; set; }

    /// <summary>Repeats the sprite beyond texture coordinates 0 to 1.</summary>
    public bool Repeat { get; set; }

    /// <summary>Added to every texture coordinate, to scroll a repeating sprite.</summary>
    public Vector2 UvOffset { get; set; }

    public override Rect LocalBounds => Mesh?.Bounds ?? default;

    protected override void OnDraw(Painter painter) => Mesh?.Draw(painter, Sprite, Color, Repeat || UvOffset != default, UvOffset);
}
