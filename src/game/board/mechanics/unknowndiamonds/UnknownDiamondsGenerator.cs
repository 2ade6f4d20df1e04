/*
 * Decides whether a level gets unknown diamonds and which cells they cover. TryGenerate checks the
 * board and the schedule, then ChoosePositions walks the played segments and lets GenerateSegment
 * add a cluster from each to one list. One random generator, seeded from the config and the level
 * index, runs through all segments, so the same board, level and config give the same cells.
 */
using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.CoreKernel.Gemlace.Utils;

namespace Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;

/// <summary>Turns a cluster of diamonds face down in every segment of the scheduled levels.</summary>
internal sealed class UnknownDiamondsGenerator : IMechanicGenerator
{
    private UnknownDiamondsGenerationConfig? _config;

    public UnknownDiamondsGenerationConfig Config
    {
        get => _config ?? throw new InvalidOperationException("UnknownDiamondsGenerationConfig is not configured.");
        init => _config = value;
    }

    public bool TryGenerate(BoardConfig boardConfig, IPictureLevelInfo levelInfo, [NotNullWhen(true)] out IMechanicConfig? mechanicConfig)
    {
        mechanicConfig = null;
        ArgumentNullException.ThrowIfNull(boardConfig);
        ArgumentNullException.ThrowIfNull(levelInfo);
        var config = Config;
        // A board that already has this mechanic keeps it as it is, and nothing is generated on
        // top.
        if (boardConfig.Mechanics.Any(mechanic => mechanic.MechanicType == MechanicType.UnknownDiamonds))
            return false;

        if (!UnknownDiamondsLevelSchedule.Contains(levelInfo.Index, config))
            return false;

        var positions = ChoosePositions(boardConfig, levelInfo.Index);
        mechanicConfig = positions.Count > 0 ? new UnknownDiamondsMechanicConfig(positions) : null;
        return mechanicConfig is not null;
    }

    /// <summary>The cells to hide on a level, whether or not it is on the schedule.</summary>
    public List<Vector2Int> ChoosePositions(BoardConfig boardConfig, int levelIndex)
    {
        var layout = new Dictionary<Vector2Int, BoardLayoutItem>();
        // Items outside the board are dropped, and of two items at one position the later wins.
        foreach (var item in boardConfig.Layout.Where(item => boardConfig.IsInside(item.Position)))
            layout[item.Position] = item;

        var random = new UnknownDiamondsRandom(Config.Seed, levelIndex);
        var positions = new List<Vector2Int>();
        // The generator is a struct, so it goes by ref: a copy would restart the same draws for
        // every segment.
        foreach (var segment in boardConfig.GetPlayedSegments())
            GenerateSegment(layout, segment, Config, ref random, positions);
        return positions;
    }

    private static void GenerateSegment(
        Dictionary<Vector2Int, BoardLayoutItem> layout,
        HashSet<Vector2Int> segment,
        UnknownDiamondsGenerationConfig config,
        ref UnknownDiamondsRandom random,
        List<Vector2Int> positions)
    {
        // Sorted because a set promises no order, and the shuffle gives repeatable results only
        // from a repeatable start.
        var candidates = segment
            .Where(position => layout.GetValueOrDefault(position) is { BlockType: not BlockType.None })
            .OrderBy(position => (position.X, position.Y))
            .ToList();
        var minShare = Mathf.Clamp01(config.MinSharePerSegment);
        var maxShare = Mathf.Clamp(config.MaxSharePerSegment, minShare, 1);
        var minCount = Mathf.CeilToInt(minShare * candidates.Count);
        var maxCount = Mathf.FloorToInt(maxShare * candidates.Count);
        // With shares 0.1 and 0.2, 23 candidates give 3 to 4 hidden cells. Four candidates give a
        // minimum of 1 and a maximum of 0; the Math.Max keeps the draw valid and the target is 1.
        // No candidates give 0.
        var target = minCount + random.Next(Math.Max(1, maxCount - minCount + 1));
        random.Shuffle(candidates);

        // Each pick is the candidate that touches most of those already hidden, so they grow into a cluster.
        var touches = new Dictionary<Vector2Int, int>();
        for (var count = 0; count < target && candidates.Count > 0; count++)
        {
            // MaxBy returns the first of equals, so the shuffled order settles ties, including the
            // first pick, when nothing has been touched yet.
            var chosen = candidates.MaxBy(position => touches.GetValueOrDefault(position));
            candidates.Remove(chosen);
            positions.Add(chosen);
            foreach (var offset in BoardMatrixExtensions.Directions)
                touches[chosen + offset] = touches.GetValueOrDefault(chosen + offset) + 1;
        }
    }
}
