namespace Gemlace.Engine;

/// <summary>
/// A mesh in the world, textured with a sprite or, without one, in its vertex colours alone. The sprite may also come
/// from the property block's or the material's main texture, in that order.
/// </summary>
public class MeshRenderer : Renderer
{
    private MaterialPropertyBlock? _block;
    private GatheredMesh? _gathered;

    public Mesh? Mesh { get; set => Changed(ref field, value); }

    public Sprite? Sprite { get; set => Changed(ref field, value); }

    public Material? Material { get; set => Changed(ref field, value); }

    /// <summary>Repeats the sprite beyond texture coordinates 0 to 1.</summary>
    public bool Repeat { get; set => Changed(ref field, value); }

    /// <summary>Added to every texture coordinate, to scroll a repeating sprite.</summary>
    public Vector2 UvOffset { get; set => Changed(ref field, value); }

    public bool HasPropertyBlock => _block is { IsEmpty: false };

    public override Rect LocalBounds => Mesh?.Bounds ?? default;

    private Sprite? Texture => Sprite ?? _block?.GetTexture(Material.MainTexture) ?? Material?.MainTex;

    /// <summary>Keeps a copy of the block's values; an empty one removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        Changed();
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

    // The texture that a material or a property block gives may change or go unseen, so with either it is drawn every
    // frame; edits to the mesh move on the mesh's own count of changes.
    internal sealed override long? ShapeVersion =>
        Material is not null || _block is not null || Sprite is { IsDestroyed: true } ? null
        : Mesh is { } mesh ? (long)Version << 32 | (uint)mesh.Version
        : Version;

    // Sealed, as what it draws must follow from the properties above alone.
    protected sealed override void OnDraw(Painter painter)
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
