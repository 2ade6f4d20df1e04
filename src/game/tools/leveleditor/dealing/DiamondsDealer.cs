/*
 * Turns the cells of one segment at a time into a map from position to diamond type. Deal counts
 * how many diamonds each colour still needs, splits the cells to fill into sections, puts some
 * diamonds on their own colour if asked to, and then deals the rest group by group. Both passes
 * end in PlaceGroup, which shrinks the sections and the counts together. The result and the two
 * remaining totals live on between calls, so an earlier segment uses up what a later one can get.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// Lays diamonds on a level's cells in connected groups, so that each colour of a segment gets as many as it has cells.
/// One dealer serves one level: its limits are totals over the segments it is given.
/// </summary>
internal sealed class DiamondsDealer(DealRules rules, DiamondsFiller filler, Random random)
{
    private readonly Dictionary<Vector2Int, BlockType> _result = [];
    private readonly int _min = rules.Min < 1 ? int.MaxValue : rules.Min;
    /// <summary>
    /// Minus one means no limit: PlaceBlocks stops at exactly 0, and counting down from -1 moves
    /// away from it.
    /// </summary>
    private int _groupsLeft = rules.GroupsCount == 0 ? -1 : rules.GroupsCount;
    private int _completedLeft = rules.CompletedCount;

    /// <summary>The diamond of every cell dealt so far; <see cref="BlockType.None"/> where the rules left it empty.</summary>
    public IReadOnlyDictionary<Vector2Int, BlockType> Result => _result;

    private int Max => rules.Max < _min ? int.MaxValue : rules.Max;

    /// <param name="isToFill">Which cells get a new diamond. Those on the other cells stay, and count against their type.</param>
    public void Deal(IReadOnlyList<BoardLayoutItem> segment, Func<BoardLayoutItem, bool> isToFill)
    {
        // A colour with 5 cells, and 2 diamonds of its type on cells that stay, gets 3 more.
        var blocks = new OrderedDictionary<BlockType, int>();
        foreach (var color in segment.GroupBy(cell => cell.Color))
            blocks[color.Key] = color.Count() - segment.Count(cell => cell.BlockType == color.Key && !isToFill(cell));

        var cells = segment.Where(isToFill).ToList();
        // Each cell to fill gets an entry at once, so one that no group reaches still shows up in
        // Result.
        cells.ForEach(cell => _result[cell.Position] = BlockType.None);
        var sections = SplitSections(cells);
        if (_completedLeft > 0)
            PlaceCompleted(sections, blocks);
        PlaceBlocks(sections, blocks);
    }

    private List<Section> SplitSections(List<BoardLayoutItem> layout)
    {
        // A flood fill: the position list doubles as the queue, and removing a cell from unvisited
        // claims it for one section. The Where below runs lazily, so it passes over cells that
        // earlier sections took. Positions must be unique, or ToDictionary throws.
        var unvisited = layout.ToDictionary(cell => cell.Position, cell => cell.Color);
        var sections = new List<Section>();
        foreach (var first in layout.Where(cell => unvisited.Remove(cell.Position)))
        {
            var section = new Section(first.Color) { Positions = { first.Position } };
            for (var i = 0; i < section.Positions.Count; i++)
            {
                foreach (var next in filler.Directions.Select(direction => section.Positions[i] + direction))
                {
                    if (unvisited.TryGetValue(next, out var color) && color == first.Color && unvisited.Remove(next))
                        section.Positions.Add(next);
                }
            }

            sections.Add(section);
        }

        return sections;
    }

    private void PlaceCompleted(List<Section> sections, OrderedDictionary<BlockType, int> blocks)
    {
        var allowedTypes = rules.Placement.Keys.Where(type => rules.RuleFor(type, type) != false).ToHashSet();
        if (allowedTypes.Count == 0)
        {
            Log.Warning("No allowed to types to completed placing.");
            return;
        }

        if (Remaining() == 0 || !sections.Exists(section => allowedTypes.Contains(section.Color)))
            Log.Warning("No blocks of allowed types to completed placing.");

        while (_completedLeft > 0 && Remaining() > 0)
        {
            var types = blocks.Keys.Where(type => allowedTypes.Contains(type) && blocks[type] > 0 && sections.Exists(s => s.Color == type)).ToList();
            if (types.Count == 0)
                return;

            var targetType = types[random.Next(types.Count)];
            var section = sections.Where(section => section.Color == targetType).MaxBy(section => section.Positions.Count)!;
            // The limit keeps the total from being overshot: with 2 left and a minimum of 4, the
            // group has at most 2 cells.
            _completedLeft -= PlaceGroup(sections, section, blocks, targetType, _completedLeft);
        }

        int Remaining() => blocks.Keys.Where(allowedTypes.Contains).Sum(type => blocks[type]);
    }

    // The most restricted type goes first, while it still has a choice.
    private void PlaceBlocks(List<Section> sections, OrderedDictionary<BlockType, int> blocks)
    {
        for (; _groupsLeft != 0 && blocks.Values.Sum() > 0; _groupsLeft--)
        {
            // Types with no placement entry are not dealt. The sort is stable, so equally
            // restricted types keep the order in which their colours first appear in the segment.
            var types = blocks.Keys
                .Where(type => blocks[type] > 0 && rules.Placement.ContainsKey(type))
                .Where(type => sections.Exists(section => rules.RuleFor(type, section.Color) != false))
                .OrderByDescending(rules.CountForbidden);
            if (types.ToList() is not [var targetType, ..])
                return;

            var candidates = SectionsFor(targetType, sections, Math.Min(_min, blocks[targetType]));
            PlaceGroup(sections, candidates[random.Next(candidates.Count)], blocks, targetType, int.MaxValue);
        }
    }

    private List<Section> SectionsFor(BlockType type, List<Section> sections, int groupMin)
    {
        // Preferred colours come first, then colours without a rule other than the type's own,
        // then its own. The caller has checked that some section is not forbidden, so First finds
        // a choice.
        var unruled = sections.FindAll(section => rules.RuleFor(type, section.Color) is null);
        List<Section>[] choices =
        [
            sections.FindAll(section => rules.RuleFor(type, section.Color) == true),
            unruled.FindAll(section => section.Color != type),
            unruled,
        ];
        var candidates = choices.First(choice => choice.Count > 0);
        if (_min == int.MaxValue)
            return candidates;

        var roomy = candidates.FindAll(section => section.Positions.Count >= groupMin);
        return roomy.Count > 0 ? roomy : [candidates.MaxBy(section => section.Positions.Count)!];
    }

    private int PlaceGroup(List<Section> sections, Section section, OrderedDictionary<BlockType, int> blocks, BlockType type, int limit)
    {
        var room = Math.Min(limit, Math.Min(section.Positions.Count, blocks[type]));
        // Next excludes its upper bound, hence the + 1. With limits 3 to 5 and room for 4, it
        // draws 3 or 4; with room for 2, it gives 2.
        var placedPositions = filler.Fill(section, random.Next(Math.Min(_min, room), Math.Min(Max, room) + 1));
        foreach (var position in placedPositions)
        {
            section.Positions.Remove(position);
            _result[position] = type;
        }

        if (section.Positions.Count == 0)
            sections.Remove(section);
        // Counts what was placed, not what was asked for: a random fill can stop early when
        // earlier groups have cut the section apart.
        blocks[type] -= placedPositions.Count;
        return placedPositions.Count;
    }
}
