/*
 * Lists in words what is broken on a dealt board; an empty list means that no rule here was found
 * broken. Check looks at the stash first, then at the cells, the segments and each mechanic.
 * LevelBaker calls it before the solver and reports only the first entry, so this order decides
 * which fault the user reads. Positions are the board's, with rows counted upwards, and LevelBaker
 * turns them into the picture's. No check stops the next, so the later ones must cope with boards
 * that failed an earlier one.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.CoreKernel.Mechanics;

namespace Gemlace.Bake;

/// <summary>
/// What a board must be for the game to load and play it. The game itself checks none of it: a broken level loads, and
/// then fails or never ends.
/// </summary>
internal static class LevelRules
{
    /// <summary>Each broken rule, with the board cell where it shows, if it shows in one.</summary>
    public static List<(Vector2Int? Cell, string Rule)> Check(BoardConfig board)
    {
        var broken = new List<(Vector2Int?, string)>();
        // The stash belongs to no cell, hence the null, which LevelBaker shows as "board".
        if (board.StashSize < 1)
            broken.Add((null, $"the stash has {board.StashSize} slots; the first move needs one"));

        broken.AddRange(Cells(board));
        broken.AddRange(Segments(board));
        broken.AddRange(board.Mechanics.Index().SelectMany(mechanic => Mechanic(board, mechanic.Index, mechanic.Item)));
        return broken;
    }

    private static IEnumerable<(Vector2Int?, string)> Cells(BoardConfig board)
    {
        var seen = new HashSet<Vector2Int>();
        foreach (var cell in board.Layout)
        {
            if (!board.IsInside(cell.Position))
                yield return (cell.Position, $"lies outside the board of {board.LayoutSize.X} x {board.LayoutSize.Y}");
            if (!seen.Add(cell.Position))
                yield return (cell.Position, "holds two cells");
            if (!IsColor(cell.Color))
                yield return (cell.Position, $"its colour {cell.Color} is not one of the palette");
            // An empty cell gets its own message, and the else keeps it from being reported again
            // as a colour outside the palette.
            if (cell.BlockType == BlockType.None)
                yield return (cell.Position, "starts without a diamond, and no move could fill it");
            else if (!IsColor(cell.BlockType))
                yield return (cell.Position, $"its diamond {cell.BlockType} is not one of the palette");
        }
    }

    // Every diamond must have a cell of its colour in the same segment, and every segment something to do.
    private static IEnumerable<(Vector2Int?, string)> Segments(BoardConfig board)
    {
        // ToDictionary would throw on a repeated position. Cells has reported that already, so the
        // first cell counts here.
        var cells = board.Layout.DistinctBy(cell => cell.Position).ToDictionary(cell => cell.Position);
        var owner = new Dictionary<Vector2Int, int>();
        foreach (var (index, segment) in board.Segments.Index())
        {
            foreach (var position in segment.Positions)
            {
                // TryAdd keeps the first owner, so the message can name both: a position listed by
                // segments 0 and 2 is reported while 2 is read.
                if (!cells.ContainsKey(position))
                    yield return (position, $"segment {index} lists it, and it is a hole");
                else if (!owner.TryAdd(position, index))
                    yield return (position, $"lies in segments {owner[position]} and {index}");
            }
        }

        // Here, as above, the index is the place in the list and not the segment's own Index
        // member.
        foreach (var (index, positions) in board.GetPlayedSegments().Index())
        {
            var segment = positions.Where(cells.ContainsKey).Select(position => cells[position]).ToList();
            // Finds the first colour whose cells and diamonds differ in number, such as 5 cells
            // and 4 diamonds. If all agree, FirstOrDefault gives a tuple of zeros, and the
            // comparison 0 != 0 below reports nothing.
            var unequal = segment.Select(cell => cell.Color)
                .Distinct()
                .Select(color => (Color: color, Cells: segment.Count(cell => cell.Color == color), Diamonds: segment.Count(cell => cell.BlockType == color)))
                .FirstOrDefault(count => count.Cells != count.Diamonds);
            if (unequal.Cells != unequal.Diamonds)
            {
                yield return (segment.First(cell => cell.Color == unequal.Color).Position,
                    $"segment {index} has {unequal.Cells} cells of {Name(unequal.Color)} and {unequal.Diamonds} diamonds for them");
            }

            // The count above goes through the colours of the cells, so it cannot name a diamond
            // whose colour has no cell at all. This looks from the diamond's side.
            var stray = segment.FirstOrDefault(cell => segment.All(other => other.Color != cell.BlockType));
            if (stray is not null && stray.BlockType != BlockType.None)
                yield return (stray.Position, $"its {Name(stray.BlockType)} diamond has no cell of its colour in segment {index}");
            // The count is tested first because TrueForAll is true of an empty list, and
            // segment[0] would then throw.
            if (segment.Count > 0 && segment.TrueForAll(cell => cell.BlockType == cell.Color))
                yield return (segment[0].Position, $"segment {index} starts solved, and a solved segment never gives way to the next");
        }
    }

    private static IEnumerable<(Vector2Int?, string)> Mechanic(BoardConfig board, int index, IMechanicConfig mechanic)
    {
        var name = $"mechanic {index}";
        switch (mechanic)
        {
            // Stands before the cases for timed areas and lids, which are sized too, so that those
            // only meet areas of at least 1 x 1.
            case SizedMechanicConfigBase { Size: { X: < 1 } or { Y: < 1 } } sized:
                yield return (sized.Position, $"{name} has no size");
                break;
            case SelectedAreaMechanicConfig { Duration: < 1 } area:
                yield return (area.Position, $"{name}, a timed area, has no time");
                break;
            case BlockedAreaMechanicConfig lid:
                // A lid yields one line at most. Its remaining count is only worked out once it is
                // known to lie within its segment and clear of timed areas. Holes under a lid are
                // no fault, as only cells of the layout are looked at.
                var segment = BlockedAreaRemainingCountCalculator.GetSegmentPositions(board, lid.SegmentIndex);
                var outside = board.Layout.FirstOrDefault(cell => lid.Contains(cell.Position) && !segment.Contains(cell.Position));
                var timed = board.Layout.FirstOrDefault(cell =>
                    lid.Contains(cell.Position) && board.Mechanics.Any(other => other is SelectedAreaMechanicConfig && other.Contains(cell.Position)));
                if (outside is not null)
                    yield return (outside.Position, $"{name}, a lid, covers it, and it lies outside the lid's segment {lid.SegmentIndex}");
                else if (timed is not null)
                    yield return (timed.Position, $"{name}, a lid, covers part of a timed area, which could then not be finished in time");
                else if (BlockedAreaRemainingCountCalculator.Calculate(board, lid) < 1)
                    yield return (lid.Position, $"{name}, a lid, would start open: no {Name(lid.RequiredBlockType)} diamond is to be placed outside it");
                break;
            case UnknownDiamondsMechanicConfig unknown:
                // One line is enough, however many of the positions are empty.
                foreach (var empty in unknown.Positions.Where(position => board.GetBlockType(position) == BlockType.None).Take(1))
                    yield return (empty, $"{name} hides a diamond here, and there is none");
                break;
            // LevelFile has no case for this mechanic and would throw, so it is turned down here
            // with a reason.
            case CoreCurrencyMechanicConfig:
                yield return (mechanic.Position, $"{name} is core currency, which the game places itself");
                break;
        }
    }

    /// <summary>
    /// "and" binds tighter than "or": the type is in the range from Block0 to Block29, or it is
    /// BlockColorless.
    /// </summary>
    private static bool IsColor(BlockType type) => type is >= BlockType.Block0 and <= BlockType.Block29 or BlockType.BlockColorless;

    /// <summary>
    /// As a uint, a negative value would become a huge one, so a single comparison covers both
    /// ends. Types outside the palette are shown by their enum name or number.
    /// </summary>
    private static string Name(BlockType type) => (uint)type < DiamondPalette.All.Count ? DiamondPalette.Get(type).Name : $"{type}";
}
