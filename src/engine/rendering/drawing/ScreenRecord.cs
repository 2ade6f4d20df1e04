using System.Numerics;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// What the window shows: the shapes that each drawable was drawn with in the last picture, in order, the kept pictures
/// laid between them, the masks they were clipped by and the cameras' grounds. A new picture is compared with it as it
/// is gathered, and the places where the two differ are the only ones the window paints and shows again.
/// </summary>
internal sealed class ScreenRecord
{
    // A board in play with motes drifting over it changed about nine tenths of the screen in six rectangles a frame, and
    // painting those took longer than painting everything.
    private const double MostlyChanged = 0.5;

    private readonly DirtyArea _changed = new();
    private readonly List<Mask> _masks = [];
    private readonly List<SKRectI> _inside = [];
    private BatchQueue.Recording _shown = new();
    private BatchQueue.Recording _drawing = new();
    private Dictionary<KeptPicture, KeptPlace> _keptShown = [];
    private Dictionary<KeptPicture, KeptPlace> _keptDrawing = [];
    private Dictionary<Mask, MaskPlace> _masksShown = [];
    private Dictionary<Mask, MaskPlace> _masksDrawing = [];
    private List<Ground> _groundsShown = [];
    private List<Ground> _groundsDrawing = [];
    private bool[] _seen = [];
    private int _latest;
    private bool _whole = true;
    private Vector2Int _size;

    /// <summary>Whether the picture being drawn differs from the one shown everywhere, as far as can be told.</summary>
    public bool IsWhole => _whole;

    /// <summary>The next picture is shown whole: what the window showed may be gone.</summary>
    public void Forget() => _whole = true;

    public void Begin(Vector2Int size)
    {
        (_shown, _drawing) = (_drawing, _shown);
        (_keptShown, _keptDrawing) = (_keptDrawing, _keptShown);
        (_masksShown, _masksDrawing) = (_masksDrawing, _masksShown);
        (_groundsShown, _groundsDrawing) = (_groundsDrawing, _groundsShown);
        _drawing.Clear();
        _keptDrawing.Clear();
        _masksDrawing.Clear();
        _groundsDrawing.Clear();
        _changed.Clear();
        _latest = -1;
        if (_seen.Length < _shown.Items.Count)
            _seen = new bool[Math.Max(_shown.Items.Count, 2 * _seen.Length)];
        Array.Clear(_seen, 0, _shown.Items.Count);
        if (size != _size)
            (_whole, _size) = (true, size);
    }

    /// <summary>A camera's view begins, over its ground (or none) and with the screen cleared first or not.</summary>
    public void NoteGround(Camera? camera, Color background, bool cleared) =>
        _groundsDrawing.Add(new Ground(camera, camera?.WorldRect ?? default, background, cleared));

    /// <summary>What the picture holds cannot be told apart, such as a view drawn off screen: all of it is shown.</summary>
    public void ChangeAll() => _whole = true;

    /// <summary>
    /// Compares the drawables that the queue tracked since its last flush with those shown, notes where they differ and
    /// records them. To be called before the queue is flushed onto the screen.
    /// </summary>
    public void Take(BatchQueue queue, in Matrix3x2 worldToPicture)
    {
        _masks.Clear();
        queue.CollectMasks(_masks);
        foreach (var mask in _masks)
            CompareMask(mask, worldToPicture);

        for (var i = 0; i < queue.TrackedItems; i++)
        {
            ref readonly var item = ref queue.TrackedItem(i);
            var at = _shown.IndexOf(item.Drawable);
            if (at >= 0)
                _seen[at] = true;

            // A drawable drawn after one that came later in the last picture may now lie over what lay over it.
            var inPlace = at > _latest;
            if (!_whole && inPlace && queue.IsSame(i, _shown, at) && !queue.UsesMaterial(i))
            {
                _latest = at;
                continue;
            }

            if (at >= 0)
                queue.AddChanges(i, _shown, at, inPlace, _changed);
            else
                _changed.Add(item.Bounds);
        }

        queue.AppendItemsTo(_drawing);
    }

    /// <summary>
    /// A kept picture laid onto the screen after the drawables taken so far: shown again where it was painted again,
    /// and whole where it moved, changed its size or its place among the drawables.
    /// </summary>
    public void NoteKept(KeptPicture kept)
    {
        // A picture painted again by a frame drawn elsewhere, such as one saved, may not show on screen yet.
        var painted = kept.PaintedWhole || kept.PaintedPlaces.Count > 0;
        var place = new KeptPlace(kept.Shown, _drawing.Items.Count, kept.Paints);
        _keptDrawing[kept] = place;
        if (!_keptShown.TryGetValue(kept, out var shown) || shown.Paints != kept.Paints - (painted ? 1 : 0)
            || shown.Shown != place.Shown || shown.After != place.After)
        {
            _changed.Add(place.Shown);
            _changed.Add(shown.Shown);
            return;
        }

        if (kept.PaintedWhole)
        {
            _changed.Add(place.Shown);
            return;
        }

        foreach (var area in kept.PaintedPlaces)
            _changed.Add(SKRectI.Intersect(area, place.Shown));
    }

    /// <summary>
    /// Ends the picture and answers where it differs from the one shown, within the screen: nothing when the two look
    /// the same, the whole screen when that can't be told.
    /// </summary>
    public IReadOnlyList<SKRectI> End()
    {
        _drawing.Changed();
        var items = _shown.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (!_seen[i])
                _changed.Add(items[i].Bounds);
        }

        foreach (var (kept, place) in _keptShown)
        {
            if (!_keptDrawing.ContainsKey(kept))
                _changed.Add(place.Shown);
        }

        foreach (var (mask, place) in _masksShown)
        {
            if (!_masksDrawing.ContainsKey(mask))
                _changed.Add(place.Shown);
        }

        if (!_groundsDrawing.SequenceEqual(_groundsShown))
            _whole = true;

        var screen = SKRectI.Create(_size.X, _size.Y);
        if (_whole)
        {
            _whole = false;
            _changed.Clear();
            _changed.Add(screen);
            return _changed.Rectangles;
        }

        // Places off the screen are of no interest; what is left is joined again, as cutting may leave neighbours.
        _inside.Clear();
        foreach (var rectangle in _changed.Rectangles)
            _inside.Add(SKRectI.Intersect(rectangle, screen));
        _changed.Clear();
        foreach (var rectangle in _inside)
            _changed.Add(rectangle);

        // Each rectangle is painted by laying the whole picture down again inside it, so past a share of the screen a few
        // rectangles cost more than the screen painted once, in shapes handed to the driver and in copies to the window.
        if (_changed.Pixels >= MostlyChanged * screen.Width * screen.Height)
        {
            _changed.Clear();
            _changed.Add(screen);
        }

        return _changed.Rectangles;
    }

    // A mask that moved, changed its shape or its view shows what it clips differently within where it was and is.
    private void CompareMask(Mask mask, in Matrix3x2 worldToPicture)
    {
        if (_masksDrawing.ContainsKey(mask))
            return;

        var place = new MaskPlace(mask.Node.LocalToWorld, mask.VisibleWorldRect, mask.ShapeVersion, worldToPicture, ShownArea(mask, worldToPicture));
        _masksDrawing[mask] = place;
        if (_masksShown.TryGetValue(mask, out var shown) && shown == place)
            return;

        if (mask.VisibleWorldRect is null)
            _whole = true;
        _changed.Add(place.Shown);
        _changed.Add(shown.Shown);
    }

    private SKRectI ShownArea(Mask mask, in Matrix3x2 worldToPicture)
    {
        if (mask.VisibleWorldRect is not { } area)
            return SKRectI.Create(_size.X, _size.Y);

        var pixels = area.Transform(worldToPicture);
        return new SKRectI(
            (int)MathF.Floor(pixels.X) - 1, (int)MathF.Floor(pixels.Y) - 1, (int)MathF.Ceiling(pixels.XMax) + 1, (int)MathF.Ceiling(pixels.YMax) + 1);
    }

    private readonly record struct KeptPlace(SKRectI Shown, int After, int Paints);

    private readonly record struct MaskPlace(Matrix3x2 Pose, Rect? Visible, int ShapeVersion, Matrix3x2 WorldToPicture, SKRectI Shown);

    private readonly record struct Ground(Camera? Camera, Rect View, Color Background, bool Cleared);
}
