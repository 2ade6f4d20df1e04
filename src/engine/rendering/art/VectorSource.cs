using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Art without a resolution, rasterised into the atlas at each size it is shown at, in half-octave steps.</summary>
internal sealed class VectorSource(Vector2 size, Action<SKCanvas> draw, float largestSide = VectorSource.LargestSide) : SpriteSource(size)
{
    /// <summary>The most pixels across that any art is rasterised at.</summary>
    public const float LargestSide = 3072;

    private const float SmallestSide = 4;

    // Shrinking by more than this makes plain bilinear filtering shimmer.
    private const float LargestShrink = 1.7f;

    private readonly List<Raster> _rasters = [];
    private readonly Vector2 _smallestScale = new Vector2(SmallestSide) / size;
    private readonly float _largestSide = largestSide;
    private readonly Vector2 _largestScale = new Vector2(largestSide) / size;
    private Raster? _latest;
    private VectorSource? _grey;

    /// <summary>The same art in greys, rasterised apart, for drawables shown grey.</summary>
    public VectorSource Grey => _grey ??= new VectorSource(Size, PaintGrey, _largestSide);

    public override Raster GetRaster(Vector2 scale, bool repeat)
    {
        scale = Vector2.ClampNative(scale, _smallestScale, _largestScale);
        if (_latest is not null && Suits(_latest, scale, repeat))
            return _latest;

        foreach (var raster in _rasters)
        {
            if (Suits(raster, scale, repeat))
                return _latest = raster;
        }

        return _latest = Rasterise(scale, repeat);
    }

    /// <summary>
    /// Paints one of its rasters again, at the same scale, on the atlas page being filled, and shows that one from now
    /// on. The old pixels stay where they are until their page goes, as pictures kept from earlier may still show them.
    /// </summary>
    public void MoveToFillingPage(Raster old)
    {
        var index = _rasters.IndexOf(old);
        if (index < 0 || old.FillsSheet)
            return;

        var pixels = Vector2Int.Round(old.Size);
        var raster = Atlas.Add(pixels, old.Scale, alone: false, canvas => Paint(canvas, pixels), this);
        _rasters[index] = raster;
        if (_latest == old)
            _latest = raster;
    }

    public override void Paint(SKCanvas canvas)
    {
        try
        {
            draw(canvas);
        }
        catch (Exception exception)
        {
            // The blank raster is kept, so bad art is reported once and not in every frame.
            Log.Exception(exception);
        }
    }

    private void PaintGrey(SKCanvas canvas)
    {
        using var greys = new SKPaint { ColorFilter = BatchQueue.GreyFilter };
        canvas.SaveLayer(greys);
        Paint(canvas);
        canvas.Restore();
    }

    private static bool Suits(Raster raster, Vector2 scale, bool repeat) =>
        Vector2.LessThanOrEqualAll(scale * 0.98f, raster.Scale)
        && Vector2.LessThanOrEqualAll(raster.Scale, scale * LargestShrink)
        && (raster.FillsSheet || !repeat)
        && !raster.Sheet.IsDisposed;

    private static float RoundUpToStep(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2 - 0.02f) / 2);

    private Raster Rasterise(Vector2 scale, bool repeat)
    {
        scale = Vector2.Min(new Vector2(RoundUpToStep(scale.X), RoundUpToStep(scale.Y)), _largestScale);
        var pixels = Vector2Int.Round(Size * scale);
        var raster = Atlas.Add(pixels, scale, repeat, canvas => Paint(canvas, pixels), this);
        _rasters.RemoveAll(static old => old.Sheet.IsDisposed);
        _rasters.Add(raster);
        return raster;
    }
}
