/*
 * Finds the connected cells that match a start cell, by diamond or by free cell colour depending
 * on the mode. Do checks the start and picks the group's key, Collect walks outwards from it, and
 * Joins decides whether a cell belongs.
 */
using System.Buffers;

namespace Game.CoreKernel.Gemlace.Utils;

internal enum BoardAreaSelectorMode
{
    /// <summary>Like diamonds: what a tap picks up.</summary>
    Blocks = 0,

    /// <summary>Free cells of one colour: where a group is dropped.</summary>
    Cells = 1,
}

/// <summary>Finds the connected group around a cell.</summary>
internal sealed class BoardAreaSelector(BoardModel model, BoardAreaSelectorMode mode)
{
    public BoardModel Model => model;

    public BoardAreaSelectorMode Mode => mode;

    public BoardAreaModel? Do(Vector2Int start)
    {
        // Tested against itself, the start always matches in kind, so this asks only whether it
        // can group and, in Cells mode, whether it is free.
        if (model.GetCell(start) is not { } cell || !Joins(cell, cell))
            return null;

        var byBlocks = mode == BoardAreaSelectorMode.Blocks;
        var key = byBlocks ? cell.BlockType : cell.Color;
        return key == BlockType.None ? null : new BoardAreaModel(Collect(cell), key, byBlocks && cell.IsUnknown);
    }

    // Depth first. The order matters: it settles which diamonds move when distances tie.
    private HashSet<Vector2Int> Collect(CellModel start)
    {
        var directions = BoardMatrixExtensions.Directions;
        var width = model.Size.X;
        var cellCount = width * model.Size.Y;
        // A rented array may be longer than asked and hold old values, so the part in use is
        // cleared first.
        var visited = ArrayPool<bool>.Shared.Rent(cellCount);
        Array.Clear(visited, 0, cellCount);
        visited[IndexOf(start.Position)] = true;

        List<Vector2Int> group = [start.Position];
        var path = new Stack<(Vector2Int Position, int Direction)>([(start.Position, 0)]);
        while (path.TryPop(out var step))
        {
            // The next direction is pushed before going deeper, so the walk resumes here once the
            // branch is done, as recursion would.
            if (step.Direction + 1 < directions.Count)
                path.Push((step.Position, step.Direction + 1));

            var next = step.Position + directions[step.Direction];
            // The cell lookup comes before the index: at width 5, position (5, 0) would share
            // index 5 with (0, 1).
            if (model.GetCell(next) is { } cell && !visited[IndexOf(next)] && Joins(cell, start))
            {
                visited[IndexOf(next)] = true;
                group.Add(next);
                path.Push((next, 0));
            }
        }

        ArrayPool<bool>.Shared.Return(visited);
        return [.. group];

        int IndexOf(Vector2Int position) => position.Y * width + position.X;
    }

    private bool Joins(CellModel cell, CellModel start)
    {
        if (!cell.CanGroup())
            return false;

        // Unknown diamonds group with each other whatever they hide.
        return mode == BoardAreaSelectorMode.Cells
            ? !cell.IsOccupied() && cell.Color == start.Color
            : cell.IsUnknown == start.IsUnknown && (cell.IsUnknown || cell.BlockType == start.BlockType);
    }
}
