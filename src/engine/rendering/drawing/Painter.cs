using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// What a <see cref="Drawable"/> draws with, in its node's own space. Shapes are culled, clipped and batched. The
/// properties are reset for each drawable. A null sprite draws plain colour, a destroyed one nothing.
/// </summary>
public sealed partial class Painter
{
    // How far, in pixels, a corner may be off for a sprite to count as merely scaled.
    private const float PoseTolerance = 0.05f;

    // Enough triangles to learn how large a mesh shows its sprite.
    private const int MeasuredIndices = 3 * 64;

    // Larger meshes send the corners of each triangle on their own, so that one never outgrows a call.
    private const int SharedCornersAtMost = 4096;

    private readonly BatchQueue _queue;
    private Matrix3x2 _worldToPicture;
    private Matrix3x2 _localToWorld;
    private Matrix3x2 _localToPicture;
    private Vector2 _pictureSize;
    private Vector2 _visibleMin;
    private Vector2 _visibleMax;
    private Mask? _mask;
    private Rect? _limit;

    // Whole pixels of the picture that a later drawable paints over with opaque colour; empty when there are none.
    private Vector2 _hiddenMin;
    private Vector2 _hiddenMax;

    internal Painter(BatchQueue queue) => _queue = queue;

    /// <summary>From the space of the coordinates given to the world.</summary>
    public Matrix3x2 Transform
    {
        get => _localToWorld;
        set
        {
            _localToWorld = value;
            _localToPicture = value * _worldToPicture;
        }
    }

    /// <summary>Multiplies every colour's alpha. For a graphic it starts as its own alpha times its groups'.</summary>
    public float Opacity { get; set; }

    public bool Greyscale { get; set; }

    private bool _greyInArt;

    public bool Additive { get; set; }

    /// <summary>Draws through the material's shader. Such shapes are batched only with shapes of the same sprite.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// Whether a graphics card draws the picture: it filters a picture enlarged as cheaply as one shown at its own size,
    /// where the processor takes longer over it.
    /// </summary>
    public bool OnGraphicsCard { get; private set; }

    /// <summary>Picture pixels per local unit, along each axis.</summary>
    public Vector2 PixelScale => new(
        new Vector2(_localToPicture.M11, _localToPicture.M12).Length(), new Vector2(_localToPicture.M21, _localToPicture.M22).Length());

    /// <summary>
    /// A local rectangle outside which nothing shows, when only a part of the picture is being painted: for skipping
    /// work on large things.
    /// </summary>
    public Rect? LimitedArea =>
        _limit is not null && Matrix3x2.Invert(_localToPicture, out var toLocal)
            ? new Rect(_visibleMin, _visibleMax - _visibleMin).Transform(toLocal)
            : null;

    /// <summary>Whether any of a local rectangle may show: for skipping work on large things.</summary>
    public bool IsVisible(Rect rect)
    {
        var bounds = rect.Transform(_localToPicture);
        return IsVisible(bounds.Min, bounds.Max);
    }

    public void DrawRect(Rect rect, Color color) => DrawSprite(null, rect, color);

    /// <summary>Stretches the sprite over the rectangle. A negative width or height mirrors it.</summary>
    public void DrawSprite(Sprite? sprite, Rect rect, Color color)
    {
        sprite ??= Sprite.White;

        // Each corner comes from its own point of the scene, so that sprites which meet there meet exactly on screen.
        var upperLeft = ToPicture(new Vector2(rect.X, rect.YMax));
        var lowerRight = ToPicture(new Vector2(rect.XMax, rect.Y));
        var isUpright = _localToPicture.M12 == 0 && _localToPicture.M21 == 0;
        var upperRight = isUpright ? new Vector2(lowerRight.X, upperLeft.Y) : ToPicture(new Vector2(rect.XMax, rect.YMax));
        var lowerLeft = isUpright ? new Vector2(upperLeft.X, lowerRight.Y) : ToPicture(new Vector2(rect.X, rect.Y));
        var (across, down) = (upperRight - upperLeft, lowerLeft - upperLeft);
        var (center, reach) = ((upperLeft + lowerRight) * 0.5f, (Vector2.Abs(across) + Vector2.Abs(down)) * 0.5f);
        if (color.A <= 0 || !IsVisible(center - reach, center + reach) || sprite.IsDestroyed)
            return;

        // The raster is asked for even when the sprite is hidden, so that the art a screen needs stays the same.
        var raster = RasterOf(sprite, new Vector2(across.Length(), down.Length()) / sprite.Size, repeat: false, Greyscale && IsGrey(color));
        if (isUpright && IsHidden(Vector2.Min(upperLeft, lowerRight), Vector2.Max(upperLeft, lowerRight)))
            return;

        var argb = Pack(color);

        // Whole sprites draw quicker than triangles, but an unbroken batch gains more, so a batch of triangles goes on.
        // The drawing library works a whole sprite's far edges out from its size: across, a hair off where the next
        // begins; down, off by as much as the tolerance. Neither may hold a pixel's centre between it and the true edge.
        var step = (lowerRight.X - upperLeft.X) / raster.Size.X;
        var bottom = upperLeft.Y + step * raster.Size.Y;
        if (isUpright && Material is null && !_queue.State.IsTriangles
            && MathF.Abs(bottom - lowerRight.Y) < PoseTolerance && !HasPixelCenterBetween(bottom, lowerRight.Y))
        {
            _queue.Use(new BatchState(raster.Sheet, _mask, FiltersGrey, Additive, Repeat: false, IsTriangles: false), raster);
            _queue.AddSprite(new SKRotationScaleMatrix(step, 0, upperLeft.X, upperLeft.Y), raster.Area, argb);
            return;
        }

        UseTriangles(raster, repeat: false);
        AddQuad(
            raster, new(lowerLeft, Vector2.Zero, argb), new(upperLeft, Vector2.UnitY, argb),
            new(upperRight, Vector2.One, argb), new(lowerRight, Vector2.UnitX, argb));
    }

    /// <summary>Stretches a part of the sprite, given as fractions of it, over the rectangle.</summary>
    public void DrawSprite(Sprite? sprite, Rect rect, Rect uv, Color color, bool repeat = false) =>
        DrawMesh(
            sprite,
            [
                new(rect.Min, uv.Min, color), new(new(rect.X, rect.YMax), new(uv.X, uv.YMax), color),
                new(rect.Max, uv.Max, color), new(new(rect.XMax, rect.Y), new(uv.XMax, uv.Y), color),
            ],
            Mesh.QuadIndices, Color.White, repeat);

    /// <summary>Four corners, in order round the quad.</summary>
    public void DrawQuad(Sprite? sprite, Vertex a, Vertex b, Vertex c, Vertex d) =>
        DrawMesh(sprite, [a, b, c, d], Mesh.QuadIndices, Color.White);

    /// <summary>Three indices a triangle. Coordinates outside the sprite need <paramref name="repeat"/>.</summary>
    public void DrawMesh(
        Sprite? sprite, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Color tint,
        bool repeat = false, Vector2 uvOffset = default) =>
        DrawMesh(sprite, vertices, indices, tint, repeat, uvOffset, null);

    /// <summary>
    /// Draws a mesh, taking its corners from <paramref name="gathered"/> when nothing they came from has changed since,
    /// and keeping them there otherwise.
    /// </summary>
    internal void DrawMesh(Sprite? sprite, Mesh mesh, Color tint, bool repeat, Vector2 uvOffset, GatheredMesh gathered)
    {
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        var indices = CollectionsMarshal.AsSpan(mesh.Triangles);
        sprite ??= Sprite.White;
        if (sprite.IsDestroyed || indices.Length < 3 || !IsVisible(Mesh.BoundsOf(vertices)))
            return;

        // Painting a part of the picture leaves out other triangles, which is not worth keeping.
        if (_limit is not null)
        {
            DrawMesh(sprite, vertices, indices, tint, repeat, uvOffset, null);
            return;
        }

        var raster = RasterOf(sprite, MeasureSprite(vertices, indices) / sprite.Size, repeat, Greyscale && IsGrey(tint) && AreGrey(vertices));
        var key = new GatheredMesh.Key(mesh, mesh.Version, raster, _localToPicture, _visibleMin, _visibleMax, tint, uvOffset, Opacity);
        if (!gathered.Holds(key))
        {
            gathered.Forget();
            DrawMesh(sprite, vertices, indices, tint, repeat, uvOffset, gathered);
            gathered.Set(key);
            return;
        }

        UseTriangles(raster, repeat);
        var points = CollectionsMarshal.AsSpan(gathered.Points);
        var sheetPoints = CollectionsMarshal.AsSpan(gathered.SheetPoints);
        var colors = CollectionsMarshal.AsSpan(gathered.Colors);
        if (gathered.Apart)
        {
            _queue.AddTriangles(points, sheetPoints, colors);
            return;
        }

        var order = CollectionsMarshal.AsSpan(gathered.Order);
        var first = _queue.AddShape(points.Length, order.Length, out var toPoints, out var toSheetPoints, out var toColors, out var toOrder);
        points.CopyTo(toPoints);
        sheetPoints.CopyTo(toSheetPoints);
        colors.CopyTo(toColors);
        for (var i = 0; i < order.Length; i++)
            toOrder[i] = (ushort)(first + order[i]);
    }

    private void DrawMesh(
        Sprite? sprite, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Color tint,
        bool repeat, Vector2 uvOffset, GatheredMesh? gathered)
    {
        sprite ??= Sprite.White;
        if (sprite.IsDestroyed || indices.Length < 3 || !IsVisible(Mesh.BoundsOf(vertices)))
            return;

        var raster = RasterOf(sprite, MeasureSprite(vertices, indices) / sprite.Size, repeat, Greyscale && IsGrey(tint) && AreGrey(vertices));
        UseTriangles(raster, repeat);
        var triangles = indices[..(indices.Length / 3 * 3)];
        // Painting a part of the picture, each triangle outside it is left out instead.
        if (vertices.Length <= SharedCornersAtMost && _limit is null && AllBelow(triangles, vertices.Length))
        {
            // A small mesh sends each corner once, however many triangles share it.
            var first = _queue.AddShape(vertices.Length, triangles.Length, out var points, out var sheetPoints, out var colors, out var order);
            for (var i = 0; i < vertices.Length; i++)
                Put(raster, ToCorner(vertices[i], tint, uvOffset), i, points, sheetPoints, colors);
            for (var i = 0; i < triangles.Length; i++)
                order[i] = (ushort)(first + triangles[i]);
            if (gathered is not null)
            {
                gathered.Apart = false;
                gathered.Points.AddRange(points);
                gathered.SheetPoints.AddRange(sheetPoints);
                gathered.Colors.AddRange(colors);
                foreach (var index in triangles)
                    gathered.Order.Add((ushort)index);
            }

            return;
        }

        var limited = LimitedArea;
        if (gathered is not null)
            gathered.Apart = true;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            if (limited is { } area && !Overlaps(area, vertices[triangles[i]].Position, vertices[triangles[i + 1]].Position, vertices[triangles[i + 2]].Position))
                continue;

            var (a, b, c) = (ToCorner(vertices[triangles[i]], tint, uvOffset), ToCorner(vertices[triangles[i + 1]], tint, uvOffset),
                ToCorner(vertices[triangles[i + 2]], tint, uvOffset));
            if (!IsVisible(Vector2.Min(a.Point, Vector2.Min(b.Point, c.Point)), Vector2.Max(a.Point, Vector2.Max(b.Point, c.Point))))
                continue;

            var first = _queue.AddShape(3, 3, out var points, out var sheetPoints, out var colors, out var order);
            Put(raster, a, 0, points, sheetPoints, colors);
            Put(raster, b, 1, points, sheetPoints, colors);
            Put(raster, c, 2, points, sheetPoints, colors);
            (order[0], order[1], order[2]) = ((ushort)first, (ushort)(first + 1), (ushort)(first + 2));
            if (gathered is not null)
            {
                gathered.Points.AddRange(points);
                gathered.SheetPoints.AddRange(sheetPoints);
                gathered.Colors.AddRange(colors);
            }
        }
    }

    // A plain loop: the library's search of a range allocates on every call, and this runs for every glyph drawn.
    private static bool AllBelow(ReadOnlySpan<int> indices, int count)
    {
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)count)
                return false;
        }

        return true;
    }

    private static bool Overlaps(Rect area, Vector2 a, Vector2 b, Vector2 c) =>
        Vector2.LessThanOrEqualAll(Vector2.Max(area.Min, Vector2.Min(a, Vector2.Min(b, c))), Vector2.Min(area.Max, Vector2.Max(a, Vector2.Max(b, c))));

    internal void BeginView(in Matrix3x2 worldToPicture, Vector2 pictureSize, bool onGraphicsCard)
    {
        (_worldToPicture, _pictureSize, OnGraphicsCard) = (worldToPicture, pictureSize, onGraphicsCard);
        SetMask(null);
    }

    /// <summary>A view in which nothing is culled or covered, for asking the atlas for art without showing it.</summary>
    internal void BeginUnbounded(in Matrix3x2 worldToPicture, bool onGraphicsCard)
    {
        (_worldToPicture, _pictureSize, _limit, OnGraphicsCard) = (worldToPicture, default, null, onGraphicsCard);
        _mask = null;
        (_visibleMin, _visibleMax) = (new Vector2(float.MinValue), new Vector2(float.MaxValue));
        HideUnder(null);
    }

    /// <summary>Forgets the shapes queued since the last flush.</summary>
    internal void Discard() => _queue.Discard();

    internal void BeginDrawable(Node node, Mask? mask, float opacity)
    {
        Transform = node.LocalToWorld;
        Opacity = opacity;
        Greyscale = Additive = false;
        Material = null;
        if (mask != _mask)
            SetMask(mask);
    }

    /// <summary>
    /// Says which rectangle of the picture a drawable later in the order covers with opaque colour, or none: upright
    /// quads drawn until then leave out the whole pixels inside it, which would only be painted over.
    /// </summary>
    internal void HideUnder(Rect? picture)
    {
        if (picture is not { } area)
        {
            (_hiddenMin, _hiddenMax) = (Vector2.Zero, Vector2.Zero);
            return;
        }

        // A pixel at the edge of the cover may be blended with what lies behind it, so it is not counted.
        var min = new Vector2(MathF.Ceiling(area.X), MathF.Ceiling(area.Y)) + Vector2.One;
        var max = new Vector2(MathF.Floor(area.XMax), MathF.Floor(area.YMax)) - Vector2.One;
        (_hiddenMin, _hiddenMax) = Vector2.LessThanAll(min, max) ? (min, max) : (Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Leaves out the shapes that lie wholly outside a rectangle of the picture, or none.</summary>
    internal void LimitTo(Rect? picture)
    {
        _limit = picture;
        SetMask(_mask);
    }

    private void SetMask(Mask? mask)
    {
        _mask = mask;
        var visible = new Rect(Vector2.Zero, _pictureSize);
        if (_limit is { } limit)
            visible = visible.Intersect(limit);
        for (; mask is not null; mask = mask.Outer)
        {
            if (mask.VisibleWorldRect is { } bounds)
                visible = visible.Intersect(bounds.Transform(_worldToPicture));
        }

        (_visibleMin, _visibleMax) = (visible.Min, visible.Max);
    }

    private bool HidesSomething => _hiddenMax.X > _hiddenMin.X;

    // Whether the whole box lies under the cover.
    private bool IsHidden(Vector2 min, Vector2 max) =>
        HidesSomething && Vector2.GreaterThanOrEqualAll(min, _hiddenMin) && Vector2.LessThanOrEqualAll(max, _hiddenMax);

    // False for a shape of no size, and for one whose coordinates are not numbers.
    private bool IsVisible(Vector2 min, Vector2 max) =>
        Vector2.LessThanAll(Vector2.Max(min, _visibleMin), Vector2.Min(max, _visibleMax));

    /// <summary>The size in picture pixels of the whole sprite, judged by the triangles that stretch it least.</summary>
    private Vector2 MeasureSprite(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var size = Vector2.PositiveInfinity;
        for (var i = 0; i + 2 < Math.Min(indices.Length, MeasuredIndices); i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var first = Vector2.TransformNormal(b.Position - a.Position, _localToPicture);
            var second = Vector2.TransformNormal(c.Position - a.Position, _localToPicture);
            var (firstUv, secondUv) = (b.Uv - a.Uv, c.Uv - a.Uv);
            var uvArea = MathF.Abs(firstUv.X * secondUv.Y - firstUv.Y * secondUv.X);
            var spans = new Vector2((first * secondUv.Y - second * firstUv.Y).Length(), (second * firstUv.X - first * secondUv.X).Length());
            if (uvArea > 0 && spans.X > 0 && spans.Y > 0)
                size = Vector2.Min(size, spans / uvArea);
        }

        return float.IsFinite(size.X + size.Y) ? size : Vector2.One;
    }

    // Points are kept to a 32nd of a pixel, which the rasterisers hold exactly, so that two computed a hair apart become
    // one; and off the pixels' centres, so that no rule for which of two shapes fills a pixel on their shared edge or
    // corner comes into play.
    private static Vector2 Snap(Vector2 point) => new(Snap(point.X), Snap(point.Y));

    private static float Snap(float coordinate)
    {
        const float Grid = 32;
        var snapped = MathF.Round(coordinate * Grid) / Grid;
        return snapped - MathF.Floor(snapped) == 0.5f ? snapped + 0.5f / Grid : snapped;
    }

    // Or all but on either, for the error of the library's own sums.
    private static bool HasPixelCenterBetween(float first, float second)
    {
        const float Margin = 1f / 128;
        var (low, high) = (MathF.Min(first, second) - Margin, MathF.Max(first, second) + Margin);
        return MathF.Floor(high - 0.5f) >= MathF.Ceiling(low - 0.5f);
    }

    private Vector2 ToPicture(Vector2 local) => Snap(Vector2.Transform(local, _localToPicture));

    // As the colour's own packing does, with the four channels at once: this runs for every corner drawn.
    private uint Pack(Color color)
    {
        var channels = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A * Opacity), Vector4.Zero, Vector4.One) * 255
            + new Vector4(0.5f);
        return (uint)channels.W << 24 | (uint)channels.X << 16 | (uint)channels.Y << 8 | (uint)channels.Z;
    }

    private Corner ToCorner(Vertex vertex, Color tint, Vector2 uvOffset) =>
        new(Vector2.Transform(vertex.Position, _localToPicture), vertex.Uv + uvOffset, Pack(vertex.Color * tint));

    // A grey drawable takes grey rasters of vector art where the colours it lays over them are greys, which come out
    // as the colour filter would have made them, so that no program of its own is needed for the filter: a driver that
    // draws on the processor keeps about a megabyte for each. Other art, and tinted art, goes through the filter.
    private Raster RasterOf(Sprite sprite, Vector2 scale, bool repeat, bool inGreys)
    {
        _greyInArt = inGreys && sprite.Source is VectorSource;
        return (_greyInArt ? ((VectorSource)sprite.Source).Grey : sprite.Source).GetRaster(scale, repeat);
    }

    private bool FiltersGrey => Greyscale && !_greyInArt;

    private static bool IsGrey(Color color) => color.R == color.G && color.G == color.B;

    private static bool AreGrey(ReadOnlySpan<Vertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
        {
            if (!IsGrey(vertex.Color))
                return false;
        }

        return true;
    }

    private void UseTriangles(Raster raster, bool repeat) =>
        _queue.Use(new BatchState(raster.Sheet, _mask, FiltersGrey, Additive, repeat, IsTriangles: true, Material, Material is null ? default : raster.Area), raster);

    // Two triangles, a b c and a c d, on four shared corners, whose points are already snapped. An upright quad that
    // reaches under the cover is drawn as the pieces round it; one wholly under it is left out.
    private void AddQuad(Raster raster, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        if (HidesSomething && IsUpright(a, b, c, d))
        {
            var (min, max) = (Vector2.Min(a.Point, c.Point), Vector2.Max(a.Point, c.Point));
            if (IsHidden(min, max))
                return;

            var (hiddenMin, hiddenMax) = (Vector2.Max(min, _hiddenMin), Vector2.Min(max, _hiddenMax));
            if (Vector2.LessThanAll(hiddenMin, hiddenMax) && a.Color == d.Color && b.Color == c.Color && a.Color >> 24 == b.Color >> 24)
            {
                AddAround(raster, a, c, min, max, hiddenMin, hiddenMax);
                return;
            }
        }

        AddWholeQuad(raster, a, b, c, d);
    }

    // The corners lie on the rectangle from a to c, a and d on one row and a and b in one column, and the sprite
    // runs along the same axes, so that a piece of it is found by interpolating along each axis alone.
    private static bool IsUpright(in Corner a, in Corner b, in Corner c, in Corner d) =>
        a.Point.X == b.Point.X && c.Point.X == d.Point.X && a.Point.Y == d.Point.Y && b.Point.Y == c.Point.Y
        && a.Uv.X == b.Uv.X && c.Uv.X == d.Uv.X && a.Uv.Y == d.Uv.Y && b.Uv.Y == c.Uv.Y;

    // The bands above and below the hidden part, and the pieces left and right of it, of the quad from a to c.
    private void AddAround(Raster raster, in Corner a, in Corner c, Vector2 min, Vector2 max, Vector2 hiddenMin, Vector2 hiddenMax)
    {
        AddPiece(raster, a, c, min, new Vector2(max.X, hiddenMin.Y));
        AddPiece(raster, a, c, new Vector2(min.X, hiddenMax.Y), max);
        AddPiece(raster, a, c, new Vector2(min.X, hiddenMin.Y), new Vector2(hiddenMin.X, hiddenMax.Y));
        AddPiece(raster, a, c, new Vector2(hiddenMax.X, hiddenMin.Y), new Vector2(max.X, hiddenMax.Y));
    }

    private void AddPiece(Raster raster, in Corner a, in Corner c, Vector2 min, Vector2 max)
    {
        if (!(max.X > min.X && max.Y > min.Y))
            return;

        // Round the same way as the whole quad: lower left, upper left, upper right, lower right, when a is lower left.
        var (fromX, toX) = a.Point.X <= c.Point.X ? (min.X, max.X) : (max.X, min.X);
        var (fromY, toY) = a.Point.Y <= c.Point.Y ? (min.Y, max.Y) : (max.Y, min.Y);
        AddWholeQuad(
            raster, CornerAt(a, c, fromX, fromY), CornerAt(a, c, fromX, toY), CornerAt(a, c, toX, toY), CornerAt(a, c, toX, fromY));
    }

    // A point of the upright quad from a to c, with its place on the sprite and its colour.
    private static Corner CornerAt(in Corner a, in Corner c, float x, float y)
    {
        var share = (new Vector2(x, y) - a.Point) / (c.Point - a.Point);
        var color = share.Y == 0 || a.Color == c.Color ? a.Color : share.Y == 1 ? c.Color : Mix(a.Color, c.Color, share.Y);
        return new Corner(new Vector2(x, y), Vector2.Lerp(a.Uv, c.Uv, share), color);
    }

    // A colour between two of a gradient's of the same alpha, channel by channel as the rasteriser interpolates them.
    private static uint Mix(uint from, uint to, float share)
    {
        var result = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var (low, high) = ((int)(from >> shift) & 0xff, (int)(to >> shift) & 0xff);
            result |= (uint)Math.Clamp((int)MathF.Round(low + (high - low) * share), 0, 255) << shift;
        }

        return result;
    }

    private void AddWholeQuad(Raster raster, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        var first = _queue.AddShape(4, 6, out var points, out var sheetPoints, out var colors, out var order);
        (points[0], points[1], points[2], points[3]) = (a.Point, b.Point, c.Point, d.Point);
        (sheetPoints[0], sheetPoints[1], sheetPoints[2], sheetPoints[3]) =
            (raster.PointAt(a.Uv), raster.PointAt(b.Uv), raster.PointAt(c.Uv), raster.PointAt(d.Uv));
        (colors[0], colors[1], colors[2], colors[3]) = (a.Color, b.Color, c.Color, d.Color);
        var (second, third) = ((ushort)(first + 1), (ushort)(first + 2));
        (order[0], order[1], order[2]) = ((ushort)first, second, third);
        (order[3], order[4], order[5]) = ((ushort)first, third, (ushort)(first + 3));
    }

    private static void Put(Raster raster, in Corner corner, int at, Span<Vector2> points, Span<Vector2> sheetPoints, Span<uint> colors) =>
        (points[at], sheetPoints[at], colors[at]) = (Snap(corner.Point), raster.PointAt(corner.Uv), corner.Color);

    private readonly record struct Corner(Vector2 Point, Vector2 Uv, uint Color);
}
