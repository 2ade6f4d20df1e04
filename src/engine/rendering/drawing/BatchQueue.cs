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

    private readonly record struct Batch(BatchState State, int Start, int Count)
    {
        public ReadOnlySpan<T> Of<T>(List<T> all) => CollectionsMarshal.AsSpan(all).Slice(Start, Count);
    }

    // The triangles of one call: its vertices, and indices that count from the first of them.
    private readonly record struct Chunk(int VertexStart, int VertexCount, int IndexStart, int IndexCount)
    {
        public ReadOnlySpan<T> Of<T>(List<T> all) => CollectionsMarshal.AsSpan(all).Slice(VertexStart, VertexCount);
    }
}
