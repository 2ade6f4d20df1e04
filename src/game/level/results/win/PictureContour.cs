using System.Runtime.InteropServices;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Turns a board's silhouette into the pixels of its outline. It holds only plain values, so any thread may build them.</summary>
internal sealed class PictureContour
{
    /// <summary>A square preview of this side is cropped to the cells, rather than showing the whole layout.</summary>
    public const int LEGACY_PREVIEW_SIZE = 500;

    private const float Diagonal = 1.4142135f;
    private const float GlowStrength = 0.7f;

    private readonly Vector2 _area;
    private readonly Vector2 _gridSize;
    private readonly Vector2 _origin;
    private readonly Vector2Int _min;
    private readonly Vector2Int _bounds;
    private readonly bool[] _outside;
    private readonly float _thickness;
    private readonly float _glowRadius;

    public PictureContour(BoardConfig board, Vector2 pictureSize, Vector2 spriteSize, float thickness, float glowRadius, int resolution)
    {
        (_thickness, _glowRadius) = (thickness, glowRadius);
        var aspect = spriteSize.X / spriteSize.Y;
        _area = new Vector2(aspect, 1) * Math.Min(pictureSize.Y, pictureSize.X / aspect);

        var cells = board.Layout.Select(item => item.Position).ToList();
        _min = new Vector2Int(cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        _bounds = new Vector2Int(cells.Max(cell => cell.X), cells.Max(cell => cell.Y)) - _min + Vector2Int.One;

        var occupied = new bool[GridWidth * (_bounds.Y + 2)];
        foreach (var cell in cells)
            occupied[IndexOf(cell - _min)] = true;
        _outside = FloodOutside(occupied, GridWidth);

        _gridSize = new Vector2(board.LayoutSize.X, board.LayoutSize.Y);
        if (spriteSize == new Vector2(LEGACY_PREVIEW_SIZE) || Math.Abs(_gridSize.X / _gridSize.Y - aspect) > 0.01f)
        {
            _gridSize = new Vector2(aspect, 1) * Math.Max(_bounds.X / aspect, _bounds.Y);
            _origin = new Vector2(_min.X, _min.Y) - (_gridSize - new Vector2(_bounds.X, _bounds.Y)) / 2;
        }

        var padded = _area + new Vector2(2 * Padding);
        var longest = Math.Max(padded.X, padded.Y);
        UnitsPerPixel = longest / resolution;
        Width = Mathf.CeilToInt(padded.X / longest * resolution);
        Height = Mathf.CeilToInt(padded.Y / longest * resolution);
    }

    public int Width { get; }

    public int Height { get; }

    public float UnitsPerPixel { get; }

    private float Padding => _thickness + 2 * _glowRadius;

    /// <summary>The grid has a margin of one empty cell, so the flood can pass round the shape.</summary>
    private int GridWidth => _bounds.X + 2;

    /// <summary>The empty cells that can be reached from the first one. Enclosed holes are not among them.</summary>
    public static bool[] FloodOutside(bool[] occupied, int width)
    {
        var outside = new bool[occupied.Length];
        var frontier = new Queue<int>();
        Visit(0);
        while (frontier.TryDequeue(out var index))
        {
            if (index % width > 0)
                Visit(index - 1);
            if (index % width < width - 1)
                Visit(index + 1);
            Visit(index - width);
            Visit(index + width);
        }

        return outside;

        void Visit(int index)
        {
            if (index < 0 || index >= occupied.Length || occupied[index] || outside[index])
                return;

            outside[index] = true;
            frontier.Enqueue(index);
        }
    }

    /// <summary>A chamfer distance transform, in place: one pass up the rows and one back down.</summary>
    public static void CalculateDistances(Span<float> distances, int width, int height)
    {
        for (var index = 0; index < distances.Length; index++)
            Relax(distances, index, behind: -1, width, height);
        for (var index = distances.Length - 1; index >= 0; index--)
            Relax(distances, index, behind: 1, width, height);
    }

    private static void Relax(Span<float> distances, int index, int behind, int width, int height)
    {
        var (y, x) = Math.DivRem(index, width);
        var straight = Math.Min(At(distances, x + behind, y, width, height), At(distances, x, y + behind, width, height)) + 1;
        var diagonal = Math.Min(At(distances, x - 1, y + behind, width, height), At(distances, x + 1, y + behind, width, height)) + Diagonal;
        distances[index] = Math.Min(distances[index], Math.Min(straight, diagonal));
    }

    private static float At(ReadOnlySpan<float> distances, int x, int y, int width, int height) =>
        x >= 0 && x < width && y >= 0 && y < height ? distances[y * width + x] : float.PositiveInfinity;

    // The distances are worked out in the pixels' own memory, four bytes each as a pixel is, and each turns into its
    // pixel in place: an outline is a megabyte or two, and a second array of that size came with every win.
    public Color32[] BuildPixels(CancellationToken token)
    {
        var pixels = new Color32[Width * Height];
        var distances = MemoryMarshal.Cast<Color32, float>(pixels.AsSpan());
        for (var row = 0; row < Height; row++)
        {
            token.ThrowIfCancellationRequested();
            for (var column = 0; column < Width; column++)
                distances[row * Width + column] = IsOnShape(column, row) ? 0 : Width + Height;
        }

        CalculateDistances(distances, Width, Height);
        token.ThrowIfCancellationRequested();
        for (var index = 0; index < pixels.Length; index++)
            pixels[index] = new Color32(255, 255, 255, (byte)MathF.Round(255 * AlphaAt(distances[index] * UnitsPerPixel)));
        return pixels;
    }

    private int IndexOf(Vector2Int offset) => (offset.Y + 1) * GridWidth + offset.X + 1;

    private bool IsOnShape(int column, int row)
    {
        var point = new Vector2(column + 0.5f, row + 0.5f) * UnitsPerPixel - new Vector2(Padding);
        var cell = point / _area * _gridSize + _origin;
        var offset = new Vector2Int(Mathf.FloorToInt(cell.X), Mathf.FloorToInt(cell.Y)) - _min;
        return offset.X >= 0 && offset.X < _bounds.X && offset.Y >= 0 && offset.Y < _bounds.Y && !_outside[IndexOf(offset)];
    }

    private float AlphaAt(float distance)
    {
        if (distance <= 0)
            return 0;

        var edge = Mathf.Clamp01((distance - _thickness + UnitsPerPixel) / (2 * UnitsPerPixel));
        var line = 1 - edge * edge * (3 - 2 * edge);
        var beyond = Math.Max(distance - _thickness, 0);
        return Math.Max(line, GlowStrength * MathF.Exp(-beyond * beyond / (2 * _glowRadius * _glowRadius)));
    }
}
