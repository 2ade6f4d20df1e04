/*
 * Runs the editor's undoable actions on a board in memory and checks what each one does and what
 * its undo and redo leave behind. A test first dresses the board with SetCells or SetSegments,
 * which bypass the undo history, then edits through Undo.AddAction, the Editor, the brush or the
 * segment controller. Results are read from Model, cell by cell or as a Snapshot string, and by
 * reference where the same object has to survive an undo.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.Tests;

public sealed class EditActionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no edit or undo step carries over to the next
    /// one.
    /// </summary>
    private readonly EditingFixture _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void AFillPlacesWhatTheColourLacksNearestFirstAtMostTwelveAndTheSameCellsOnRedo()
    {
        // 25 cells of the second colour in a 5 by 5 square, 18 of its diamonds elsewhere on cells of other colours.
        _board.SetCells(static item => item.X < 5 && item.Y < 5 ? (BlockType.Block1, BlockType.None)
            : (item.Color, item.X >= 6 && item.Y < 3 ? BlockType.Block1 : BlockType.None));
        // Columns 6 to 9 by rows 0 to 2 hold these 12. The next dressing adds six in column 5 and
        // keeps the rest, which leaves 25 - 18 = 7 diamonds for the fill to place.
        Assert.Equal(12, _board.Model.Layout.Count(static item => item.BlockType == BlockType.Block1));
        _board.SetCells(static item => (item.Color, item.X == 5 && item.Y < 6 ? BlockType.Block1 : item.BlockType));
        _board.Paint.BrushEditMode = BrushEditMode.Fill;
        _board.Paint.SelectedBlockType = BlockType.Block1;
        _board.Paint.OnPointerDown(0, 0);
        var filled = _board.Model.Layout.Where(static item => item.Color == BlockType.Block1 && item.BlockType == BlockType.Block1).Select(static item => item.Position).ToList();
        Assert.Equal(7, filled.Count);
        // Eight cells lie within a squared distance of 5 from (0, 0): one at 0, two at 1, one at
        // 2, two at 4 and two at 5. The seven nearest therefore leave out just one of the last
        // pair.
        Assert.All(filled, static cell => Assert.True(cell.X * cell.X + cell.Y * cell.Y <= 5));

        _board.Undo.Undo();
        Assert.DoesNotContain(_board.Model.Layout, static item => item.Color == BlockType.Block1 && item.BlockType != BlockType.None);
        _board.Undo.Redo();
        Assert.Equal(EditingFixture.Sorted(filled), EditingFixture.Sorted(_board.Model.Layout.Where(static item => item.Color == BlockType.Block1 && item.BlockType == BlockType.Block1).Select(static item => item.Position)));

        // With room for more, one fill still places twelve.
        _board.Undo.Reset();
        // All 100 cells lack a diamond now, so it is the limit of one fill that stops at twelve,
        // not the colour's room.
        _board.SetCells(static item => (BlockType.Block2, BlockType.None));
        _board.Undo.AddAction<BlocksFillAction>(new Vector2Int(5, 5), BlockType.Block2);
        Assert.Equal(12, _board.Model.Layout.Count(static item => item.BlockType == BlockType.Block2));
    }

    [Fact]
    public void AHoleGivesBackItsCellAndAGivenHoleBecomesAnEmptyFirstColourCell()
    {
        _board.SetCells(static item => item.X == 1 && item.Y == 1 ? (BlockType.Block3, BlockType.Block4) : (item.Color, item.BlockType));
        _board.Undo.AddAction<HoleAddAction>(new List<Vector2Int> { new(1, 1) });
        Assert.True(_board.Model.HasHole(new Vector2Int(1, 1)));
        _board.Undo.Undo();
        Assert.Equal((BlockType.Block3, BlockType.Block4), (_board.Cell(1, 1).Color, _board.Cell(1, 1).BlockType));
        // Undo appends the cell to the end of Layout instead of its old place, so code must not
        // rely on layout order after an undo. Snapshot sorts the cells for that reason.
        Assert.Same(_board.Cell(1, 1), _board.Model.Layout[^1]);

        _board.Undo.AddAction<HoleAddAction>(new List<Vector2Int> { new(2, 2) });
        _board.Undo.AddAction<HoleRemoveAction>(new List<Vector2Int> { new(2, 2) });
        Assert.Equal((BlockType.Block0, BlockType.None), (_board.Cell(2, 2).Color, _board.Cell(2, 2).BlockType));
    }

    [Fact]
    public void LayoutEditsChangeTheBoardAndTheirUndoGivesItBackAsItWas()
    {
        _board.SetCells(static item => ((BlockType)(item.X % 3), item.Y == 0 ? BlockType.Block1 : BlockType.None));
        _board.Undo.AddAction<HoleAddAction>(new List<Vector2Int> { new(9, 4) });
        var before = _board.Snapshot();
        // Each edit starts from the same 10 by 10 board, as the loop undoes it before the next.
        // The hole at (9, 4) and the colours x % 3 show where cells went: mirroring with false
        // sends the hole to (0, 4), removing row 3 pulls it down to (9, 3), and removing column 0
        // brings colour 1 to (0, 0).
        var edits = new (System.Action Edit, Func<bool> Holds)[]
        {
            (() => _board.Editor.ResizeLayout(8, 12), () => _board.Model.LayoutSize == new Vector2Int(8, 12) && _board.Cell(3, 11).Color == BlockType.Block0 && _board.Model.Layout.Count == 96),
            (() => _board.Editor.MoveLayout(new Vector2Int(-1, 0)), () => _board.Model.LayoutSize == new Vector2Int(9, 10) && _board.Cell(0, 0).Color == BlockType.Block1),
            (() => _board.Editor.MoveLayout(new Vector2Int(2, 0)), () => _board.Model.LayoutSize == new Vector2Int(12, 10) && _board.Model.HasHole(new Vector2Int(1, 3))),
            (() => _board.Editor.MirrorBoard(false), () => _board.Model.HasHole(new Vector2Int(0, 4)) && _board.Cell(9, 0).Color == BlockType.Block0),
            (() => _board.Editor.RemoveLine(3, true), () => _board.Model.LayoutSize == new Vector2Int(10, 9) && _board.Model.HasHole(new Vector2Int(9, 3))),
            (() => _board.Editor.RemoveLine(0, false), () => _board.Model.LayoutSize == new Vector2Int(9, 10) && _board.Cell(0, 0).Color == BlockType.Block1),
        };
        foreach (var (edit, holds) in edits)
        {
            edit();
            Assert.True(holds());
            _board.Undo.Undo();
            Assert.Equal(before, _board.Snapshot());
        }

        // A line outside the board, and a move that would push every cell off it, record nothing.
        _board.Editor.RemoveLine(10, true);
        _board.Editor.RemoveLine(-1, false);
        _board.Editor.MoveLayout(new Vector2Int(-10, 0));
        // The newest recorded step is still the hole at (9, 4), so this undo fills it and the
        // snapshot differs. Had one of the three calls been recorded, the undo would have led back
        // to the same snapshot.
        _board.Undo.Undo();
        Assert.NotEqual(before, _board.Snapshot());
    }

    [Fact]
    public void MirroringTwiceGivesTheFirstBoardAndEachUndoStepsBack()
    {
        // The colour is the column number, so mirroring with false, which sends column x to 9 - x,
        // changes each cell's colour.
        _board.SetCells(static item => ((BlockType)item.X, BlockType.None));
        var first = _board.Snapshot();
        _board.Editor.MirrorBoard(true);
        _board.Editor.MirrorBoard(false);
        var mirrored = _board.Snapshot();
        _board.Editor.MirrorBoard(false);
        Assert.NotEqual(first, mirrored);
        _board.Undo.Undo();
        Assert.Equal(mirrored, _board.Snapshot());
        _board.Undo.Undo();
        _board.Undo.Undo();
        Assert.Equal(first, _board.Snapshot());
    }

    [Fact]
    public void SegmentEditsFindTheirSegmentAndUndoGivesBackOnlyWhatTheyChanged()
    {
        var (one, two, three) = (new LevelSegment(1, [new(0, 0), new(0, 1)]), new LevelSegment(2, [new(1, 0)]), new LevelSegment(3, []));
        _board.Model.SetSegments([one, two, three]);
        _board.Undo.AddAction<RemoveSegmentAction>(two);
        _board.Undo.Undo();
        // The undone segment returns at the end of the list, not at its old second place.
        Assert.Equal([one, three, two], _board.Model.Segments);

        // No segment has the index 9, so the fill finds no owner and (5, 5) ends up in none.
        _board.Undo.AddAction<AddSegmentFillAction>(9, new List<Vector2Int> { new(5, 5) });
        Assert.DoesNotContain(_board.Model.Segments, static segment => segment.Positions.Contains(new Vector2Int(5, 5)));

        // A region taken out of a segment may name free cells; its undo gives the segment back only its own.
        _board.Undo.AddAction<RemoveSegmentFillAction>(1, new List<Vector2Int> { new(0, 1), new(4, 4) });
        Assert.Equal([new Vector2Int(0, 0)], one.Positions);
        _board.Undo.Undo();
        Assert.Equal([new Vector2Int(0, 0), new Vector2Int(0, 1)], one.Positions);
    }

    [Fact]
    public void AMoveAtAnEndOfTheOrderRecordsNothing()
    {
        var (one, two) = (new LevelSegment(1, []), new LevelSegment(2, []));
        _board.Model.SetSegments([one, two]);
        _board.Segments.MoveUp(one);
        _board.Segments.MoveDown(two);
        // The history is checked, not the order: a recorded move without effect would leave the
        // order alike but cost the user an empty undo.
        Assert.False(_board.Undo.UndoAvailable);
        _board.Segments.MoveDown(one);
        Assert.Equal([two, one], _board.Model.Segments);
        _board.Undo.Undo();
        Assert.Equal([one, two], _board.Model.Segments);
    }

    [Fact]
    public void ANewLidTakesTheBoardsFirstColourAndTheSegmentOfItsAnchor()
    {
        _board.SetCells(static item => (item.Y == 0 ? BlockType.Block4 : BlockType.Block2, BlockType.None));
        _board.Model.SetSegments([new LevelSegment(1, [new(0, 0)]), new LevelSegment(2, [new(5, 5)]), new LevelSegment(3, [])]);
        _board.Undo.AddAction<AddBlockedAreaMechanicAction>(5, 5);
        _board.Undo.AddAction<AddBlockedAreaMechanicAction>(7, 7);
        var lids = _board.Model.Mechanics.Cast<Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs.BlockedAreaMechanicConfig>().ToList();
        // The segment holding (5, 5) is at zero-based place 1. (7, 7) lies in no segment and gets
        // 3, equal to the number of segments. Both lids ask for Block4, the colour of (0, 0) at
        // the head of the layout, although their own anchors are Block2.
        Assert.Equal([(BlockType.Block4, 1), (BlockType.Block4, 3)], lids.Select(static lid => (lid.RequiredBlockType, lid.SegmentIndex)));
    }

    [Fact]
    public void ATimedAreasSettingsAndTheAreaItselfUndoInTurnAndRedoTheSameObject()
    {
        _board.Undo.AddAction<AddSelectedAreaMechanicAction>(2, 2);
        var area = Assert.IsType<SelectedAreaMechanicConfig>(Assert.Single(_board.Model.Mechanics));
        _board.Undo.AddAction(_board.Undo.CreateAction<SelectedAreaMechanicAction>(area, 30, 2, 3, false, SelectedAreaReward.Tickets));
        Assert.Equal((30, new Vector2Int(2, 3), false, SelectedAreaReward.Tickets), (area.Duration, area.Size, area.IsTimerBottom, area.Reward));
        _board.Undo.Undo();
        Assert.Equal(120, area.Duration);
        _board.Undo.Undo();
        Assert.Empty(_board.Model.Mechanics);
        _board.Undo.Redo();
        _board.Undo.Redo();
        // The settings action holds a reference to the area, so the redone add must put back that
        // very object. With a new one, the second redo would set 30 on an area no longer on the
        // board.
        Assert.Same(area, Assert.Single(_board.Model.Mechanics));
        Assert.Equal(30, area.Duration);

        // Taking off a lid whose anchor became a hole does nothing.
        _board.Undo.AddAction<HoleAddAction>(new List<Vector2Int> { new(2, 2) });
        _board.Undo.AddAction<RemoveSelectedAreaMechanicAction>(2, 2);
        // HoleAddAction on its own leaves the area in the list, so one mechanic remains after both
        // actions.
        Assert.Single(_board.Model.Mechanics);
    }
}
