/*
 * RebuildMesh writes the mesh from two caches: the sprite's own vertices, coordinates, colours and
 * indices, and the same vertices fitted into the rectangle. UpdateSpriteCache must run before
 * UpdateImageCache, which reads its vertices and bounds. Setters that affect the fit empty the
 * fitted cache to force a new one, then rebuild if a mesh exists. A colour change waits for
 * LateUpdate, which also replaces a mesh that was destroyed.
 */
using System.Numerics;

namespace Tools.VFX.Runtime.Common;

/// <summary>
/// Draws a sprite's own mesh fitted into a rectangle of the node, optionally keeping the sprite's proportions against
/// an anchor, tinted through its vertex colours. It redoes only what a change touches.
/// </summary>
internal sealed class SpriteImageRenderer : Component
{
    public const string MainTexId = Material.MainTexture;

    /// <summary>
    /// A limit on squared distance: changes up to about 0.00001 count as none.
    /// </summary>
    private const float SameSquared = 1e-10f;

    internal Sprite? _sprite;
    internal Vector2 _offset;
    internal Vector2 _size = Vector2.One;
    internal Color _color = Color.White;
    internal bool _preserveAspectRatio = true;
    internal Vector2 _anchor = new(0.5f);

    /// <summary>
    /// The fitted vertices, in the same order as the sprite's. An empty list next to a filled
    /// sprite cache means that the fit must be redone.
    /// </summary>
    private readonly List<Vector3> _cacheImageVertices = [];
    private readonly List<Vector3> _cacheSpriteVertices = [];
    private readonly List<Vector2> _cacheSpriteUv = [];
    private readonly List<Color32> _cacheSpriteColors = [];
    private readonly List<ushort> _cacheSpriteIndices = [];
    private readonly MaterialPropertyBlock _block = new();
    private Vector2 _cacheSpriteBoundsMin;
    private Vector2 _cacheSpriteBoundsMax;
    private Sprite? _cachedSprite;
    /// <summary>
    /// Tells a cached null sprite from a cache that was never filled; both have null in
    /// _cachedSprite.
    /// </summary>
    private bool _hasCachedSprite;
    private Color _cachedColor;
    private Vector2 _cachedOffset;
    private Vector2 _cachedSize;
    /// <summary>
    /// The colour at the last rebuild, which LateUpdate compares; _cachedColor is the one written
    /// into the colour list.
    /// </summary>
    private Color _lastColor;
    private MeshRenderer? _meshRenderer;
    private Mesh? _mesh;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (value == _sprite)
                return;

            _sprite = value;

            // Another sprite of as many vertices but other proportions must be fitted anew.
            _cacheImageVertices.Clear();
            RebuildIfBuilt();
        }
    }

    public Vector2 Offset
    {
        get => _offset;
        set => Refit(ref _offset, value);
    }

    public Vector2 Size
    {
        get => _size;
        set => Refit(ref _size, value);
    }

    public Vector2 Anchor
    {
        get => _anchor;
        // UpdateImageCache compares offset and size but not the anchor, so the new fit relies on
        // Refit emptying the cache.
        set => Refit(ref _anchor, value);
    }

    public bool PreserveAspectRatio
    {
        get => _preserveAspectRatio;
        set
        {
            if (value == _preserveAspectRatio)
                return;

            _preserveAspectRatio = value;
            // The flag is not among the values UpdateImageCache compares, so emptying the list is
            // what brings about the new fit.
            _cacheImageVertices.Clear();
            RebuildIfBuilt();
        }
    }

    /// <summary>Shows from the next late update on.</summary>
    public Color Color
    {
        get => _color;
        // Only stored here, so several changes within a frame cost one rebuild.
        set => _color = value;
    }

    internal Mesh? Mesh => _mesh;

    protected override void Awake() => RebuildMesh();

    protected override void LateUpdate()
    {
        if (!SameColor(_color, _lastColor) || _mesh is not { IsDestroyed: false })
            RebuildMesh();
    }

    protected override void OnDestroy()
    {
        _mesh?.Destroy();
        _mesh = null;
    }

    public void RebuildMesh()
    {
        _lastColor = _color;
        _meshRenderer ??= Node.Get<MeshRenderer>() ?? Node.Add(new MeshRenderer());
        // A living mesh is emptied and filled again, so the renderer keeps the same object; a new
        // one has to be assigned to it.
        if (_mesh is not { IsDestroyed: false })
            _meshRenderer.Mesh = _mesh = new Mesh(Node.Name + "_mesh");
        else
            _mesh.Clear();

        UpdateSpriteCache();
        UpdateImageCache();

        // Vertex, coordinate and colour are joined by index, so the sprite must have at least one
        // coordinate for each vertex.
        for (var i = 0; i < _cacheImageVertices.Count; i++)
        {
            var v = _cacheImageVertices[i];
            _mesh.Vertices.Add(new Vertex(new Vector2(v.X, v.Y), _cacheSpriteUv[i], _cacheSpriteColors[i]));
        }

        foreach (var index in _cacheSpriteIndices)
            _mesh.Triangles.Add(index);

        _meshRenderer.GetPropertyBlock(_block);
        _block.Clear();
        // Without a sprite the mesh stays empty, and the white texture merely fills the slot.
        _block.SetTexture(MainTexId, _sprite ?? Sprite.White);
        _meshRenderer.SetPropertyBlock(_block);
    }

    private static bool SameColor(Color a, Color b) =>
        new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A).LengthSquared() < SameSquared;

    private static Color32 ToColor32(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>
    /// Clamps before scaling, so values outside 0 to 1 can't wrap round in the byte. For example
    /// 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    private static byte Channel(float value) => (byte)Math.Round(Mathf.Clamp01(value) * 255, MidpointRounding.ToEven);

    /// <summary>
    /// Takes the field by reference, so Offset, Size and Anchor share one path. A change within the
    /// tolerance is dropped and the old value stays.
    /// </summary>
    private void Refit(ref Vector2 field, Vector2 value)
    {
        if (Vector2.DistanceSquared(field, value) <= SameSquared)
            return;

        field = value;
        _cacheImageVertices.Clear();
        RebuildIfBuilt();
    }

    private void RebuildIfBuilt()
    {
        // Before Awake there is no mesh, so setters only store their values and the first rebuild
        // picks them up together.
        if (_mesh is not null)
            RebuildMesh();
    }

    // The sprite's own mesh is read again only when the sprite changes; a new colour rewrites the colours alone.
    private void UpdateSpriteCache()
    {
        // With the same sprite the geometry stays valid, and at most the colours are rewritten in
        // place; the fitted vertices are left alone.
        if (_hasCachedSprite && _sprite == _cachedSprite)
        {
            if (SameColor(_color, _cachedColor))
                return;

            var tint = ToColor32(_color);
            for (var i = 0; i < _cacheSpriteColors.Count; i++)
                _cacheSpriteColors[i] = tint;
            _cachedColor = _color;
            return;
        }

        (_cachedSprite, _cachedColor, _hasCachedSprite) = (_sprite, _color, true);
        _cacheSpriteVertices.Clear();
        _cacheSpriteUv.Clear();
        _cacheSpriteColors.Clear();
        _cacheSpriteIndices.Clear();
        // The new sprite may have as many vertices as the old one, and the count check in
        // UpdateImageCache would then keep the old fit.
        _cacheImageVertices.Clear();
        if (_sprite is null)
        {
            (_cacheSpriteBoundsMin, _cacheSpriteBoundsMax) = (Vector2.Zero, Vector2.Zero);
            return;
        }

        var (vertices, uv, indices) = (_sprite.Vertices, _sprite.Uv, _sprite.Triangles);
        _cacheSpriteVertices.EnsureCapacity(vertices.Count);
        _cacheSpriteUv.EnsureCapacity(uv.Count);
        _cacheSpriteColors.EnsureCapacity(vertices.Count);
        _cacheSpriteIndices.EnsureCapacity(indices.Count);
        // The bounds start inside out, so the first vertex sets both ends.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var color = ToColor32(_color);
        foreach (var vertex in vertices)
        {
            _cacheSpriteVertices.Add(new Vector3(vertex, 0));
            _cacheSpriteColors.Add(color);
            (min, max) = (Vector2.Min(min, vertex), Vector2.Max(max, vertex));
        }

        _cacheSpriteUv.AddRange(uv);
        _cacheSpriteIndices.AddRange(indices);
        (_cacheSpriteBoundsMin, _cacheSpriteBoundsMax) = (min, max);
    }

    private void UpdateImageCache()
    {
        // The count differs after the list was emptied, unless the sprite has no vertices either,
        // and then there is nothing to fit.
        if (_cacheImageVertices.Count == _cacheSpriteVertices.Count && _offset == _cachedOffset && _size == _cachedSize)
            return;

        (_cachedOffset, _cachedSize) = (_offset, _size);
        _cacheImageVertices.Clear();
        if (_cacheSpriteVertices.Count == 0)
            return;

        var (w, h) = (_size.X, _size.Y);
        // The offset is the centre of the rectangle; from here on the work is done from its lower
        // left corner.
        var (left, bottom) = (_offset.X - w / 2, _offset.Y - h / 2);
        var extent = _cacheSpriteBoundsMax - _cacheSpriteBoundsMin;
        if (_preserveAspectRatio)
        {
            // A zero height counts as an aspect of 1, here and for the sprite below, to avoid
            // dividing by zero.
            var rectAspect = h == 0 ? 1 : w / h;
            var spriteAspect = extent.Y == 0 ? 1 : extent.X / extent.Y;
            // The rectangle is wider than the sprite, so the height is kept and the width shrinks.
            // A square sprite in 4 by 2 becomes 2 wide, and an anchor of 0.5 moves it right by 1.
            if (rectAspect > spriteAspect)
            {
                var width = spriteAspect * h;
                left += _anchor.X * (w - width);
                w = width;
            }
            else if (spriteAspect != 0)
            {
                // The width is kept and the height shrinks: a square sprite in 2 by 4 becomes 2
                // high, and an anchor of 0.5 lifts it by 1.
                var height = w / spriteAspect;
                bottom += _anchor.Y * (h - height);
                h = height;
            }
        }

        foreach (var v in _cacheSpriteVertices)
        {
            // Stretches the sprite's bounds over the fitted rectangle. With bounds from -1 to 1, a
            // vertex at 0 lies halfway, so a left edge of 3 and a width of 2 put it at 4.
            _cacheImageVertices.Add(new Vector3(
                left + w * Ratio(v.X - _cacheSpriteBoundsMin.X, extent.X),
                bottom + h * Ratio(v.Y - _cacheSpriteBoundsMin.Y, extent.Y),
                v.Z));
        }
    }

    /// <summary>
    /// A sprite with no extent along an axis lands on the left or bottom edge instead of dividing
    /// by zero.
    /// </summary>
    private static float Ratio(float part, float whole) => whole == 0 ? 0 : part / whole;
}
