namespace Game.CoreKernel.Gemlace.Solver;

/// <summary>
/// Finds a way through one segment. On a plain board the best-looking move always leads on. Lids and unknown diamonds make
/// dead ends: it backs out of those, then starts over with its judgement shaken, and at last tries every legal move.
/// </summary>
internal static class SegmentPlanner
{
    private const int Attempts = 60;
    private const int StepsBackPerAttempt = 30;
    private const float Shake = 0.03f;

    // A step of the last attempt costs about the square of the cell count, so only small segments are searched to the end.
    private const int ExhaustiveEffort = 40_000_000;

    private static readonly float[] Cautions = [1, 0.2f, 4];

    /// <summary>The moves that finish the segment or, when it finds none, those that come closest.</summary>
    /// <param name="restriction">Unless <c>None</c>, the colour that the first move should be made with.</param>
    public static List<(UInt128 Key, SolverMove Move)> Plan(SolverBoard start, BlockType restriction)
    {
        var random = new Random(start.Shape.Count);
        var best = new Step(start, null, default);
        for (var attempt = 0; attempt < Attempts && best.Board.Unfinished > 0; attempt++)
            Search(SolverMoves.Promising, StepsBackPerAttempt, Cautions[attempt % Cautions.Length], attempt * Shake * start.StashSize);

        if (best.Board.Unfinished > 0)
            Search(SolverMoves.All, ExhaustiveEffort / (start.Shape.Count * start.Shape.Count), caution: 1, noise: 0);

        var plan = new List<(UInt128, SolverMove)>();
        for (var step = best; step.Previous is { } previous; step = previous)
            plan.Add((previous.Board.GetKey(), step.Move));
        plan.Reverse();
        return plan;

        void Search(Func<SolverBoard, IEnumerable<SolverMove>> movesOf, int stepsBack, float caution, float noise)
        {
            var seen = new HashSet<UInt128>();
            var step = new Step(start, null, default);
            while (step is not null && stepsBack >= 0 && best.Board.Unfinished > 0)
            {
                var board = step.Board;
                step.Untried ??= new Queue<SolverMove>(movesOf(board)
                    .OrderByDescending(move => board == start && move.Color == restriction && restriction != BlockType.None)
                    .ThenByDescending(move => SolverMoves.Judge(board.After(move), caution) + noise * random.NextSingle()));
                if (!step.Untried.TryDequeue(out var next))
                {
                    step = step.Previous;
                    stepsBack--;
                    continue;
                }

                var after = board.After(next);
                if (!seen.Add(after.GetKey()))
                    continue;

                step = new Step(after, step, next);
                if (after.Unfinished < best.Board.Unfinished)
                    best = step;
            }
        }
    }

    /// <summary>A board, and the move that led to it.</summary>
    private sealed class Step(SolverBoard board, Step? previous, SolverMove move)
    {
        public SolverBoard Board => board;

        public Step? Previous => previous;

        public SolverMove Move => move;

        public Queue<SolverMove>? Untried { get; set; }
    }
}
