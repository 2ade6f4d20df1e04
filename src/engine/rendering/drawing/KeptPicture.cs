using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// What a run of drawables that keep their picture painted last, and the shapes each was painted from. Each frame the
/// shapes of those that may have changed are gathered and compared with the ones kept; where they differ, only those
/// places of the picture are painted again, and only the run's own part of the picture is laid onto the screen.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    // Past this share of the run's pixels, painting it whole is as quick as painting it in places.
    private const float MostPainted = 0.5f;

    private readonly List<int> _entries = [];
    private BatchQueue.Recording _shapes = new();
    private BatchQueue.Recording _spare = new();
    private readonly DirtyArea _changed = new();
    private readonly List<int> _places = [];
    private readonly List<(Matrix3x2, Rect?, int)> _maskPlaces = [];
    private readonly List<(Matrix3x2, Rect?, int)> _maskPlacesNow = [];
    private SKSurface? _surface;
    private SKImage? _image;
    private SKImageInfo _info;
    private GRRecordingContext? _context;
    private Matrix3x2 _worldToPicture;
    private bool _paintedPlaces;

    /// <summary>How many times the picture has been painted, whole or in places.</summary>
    public int Paints { get; private set; }

    /// <summary>The number of the last frame that drew it.</summary>
    public int LastFrame { get; set; }

    /// <summary>Where the last frame laid it onto the canvas; empty where none of it showed.</summary>
    public SKRectI Shown { get; private set; }

    /// <summary>Whether the last frame painted it again whole.</summary>
    public bool PaintedWhole { get; private set; }

    /// <summary>Where the last frame painted it again, if only in places.</summary>
    public IReadOnlyList<SKRectI> PaintedPlaces => _paintedPlaces ? _changed.Rectangles : [];

    /// <summary>
    /// Gathers the run's shapes and lays them onto the canvas, from the kept picture where it still shows them. The
    /// queue must be empty, and the run share one mask. Answers false, having drawn the run straight onto the canvas,
    /// when it holds shapes that can't be painted apart from what lies behind them: then the queue holds the run's
    /// shapes, each drawable's tracked, for the caller to flush.
    /// </summary>
    public bool Draw(SKCanvas canvas, Painter painter, BatchQueue queue, ReadOnlySpan<DrawItem> run, in Matrix3x2 worldToPicture, Vector2 pixels)
    {
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(pixels.X)), Math.Max(1, (int)MathF.Ceiling(pixels.Y)), SKColorType.Rgba8888, SKAlphaType.Premul);
        var sameMasks = SameMasks(run[0].Mask);
        var whole = !sameMasks || _image is null || info != _info || FrameRenderer.ContextOf(canvas) != _context || worldToPicture != _worldToPicture;

        // A drawable that has changed in none of the ways that show in its shapes is not drawn again: its recorded
        // shapes stand, and so does its part of the picture. The rest are drawn and compared with their recorded ones.
        var recorded = CollectionsMarshal.AsSpan(_shapes.Items);
        var reuses = !whole && _shapes.KeepSheets();
        var seen = whole ? default : _shapes.Seen(recorded.Length);
        var (next, latest, drawn) = (0, -1, 0);
        var bounds = SKRectI.Empty;
        (PaintedWhole, _paintedPlaces, Shown) = (false, false, SKRectI.Empty);
        _places.Clear();
        _entries.Clear();
        _changed.Clear();
        queue.TrackItems();
        for (var i = 0; i < run.Length; i++)
        {
            ref readonly var item = ref run[i];
            var opacity = item.Opacity;
            if (opacity <= 0)
                continue;

            var drawable = item.Drawable;
            var at = whole ? -1 : next < recorded.Length && recorded[next].Drawable == drawable ? next : _shapes.IndexOf(drawable);
            SKRectI shown;
            if (reuses && at > latest && recorded[at].HoldsFor(drawable, opacity))
            {
                (seen[at], next, latest) = (true, at + 1, at);
                shown = recorded[at].Bounds;
                _entries.Add(at);
            }
            else
            {
                painter.BeginDrawable(drawable.Node, item.Mask, opacity);
                queue.BeginItem(drawable, opacity);
                drawable.Draw(painter);
                shown = queue.EndItem();
                if (at >= 0)
                {
                    (seen[at], next) = (true, at + 1);
                    if (at > latest && queue.IsSame(drawn, _shapes, at))
                    {
                        latest = at;
                    }
                    else
                    {
                        // Moved, changed, or drawn in another order: where it was and where it is are both painted.
                        _changed.Add(shown);
                        _changed.Add(recorded[at].Bounds);
                    }
                }
                else if (!whole)
                {
                    _changed.Add(shown);
                }

                _entries.Add(~drawn++);
            }

            bounds = bounds.IsEmpty ? shown : shown.IsEmpty ? bounds : SKRectI.Union(bounds, shown);
            _places.Add(i);
        }

        if (!queue.IsKeepable)
        {
            DrawStraight(painter, queue, run, drawn == _places.Count);
            return false;
        }

        if (whole)
        {
            Paint(canvas, painter, queue, run, worldToPicture, info, Painting.Queued);
        }
        else
        {
            for (var i = 0; i < recorded.Length; i++)
            {
                if (!seen[i])
                    _changed.Add(recorded[i].Bounds);
            }

            // The record is laid out again unless every drawable was taken from it as it stood.
            if (drawn > 0 || _entries.Count != recorded.Length)
            {
                queue.Merge(_shapes, CollectionsMarshal.AsSpan(_entries), _spare);
                (_shapes, _spare) = (_spare, _shapes);
            }
            else
            {
                queue.Discard();
            }

            if (!_changed.IsEmpty)
                Paint(canvas, painter, queue, run, worldToPicture, info, _changed.Pixels > MostPainted * Area(bounds) ? Painting.Whole : Painting.Places);
        }

        foreach (var index in _places)
            run[index].Drawable.Kept = this;

        var visible = SKRectI.Intersect(bounds, ShownArea(run[0].Mask, worldToPicture, info));
        if (!visible.IsEmpty)
            canvas.DrawImage(_image, visible, visible, new SKSamplingOptions(SKFilterMode.Nearest));
        Shown = visible;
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
        _spare.Forget();
    }

    // The shapes were clipped to the masks as they were painted, so outside the masks' rectangles the picture is empty:
    // a large drawable that reaches far past its mask, such as a map of cells, would otherwise have all of that laid down.
    private static SKRectI ShownArea(Mask? mask, in Matrix3x2 worldToPicture, SKImageInfo info)
    {
        var shown = SKRectI.Create(info.Width, info.Height);
        for (; mask is not null; mask = mask.Outer)
        {
            if (mask.VisibleWorldRect is not { } area)
                continue;

            var pixels = area.Transform(worldToPicture);
            shown = SKRectI.Intersect(shown, new SKRectI(
                (int)MathF.Floor(pixels.X) - 1, (int)MathF.Floor(pixels.Y) - 1, (int)MathF.Ceiling(pixels.XMax) + 1, (int)MathF.Ceiling(pixels.YMax) + 1));
        }

        return shown;
    }

    private static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;

    // What the queue holds of the run once it has been gathered, if the whole of it was drawn; else it is drawn again.
    private static void DrawStraight(Painter painter, BatchQueue queue, ReadOnlySpan<DrawItem> run, bool queued)
    {
        if (queued)
            return;

        queue.Discard();
        queue.TrackItems();
        foreach (ref readonly var item in run)
        {
            if (item.Opacity is > 0 and var opacity)
            {
                painter.BeginDrawable(item.Drawable.Node, item.Mask, opacity);
                queue.BeginItem(item.Drawable, opacity);
                item.Drawable.Draw(painter);
                queue.EndItem();
            }
        }
    }

    private void Paint(
        SKCanvas canvas, Painter painter, BatchQueue queue, ReadOnlySpan<DrawItem> run, in Matrix3x2 worldToPicture,
        SKImageInfo info, Painting painting)
    {
        if (_surface is null || info != _info || FrameRenderer.ContextOf(canvas) != _context)
        {
            Dispose();
            var context = FrameRenderer.ContextOf(canvas);
            _surface = (context is GRContext gpu ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
            (_info, _context) = (info, context);
        }

        if (painting == Painting.Queued)
            queue.Record(_shapes);
        _maskPlaces.Clear();
        _maskPlaces.AddRange(_maskPlacesNow);
        _worldToPicture = worldToPicture;

        // Let go of the last picture first, or painting on the layer would copy it.
        _image?.Dispose();
        var layer = _surface!.Canvas;
        if (painting == Painting.Places)
        {
            foreach (var rectangle in _changed.Rectangles)
            {
                var saved = layer.Save();
                layer.ClipRect(rectangle, antialias: false);
                layer.Clear(SKColors.Transparent);

                // A large drawable that crosses the place, such as a map of cells, sends only its shapes there.
                painter.LimitTo(new Rect(rectangle.Left, rectangle.Top, rectangle.Width, rectangle.Height));
                DrawRecorded(painter, run, rectangle);
                queue.Flush(layer, worldToPicture);
                layer.RestoreToCount(saved);
            }

            painter.LimitTo(null);
        }
        else
        {
            layer.Clear(SKColors.Transparent);
            if (painting == Painting.Whole)
                DrawRecorded(painter, run, null);
            queue.Flush(layer, worldToPicture);
        }

        _image = _surface.Snapshot();
        (PaintedWhole, _paintedPlaces) = (painting != Painting.Places, painting == Painting.Places);
        Paints++;
    }

    // The recorded drawables whose shapes cross a place of the picture, or all of them, drawn again into the queue.
    private void DrawRecorded(Painter painter, ReadOnlySpan<DrawItem> run, SKRectI? place)
    {
        var items = CollectionsMarshal.AsSpan(_shapes.Items);
        for (var i = 0; i < items.Length; i++)
        {
            if (place is { } rectangle && !items[i].Bounds.IntersectsWith(rectangle))
                continue;

            ref readonly var item = ref run[_places[i]];
            painter.BeginDrawable(item.Drawable.Node, item.Mask, item.Opacity);
            item.Drawable.Draw(painter);
        }
    }

    // The masks over the run, where they lie and how they are shaped, against the last painting's.
    private bool SameMasks(Mask? mask)
    {
        _maskPlacesNow.Clear();
        for (; mask is not null; mask = mask.Outer)
            _maskPlacesNow.Add((mask.Node.LocalToWorld, mask.VisibleWorldRect, mask.ShapeVersion));
        return _maskPlacesNow.SequenceEqual(_maskPlaces);
    }

    private enum Painting
    {
        /// <summary>All of it, from the shapes in the queue.</summary>
        Queued,

        /// <summary>All of it, drawn again.</summary>
        Whole,

        /// <summary>Where it changed, drawn again there.</summary>
        Places,
    }
}
