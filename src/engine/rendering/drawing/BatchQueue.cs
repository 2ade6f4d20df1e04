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
    private const uint White = uint.MaxValue;

    // Farther off the picture than this, in pixels, nothing can show.
    private const int Far = 1 << 24;

    // The library copies the triangles of each call into one block. Kept well under the size at which the C library
    // maps fresh pages for a block and hands them back when it is freed, a frame reuses the memory of the last. The
    // library's indices are 16 bits wide, which this also keeps within.
    private const int VerticesPerCall = 4 * 2048;

    private static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    private readonly SKPaint _paint = new();
    private readonly List<Batch> _batches = [];
    private List<SKRotationScaleMatrix> _poses = [];
    private List<SKRect> _areas = [];
    private List<uint> _spriteColors = [];
    private List<Vector2> _points = [];
    private List<Vector2> _sheetPoints = [];
    private List<uint> _vertexColors = [];
    private readonly List<ushort> _indices = [];
    private readonly List<Chunk> _chunks = [];
    private List<Item> _items = [];
    private List<int> _itemIndices = [];
    private List<StateChange> _stateChanges = [];
    private bool _tracksItems;
    private Item _open;
    private BatchState _state;
    private int _start;
    private int _chunkVertexStart;
    private int _chunkIndexStart;

    public int DrawCalls { get; set; }

    public BatchState State => _state;

    /// <summary>Says how the shapes that follow are drawn.</summary>
    public void Use(in BatchState state)
    {
        if (state.Sheet == _state.Sheet && state.Mask == _state.Mask && state.IsTriangles == _state.IsTriangles
            && state.Greyscale == _state.Greyscale && state.Additive == _state.Additive && state.Repeat == _state.Repeat
            && state.Material == _state.Material && state.MaterialArea == _state.MaterialArea)
            return;

        EndBatch();
        _state = state;
        _start = state.IsTriangles ? _chunks.Count : _poses.Count;
        state.Sheet.LastUse = Atlas.Clock;
        if (_tracksItems)
            _stateChanges.Add(new StateChange(state, _poses.Count, _points.Count));
    }

    /// <summary>
    /// Starts telling apart the shapes of each drawable that follows, for <see cref="Compare"/>. It stops at the next
    /// flush or discard.
    /// </summary>
    public void TrackItems() => _tracksItems = true;

    /// <summary>The shapes that follow, until <see cref="EndItem"/>, are the drawable's.</summary>
    public void BeginItem(Drawable drawable)
    {
        // The state it begins in counts as its first.
        _open = new Item(drawable, _poses.Count, 0, _points.Count, 0, _indices.Count, 0, _stateChanges.Count, 0, default);
        _stateChanges.Add(new StateChange(_state, _poses.Count, _points.Count));
    }

    /// <summary>Closes the drawable's shapes and returns where on the picture they lie, to whole pixels.</summary>
    public SKRectI EndItem()
    {
        var open = _open;
        var item = new Item(
            open.Drawable, open.PoseStart, _poses.Count - open.PoseStart, open.VertexStart, _points.Count - open.VertexStart,
            open.IndexStart, _indices.Count - open.IndexStart, open.ChangeStart, _stateChanges.Count - open.ChangeStart,
            BoundsOf(open.PoseStart, _poses.Count - open.PoseStart, open.VertexStart, _points.Count - open.VertexStart));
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
                for (var clip = mask; clip is not null; clip = clip.Outer)
                    clip.Clip(canvas, worldToPicture);
            }

            if (!batch.State.Sheet.IsDisposed)
                Draw(canvas, batch);
        }

        canvas.RestoreToCount(unclipped);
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

    /// <summary>
    /// Hands what was added since the last flush to the record in place of a copy, and drops it undrawn: for when
    /// only a part of it is to be drawn, again.
    /// </summary>
    public void MoveInto(Recording record)
    {
        EndBatch();
        (_poses, record.Poses) = (record.Poses, _poses);
        (_areas, record.Areas) = (record.Areas, _areas);
        (_spriteColors, record.SpriteColors) = (record.SpriteColors, _spriteColors);
        (_points, record.Points) = (record.Points, _points);
        (_sheetPoints, record.SheetPoints) = (record.SheetPoints, _sheetPoints);
        (_vertexColors, record.VertexColors) = (record.VertexColors, _vertexColors);
        (_items, record.Items) = (record.Items, _items);
        (_itemIndices, record.ItemIndices) = (record.ItemIndices, _itemIndices);
        (_stateChanges, record.StateChanges) = (record.StateChanges, _stateChanges);
        record.Changed();
        Clear();
    }

    /// <summary>
    /// Adds to <paramref name="changed"/> where the drawables tracked since the last flush would paint otherwise than
    /// the recorded ones did: the places of those whose shapes or states differ, that came or went, or that were
    /// drawn in another order. The masks over them are the caller's to compare.
    /// </summary>
    public void Compare(Recording record, DirtyArea changed)
    {
        EndBatch();
        var recorded = CollectionsMarshal.AsSpan(record.Items);
        var seen = record.Seen(recorded.Length);
        var (next, latest) = (0, -1);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(_items))
        {
            var at = next < recorded.Length && recorded[next].Drawable == item.Drawable ? next : record.IndexOf(item.Drawable);
            if (at < 0)
            {
                changed.Add(item.Bounds);
                continue;
            }

            seen[at] = true;
            next = at + 1;
            if (at > latest && Same(item, record, recorded[at]))
            {
                latest = at;
                continue;
            }

            changed.Add(item.Bounds);
            changed.Add(recorded[at].Bounds);
        }

        for (var i = 0; i < recorded.Length; i++)
        {
            if (!seen[i])
                changed.Add(recorded[i].Bounds);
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
        {
            var (pose, area) = (poses[i], areas[i]);
            var origin = new Vector2(pose.TX, pose.TY);
            var across = new Vector2(pose.SCos, pose.SSin) * area.Width;
            var down = new Vector2(-pose.SSin, pose.SCos) * area.Height;
            foreach (var corner in (ReadOnlySpan<Vector2>)[origin, origin + across, origin + down, origin + across + down])
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        // Nothing, or coordinates that are no numbers or too far off to be drawn; the latter cover the whole picture.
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

    // Skia is quicker without colours to multiply by.
    private static ReadOnlySpan<uint> UnlessWhite(ReadOnlySpan<uint> colors) => colors.ContainsAnyExcept(White) ? colors : default;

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
                SkiaNative.DrawTriangles(
                    canvas, chunk.Of(_points), chunk.Of(_sheetPoints), UnlessWhite(chunk.Of(_vertexColors)),
                    CollectionsMarshal.AsSpan(_indices).Slice(chunk.IndexStart, chunk.IndexCount), _paint);
            }
        }
        else
            SkiaNative.DrawAtlas(canvas, state.Sheet, batch.Of(_poses), batch.Of(_areas), UnlessWhite(batch.Of(_spriteColors)), _paint);
        DrawCalls++;
    }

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
        internal List<SKRotationScaleMatrix> Poses = [];
        internal List<SKRect> Areas = [];
        internal List<uint> SpriteColors = [];
        internal List<Vector2> Points = [];
        internal List<Vector2> SheetPoints = [];
        internal List<uint> VertexColors = [];
        internal List<Item> Items = [];
        internal List<int> ItemIndices = [];
        internal List<StateChange> StateChanges = [];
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

        /// <summary>Lets go of what the copy holds.</summary>
        internal void Forget()
        {
            foreach (var list in (System.Collections.IList[])[Poses, Areas, SpriteColors, Points, SheetPoints, VertexColors, Items, ItemIndices, StateChanges])
                list.Clear();
            _seen = [];
        }

        // Each drawable remembers its place, so that finding it again needs no lookup table; the place is checked, as a
        // drawable can be recorded by more than one picture.
        internal void Changed()
        {
            var items = CollectionsMarshal.AsSpan(Items);
            for (var i = 0; i < items.Length; i++)
                items[i].Drawable.RecordedPlace = i;
        }
    }

    /// <summary>
    /// The shapes of one drawable: its sprites, its vertices and indices, and the states it began in and switched to.
    /// </summary>
    internal readonly record struct Item(
        Drawable Drawable, int PoseStart, int PoseCount, int VertexStart, int VertexCount, int IndexStart,
        int IndexCount, int ChangeStart, int ChangeCount, SKRectI Bounds);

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
