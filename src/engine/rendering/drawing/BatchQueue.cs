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
    private readonly List<SKRotationScaleMatrix> _poses = [];
    private readonly List<SKRect> _areas = [];
    private readonly List<uint> _spriteColors = [];
    private readonly List<Vector2> _points = [];
    private readonly List<Vector2> _sheetPoints = [];
    private readonly List<uint> _vertexColors = [];
    private readonly List<ushort> _indices = [];
    private readonly List<Chunk> _chunks = [];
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

    /// <summary>
    /// Whether what was added since the last flush would paint the same as the record: the same shapes, from the same
    /// places of the same sheets, through masks in the same places. A sheet only ever gains pixels where nothing was
    /// drawn from before, and art whose pixels change moves to another, so the places stand for what they show. Additive and material batches can't be kept apart from
    /// what lies behind them, so with either the answer is always no.
    /// </summary>
    public bool PaintsAsRecorded(Recording record)
    {
        EndBatch();
        return IsKeepable && record.Batches.Count == _batches.Count
            && CollectionsMarshal.AsSpan(record.Batches).SequenceEqual(CollectionsMarshal.AsSpan(_batches))
            && SameSheetsAndMasks(record)
            && Same(record.Poses, _poses) && Same(record.Areas, _areas) && Same(record.SpriteColors, _spriteColors)
            && Same(record.Points, _points) && Same(record.SheetPoints, _sheetPoints)
            && Same(record.VertexColors, _vertexColors) && Same(record.Indices, _indices) && Same(record.Chunks, _chunks);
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
        Copy(_batches, record.Batches);
        Copy(_poses, record.Poses);
        Copy(_areas, record.Areas);
        Copy(_spriteColors, record.SpriteColors);
        Copy(_points, record.Points);
        Copy(_sheetPoints, record.SheetPoints);
        Copy(_vertexColors, record.VertexColors);
        Copy(_indices, record.Indices);
        Copy(_chunks, record.Chunks);
        record.MaskPlaces.Clear();
        foreach (var batch in _batches)
        {
            for (var mask = batch.State.Mask; mask is not null; mask = mask.Outer)
                record.MaskPlaces.Add((mask.Node.LocalToWorld, mask.VisibleWorldRect, mask.ShapeVersion));
        }
    }

    private bool SameSheetsAndMasks(Recording record)
    {
        var place = 0;
        for (var i = 0; i < _batches.Count; i++)
        {
            var state = _batches[i].State;
            if (state.Sheet.IsDisposed)
                return false;
            for (var mask = state.Mask; mask is not null; mask = mask.Outer)
            {
                if (place >= record.MaskPlaces.Count || record.MaskPlaces[place++] != (mask.Node.LocalToWorld, mask.VisibleWorldRect, mask.ShapeVersion))
                    return false;
            }
        }

        return place == record.MaskPlaces.Count;
    }

    private static bool Same<T>(List<T> recorded, List<T> now) where T : IEquatable<T> =>
        CollectionsMarshal.AsSpan(recorded).SequenceEqual(CollectionsMarshal.AsSpan(now));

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
        (_chunkVertexStart, _chunkIndexStart) = (0, 0);
    }

    /// <summary>A copy of the shapes of one flush, and of what they drew from.</summary>
    internal sealed class Recording
    {
        internal readonly List<Batch> Batches = [];
        internal readonly List<SKRotationScaleMatrix> Poses = [];
        internal readonly List<SKRect> Areas = [];
        internal readonly List<uint> SpriteColors = [];
        internal readonly List<Vector2> Points = [];
        internal readonly List<Vector2> SheetPoints = [];
        internal readonly List<uint> VertexColors = [];
        internal readonly List<ushort> Indices = [];
        internal readonly List<Chunk> Chunks = [];
        internal readonly List<(Matrix3x2, Rect?, int)> MaskPlaces = [];
    }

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
