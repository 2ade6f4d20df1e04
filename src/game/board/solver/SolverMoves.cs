namespace Game.CoreKernel.Gemlace.Solver;

/// <summary>Lists the moves open on a board, and judges where they lead.</summary>
internal static class SolverMoves
{
    private const int PatchesPerGap = 3;
    private const int GapsConsidered = 6;

    // What a board's features are worth, in placed diamonds.
    private const float GapWeight = 1.2f;
    private const float FreePlacesWeight = 0.8f;
    private const float HomewardWeight = 0.4f;
    private const float StashedColorWeight = 0.3f;
    private const float UnknownWeight = 2;
    private const float LidWeight = 1.5f;
    private const float StrandedWeight = 6;

    /// <summary>The few moves that a good player would look at. There is one whenever any move is legal.</summary>
    public static IEnumerable<SolverMove> Promising(SolverBoard board)
    {
        var shape = board.Shape;

        // A patch is like diamonds on cells of one colour: taking from it leaves one gap, which one move can fill.
        var patches = shape
            .FindGroups(Enumerable.Range(0, shape.Count), PatchKind)
            .ToLookup(patch => board.LooseKind(patch[0]));
        var gaps = board.FindGaps().OrderByDescending(gap => gap.Count).ToList();
        var gapColors = gaps.Select(gap => (int)shape.Colors[gap[0]]).ToHashSet();

        foreach (var gap in gaps.Where(gap => board.Stashed(shape.Colors[gap[0]]) > 0))
            yield return Move(board, null, gap[0]);

        // Where dead ends threaten, the cells' colour matters more than the patch's size, so every colour is tried.
        var limit = board.CanDeadEnd ? SolverBoard.ColorCount : PatchesPerGap;
        foreach (var gap in gaps.Where(gap => patches.Contains(shape.Colors[gap[0]])).Take(GapsConsidered))
        {
            foreach (var patch in Best(patches[shape.Colors[gap[0]]], gap.Count))
                yield return Move(board, patch[0], gap[0]);
        }

        if (board.FreePlaces == 0)
            yield break;

        var unknown = Best(patches[SolverBoard.UnknownKind], board.FreePlaces);
        foreach (var patch in Best(patches.SelectMany(kind => kind), board.FreePlaces).Union(unknown))
            yield return Move(board, patch[0], null);

        int PatchKind(int cell) => board.LooseKind(cell) is >= 0 and var kind ? kind * SolverBoard.ColorCount + shape.Colors[cell] : -1;

        IEnumerable<List<int>> Best(IEnumerable<List<int>> candidates, int wanted) => candidates
            .OrderByDescending(patch => Math.Min(patch.Count, wanted))
            .ThenByDescending(patch => board.Stashed(shape.Colors[patch[0]]) > 0 || gapColors.Contains(shape.Colors[patch[0]]))
            .ThenBy(patch => patch.Count)
            .DistinctBy(patch => (board.LooseKind(patch[0]), shape.Colors[patch[0]]))
            .Take(limit);
    }

    /// <summary>Every pick with every place to put it.</summary>
    public static IEnumerable<SolverMove> All(SolverBoard board)
    {
        var empty = board.FindGaps().SelectMany(gap => gap).ToLookup(cell => (int)board.Shape.Colors[cell]);
        foreach (var cell in empty.Where(color => board.Stashed(color.Key) > 0).SelectMany(color => color))
            yield return Move(board, null, cell);

        foreach (var pick in Enumerable.Range(0, board.Shape.Count).Where(cell => board.LooseKind(cell) >= 0))
        {
            foreach (var cell in empty[board.LooseKind(pick)])
                yield return Move(board, pick, cell);

            if (board.FreePlaces > 0)
                yield return Move(board, pick, null);
        }
    }

    /// <summary>Higher is nearer the win. Room in one piece counts for more than the same room in scraps.</summary>
    /// <param name="caution">Scales the fear of stranding a diamond or a cell, which some lids cannot be opened without.</param>
    public static float Judge(SolverBoard board, float caution)
    {
        var empty = new int[SolverBoard.ColorCount];
        var room = FreePlacesWeight * board.FreePlaces * board.FreePlaces;
        foreach (var gap in board.FindGaps())
        {
            empty[board.Shape.Colors[gap[0]]] += gap.Count;
            room += GapWeight * gap.Count * gap.Count;
        }

        var homeward = Enumerable.Range(0, empty.Length).Sum(color => Math.Min(empty[color], board.Stashed(color)));

        // Each colour on the stash takes a move of its own to get off it.
        var clutter = StashedColorWeight * board.StashSize * Enumerable.Range(0, empty.Length).Count(color => board.Stashed(color) > 0);
        var score = room / Math.Max(1, board.StashSize) + HomewardWeight * homeward - clutter - board.Unfinished;
        return board.CanDeadEnd ? score - Danger(board, empty, caution) : score;
    }

    private static float Danger(SolverBoard board, int[] empty, float caution)
    {
        var (slots, diamonds, known) = board.CountOpen();

        // Empty cells that no diamond in reach can fill, and stashed diamonds whose cells are all covered.
        var stranded = Enumerable.Range(0, empty.Length)
            .Sum(color => Math.Max(0, empty[color] - known[color]) + Math.Max(0, board.Stashed(color) - slots[color]));
        var lidCounts = board.ClosedLidColors.Sum(color => Math.Min(slots[color], diamonds[color]));
        return caution * StrandedWeight * stranded + UnknownWeight * board.UnknownCount + LidWeight * lidCounts;
    }

    private static SolverMove Move(SolverBoard board, int? from, int? to)
    {
        var positions = board.Shape.Positions;
        var kind = to is { } target ? board.Shape.Colors[target] : board.LooseKind(from!.Value);
        return new SolverMove(
            from is null ? null : positions[from.Value],
            to is null ? null : positions[to.Value],
            kind == SolverBoard.UnknownKind ? BlockType.None : (BlockType)kind);
    }
}
