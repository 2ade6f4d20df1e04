using System.Collections;

namespace Core;

/// <summary>A live read-only view of a grid indexed [x, y], walked column by column. A null element is a hole.</summary>
public sealed class ReadOnly2dArray<T>(T[,] array) : IEnumerable<T>
{
    private static readonly Vector2Int[] NeighborOffsets = [new(0, -1), new(0, 1), new(1, 0), new(-1, 0)];

    private readonly T[,] _array = array;

    public T this[int x, int y] => _array[x, y];

    public int GetLength(int dimension) => _array.GetLength(dimension);

    public bool InRange(int x, int y) => x >= 0 && y >= 0 && x < GetLength(0) && y < GetLength(1);

    public bool InRange(Vector2Int position) => InRange(position.X, position.Y);

    public bool Exists(int x, int y) => InRange(x, y) && _array[x, y] is not null;

    public bool Exists(Vector2Int position) => Exists(position.X, position.Y);

    /// <summary>The elements below, above, right and left of the position, where there are any.</summary>
    public IEnumerable<T> GetNeighbors(Vector2Int position)
    {
        foreach (var offset in NeighborOffsets)
        {
            var neighbor = position + offset;
            if (Exists(neighbor))
                yield return _array[neighbor.X, neighbor.Y];
        }
    }

    /// <summary>Holes are visited too.</summary>
    public IEnumerable<TResult> Select<TResult>(Func<T, int, int, TResult> selector)
    {
        for (var x = 0; x < GetLength(0); x++)
        {
            for (var y = 0; y < GetLength(1); y++)
                yield return selector(_array[x, y], x, y);
        }
    }

    /// <summary>A new grid of the same size, with holes where the test fails.</summary>
    public T[,] Where(Func<T, int, int, bool> func) => _array.Select((item, x, y) => func(item, x, y) ? item : default!);

    public T[,] CopyTo(T[,] result) => _array.CopyTo(result);

    public IEnumerator<T> GetEnumerator() => _array.Flatten().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
