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
    // maps fresh pages for a block and hands them back when it is freed, a frame reuses the memory of the last.
    private const int VerticesPerCall = 6 * 2048;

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
    private BatchState _state;
    private int _start;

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
        _start = state.IsTriangles ? _points.Count : _poses.Count;
        state.Sheet.LastUse = Atlas.Clock;
    }

    public void AddSprite(SKRotationScaleMatrix pose, SKRect area, uint color)
    {
        _poses.Add(pose);
        _areas.Add(area);
        _spriteColors.Add(color);
    }

    public void AddVertex(Vector2 point, Vector2 sheetPoint, uint color)
    {
        _points.Add(point);
        _sheetPoints.Add(sheetPoint);
        _vertexColors.Add(color);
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

    // Skia is quicker without colours to multiply by.
    private static ReadOnlySpan<uint> UnlessWhite(ReadOnlySpan<uint> colors) => colors.ContainsAnyExcept(White) ? colors : default;

    private void EndBatch()
    {
        var count = (_state.IsTriangles ? _points.Count : _poses.Count) - _start;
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
            var points = batch.Of(_points);
            var sheetPoints = batch.Of(_sheetPoints);
            var colors = UnlessWhite(batch.Of(_vertexColors));
            for (var start = 0; start < points.Length; start += VerticesPerCall)
            {
                var count = Math.Min(VerticesPerCall, points.Length - start);
                SkiaNative.DrawTriangles(
                    canvas, points.Slice(start, count), sheetPoints.Slice(start, count), colors.IsEmpty ? default : colors.Slice(start, count), _paint);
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
    }

    private readonly record struct Batch(BatchState State, int Start, int Count)
    {
        public ReadOnlySpan<T> Of<T>(List<T> all) => CollectionsMarshal.AsSpan(all).Slice(Start, Count);
    }
}
