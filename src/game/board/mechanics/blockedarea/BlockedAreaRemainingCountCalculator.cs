/*
 * Works out a lid's count in two ways: from the live board during play, and from the config alone
 * for the start of a level. Both take the segment's unfinished cells outside the lid and return
 * the smaller of the colour's empty places and its available diamonds. A segment that doesn't
 * exist counts as 0.
 */
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

/// <summary>The number on a lid: how many diamonds of its colour can still be put in their place outside it.</summary>
internal static class BlockedAreaRemainingCountCalculator
{
    public static int Calculate(BoardModel board, BlockType requiredBlockType, int segmentIndex, IEnumerable<Vector2Int> blockedPositions)
    {
        if (segmentIndex < 0 || segmentIndex >= board.Segments.Count)
            return 0;

        // Cells that are hidden or closed to placing by a mechanic give neither a diamond nor a
        // place until they open.
        var open = board.GetCells(board.Segments[segmentIndex].Except(blockedPositions))
            .Where(cell => !cell.IsComplete() && !cell.IsHidden() && !cell.InstallPrevented())
            .ToList();
        var stashed = board.Stash.Blocks.Count(type => type == requiredBlockType);
        // With 4 places, 2 diamonds on the board and 1 in the stash, the count is min(4, 3) = 3.
        return Math.Min(
            open.Count(cell => cell.Color == requiredBlockType),
            open.Count(cell => cell.BlockType == requiredBlockType) + stashed);
    }

    /// <summary>The count at the start of a level, taking no account of other mechanics.</summary>
    public static int Calculate(BoardConfig? board, BlockedAreaMechanicConfig? mechanic)
    {
        if (board is null || mechanic is null)
            return 0;

        var positions = GetSegmentPositions(board, mechanic.SegmentIndex);
        var open = board.Layout
            .Where(item => positions.Contains(item.Position) && !mechanic.Contains(item.Position) && item.BlockType != item.Color)
            .ToList();
        return Math.Min(
            open.Count(item => item.Color == mechanic.RequiredBlockType),
            open.Count(item => item.BlockType == mechanic.RequiredBlockType));
    }

    /// <summary>
    /// A negative or too large index gives an empty set instead of an error.
    /// </summary>
    public static HashSet<Vector2Int> GetSegmentPositions(BoardConfig board, int segmentIndex) =>
        board.GetPlayedSegments().ElementAtOrDefault(segmentIndex) ?? [];
}
