/*
 * Initialize checks the ratios, takes off the timed areas and shapes the lid first, because the
 * colour can only be counted on the cells the lid leaves open. ChooseColour then picks the colour
 * and how many cells of it to ask for, and both go into the mechanic with the lid's cells. When no
 * colour can be asked for, no lid is added.
 */
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.Replay;

/// <summary>Lays a lid over part of the first segment that opens once enough cells of one colour are finished outside it.</summary>
internal sealed class BlockedAreaCompleteColorFeature(BlockedAreaCompleteColorModeConfig config)
    : LevelModeCoreFeature<BlockedAreaCompleteColorModeConfig>(config)
{
    public override Type ActionType => typeof(BlockedAreaCompleteColorMechanicAction);

    public override void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController)
    {
        if (mechanicsController is null)
            return;

        // Written so that a ratio that is not a number is refused too.
        if (!(Config.MinRatio > 0 && Config.MaxRatio > 0 && Config.RequirementRatio > 0))
        {
            Log.Error(
                $"[BlockedAreaCompleteColorFeature] Invalid Config MinRatio: {Config.MinRatio} MaxRatio: {Config.MaxRatio} RequirementRatio: {Config.RequirementRatio}");
            return;
        }

        if (GetBoard(mechanicsController, out var segment) is not { } board)
            return;

        RemoveSelectedAreas(mechanicsController);
        List<Vector2Int> positions = [.. segment];
        var size = Math.Min(SizeOf(positions.Count, Config.MinRatio, Config.MaxRatio), positions.Count);
        var blocked = ShapeGenerator.GenerateShape(positions, size, new Vector2Int(4, 4), out var corner);
        var covered = blocked.ToHashSet();

        // Only cells that the player can still finish with the lid closed count here; OfType also
        // drops any null cell.
        var open = positions.Select(board.GetCell)
            .OfType<CellModel>()
            .Where(cell => !cell.IsHidden() && !covered.Contains(cell.Position) && !cell.IsComplete())
            .ToList();
        if (ChooseColour(open) is not var (colour, count))
            return;

        // Capped from above only: a count of 12 with a maximum of 8 asks for 8.
        mechanicsController.AddMechanic(new BlockedAreaCompleteColorMechanicConfig(blocked, corner, colour, Math.Min(count, Config.MaxRequirement)));
    }

    /// <summary>A colour drawn among those that ask enough; else the one that asks most. Null when no colour asks anything.</summary>
    private (BlockType Colour, int Count)? ChooseColour(List<CellModel> open)
    {
        // Sorted by rising count, which makes the last entry the fallback with the most to ask.
        var counts = open.Select(cell => cell.BlockType)
            .Where(type => type != BlockType.None)
            .Distinct()
            .Select(type => (Colour: type, Count: CountOf(type)))
            .Where(entry => entry.Count > 0)
            .OrderBy(entry => entry.Count)
            .ToList();
        if (counts.Count == 0)
            return null;

        // With counts of 2, 4 and 7, a minimum of 4 draws between the last two; a minimum of 10
        // leaves none, and the 7 is taken.
        var eligible = counts.FindAll(entry => entry.Count >= Config.MinRequirement);
        return eligible.Count > 0 ? eligible[Rng.Range(0, eligible.Count)] : counts[^1];

        int CountOf(BlockType type)
        {
            var holding = open.Count(cell => cell.BlockType == type);
            var wanting = open.Count(cell => cell.Color == type);
            // Limited by the scarcer of stones and cells of the colour: 10 stones for 6 cells at a
            // ratio of 0.5 ask for 3. A product below 1 rounds down to 0, and the colour drops
            // out.
            return wanting == 0 ? 0 : (int)MathF.Floor(Config.RequirementRatio * Math.Min(holding, wanting));
        }
    }
}
