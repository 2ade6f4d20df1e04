using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// What a run of drawables that keep their picture painted last, and the shapes each was painted from. Each frame their
/// shapes are gathered as usual and compared with the ones kept; where they differ, only those places of the picture
/// are painted again, and only the run's own part of the picture is laid onto the screen.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    // Past this share of the run's pixels, painting it whole is as quick as painting it in places.
    private const float MostPainted = 0.5f;

    private readonly BatchQueue.Recording _shapes = new();
    private readonly DirtyArea _changed = new();
    private readonly List<int> _places = [];
    private readonly List<(Matrix3x2, Rect?, int)> _maskPlaces = [];
    private readonly List<(Matrix3x2, Rect?, int)> _maskPlacesNow = [];
    private SKSurface? _surface;
    private SKImage? _image;
    private SKImageInfo _info;
    private GRRecordingContext? _context;
    private Matrix3x2 _worldToPicture;

    /// <summary>How many times the picture has been painted, whole or in places.</summary>
    public int Paints { get; private set; }

    /// <summary>The number of the last frame that drew it.</summary>
    public int LastFrame { get; set; }

    /// <summary>
    /// Gathers the run's shapes and lays them onto the canvas, from the kept picture where it still shows them. The
    /// queue must be empty, and the run share one mask. Answers false, having drawn the run straight onto the canvas,
    /// when it holds shapes that can't be painted apart from what lies behind them.
    /// </summary>
    public bool Draw(SKCanvas canvas, Painter painter, BatchQueue queue, ReadOnlySpan<DrawItem> run, in Matrix3x2 worldToPicture, Vector2 pixels)
    {
        queue.TrackItems();
        _places.Clear();
        var bounds = SKRectI.Empty;
        for (var i = 0; i < run.Length; i++)
        {
            ref readonly var item = ref run[i];
            var opacity = item.Opacity;
            if (opacity <= 0)
                continue;

            painter.BeginDrawable(item.Drawable.Node, item.Mask, opacity);
            queue.BeginItem(item.Drawable);
            item.Drawable.Draw(painter);
            var drawn = queue.EndItem();
            bounds = bounds.IsEmpty ? drawn : drawn.IsEmpty ? bounds : SKRectI.Union(bounds, drawn);
            _places.Add(i);
        }

        if (!queue.IsKeepable)
        {
            queue.Flush(canvas, worldToPicture);
            return false;
        }

        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(pixels.X)), Math.Max(1, (int)MathF.Ceiling(pixels.Y)), SKColorType.Rgba8888, SKAlphaType.Premul);
        var sameMasks = SameMasks(run[0].Mask);
        var whole = !sameMasks || _image is null || info != _info || canvas.Context != _context || worldToPicture != _worldToPicture;
        _changed.Clear();
        if (!whole)
            queue.Compare(_shapes, _changed);

        if (whole || !_changed.IsEmpty)
            Paint(canvas, painter, queue, run, worldToPicture, info, whole || _changed.Pixels > MostPainted * Area(bounds));
        else
            queue.Discard();

        foreach (var index in _places)
            run[index].Drawable.Kept = this;

        var shown = SKRectI.Intersect(bounds, SKRectI.Create(info.Width, info.Height));
        if (!shown.IsEmpty)
            canvas.DrawImage(_image, shown, shown, new SKSamplingOptions(SKFilterMode.Nearest));
        return true;
    }

    public void Dispose()
    {
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface) = (null, null);
        foreach (var item in _shapes.Items)
        {
            if (item.Drawable.Kept == this)
                item.Drawable.Kept = null;
        }

        _shapes.Forget();
    }

    private static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;

    private void Paint(
        SKCanvas canvas, Painter painter, BatchQueue queue, ReadOnlySpan<DrawItem> run, in Matrix3x2 worldToPicture,
        SKImageInfo info, bool whole)
    {
        if (_surface is null || info != _info || canvas.Context != _context)
        {
            Dispose();
            var context = canvas.Context;
            _surface = (context is GRContext gpu ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
            (_info, _context) = (info, context);
        }

        if (whole)
            queue.Record(_shapes);
        else
            queue.MoveInto(_shapes);
        _maskPlaces.Clear();
        _maskPlaces.AddRange(_maskPlacesNow);
        _worldToPicture = worldToPicture;

        // Let go of the last picture first, or painting on the layer would copy it.
        _image?.Dispose();
        var layer = _surface!.Canvas;
        if (whole)
        {
            layer.Clear(SKColors.Transparent);
            queue.Flush(layer, worldToPicture);
        }
        else
        {
            var items = CollectionsMarshal.AsSpan(_shapes.Items);
            foreach (var rectangle in _changed.Rectangles)
            {
                var saved = layer.Save();
                layer.ClipRect(rectangle, antialias: false);
                layer.Clear(SKColors.Transparent);

                // A large drawable that crosses the place, such as a map of cells, sends only its shapes there.
                painter.LimitTo(new Rect(rectangle.Left, rectangle.Top, rectangle.Width, rectangle.Height));
                for (var i = 0; i < items.Length; i++)
                {
                    if (!items[i].Bounds.IntersectsWith(rectangle))
                        continue;

                    ref readonly var item = ref run[_places[i]];
                    painter.BeginDrawable(item.Drawable.Node, item.Mask, item.Opacity);
                    item.Drawable.Draw(painter);
                }

                queue.Flush(layer, worldToPicture);
                layer.RestoreToCount(saved);
            }

            painter.LimitTo(null);
        }

        _image = _surface.Snapshot();
        Paints++;
    }

    // The masks over the run, where they lie and how they are shaped, against the last painting's.
    private bool SameMasks(Mask? mask)
    {
        _maskPlacesNow.Clear();
        for (; mask is not null; mask = mask.Outer)
            _maskPlacesNow.Add((mask.Node.LocalToWorld, mask.VisibleWorldRect, mask.ShapeVersion));
        return _maskPlacesNow.SequenceEqual(_maskPlaces);
    }
}
