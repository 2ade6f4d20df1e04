using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// A picture with a size in pixels, a pivot and a nine-slice border. Vector sprites are rasterised at whatever size they
/// are shown, so make each once and keep it. A destroyed sprite draws nothing.
/// </summary>
public sealed class Sprite : IDestroyable
{
    public const float DefaultPixelsPerUnit = 100;

    private static readonly Vector2[] QuadUv = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
    private static readonly ushort[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    private bool _isDestroyed;

    private Sprite(SpriteSource source, Texture? texture, string name, Vector2? pivot, float pixelsPerUnit, Border border)
    {
        if (!(source.Size.X > 0 && source.Size.Y > 0 && pixelsPerUnit > 0))
            throw new ArgumentException($"The sprite '{name}' needs a size and pixels per unit above zero.");

        (Source, Texture, Name, PixelsPerUnit, Border) = (source, texture, name, pixelsPerUnit, border);
        Pivot = pivot ?? new Vector2(0.5f);
        Bounds = new Rect(-Pivot * Size / pixelsPerUnit, Size / pixelsPerUnit);
    }

    /// <summary>A plain white square of one world unit.</summary>
    public static Sprite White { get; } = new(
        new VectorSource(new Vector2(DefaultPixelsPerUnit), static canvas => canvas.Clear(SKColors.White), largestSide: 4),
        null, "White", null, DefaultPixelsPerUnit, default);

    public string Name { get; set; }

    /// <summary>In the sprite's own pixels, which are also canvas units.</summary>
    public Vector2 Size => Source.Size;

    /// <summary>As fractions of the size, from the lower left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Border Border { get; }

    /// <summary>In world units, around the pivot.</summary>
    public Rect Bounds { get; }

    /// <summary>The sprite's own mesh: its bounds, corners lower left, upper left, upper right and lower right.</summary>
    public IReadOnlyList<Vector2> Vertices => field ??= [Bounds.Min, new(Bounds.X, Bounds.YMax), Bounds.Max, new(Bounds.XMax, Bounds.Y)];

    /// <summary>The texture coordinates of <see cref="Vertices"/>, from (0, 0) to (1, 1).</summary>
    public IReadOnlyList<Vector2> Uv => QuadUv;

    /// <summary>Three indices into <see cref="Vertices"/> a triangle.</summary>
    public IReadOnlyList<ushort> Triangles => QuadTriangles;

    /// <summary>Null for vector art.</summary>
    public Texture? Texture { get; }

    public bool IsDestroyed => _isDestroyed || Texture is { IsDestroyed: true };

    internal SpriteSource Source { get; }

    /// <summary>
    /// The root element may declare <c>data-border</c> (one width, or "left top right bottom"), <c>data-pivot</c>
    /// ("x y", fractions from the lower left corner), <c>data-ppu</c> (pixels per world unit) and <c>data-largest</c>
    /// (the most pixels across it is ever rasterised at, for soft art that can be enlarged without showing it).
    /// </summary>
    /// <exception cref="FormatException">The text is not such a document; the message names the sprite.</exception>
    public static Sprite FromSvg(string svg, string name = "SVG")
    {
        var document = new SvgArt(svg, name);
        var source = new VectorSource(document.Size, document.Draw, document.LargestSide);
        return new Sprite(source, null, name, document.Pivot, document.PixelsPerUnit, document.Border);
    }

    /// <summary>The callback draws from (0, 0) to the size, y down, on a canvas scaled to the resolution needed.</summary>
    public static Sprite FromDrawing(
        Vector2 size, Action<SKCanvas> draw, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Border border = default) =>
        new(new VectorSource(size, draw), null, "Drawing", pivot, pixelsPerUnit, border);

    /// <summary>The whole texture, or a region of it in pixels from its lower left corner.</summary>
    public static Sprite FromTexture(
        Texture texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Border border = default)
    {
        var source = new TextureSource(texture, region ?? new Rect(0, 0, texture.Width, texture.Height));
        return new Sprite(source, texture, texture.Name, pivot, pixelsPerUnit, border);
    }

    /// <summary>The same picture, sharing its rasters, with other measures.</summary>
    public Sprite With(Vector2? pivot = null, float? pixelsPerUnit = null, Border? border = null) =>
        new(Source, Texture, Name, pivot ?? Pivot, pixelsPerUnit ?? PixelsPerUnit, border ?? Border);

    /// <summary>The pixels at the sprite's own size.</summary>
    public Texture ToTexture() => ToTexture(Mathf.CeilToInt(Size.X), Mathf.CeilToInt(Size.Y));

    public Texture ToTexture(int width, int height) => IsDestroyed
        ? new Texture(width, height)
        : Texture.FromDrawing(width, height, canvas => Source.Paint(canvas, new Vector2Int(width, height)));

    /// <summary>Draws into a rectangle of a canvas, for building one drawing out of others.</summary>
    public void Paint(SKCanvas canvas, SKRect target)
    {
        if (IsDestroyed)
            return;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(target);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Size.X, target.Height / Size.Y);
        Source.Paint(canvas);
    }

    /// <summary>
    /// Rasterises the sprite now for being shown by the camera across this much of the world, so that the frame which
    /// first shows it at that size need not: for art that first appears in the middle of play.
    /// </summary>
    public void Prepare(Vector2 worldSize, Camera camera)
    {
        var factor = camera.AllowMultisampling ? RenderSettings.SupersampleFactor : 1;
        var pixels = Vector2.Abs(worldSize) / camera.UnitsPerPixel * factor;
        if (!IsDestroyed && pixels.X > 0 && pixels.Y > 0)
            Source.GetRaster(pixels / Size, repeat: false);
    }

    /// <summary>Leaves the texture alone, as other sprites may show it.</summary>
    public void Destroy() => _isDestroyed = true;

    public override string ToString() => Name;
}
