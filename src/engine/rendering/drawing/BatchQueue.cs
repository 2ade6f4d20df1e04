using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>What must be equal for two shapes to be drawn by one call. A material needs the sprite's place on the sheet.</summary>
internal readonly record struct BatchState(
    PixelSheet Sheet, Mask? Mask, bool Greyscale, bool Additive, bool Repeat, bool IsTriangles,
    Material? Material = null, SKRect MaterialArea = default);

/// <summary>
/// Collects one camera's shapes, in picture pixels, and draws each run of like ones with a single call. Nothing is drawn
/// until all are in, so an atlas page that gains many rasters in one frame is uploaded once.
/// </summary>
internal sealed class BatchQueue : IDisposable
{

    // Farther off the picture than this, in pixels, nothing can show.
    private const int Far = 1 << 24;

    // The library copies the triangles of each call into one block. Kept well under the size at which the C library
    // maps fresh pages for a block and hands them back when it is freed, a frame reuses the memory of the last. The
    // library's indices are 16 bits wide, which this also keeps within.
    private const int VerticesPerCall = 4 * 2048;

    // How far, in pixels, a sprite may lie off whole pixels and still count as on them: it would change no colour by
    // as much as one step.
    private const float PixelSlack = 1 / 256f;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    internal static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    private readonly SKPaint _paint = new();
    private readonly List<Batch> _batches = [];
    private readonly List<SKRotationScaleMatrix> _poses = [];
    private readonly List<SKRect> _areas = [];
    private readonly List<uint> _spriteColors = [];
    private readonly List<Vector2> _points = [];
    private readonly List<Vector2> _sheetPoints = [];
    private readonly List<uint> _vertexColors = [];
    private readonly List<ushort> _indices = [];
    private readonly List<Chunk> _chunks = [];
    private readonly List<Item> _items = [];
    private readonly List<int> _itemIndices = [];
    private readonly List<StateChange> _stateChanges = [];
    private readonly ShapeCut _cut = new();
    private bool _tracksItems;
    private Item _open;
    private BatchState _state;
    private Raster? _raster;
    private int _start;
    private int _chunkVertexStart;
    private int _chunkIndexStart;

    public int DrawCalls { get; set; }

    /// <summary>False for a queue that is never flushed: its turns between atlas pages are never drawn.</summary>
    public bool NotesTurns { get; init; } = true;

    public BatchState State => _state;

    /// <summary>Says how the shapes that follow are drawn, and from which of the sheet's rasters.</summary>
    public void Use(in BatchState state, Raster? raster = null)
    {
        var (previous, last) = (_raster, _state);
        if (raster is { Sheet.IsRetired: true } && NotesTurns)
            Atlas.NoteRetiredUse(raster);
        _raster = raster;
        if (raster is not null)
            raster.LastUse = Atlas.Clock;
        if (state.Sheet == _state.Sheet && state.Mask == _state.Mask && state.IsTriangles == _state.IsTriangles
            && state.Greyscale == _state.Greyscale && state.Additive == _state.Additive && state.Repeat == _state.Repeat
            && state.Material == _state.Material && state.MaterialArea == _state.MaterialArea)
            return;

        // Marked before the turn is noted: the art that it gathers may begin a page, and the room for that is never made
        // by dropping the page about to be drawn from.
        state.Sheet.LastUse = Atlas.Clock;

        // Only the page changes (and with it perhaps whole sprites for triangles, which a run of triangles would have
        // gone on with): had both rasters lain on one page, this would have been the same call. Between two older
        // pages, the art of both can meet only on the page being filled.
        if (NotesTurns && raster is not null && previous is not null && last.Sheet is not null
            && state with { Sheet = last.Sheet, IsTriangles = last.IsTriangles } == last)
        {
            if (Atlas.IsFilling(state.Sheet))
                Atlas.NoteTurn(previous);
            else if (Atlas.IsFilling(last.Sheet))
                Atlas.NoteTurn(raster);
            else
                Atlas.NoteTurn(previous, raster);
        }

        EndBatch();
        _state = state;
        _start = state.IsTriangles ? _chunks.Count : _poses.Count;
        if (_tracksItems)
            _stateChanges.Add(new StateChange(state, _poses.Count, _points.Count));
    }

    /// <summary>
    /// Starts telling apart the shapes of each drawable that follows, for <see cref="IsSame"/> and <see cref="Merge"/>.
    /// It stops at the next flush or discard.
    /// </summary>
    public void TrackItems() => _tracksItems = true;

    /// <summary>
    /// The shapes that follow, until <see cref="EndItem"/>, are the drawable's, drawn where its node lies and at the
    /// opacity given.
    /// </summary>
    public void BeginItem(Drawable drawable, float opacity)
    {
        // The state it begins in counts as its first.
        _open = new Item(
            drawable, _poses.Count, 0, _points.Count, 0, _indices.Count, 0, _stateChanges.Count, 0, default,
            drawable.ShapeVersion, drawable.Node.LocalToWorld, opacity);
        _stateChanges.Add(new StateChange(_state, _poses.Count, _points.Count));
    }

    /// <summary>Closes the drawable's shapes and returns where on the picture they lie, to whole pixels.</summary>
    public SKRectI EndItem()
    {
        var open = _open;
        var item = open with
        {
            PoseCount = _poses.Count - open.PoseStart, VertexCount = _points.Count - open.VertexStart,
            IndexCount = _indices.Count - open.IndexStart, ChangeCount = _stateChanges.Count - open.ChangeStart,
            Bounds = BoundsOf(open.PoseStart, _poses.Count - open.PoseStart, open.VertexStart, _points.Count - open.VertexStart),
        };
        NormalizeIndices(item);
        _items.Add(item);
        return item.Bounds;
    }

    /// <summary>
    /// Makes room for a shape of triangles and returns the index that its first vertex has in
    /// <paramref name="indices"/>, which the caller fills with three a triangle. A shape never spans two calls.
    /// </summary>
    public int AddShape(
        int vertexCount, int indexCount, out Span<Vector2> points, out Span<Vector2> sheetPoints, out Span<uint> colors,
        out Span<ushort> indices)
    {
        if (_points.Count - _chunkVertexStart + vertexCount > VerticesPerCall)
            EndChunk();
        points = Grow(_points, vertexCount);
        sheetPoints = Grow(_sheetPoints, vertexCount);
        colors = Grow(_vertexColors, vertexCount);
        indices = Grow(_indices, indexCount);
        return _points.Count - vertexCount - _chunkVertexStart;
    }

    /// <summary>
    /// Adds triangles that share no corners, three points to each, as many calls as they need: the same as adding them
    /// one shape at a time.
    /// </summary>
    public void AddTriangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> sheetPoints, ReadOnlySpan<uint> colors)
    {
        while (points.Length >= 3)
        {
            var room = (VerticesPerCall - (_points.Count - _chunkVertexStart)) / 3 * 3;
            if (room < 3)
            {
                EndChunk();
                continue;
            }

            var count = Math.Min(room, points.Length / 3 * 3);
            var first = _points.Count - _chunkVertexStart;
            points[..count].CopyTo(Grow(_points, count));
            sheetPoints[..count].CopyTo(Grow(_sheetPoints, count));
            colors[..count].CopyTo(Grow(_vertexColors, count));
            var order = Grow(_indices, count);
            for (var i = 0; i < count; i++)
                order[i] = (ushort)(first + i);
            points = points[count..];
            sheetPoints = sheetPoints[count..];
            colors = colors[count..];
        }
    }

    public void AddSprite(SKRotationScaleMatrix pose, SKRect area, uint color)
    {
        _poses.Add(pose);
        _areas.Add(area);
        _spriteColors.Add(color);
    }

    public void Flush(SKCanvas canvas, in Matrix3x2 worldToPicture)
    {
        EndBatch();
        Mask? mask = null;
        var unclipped = canvas.Save();
        foreach (var batch in _batches)
        {
            if (batch.State.Mask != mask)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                mask = batch.State.Mask;
                _cut.Begin(canvas, worldToPicture);
                for (var clip = mask; clip is not null; clip = clip.Outer)
                {
                    if (!_cut.Add(clip))
                        clip.Clip(canvas, worldToPicture);
                }

                _cut.End();
            }

            if (!batch.State.Sheet.IsDisposed)
                Draw(canvas, batch);
        }

        canvas.RestoreToCount(unclipped);
        _cut.Clear();
        Clear();
    }

    public void Dispose() => _paint.Dispose();

    /// <summary>Drops what was added since the last flush, undrawn.</summary>
    public void Discard()
    {
        EndBatch();
        Clear();
    }

    /// <summary>Whether what was added since the last flush can be painted apart and laid over what lies behind.</summary>
    public bool IsKeepable
    {
        get
        {
            EndBatch();
            foreach (var batch in _batches)
            {
                if (batch.State.Additive || batch.State.Material is not null)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Copies what was added since the last flush into the record, for comparing with a later frame's.</summary>
    public void Record(Recording record)
    {
        EndBatch();
        Copy(_poses, record.Poses);
        Copy(_areas, record.Areas);
        Copy(_spriteColors, record.SpriteColors);
        Copy(_points, record.Points);
        Copy(_sheetPoints, record.SheetPoints);
        Copy(_vertexColors, record.VertexColors);
        Copy(_items, record.Items);
        Copy(_itemIndices, record.ItemIndices);
        Copy(_stateChanges, record.StateChanges);
        record.Changed();
    }

    /// <summary>Whether one of the drawables tracked since the last flush paints as a recorded one did.</summary>
    public bool IsSame(int item, Recording record, int recorded) => Same(_items[item], record, record.Items[recorded]);

    /// <summary>
    /// Lays into <paramref name="into"/> the shapes of each entry in turn: a place among the items of
    /// <paramref name="recorded"/>, or, as its complement, one of the drawables tracked since the last flush, by the
    /// order they were drawn in. Then drops what was added, undrawn.
    /// </summary>
    public void Merge(Recording recorded, ReadOnlySpan<int> entries, Recording into)
    {
        EndBatch();
        into.Clear();
        var items = CollectionsMarshal.AsSpan(_items);
        var kept = CollectionsMarshal.AsSpan(recorded.Items);
        for (var i = 0; i < entries.Length;)
        {
            if (entries[i] < 0)
            {
                Append(_poses, _areas, _spriteColors, _points, _sheetPoints, _vertexColors, _itemIndices, _stateChanges, items.Slice(~entries[i], 1), into);
                i++;
                continue;
            }

            // Neighbours among the recorded items lie next to one another in its lists too, and go across at once.
            var end = i + 1;
            while (end < entries.Length && entries[end] == entries[end - 1] + 1)
                end++;
            Append(
                recorded.Poses, recorded.Areas, recorded.SpriteColors, recorded.Points, recorded.SheetPoints, recorded.VertexColors,
                recorded.ItemIndices, recorded.StateChanges, kept.Slice(entries[i], end - i), into);
            i = end;
        }

        into.Changed();
        Clear();
    }

    /// <summary>
    /// Adds the drawables tracked since the last flush to the end of the record, as they were drawn, and answers where
    /// in it the first of them went. Every shape added since the flush must belong to one of them.
    /// </summary>
    public int AppendItemsTo(Recording into)
    {
        EndBatch();
        var first = into.Items.Count;
        if (_items.Count > 0)
            Append(_poses, _areas, _spriteColors, _points, _sheetPoints, _vertexColors, _itemIndices, _stateChanges, CollectionsMarshal.AsSpan(_items), into);
        return first;
    }

    /// <summary>How many drawables have been tracked since the last flush.</summary>
    public int TrackedItems => _items.Count;

    /// <summary>The shapes of a drawable tracked since the last flush.</summary>
    public ref readonly Item TrackedItem(int index) => ref CollectionsMarshal.AsSpan(_items)[index];

    /// <summary>Whether a drawable tracked since the last flush draws through a material, whose look its shapes don't show.</summary>
    public bool UsesMaterial(int item)
    {
        foreach (var change in CollectionsMarshal.AsSpan(_stateChanges).Slice(_items[item].ChangeStart, _items[item].ChangeCount))
        {
            if (change.State.Material is not null)
                return true;
        }

        return false;
    }

    /// <summary>The masks that the batches since the last flush are clipped by, innermost first, each once or more.</summary>
    public void CollectMasks(List<Mask> masks)
    {
        EndBatch();
        Mask? last = null;
        foreach (var batch in _batches)
        {
            if (batch.State.Mask == last)
                continue;

            last = batch.State.Mask;
            for (var mask = last; mask is not null; mask = mask.Outer)
                masks.Add(mask);
        }
    }

    // The shapes of items that follow one another, moved to the end of the record's lists.
    private static void Append(
        List<SKRotationScaleMatrix> poses, List<SKRect> areas, List<uint> spriteColors, List<Vector2> points,
        List<Vector2> sheetPoints, List<uint> vertexColors, List<int> itemIndices, List<StateChange> stateChanges,
        ReadOnlySpan<Item> items, Recording into)
    {
        var (first, last) = (items[0], items[^1]);
        var (poseShift, vertexShift) = (into.Poses.Count - first.PoseStart, into.Points.Count - first.VertexStart);
        var (indexShift, changeShift) = (into.ItemIndices.Count - first.IndexStart, into.StateChanges.Count - first.ChangeStart);
        var (poseCount, vertexCount) = (last.PoseStart + last.PoseCount - first.PoseStart, last.VertexStart + last.VertexCount - first.VertexStart);
        into.Poses.AddRange(CollectionsMarshal.AsSpan(poses).Slice(first.PoseStart, poseCount));
        into.Areas.AddRange(CollectionsMarshal.AsSpan(areas).Slice(first.PoseStart, poseCount));
        into.SpriteColors.AddRange(CollectionsMarshal.AsSpan(spriteColors).Slice(first.PoseStart, poseCount));
        into.Points.AddRange(CollectionsMarshal.AsSpan(points).Slice(first.VertexStart, vertexCount));
        into.SheetPoints.AddRange(CollectionsMarshal.AsSpan(sheetPoints).Slice(first.VertexStart, vertexCount));
        into.VertexColors.AddRange(CollectionsMarshal.AsSpan(vertexColors).Slice(first.VertexStart, vertexCount));
        into.ItemIndices.AddRange(CollectionsMarshal.AsSpan(itemIndices).Slice(first.IndexStart, last.IndexStart + last.IndexCount - first.IndexStart));
        foreach (var change in CollectionsMarshal.AsSpan(stateChanges).Slice(first.ChangeStart, last.ChangeStart + last.ChangeCount - first.ChangeStart))
            into.StateChanges.Add(change with { Pose = change.Pose + poseShift, Vertex = change.Vertex + vertexShift });
        foreach (var item in items)
        {
            into.Items.Add(item with
            {
                PoseStart = item.PoseStart + poseShift, VertexStart = item.VertexStart + vertexShift,
                IndexStart = item.IndexStart + indexShift, ChangeStart = item.ChangeStart + changeShift,
            });
        }
    }

    private bool Same(in Item now, Recording record, in Item then) =>
        now.PoseCount == then.PoseCount && now.VertexCount == then.VertexCount && now.IndexCount == then.IndexCount
        && now.ChangeCount == then.ChangeCount
        && SameBytes(_poses, now.PoseStart, record.Poses, then.PoseStart, now.PoseCount)
        && SameBytes(_areas, now.PoseStart, record.Areas, then.PoseStart, now.PoseCount)
        && SameBytes(_spriteColors, now.PoseStart, record.SpriteColors, then.PoseStart, now.PoseCount)
        && SameBytes(_points, now.VertexStart, record.Points, then.VertexStart, now.VertexCount)
        && SameBytes(_sheetPoints, now.VertexStart, record.SheetPoints, then.VertexStart, now.VertexCount)
        && SameBytes(_vertexColors, now.VertexStart, record.VertexColors, then.VertexStart, now.VertexCount)
        && SameBytes(_itemIndices, now.IndexStart, record.ItemIndices, then.IndexStart, now.IndexCount)
        && SameChanges(now, record, then);

    // A sheet that has gone since would leave the recorded pixels of a drawable that now shows none.
    private bool SameChanges(in Item now, Recording record, in Item then)
    {
        var changes = CollectionsMarshal.AsSpan(_stateChanges);
        var recorded = CollectionsMarshal.AsSpan(record.StateChanges);
        for (var i = 0; i < now.ChangeCount; i++)
        {
            ref readonly var a = ref changes[now.ChangeStart + i];
            ref readonly var b = ref recorded[then.ChangeStart + i];
            if (a.State != b.State || a.State.Sheet is { IsDisposed: true } || a.Pose - now.PoseStart != b.Pose - then.PoseStart || a.Vertex - now.VertexStart != b.Vertex - then.VertexStart)
                return false;
        }

        return true;
    }

    private static bool SameBytes<T>(List<T> now, int nowStart, List<T> then, int thenStart, int count) where T : unmanaged =>
        MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(now).Slice(nowStart, count))
            .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(then).Slice(thenStart, count)));

    // The whole pixels that the item's shapes may touch, one more all round for the rounding of their edges.
    private SKRectI BoundsOf(int poseStart, int poseCount, int vertexStart, int vertexCount)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var point in CollectionsMarshal.AsSpan(_points).Slice(vertexStart, vertexCount))
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        var poses = CollectionsMarshal.AsSpan(_poses);
        var areas = CollectionsMarshal.AsSpan(_areas);
        for (var i = poseStart; i < poseStart + poseCount; i++)
            Extend(ref min, ref max, poses[i], areas[i]);
        return ToPixels(min, max);
    }

    /// <summary>
    /// Adds to the area where a drawable tracked since the last flush may look different from a recorded one: the places
    /// of its sprites and triangles, where they are and where they were. One drawn in the same place in the order, in the
    /// same states and with as many shapes keeps out those that stayed as they were. One drawn through a material,
    /// whose look its shapes don't show, adds all that it covers and covered.
    /// </summary>
    public void AddChanges(int item, Recording record, int recorded, bool inPlace, DirtyArea area)
    {
        ref readonly var now = ref CollectionsMarshal.AsSpan(_items)[item];
        ref readonly var then = ref CollectionsMarshal.AsSpan(record.Items)[recorded];
        if (UsesMaterial(item))
        {
            area.Add(now.Bounds);
            area.Add(then.Bounds);
            return;
        }

        var matches = inPlace && now.PoseCount == then.PoseCount && now.VertexCount == then.VertexCount
            && now.IndexCount == then.IndexCount && now.ChangeCount == then.ChangeCount && SameChanges(now, record, then);
        var poses = CollectionsMarshal.AsSpan(_poses).Slice(now.PoseStart, now.PoseCount);
        var areas = CollectionsMarshal.AsSpan(_areas).Slice(now.PoseStart, now.PoseCount);
        var colors = CollectionsMarshal.AsSpan(_spriteColors).Slice(now.PoseStart, now.PoseCount);
        var posesThen = CollectionsMarshal.AsSpan(record.Poses).Slice(then.PoseStart, then.PoseCount);
        var areasThen = CollectionsMarshal.AsSpan(record.Areas).Slice(then.PoseStart, then.PoseCount);
        var colorsThen = CollectionsMarshal.AsSpan(record.SpriteColors).Slice(then.PoseStart, then.PoseCount);
        for (var i = 0; i < Math.Max(poses.Length, posesThen.Length); i++)
        {
            if (matches && SameSprite(poses[i], posesThen[i]) && areas[i] == areasThen[i] && colors[i] == colorsThen[i])
                continue;

            if (i < poses.Length)
                area.Add(SpriteBounds(poses[i], areas[i]));
            if (i < posesThen.Length)
                area.Add(SpriteBounds(posesThen[i], areasThen[i]));
        }

        var points = CollectionsMarshal.AsSpan(_points).Slice(now.VertexStart, now.VertexCount);
        var sheetPoints = CollectionsMarshal.AsSpan(_sheetPoints).Slice(now.VertexStart, now.VertexCount);
        var vertexColors = CollectionsMarshal.AsSpan(_vertexColors).Slice(now.VertexStart, now.VertexCount);
        var indices = CollectionsMarshal.AsSpan(_itemIndices).Slice(now.IndexStart, now.IndexCount);
        var pointsThen = CollectionsMarshal.AsSpan(record.Points).Slice(then.VertexStart, then.VertexCount);
        var sheetPointsThen = CollectionsMarshal.AsSpan(record.SheetPoints).Slice(then.VertexStart, then.VertexCount);
        var vertexColorsThen = CollectionsMarshal.AsSpan(record.VertexColors).Slice(then.VertexStart, then.VertexCount);
        var indicesThen = CollectionsMarshal.AsSpan(record.ItemIndices).Slice(then.IndexStart, then.IndexCount);
        for (var i = 0; i + 2 < Math.Max(indices.Length, indicesThen.Length); i += 3)
        {
            if (matches && SameTriangle(i, indices, indicesThen, points, pointsThen, sheetPoints, sheetPointsThen, vertexColors, vertexColorsThen))
                continue;

            if (i + 2 < indices.Length)
                area.Add(TriangleBounds(points, indices.Slice(i, 3)));
            if (i + 2 < indicesThen.Length)
                area.Add(TriangleBounds(pointsThen, indicesThen.Slice(i, 3)));
        }
    }

    private static bool SameTriangle(
        int first, ReadOnlySpan<int> indices, ReadOnlySpan<int> indicesThen, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> pointsThen,
        ReadOnlySpan<Vector2> sheetPoints, ReadOnlySpan<Vector2> sheetPointsThen, ReadOnlySpan<uint> colors, ReadOnlySpan<uint> colorsThen)
    {
        for (var corner = first; corner < first + 3; corner++)
        {
            var at = indices[corner];
            if (at != indicesThen[corner] || points[at] != pointsThen[at] || sheetPoints[at] != sheetPointsThen[at] || colors[at] != colorsThen[at])
                return false;
        }

        return true;
    }

    private static SKRectI TriangleBounds(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> corners)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, points[corner]), Vector2.Max(max, points[corner]));
        return ToPixels(min, max);
    }

    // Where a call's sprites lie, so that a canvas clipped elsewhere, such as one replaying a picture in places, skips it.
    private static SKRect Cover(ReadOnlySpan<SKRotationScaleMatrix> poses, ReadOnlySpan<SKRect> areas)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < poses.Length; i++)
            Extend(ref min, ref max, poses[i], areas[i]);
        return new SKRect(min.X - 1, min.Y - 1, max.X + 1, max.Y + 1);
    }

    private static bool SameSprite(in SKRotationScaleMatrix a, in SKRotationScaleMatrix b) =>
        a.SCos == b.SCos && a.SSin == b.SSin && a.TX == b.TX && a.TY == b.TY;

    private static SKRectI SpriteBounds(in SKRotationScaleMatrix pose, in SKRect area)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        Extend(ref min, ref max, pose, area);
        return ToPixels(min, max);
    }

    private static void Extend(ref Vector2 min, ref Vector2 max, in SKRotationScaleMatrix pose, in SKRect area)
    {
        var origin = new Vector2(pose.TX, pose.TY);
        var across = new Vector2(pose.SCos, pose.SSin) * area.Width;
        var down = new Vector2(-pose.SSin, pose.SCos) * area.Height;
        foreach (var corner in (ReadOnlySpan<Vector2>)[origin, origin + across, origin + down, origin + across + down])
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
    }

    // Nothing, or coordinates that are no numbers or too far off to be drawn; the latter cover the whole picture.
    private static SKRectI ToPixels(Vector2 min, Vector2 max)
    {
        if (!(min.X <= max.X && min.Y <= max.Y))
            return SKRectI.Empty;
        if (!(Vector2.GreaterThanAll(min, new Vector2(-Far)) && Vector2.LessThanAll(max, new Vector2(Far))))
            return new SKRectI(-Far, -Far, Far, Far);

        return new SKRectI(
            (int)MathF.Floor(min.X) - 1, (int)MathF.Floor(min.Y) - 1, (int)MathF.Ceiling(max.X) + 1, (int)MathF.Ceiling(max.Y) + 1);
    }

    // The item's indices counted from its own first vertex, whichever calls they fell into.
    private void NormalizeIndices(in Item item)
    {
        var normalized = Grow(_itemIndices, item.IndexCount);
        var indices = CollectionsMarshal.AsSpan(_indices).Slice(item.IndexStart, item.IndexCount);
        if (item.IndexStart >= _chunkIndexStart)
        {
            var shift = _chunkVertexStart - item.VertexStart;
            for (var i = 0; i < indices.Length; i++)
                normalized[i] = indices[i] + shift;
            return;
        }

        var chunk = _chunks.Count;
        var (chunkVertexStart, chunkIndexStart) = (_chunkVertexStart, _chunkIndexStart);
        for (var i = item.IndexCount - 1; i >= 0; i--)
        {
            var at = item.IndexStart + i;
            while (at < chunkIndexStart && chunk > 0)
            {
                var closed = _chunks[--chunk];
                (chunkVertexStart, chunkIndexStart) = (closed.VertexStart, closed.IndexStart);
            }

            normalized[i] = chunkVertexStart + indices[i] - item.VertexStart;
        }
    }

    private static void Copy<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(CollectionsMarshal.AsSpan(from));
    }

    private static Span<T> Grow<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    private void EndChunk()
    {
        if (_indices.Count > _chunkIndexStart)
        {
            _chunks.Add(new Chunk(
                _chunkVertexStart, _points.Count - _chunkVertexStart, _chunkIndexStart, _indices.Count - _chunkIndexStart));
        }

        (_chunkVertexStart, _chunkIndexStart) = (_points.Count, _indices.Count);
    }

    private void EndBatch()
    {
        EndChunk();
        var count = (_state.IsTriangles ? _chunks.Count : _poses.Count) - _start;
        if (_state.Sheet is not null && count > 0)
            _batches.Add(new Batch(_state, _start, count));
        _state = default;
    }

    // Every batch goes with its colours, all white or not. Without them Skia draws through programs of their own, a second
    // one for each kind of batch, each clip and each effect, and a driver that draws on the processor keeps about a
    // megabyte for each program: at level 14 of a run, 12 programs where there were 17, 5 MB less in the C heap.
    private void Draw(SKCanvas canvas, Batch batch)
    {
        var state = batch.State;
        if (!state.Sheet.ReadyFor(canvas))
            return;

        _paint.BlendMode = state.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.ColorFilter = state.Greyscale ? GreyFilter : null;
        _paint.Shader = state.IsTriangles ? SheetShader(state) : null;
        if (state.IsTriangles)
        {
            foreach (var chunk in batch.Of(_chunks))
            {
                var points = chunk.Of(_points);
                var sheetPoints = chunk.Of(_sheetPoints);
                var colors = chunk.Of(_vertexColors);
                var indices = CollectionsMarshal.AsSpan(_indices).Slice(chunk.IndexStart, chunk.IndexCount);
                if (_cut.IsCutting)
                    _cut.DrawTriangles(canvas, points, sheetPoints, colors, indices, _paint);
                else
                    SkiaNative.DrawTriangles(canvas, points, sheetPoints, colors, indices, _paint);
            }
        }
        else
        {
            var poses = batch.Of(_poses);
            var areas = batch.Of(_areas);
            var colors = batch.Of(_spriteColors);
            var sampling = LiesOnPixels(poses, areas) && IsWholeShift(canvas.TotalMatrix) ? Exact : state.Sheet.Sampling;
            var clipped = _cut.IsCutting && !_cut.Sprites(ref poses, ref areas, ref colors);
            if (clipped)
                _cut.ClipCanvas(canvas);
            if (poses.Length > 0)
                SkiaNative.DrawAtlas(canvas, state.Sheet, poses, areas, colors, _paint, sampling, Cover(poses, areas));
            if (clipped)
                canvas.Restore();
        }

        DrawCalls++;
    }

    // Whether every sprite is laid at its own size onto whole pixels, so that each pixel's centre falls on a texel's:
    // smoothing would then mix in nothing of the neighbours, and drawing without it gives the same pixels for much less
    // work where the driver draws on the processor. A full-screen ground is such a sprite.
    private static bool LiesOnPixels(ReadOnlySpan<SKRotationScaleMatrix> poses, ReadOnlySpan<SKRect> areas)
    {
        for (var i = 0; i < poses.Length; i++)
        {
            var (pose, area) = (poses[i], areas[i]);
            if (pose.SSin != 0 || MathF.Abs(pose.SCos - 1) * MathF.Max(area.Width, area.Height) > PixelSlack
                || !IsWhole(pose.TX - area.Left) || !IsWhole(pose.TY - area.Top))
                return false;
        }

        return true;
    }

    private static bool IsWholeShift(in SKMatrix matrix) =>
        matrix is { ScaleX: 1, ScaleY: 1, SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
        && IsWhole(matrix.TransX) && IsWhole(matrix.TransY);

    private static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) <= PixelSlack;

    private static SKShader SheetShader(in BatchState state) =>
        state.Material?.ShaderFor(state.Sheet, state.Repeat, state.MaterialArea) ?? state.Sheet.GetShader(state.Repeat);

    private void Clear()
    {
        _paint.Shader = null;
        _batches.Clear();
        _poses.Clear();
        _areas.Clear();
        _spriteColors.Clear();
        _points.Clear();
        _sheetPoints.Clear();
        _vertexColors.Clear();
        _indices.Clear();
        _chunks.Clear();
        _items.Clear();
        _itemIndices.Clear();
        _stateChanges.Clear();
        _tracksItems = false;
        (_chunkVertexStart, _chunkIndexStart) = (0, 0);
    }

    /// <summary>A copy of the shapes of one flush, and of what they drew from.</summary>
    internal sealed class Recording
    {
        internal readonly List<SKRotationScaleMatrix> Poses = [];
        internal readonly List<SKRect> Areas = [];
        internal readonly List<uint> SpriteColors = [];
        internal readonly List<Vector2> Points = [];
        internal readonly List<Vector2> SheetPoints = [];
        internal readonly List<uint> VertexColors = [];
        internal readonly List<Item> Items = [];
        internal readonly List<int> ItemIndices = [];
        internal readonly List<StateChange> StateChanges = [];
        private readonly List<PixelSheet> _sheets = [];
        private bool[] _seen = [];

        /// <summary>Where the drawable's shapes lie among the recorded items, or -1.</summary>
        internal int IndexOf(Drawable drawable)
        {
            var place = drawable.RecordedPlace;
            return place >= 0 && place < Items.Count && Items[place].Drawable == drawable ? place : -1;
        }

        /// <summary>A cleared flag for each recorded item.</summary>
        internal Span<bool> Seen(int count)
        {
            if (_seen.Length < count)
                _seen = new bool[Math.Max(count, 2 * _seen.Length)];
            var seen = _seen.AsSpan(0, count);
            seen.Clear();
            return seen;
        }

        /// <summary>
        /// Whether the sheets that the recorded shapes draw from are all still there; if so, they count as used in
        /// the picture being drawn, as they would by drawing the shapes again.
        /// </summary>
        internal bool KeepSheets()
        {
            foreach (var sheet in _sheets)
            {
                if (sheet.IsDisposed)
                    return false;
            }

            foreach (var sheet in _sheets)
                sheet.LastUse = Atlas.Clock;
            return true;
        }

        internal void Clear()
        {
            foreach (var list in (System.Collections.IList[])[Poses, Areas, SpriteColors, Points, SheetPoints, VertexColors, Items, ItemIndices, StateChanges, _sheets])
                list.Clear();
        }

        /// <summary>Lets go of what the copy holds.</summary>
        internal void Forget()
        {
            Clear();
            _seen = [];
        }

        // Each drawable remembers its place, so that finding it again needs no lookup table; the place is checked, as a
        // drawable can be recorded by more than one picture.
        internal void Changed()
        {
            var items = CollectionsMarshal.AsSpan(Items);
            for (var i = 0; i < items.Length; i++)
                items[i].Drawable.RecordedPlace = i;

            _sheets.Clear();
            PixelSheet? last = null;
            foreach (ref readonly var change in CollectionsMarshal.AsSpan(StateChanges))
            {
                if (change.State.Sheet is { } sheet && sheet != last && !_sheets.Contains(sheet))
                    _sheets.Add(sheet);
                last = change.State.Sheet;
            }
        }
    }

    /// <summary>
    /// The shapes of one drawable: its sprites, its vertices and indices, and the states it began in and switched to.
    /// The drawable's version, place and opacity when they were drawn tell whether they would come out the same again.
    /// </summary>
    internal readonly record struct Item(
        Drawable Drawable, int PoseStart, int PoseCount, int VertexStart, int VertexCount, int IndexStart,
        int IndexCount, int ChangeStart, int ChangeCount, SKRectI Bounds, long? ShapeVersion, Matrix3x2 Pose, float Opacity)
    {
        /// <summary>Whether the drawable, as it stands, would draw these shapes again, in a view that hasn't changed.</summary>
        public bool HoldsFor(Drawable drawable, float opacity) =>
            ShapeVersion is { } version && drawable.ShapeVersion == version && Opacity == opacity
            && drawable.Node.LocalToWorld == Pose;
    }

    /// <summary>A state that the queue switched to, and how many sprites and vertices it held then.</summary>
    internal readonly record struct StateChange(BatchState State, int Pose, int Vertex);

    internal readonly record struct Batch(BatchState State, int Start, int Count)
    {
        public ReadOnlySpan<T> Of<T>(List<T> all) => CollectionsMarshal.AsSpan(all).Slice(Start, Count);
    }

    // The triangles of one call: its vertices, and indices that count from the first of them.
    internal readonly record struct Chunk(int VertexStart, int VertexCount, int IndexStart, int IndexCount)
    {
        public ReadOnlySpan<T> Of<T>(List<T> all) => CollectionsMarshal.AsSpan(all).Slice(VertexStart, VertexCount);
    }
}
