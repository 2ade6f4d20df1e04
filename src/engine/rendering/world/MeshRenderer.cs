namespace Gemlace.Engine;

/// <summary>
/// A mesh in the world, textured with a sprite or, without one, in its vertex colours alone. The sprite may also come
/// from the property block's or the material's main texture, in that order.
/// </summary>
public class MeshRenderer : Renderer
{
    private MaterialPropertyBlock? _block;
    private GatheredMesh? _gathered;

    public Mesh? Mesh { get; set; }

    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    /// <summary>Repeats the sprite beyond texture coordinates 0 to 1.</summary>
    public bool Repeat { get; set; }

    /// <summary>Added to every texture coordinate, to scroll a repeating sprite.</summary>
    public Vector2 UvOffset { get; set; }

    public bool HasPropertyBlock => _block is { IsEmpty: false };

    public override Rect LocalBounds => Mesh?.Bounds ?? default;

    private Sprite? Texture => Sprite ?? _block?.GetTexture(Material.MainTexture) ?? Material?.MainTex;

    /// <summary>Keeps a copy of the block's values; an empty one removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            _block = null;
            return;
        }

        block.CopyTo(_block ??= new MaterialPropertyBlock());
    }

    /// <summary>Fills the block with this renderer's values, or empties it.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        if (_block is null)
            block.Clear();
        else
            _block.CopyTo(block);
    }

    protected override void OnDraw(Painter painter)
    {
        if (Mesh is not { IsDestroyed: false } mesh)
            return;

        // A kept picture compares the shapes every frame, so they are worth keeping when the mesh stands still.
        if (KeepsPicture)
            mesh.Draw(painter, Texture, Color, Repeat || UvOffset != default, UvOffset, _gathered ??= new GatheredMesh());
        else
            mesh.Draw(painter, Texture, Color, Repeat || UvOffset != default, UvOffset);
    }
}
