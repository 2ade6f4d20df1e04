/*
 * Decides which cells count as neighbours and reads them from a grid. Directions is evaluated on
 * each call, so a change of the contact setting takes effect at the next search.
 */
namespace Game.CoreKernel.Gemlace.Utils;

/// <summary>Which cells touch each other.</summary>
internal static class BoardMatrixExtensions
{
    public static readonly IReadOnlyList<Vector2Int> AxisDirections = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];
    public static readonly IReadOnlyList<Vector2Int> DiagonalsDirections = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
    /// <summary>
    /// Stands below the two lists it joins, because static fields are initialised in textual order.
    /// Straight offsets come first, so a first-match search prefers them to diagonals.
    /// </summary>
    public static readonly IReadOnlyList<Vector2Int> AllDirections = [.. AxisDirections, .. DiagonalsDirections];

    /// <summary>The table that every neighbour search of the game goes through.</summary>
    public static IReadOnlyList<Vector2Int> Directions => GameplayManager.DiagonalContacts ? AllDirections : AxisDirections;

    public static bool IsInRange<T>(this T[,] grid, Vector2Int position) =>
        position.X >= 0 && position.Y >= 0 && position.X < grid.GetLength(0) && position.Y < grid.GetLength(1);

    /// <summary>Empty slots are yielded too.</summary>
    public static IEnumerable<T> GetNeighbors<T>(this T[,] grid, Vector2Int position) => Directions
        .Select(offset => position + offset)
        .Where(neighbor => grid.IsInRange(neighbor))
        .Select(neighbor => grid[neighbor.X, neighbor.Y]);
}
