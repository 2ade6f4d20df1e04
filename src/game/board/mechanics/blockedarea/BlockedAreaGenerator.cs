/*
 * Decides whether a level is due a lid and searches for one. The outer TryGenerate checks the
 * level and wraps the result in a config; the inner one walks each segment's rectangles through
 * GetOptions and draws one at random. PrefixGrid tables keep the many rectangle checks cheap. The
 * level index is the seed, so the same board and level give the same lid as long as the options
 * come in the same order.
 */
using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

/// <summary>Picks a lid for a level: a rectangle inside one segment, and the colour with most left to place outside it.</summary>
internal sealed class BlockedAreaGenerator : IMechanicGenerator
{
    private BlockedAreaGenerationConfig? _config;

    public BlockedAreaGenerationConfig Config
    {
        get => _config ?? throw new InvalidOperationException("BlockedAreaGenerationConfig is not configured.");
        init => _config = value;
    }

    public bool TryGenerate(BoardConfig boardConfig, IPictureLevelInfo levelInfo, [NotNullWhen(true)] out IMechanicConfig? mechanicConfig)
    {
        mechanicConfig = null;
        ArgumentNullException.ThrowIfNull(boardConfig);
        var config = Config;
        ArgumentNullException.ThrowIfNull(levelInfo);

        // With a first level of 35 and a gap of 10, indexes 35, 45 and 55 are due; 40 leaves a
        // remainder of 5 and is not. The sign check matters because 25 also leaves a remainder of
        // 0.
        var sinceFirst = levelInfo.Index - config.FirstGenerationLevelIndex;
        var isDue = sinceFirst >= 0 && sinceFirst % config.LevelsBetweenGenerations == 0;
        // A lid already in the config is kept and no second one is added.
        if (!isDue || boardConfig.Mechanics.Any(mechanic => mechanic.MechanicType == MechanicType.BlockedArea))
            return false;

        if (!TryGenerate(boardConfig, levelInfo.Index, out var result))
            return false;

        mechanicConfig = new BlockedAreaMechanicConfig(result.Position, result.Size, result.TargetColor, result.SegmentIndex);
        return true;
    }

    /// <summary>Every acceptable rectangle of every segment is equally likely.</summary>
    public bool TryGenerate(BoardConfig boardConfig, int seed, out BlockedAreaGenerationResult result)
    {
        result = default;
        ArgumentNullException.ThrowIfNull(boardConfig);
        var boardSize = boardConfig.LayoutSize;
        if (boardSize.X <= 0 || boardSize.Y <= 0)
            return false;

        // Items without a colour count as holes, and those off the board are dropped, so the
        // tables and segments below see the same cells.
        var layout = boardConfig.Layout.Where(item => item.Color != BlockType.None && boardConfig.IsInside(item.Position)).ToList();
        var positions = layout.Select(item => item.Position).ToHashSet();
        var allCells = new PrefixGrid(boardSize, positions);
        var selectedAreaCells = new PrefixGrid(boardSize, GetSelectedAreaPositions(boardConfig, boardSize));

        // A seeded Random is Knuth's subtractive generator, whose sequence .NET keeps the same on every system.
        var random = new Random(seed);
        // Draws one option without storing them: the nth replaces the current pick with a chance
        // of 1 in n. Of three options, the first survives with 1 × 1/2 × 2/3 = 1/3, like the
        // others. Next(1) is 0, so the first option is taken and result is set whenever the count
        // is above zero.
        var optionsCount = 0;
        foreach (var segment in GetSegments(boardConfig, positions))
        {
            foreach (var option in GetOptions(segment, layout, boardSize, allCells, selectedAreaCells))
            {
                if (random.Next(++optionsCount) == 0)
                    result = option;
            }
        }

        return optionsCount > 0;
    }

    /// <summary>
    /// Lists the board positions that lie in at least one selected area; a position under two areas
    /// comes up once.
    /// </summary>
    private static IEnumerable<Vector2Int> GetSelectedAreaPositions(BoardConfig boardConfig, Vector2Int boardSize)
    {
        var areas = boardConfig.Mechanics.Where(mechanic => mechanic.MechanicType == MechanicType.SelectedArea).ToList();
        return Enumerable.Range(0, boardSize.X)
            .SelectMany(_ => Enumerable.Range(0, boardSize.Y), (x, y) => new Vector2Int(x, y))
            .Where(position => areas.Exists(area => area.Contains(position)));
    }

    /// <summary>
    /// The index is the place among the played segments, counted before holes are removed, so it
    /// matches the index that the remaining count looks up later.
    /// </summary>
    private static IEnumerable<Segment> GetSegments(BoardConfig boardConfig, HashSet<Vector2Int> layoutPositions) =>
        boardConfig.GetPlayedSegments().Select((positions, index) => new Segment(index, [.. positions.Intersect(layoutPositions)]));

    private static List<Target> GetTargets(List<BoardLayoutItem> layout, HashSet<Vector2Int> segmentPositions, Vector2Int boardSize)
    {
        // Only misplaced items matter: a cell that already holds its own colour neither offers a
        // diamond nor waits for one.
        var open = layout.FindAll(item => segmentPositions.Contains(item.Position) && item.BlockType != item.Color);
        // Sorting gives ChooseColor a fixed order for its ties.
        var colors = open.Select(item => item.BlockType).Where(type => type != BlockType.None).Distinct().Order();
        return [.. colors.Select(color => new Target(color, Grid(item => item.BlockType == color), Grid(item => item.Color == color)))];

        PrefixGrid Grid(Func<BoardLayoutItem, bool> counts) => new(boardSize, open.Where(counts).Select(item => item.Position));
    }

    /// <summary>
    /// Yields each rectangle within the bounding box of the positions. Aggregate throws on an empty
    /// set, which GetOptions rules out by requiring at least one cell.
    /// </summary>
    private static IEnumerable<RectInt> GetRectangles(HashSet<Vector2Int> positions)
    {
        var min = positions.Aggregate(Vector2Int.Min);
        var max = positions.Aggregate(Vector2Int.Max);
        for (var left = min.X; left <= max.X; left++)
        {
            for (var right = left; right <= max.X; right++)
            {
                for (var bottom = min.Y; bottom <= max.Y; bottom++)
                {
                    for (var top = bottom; top <= max.Y; top++)
                        yield return new RectInt(left, bottom, right - left + 1, top - bottom + 1);
                }
            }
        }
    }

    /// <summary>
    /// A colour is worth the smaller of its diamonds and its slots outside the area. With 5
    /// diamonds, 2 of them under the lid, and 4 slots, none under it, the value is min(3, 4) = 3.
    /// Ties keep the earlier colour, and None comes back when no colour scores above zero, since
    /// such a lid would count as completed from the start.
    /// </summary>
    private static BlockType ChooseColor(List<Target> targets, RectInt area)
    {
        var (best, bestValue) = (BlockType.None, 0);
        foreach (var target in targets)
        {
            var value = Math.Min(target.TotalDiamonds - target.Diamonds.Count(area), target.TotalSlots - target.Slots.Count(area));
            if (value > bestValue)
                (best, bestValue) = (target.Color, value);
        }

        return best;
    }

    private IEnumerable<BlockedAreaGenerationResult> GetOptions(
        Segment segment, List<BoardLayoutItem> layout, Vector2Int boardSize, PrefixGrid allCells, PrefixGrid selectedAreaCells)
    {
        // Rounded inwards to stay within both ratios: at 0.15 and 0.3, 25 cells allow 4 to 7. A
        // segment of 3 cells gives 1 to 0, an empty range, and so no lid.
        var minCells = Mathf.CeilToInt(Config.MinAreaRatio * segment.Positions.Count);
        var maxCells = Mathf.FloorToInt(Config.MaxAreaRatio * segment.Positions.Count);
        var targets = GetTargets(layout, segment.Positions, boardSize);
        if (minCells < 1 || maxCells < minCells || targets.Count == 0)
            yield break;

        var segmentCells = new PrefixGrid(boardSize, segment.Positions);
        foreach (var area in GetRectangles(segment.Positions))
        {
            var covered = segmentCells.Count(area);
            // If the two counts differ, the rectangle also covers cells of another segment. Holes
            // appear in neither count and may lie under the lid.
            if (covered < minCells || covered > maxCells || allCells.Count(area) != covered || selectedAreaCells.Count(area) > 0)
                continue;

            var color = ChooseColor(targets, area);
            if (color != BlockType.None)
                yield return new BlockedAreaGenerationResult(area.Min, area.Max - area.Min, color, segment.Index);
        }
    }

    private sealed record Segment(int Index, HashSet<Vector2Int> Positions);

    /// <summary>A colour's misplaced diamonds, and the cells that wait for them.</summary>
    private sealed record Target(BlockType Color, PrefixGrid Diamonds, PrefixGrid Slots)
    {
        public int TotalDiamonds => Diamonds.Total;

        public int TotalSlots => Slots.Total;
    }
}
