using System.Numerics;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// Cuts a batch's shapes to the pixels that the masks over it let show, where those masks are rectangles of whole
/// pixels, so that the canvas is clipped only to the others. A canvas clipped to several rectangles, or to a hole,
/// draws the clip into a stencil through programs of the graphics driver's own, which a driver that draws on the
/// processor keeps about a megabyte for each; cut, the shapes draw through the programs they always use.
/// </summary>
internal sealed class ShapeCut
{
    // The drawing library's indices are 16 bits wide.
    private const int MostVertices = ushort.MaxValue;

    // Cutting a triangle by the four sides of a rectangle leaves at most seven corners.
    private const int MostCorners = 8;

    private static readonly Comparison<(int Left, int Right)> ByLeft = static (a, b) => a.Left.CompareTo(b.Left);

    // The pixels shown, as rectangles that don't overlap, and room for working them out.
    private List<SKRectI> _shown = [];
    private List<SKRectI> _next = [];
    private readonly List<SKRectI> _given = [];
    private readonly List<int> _edges = [];
    private readonly List<(int Left, int Right)> _spans = [];
    private readonly List<Mask> _masks = [];
    private readonly List<SKRect> _pieces = [];
    private readonly List<SKRotationScaleMatrix> _poses = [];
    private readonly List<SKRect> _areas = [];
    private readonly List<uint> _spriteColors = [];
    private readonly List<Vector2> _points = [];
    private readonly List<Vector2> _sheetPoints = [];
    private readonly List<uint> _colors = [];
    private readonly List<ushort> _indices = [];
    private Matrix3x2 _worldToPicture;
    private Matrix3x2 _pictureToPixels;
    private bool _isUpright;
    private SKRectI _within;

    // The largest piece, which holds most shapes whole, and the bounds of them all, both in the picture's pixels.
    private SKRect _largest;
    private SKRect _bounds;

    /// <summary>Whether the shapes drawn now are cut.</summary>
    public bool IsCutting => _masks.Count > 0;

    /// <summary>Starts on the masks of the batches that follow, none of them cutting yet.</summary>
    public void Begin(SKCanvas canvas, in Matrix3x2 worldToPicture)
    {
        Clear();
        _worldToPicture = worldToPicture;
        var matrix = canvas.TotalMatrix;
        _isUpright = matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } && matrix.ScaleX != 0 && matrix.ScaleY != 0;
        _pictureToPixels = new Matrix3x2(matrix.ScaleX, 0, 0, matrix.ScaleY, matrix.TransX, matrix.TransY);
        var within = canvas.DeviceClipBounds;
        _within = new SKRectI(within.Left - 1, within.Top - 1, within.Right + 1, within.Bottom + 1);
    }

    /// <summary>Takes the mask's shape into the cut if it is whole pixels; else the canvas must be clipped to it.</summary>
    public bool Add(Mask mask)
    {
        _given.Clear();
        if (!_isUpright || !mask.TryCover(_worldToPicture * _pictureToPixels, _given, out var isHole))
            return false;

        Separate(_given, isHole);
        if (_masks.Count == 0)
        {
            (_shown, _next) = (_next, _shown);
        }
        else
        {
            // Both lists hold rectangles that don't overlap, and so do the parts that one list's have in common with the other's.
            _given.Clear();
            foreach (var shown in _shown)
            {
                foreach (var next in _next)
                {
                    if (SKRectI.Intersect(shown, next) is { IsEmpty: false } common)
                        _given.Add(common);
                }
            }

            _shown.Clear();
            _shown.AddRange(Span(_given));
        }

        _masks.Add(mask);
        return true;
    }

    /// <summary>Once every mask of the batches has been added.</summary>
    public void End()
    {
        if (_masks.Count == 0)
            return;

        (_largest, _bounds) = (SKRect.Empty, SKRect.Empty);
        foreach (var pixels in _shown)
        {
            var piece = ToPicture(pixels);
            _pieces.Add(piece);
            _bounds = _bounds.IsEmpty ? piece : SKRect.Union(_bounds, piece);
            if (piece.Width * piece.Height > _largest.Width * _largest.Height)
                _largest = piece;
        }
    }

    /// <summary>Clips the canvas to the masks cut by, for shapes that can't be cut. Restore the canvas after.</summary>
    public void ClipCanvas(SKCanvas canvas)
    {
        canvas.Save();
        foreach (var mask in _masks)
            mask.Clip(canvas, _worldToPicture);
    }

    /// <summary>
    /// Cuts the sprites, which answers false, leaving them as they are, where one of them is turned or mirrored.
    /// </summary>
    public bool Sprites(ref ReadOnlySpan<SKRotationScaleMatrix> poses, ref ReadOnlySpan<SKRect> areas, ref ReadOnlySpan<uint> colors)
    {
        foreach (var pose in poses)
        {
            if (pose.SSin != 0 || pose.SCos <= 0)
                return false;
        }

        _poses.Clear();
        _areas.Clear();
        _spriteColors.Clear();
        for (var i = 0; i < poses.Length; i++)
        {
            var (pose, area, scale) = (poses[i], areas[i], poses[i].SCos);
            var shape = new SKRect(pose.TX, pose.TY, pose.TX + scale * area.Width, pose.TY + scale * area.Height);
            if (Holds(_largest, shape))
            {
                AddSprite(pose, area, colors[i]);
                continue;
            }

            if (!Meets(_bounds, shape))
                continue;

            foreach (var piece in _pieces)
            {
                if (!Meets(piece, shape))
                    continue;

                if (Holds(piece, shape))
                {
                    AddSprite(pose, area, colors[i]);
                    break;
                }

                var part = SKRect.Intersect(piece, shape);
                AddSprite(
                    new SKRotationScaleMatrix(scale, 0, part.Left, part.Top),
                    new SKRect(
                        area.Left + (part.Left - pose.TX) / scale, area.Top + (part.Top - pose.TY) / scale,
                        area.Left + (part.Right - pose.TX) / scale, area.Top + (part.Bottom - pose.TY) / scale),
                    colors[i]);
            }
        }

        poses = Span(_poses);
        areas = Span(_areas);
        colors = Span(_spriteColors);
        return true;
    }

    /// <summary>Draws the triangles cut, in as many calls as their corners need.</summary>
    public void DrawTriangles(
        SKCanvas canvas, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> sheetPoints, ReadOnlySpan<uint> colors,
        ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        StartCall(points, sheetPoints, colors);
        Span<Corner> corners = stackalloc Corner[MostCorners];
        Span<Corner> spare = stackalloc Corner[MostCorners];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var (min, max) = (Vector2.Min(Vector2.Min(points[a], points[b]), points[c]), Vector2.Max(Vector2.Max(points[a], points[b]), points[c]));
            var box = new SKRect(min.X, min.Y, max.X, max.Y);
            if (Holds(_largest, box))
            {
                AddTriangle(a, b, c);
                continue;
            }

            if (!Meets(_bounds, box))
                continue;

            foreach (var piece in _pieces)
            {
                if (!Meets(piece, box))
                    continue;

                if (Holds(piece, box))
                {
                    AddTriangle(a, b, c);
                    break;
                }

                if (_points.Count + MostCorners > MostVertices)
                {
                    Call(canvas, paint);
                    StartCall(points, sheetPoints, colors);
                }

                corners[0] = new Corner(points[a], sheetPoints[a], Unpack(colors[a]));
                corners[1] = new Corner(points[b], sheetPoints[b], Unpack(colors[b]));
                corners[2] = new Corner(points[c], sheetPoints[c], Unpack(colors[c]));
                var count = Cut(corners, spare, 3, piece);
                var first = _points.Count;
                for (var corner = 0; corner < count; corner++)
                {
                    _points.Add(corners[corner].Point);
                    _sheetPoints.Add(corners[corner].SheetPoint);
                    _colors.Add(Pack(corners[corner].Color));
                }

                for (var corner = 1; corner + 1 < count; corner++)
                    AddTriangle((ushort)first, (ushort)(first + corner), (ushort)(first + corner + 1));
            }
        }

        Call(canvas, paint);
    }

    /// <summary>Cuts nothing until the next <see cref="Begin"/>.</summary>
    public void Clear()
    {
        _masks.Clear();
        _pieces.Clear();
    }

    // The pixels that the rectangles cover together, or those of the canvas that they leave where they are a hole, into
    // the next list as rectangles that don't overlap: band by band between the rectangles' upper and lower edges.
    private void Separate(List<SKRectI> given, bool isHole)
    {
        _next.Clear();
        _edges.Clear();
        foreach (var rectangle in given)
        {
            if (rectangle.IsEmpty)
                continue;

            _edges.Add(isHole ? Math.Clamp(rectangle.Top, _within.Top, _within.Bottom) : rectangle.Top);
            _edges.Add(isHole ? Math.Clamp(rectangle.Bottom, _within.Top, _within.Bottom) : rectangle.Bottom);
        }

        if (isHole)
        {
            _edges.Add(_within.Top);
            _edges.Add(_within.Bottom);
        }
        _edges.Sort();
        for (var i = 0; i + 1 < _edges.Count; i++)
        {
            var (top, bottom) = (_edges[i], _edges[i + 1]);
            if (top == bottom)
                continue;

            _spans.Clear();
            foreach (var rectangle in given)
            {
                if (!rectangle.IsEmpty && rectangle.Top <= top && rectangle.Bottom >= bottom)
                    _spans.Add((rectangle.Left, rectangle.Right));
            }

            _spans.Sort(ByLeft);
            var from = isHole ? _within.Left : int.MinValue;
            var covered = int.MinValue;
            foreach (var (left, right) in _spans)
            {
                if (left > covered)
                {
                    if (isHole)
                        AddBand(from, Math.Min(left, _within.Right), top, bottom);
                    else if (covered > int.MinValue)
                        AddBand(from, covered, top, bottom);
                    from = isHole ? right : left;
                }

                covered = Math.Max(covered, right);
                if (isHole)
                    from = Math.Max(from, covered);
            }

            if (isHole)
                AddBand(from, _within.Right, top, bottom);
            else if (covered > int.MinValue)
                AddBand(from, covered, top, bottom);
        }
    }

    private void AddBand(int left, int right, int top, int bottom)
    {
        if (left < right)
            _next.Add(new SKRectI(left, top, right, bottom));
    }

    private void AddTriangle(ushort a, ushort b, ushort c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    private void AddSprite(in SKRotationScaleMatrix pose, in SKRect area, uint color)
    {
        _poses.Add(pose);
        _areas.Add(area);
        _spriteColors.Add(color);
    }

    private void StartCall(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> sheetPoints, ReadOnlySpan<uint> colors)
    {
        _points.Clear();
        _sheetPoints.Clear();
        _colors.Clear();
        _indices.Clear();
        _points.AddRange(points);
        _sheetPoints.AddRange(sheetPoints);
        _colors.AddRange(colors);
    }

    private void Call(SKCanvas canvas, SKPaint paint)
    {
        if (_indices.Count > 0)
            SkiaNative.DrawTriangles(canvas, Span(_points), Span(_sheetPoints), Span(_colors), Span(_indices), paint);
    }

    // The polygon in the first span cut by each side of the piece in turn, through the second; answers its corners.
    private static int Cut(Span<Corner> corners, Span<Corner> spare, int count, SKRect piece)
    {
        count = CutBy(corners[..count], spare, 0, piece.Left, 1);
        count = CutBy(spare[..count], corners, 0, piece.Right, -1);
        count = CutBy(corners[..count], spare, 1, piece.Top, 1);
        count = CutBy(spare[..count], corners, 1, piece.Bottom, -1);
        return count < 3 ? 0 : count;
    }

    // Keeps what lies on the inner side of one line across an axis, with a new corner where an edge crosses it, laid on
    // the line itself so that the pieces of neighbouring cuts meet exactly.
    private static int CutBy(ReadOnlySpan<Corner> from, Span<Corner> to, int axis, float line, float inward)
    {
        var count = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var (corner, next) = (from[i], from[(i + 1) % from.Length]);
            var (here, there) = (inward * (Along(corner.Point, axis) - line), inward * (Along(next.Point, axis) - line));
            if (here >= 0)
                to[count++] = corner;
            if ((here > 0 && there < 0) || (here < 0 && there > 0))
            {
                var share = here / (here - there);
                var point = Vector2.Lerp(corner.Point, next.Point, share);
                point = axis == 0 ? point with { X = line } : point with { Y = line };
                to[count++] = new Corner(
                    point, Vector2.Lerp(corner.SheetPoint, next.SheetPoint, share), Vector4.Lerp(corner.Color, next.Color, share));
            }
        }

        return count;
    }

    private static float Along(Vector2 point, int axis) => axis == 0 ? point.X : point.Y;

    private static bool Holds(SKRect outer, SKRect inner) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Top >= outer.Top && inner.Bottom <= outer.Bottom;

    // Sharing more than an edge: shapes that only touch a piece leave no pixel in it.
    private static bool Meets(SKRect a, SKRect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    private SKRect ToPicture(SKRectI pixels)
    {
        Matrix3x2.Invert(_pictureToPixels, out var toPicture);
        var (a, b) = (Vector2.Transform(new Vector2(pixels.Left, pixels.Top), toPicture), Vector2.Transform(new Vector2(pixels.Right, pixels.Bottom), toPicture));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    // The corners' colours are interpolated channel by channel, as the drawing library does across a triangle.
    private static Vector4 Unpack(uint color) => new(color & 0xFF, (color >> 8) & 0xFF, (color >> 16) & 0xFF, color >> 24);

    private static uint Pack(Vector4 color) =>
        Channel(color.X) | Channel(color.Y) << 8 | Channel(color.Z) << 16 | Channel(color.W) << 24;

    private static uint Channel(float value) => (uint)Math.Clamp(MathF.Round(value), 0, 255);

    private static ReadOnlySpan<T> Span<T>(List<T> list) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);

    private readonly record struct Corner(Vector2 Point, Vector2 SheetPoint, Vector4 Color);
}
