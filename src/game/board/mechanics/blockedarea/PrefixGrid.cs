/*
 * Builds a table once, in which _sums[x, y] is the number of positions left of x and below y, then
 * answers each rectangle from four entries.
 */
namespace Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

/// <summary>Tells in constant time how many of a set of positions lie in a rectangle.</summary>
internal sealed class PrefixGrid
{
    private readonly int[,] _sums;

    public PrefixGrid(Vector2Int size, IEnumerable<Vector2Int> positions)
    {
        _sums = new int[size.X + 1, size.Y + 1];
        foreach (var (x, y) in positions)
        {
            // Positions off the grid are ignored; a repeated one counts twice.
            if (x >= 0 && y >= 0 && x < size.X && y < size.Y)
                _sums[x + 1, y + 1]++;
        }

        for (var x = 1; x <= size.X; x++)
        {
            for (var y = 1; y <= size.Y; y++)
                _sums[x, y] += _sums[x - 1, y] + _sums[x, y - 1] - _sums[x - 1, y - 1];
        }

        Total = _sums[size.X, size.Y];
    }

    public int Total { get; }

    /// <summary>
    /// Max is exclusive and the area must lie within the grid. For min (1, 1) and max (3, 3) it
    /// takes [3,3] − [1,3] − [3,1] + [1,1], adding back the corner subtracted twice.
    /// </summary>
    public int Count(RectInt area)
    {
        var (min, max) = (area.Min, area.Max);
        return _sums[max.X, max.Y] - _sums[min.X, max.Y] - _sums[max.X, min.Y] + _sums[min.X, min.Y];
    }
}
