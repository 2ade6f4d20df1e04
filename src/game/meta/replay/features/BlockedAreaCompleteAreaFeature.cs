/*
 * Initialize takes off the timed areas, then splits the segment's cells into the area to finish
 * and the candidates for the lid. It narrows the candidates twice, by the stones the area needs
 * and by a margin around it, and shapes the lid from the rest. The order matters: each step works
 * on what the one before has left.
 */
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.Replay;

/// <summary>Marks an area of the first segment and lays, clear of it, a lid that opens once the area is finished.</summary>
internal sealed class BlockedAreaCompleteAreaFeature(BlockedAreaCompleteAreaModeConfig config)
    : LevelModeCoreFeature<BlockedAreaCompleteAreaModeConfig>(config)
{
    /// <summary>
    /// The eight neighbours of a cell, diagonals included, so the lid does not meet the area even
    /// at a corner.
    /// </summary>
    private static readonly Vector2Int[] Around = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];

    public override Type ActionType => typeof(BlockedAreaCompleteAreaMechanicAction);

    public override void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController)
    {
        if (GetBoard(mechanicsController, out var segment) is not { } board)
            return;

        RemoveSelectedAreas(mechanicsController);
        var total = segment.Count;
        // A hash set promises no order, so the cells are sorted by column and then row before the
        // shape generator gets them.
        var cells = board.AllCells.Where(cell => segment.Contains(cell.Position))
            .OrderBy(cell => cell.Position.X).ThenBy(cell => cell.Position.Y).ToList();
        if (cells.Count == 0)
            return;

        // Sized from the whole segment but capped by the cells found: 50 positions at a ratio of
        // 0.3 ask for 15, and with only 12 cells the area takes 12.
        var requiredSize = Math.Min(SizeOf(total, Config.MinTargetRatio, Config.MaxTargetRatio), cells.Count);
        var requiredArea = ShapeGenerator.GenerateShape([.. cells.Select(cell => cell.Position)], requiredSize, Vector2Int.One, out var start)
            .ToHashSet();
        var required = cells.Where(cell => requiredArea.Contains(cell.Position)).ToList();
        var candidates = cells.Where(cell => !requiredArea.Contains(cell.Position)).ToList();

        // The diamonds that the area still lacks stay outside the lid, nearest first.
        foreach (var colour in required.Select(cell => cell.Color).Distinct())
        {
            // Cells that want the colour less those in the area that already hold it: 5 wanting
            // and 2 holding leave 3 to keep outside. If fewer exist among the candidates, all of
            // them are kept.
            var need = required.Count(cell => cell.Color == colour) - required.Count(cell => cell.BlockType == colour);
            if (need < 1)
                continue;

            var kept = candidates.Where(cell => cell.BlockType == colour)
                .OrderBy(cell => Vector2.DistanceSquared(cell.Position, start))
                .Take(need)
                .ToHashSet();
            candidates.RemoveAll(kept.Contains);
        }

        var touching = requiredArea.SelectMany(position => Around.Select(offset => position + offset)).ToHashSet();
        var free = candidates.Select(cell => cell.Position).Where(position => !touching.Contains(position)).ToList();

        // What is left may be smaller than the share: the lid then covers what there is.
        var blockedSize = Math.Min(SizeOf(total, Config.MinRatio, Config.MaxRatio), free.Count);
        // No room for a lid: the level goes on without one, though its timed areas are already
        // gone.
        if (blockedSize < 1)
            return;

        var blocked = ShapeGenerator.GenerateShape(free, blockedSize, new Vector2Int(3, 3), out var corner);
        mechanicsController.AddMechanic(new BlockedAreaCompleteAreaMechanicConfig(blocked, corner, [.. requiredArea]));
    }
}
