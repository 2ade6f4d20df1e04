using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.CoreKernel.Gemlace.Solver;
using Game.CoreKernel.Mechanics;

namespace Gemlace.Bake;

/// <summary>Deals a picture's diamonds, adds its mechanics and has the solver prove it. The same picture gives the same board.</summary>
internal static class LevelBaker
{
    private const int Attempts = 12;
    private const int DealsPerAttempt = 6;
    private const int ShelfSize = 12;

    // A patch this small, such as an eye, would cost two moves for next to nothing. It starts in place, as a hint.
    private const int LargestSpeck = 2;

    /// <exception cref="SourceException">No deal of the picture could be won.</exception>
    public static BakedLevel Bake(Picture picture)
    {
        using var run = Run.Begin();
        var random = new Random(picture.Design.Title.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter)));
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // The last colour dealt can be left with only its own cells, so the deal with fewest of those is kept.
            var board = Enumerable.Range(0, DealsPerAttempt)
                .Select(_ => Deal(picture, random))
                .MinBy(deal => deal.Layout.Count(cell => cell.BlockType == cell.Color))!;
            if (!TryAddMechanics(board, picture.Design, random))
                continue;

            // A deal can only break a rule through a fault of the picture's, so another deal would not mend it.
            if (LevelRules.Check(board) is [var (cell, rule), ..])
                throw new SourceException(cell is { } at ? Problem.At(InPicture(board, at)) : "board", rule);
            if (Loop.Finish(HeadlessBoard.CountMovesToWin(board)) is { } moves)
                return new BakedLevel(picture, board, moves);
        }

        throw new SourceException("kind", $"its mechanics must have room and leave it winnable, and did not in {Attempts} deals");
    }

    // Boards count rows upwards, and pictures downwards.
    private static Vector2Int InPicture(BoardConfig board, Vector2Int cell) => new(cell.X, board.LayoutSize.Y - 1 - cell.Y);

    private static BoardConfig Deal(Picture picture, Random random)
    {
        var grid = picture.Grid;
        var segments = picture.Segments
            .Select(cells => cells.Select(at => new BoardLayoutItem(at.X, grid.Height - 1 - at.Y, grid[at], grid[at])).ToList())
            .ToList();
        if (picture.Design.Swap is var (first, second))
            Swap(segments[0], first, second);
        else
            Shuffle(segments, picture, random);

        var board = new BoardConfig(grid.Width, grid.Height, ShelfSize * Shelves(segments.Max(cells => cells.Count)));
        board.SetLayout(segments.SelectMany(cells => cells));
        if (segments.Count > 1)
            board.SetSegments(segments.Select((cells, index) => new LevelSegment(index, [.. cells.Select(cell => cell.Position)])));
        return board;
    }

    // A move places at most a stashful, so a large picture needs more shelves to stay within a few minutes.
    private static int Shelves(int cells) => cells switch { < 230 => 1, < 520 => 2, _ => 3 };

    private static bool IsSpeck(BoardLayoutItem cell, Dictionary<Vector2Int, BlockType> colors)
    {
        var patch = new List<Vector2Int> { cell.Position };
        for (var i = 0; i < patch.Count && patch.Count <= LargestSpeck; i++)
            patch.AddRange([.. CellGrid.Around(patch[i]).Where(at => colors.GetValueOrDefault(at, BlockType.None) == cell.Color).Except(patch)]);
        return patch.Count <= LargestSpeck;
    }

    private static void Swap(List<BoardLayoutItem> cells, BlockType first, BlockType second)
    {
        foreach (var cell in cells.Where(cell => cell.Color == first || cell.Color == second))
            cell.SetBlockType(cell.Color == first ? second : first);
    }

    private static void Shuffle(List<List<BoardLayoutItem>> segments, Picture picture, Random random)
    {
        var isHard = picture.Design.Is(LevelKind.Hard);
        var rules = new DealRules
        {
            Placement = picture.Colors.ToDictionary(color => color, _ => new Dictionary<BlockType, bool>()),
            Min = isHard ? 24 : 0,
            Max = 72,
        };
        var dealer = new DiamondsDealer(rules, new DiamondsFiller(random), random);
        foreach (var cells in segments)
        {
            // Colours are dealt in order of first appearance, and the commonest needs the widest choice.
            var ordered = cells.GroupBy(cell => cell.Color).OrderByDescending(color => color.Count()).SelectMany(color => color);
            var colors = cells.ToDictionary(cell => cell.Position, cell => cell.Color);
            dealer.Deal([.. ordered], cell => !IsSpeck(cell, colors));
            cells.ForEach(cell => cell.SetBlockType(dealer.Result.GetValueOrDefault(cell.Position, cell.Color)));
        }
    }

    private static bool TryAddMechanics(BoardConfig board, LevelDesign design, Random random)
    {
        // The timed area goes first, so that the lid keeps clear of it.
        if (design.Is(LevelKind.TimedArea))
        {
            if (ChooseTimedArea(board, random) is not { } area)
                return false;
            Add(area);
        }

        if (design.Is(LevelKind.BlockedArea))
        {
            if (!new BlockedAreaGenerator { Config = new() }.TryGenerate(board, random.Next(), out var lid))
                return false;
            Add(new BlockedAreaMechanicConfig(lid.Position, lid.Size, lid.TargetColor, lid.SegmentIndex));
        }

        if (design.Is(LevelKind.UnknownDiamonds))
        {
            if (new UnknownDiamondsGenerator { Config = new() }.ChoosePositions(board, random.Next(1000)) is not [_, ..] positions)
                return false;
            Add(new UnknownDiamondsMechanicConfig(positions));
        }

        return true;

        void Add(IMechanicConfig mechanic) => board.SetMechanics([.. board.Mechanics, mechanic]);
    }

    /// <summary>A square near the middle with nothing in place yet, and few enough colours to be done in time.</summary>
    private static SelectedAreaMechanicConfig? ChooseTimedArea(BoardConfig board, Random random)
    {
        var playable = board.GetPlayedSegments()[0];
        var misplaced = board.Layout.Where(cell => cell.BlockType != cell.Color && playable.Contains(cell.Position)).ToList();
        var area = misplaced
            .Select(corner => new SelectedAreaMechanicConfig(corner.Position))
            .Select(area => (Area: area, Cells: misplaced.FindAll(cell => area.Contains(cell.Position))))
            .Where(choice => choice.Cells.Count == choice.Area.Size.X * choice.Area.Size.Y)
            .OrderBy(choice => Math.Max(2, choice.Cells.DistinctBy(cell => cell.Color).Count()))
            .ThenBy(choice => (choice.Area.Position * 2 + choice.Area.Size - board.LayoutSize).LengthSquared())
            .Select(choice => choice.Area)
            .FirstOrDefault();
        area?.SetReward(random.GetItems(Enum.GetValues<SelectedAreaReward>(), 1)[0]);
        return area;
    }
}
