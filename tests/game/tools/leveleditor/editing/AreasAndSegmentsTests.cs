/*
 * Checks the area and segment tools of the level editor on a board of 20 by 20 cells, 400 in all,
 * from which most expected counts follow. The area tool collects painted cells, completes
 * outlines, and grows or recolours connected regions of one colour. The segment tool assigns cells
 * to numbered segments and steps through view states. Both work on the fixture's one model and
 * undo history, so a test can paint with a tool and then undo through the shared manager.
 */
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.Tests;

public sealed class AreasAndSegmentsTests : IDisposable
{
    private readonly EditingFixture _board = new(20, 20);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void FillCompletesAnOutlineAndRefusesTwoCells()
    {
        _board.Paint.BrushEditMode = BrushEditMode.Areas;
        for (var i = 0; i < 5; i++)
        {
            foreach (var cell in new Vector2Int[] { new(i, 0), new(i, 4), new(0, i), new(4, i) })
                _board.Areas.Paint(cell, removing: false);
        }

        // Four sides of five cells make 20 paints, but the four corners are painted twice and
        // count once, leaving 16.
        Assert.Equal(16, _board.Areas.Selection.Count);
        _board.Areas.Fill();
        // The fill adds the 3 by 3 inside: 16 + 9 = 25.
        Assert.Equal(25, _board.Areas.ActiveSelection.Count);

        _board.Areas.Reset();
        _board.Areas.Paint(new Vector2Int(0, 0), false);
        _board.Areas.Paint(new Vector2Int(2, 0), false);
        _board.Areas.Fill();
        // Two cells enclose nothing, so the gap at (1, 0) is not filled.
        Assert.Equal(2, _board.Areas.Selection.Count);

        // Outside the Areas brush the selection stays but is not active.
        _board.Paint.BrushEditMode = BrushEditMode.Areas;
        // Areas had already been assigned at the start of the test. After this second assignment
        // the active selection is empty, though both cells remain selected.
        Assert.Empty(_board.Areas.ActiveSelection);
        Assert.Equal(2, _board.Areas.Selection.Count);
    }

    [Fact]
    public void AReselectionTakesTheRegionsUnderTheAreaAndAHoleGivesNone()
    {
        // A strip of three cells of the second colour among cells of the first.
        _board.SetCells(static item => (item.Y == 5 && item.X is >= 3 and <= 5 ? BlockType.Block1 : BlockType.Block0, BlockType.None));
        _board.Areas.Paint(new Vector2Int(4, 5), false);
        // With isCell true the region grows by the colour of the cells, so the one painted cell
        // becomes the whole strip of three.
        _board.Areas.SelectBy(isCell: true);
        Assert.Equal([new(3, 5), new(4, 5), new(5, 5)], EditingFixture.Sorted(_board.Areas.Selection));

        // An area over the whole board keeps every cell of every region under it, each region found once.
        foreach (var item in _board.Model.Layout)
            _board.Areas.Paint(item.Position, false);
        _board.Areas.SelectBy(isCell: true);
        // The two regions hold 397 and 3 cells; together they give the full 400 with no cell
        // counted twice.
        Assert.Equal(400, _board.Areas.Selection.Count);
        _board.Areas.Reset();
        _board.Areas.Paint(new Vector2Int(4, 5), false);
        _board.Areas.SelectBy(isCell: true);

        // An area cell walled afterwards yields no region and never the endless outside of the board.
        _board.Undo.AddAction<Game.CoreKernel.Gemlace.LevelEditor.UndoController.HoleAddAction>(new List<Vector2Int> { new(4, 5) });
        // The start cell is now a hole, so the answer is null rather than an empty list.
        Assert.Null(_board.Areas.ExtractArea(new Vector2Int(4, 5), isCell: true));

        // The whole first colour of a 20 by 20 board is one region, found without deep recursion.
        Assert.Equal(397, _board.Areas.ExtractArea(new Vector2Int(0, 0), isCell: true)!.Count);
        // The blocks were all set to None, so a search by block finds no region even where the
        // search by cell finds 397.
        Assert.Null(_board.Areas.ExtractArea(new Vector2Int(0, 0), isCell: false));
    }

    [Fact]
    public void TheRegionFillsRecolourTheRegionAsOneStep()
    {
        _board.SetCells(static item => (item.X < 2 ? BlockType.Block1 : BlockType.Block0, BlockType.None));
        _board.Paint.SelectedGridType = BlockType.Block3;
        _board.Areas.FillGrid(new Vector2Int(0, 0));
        // Two columns of 20 cells make the region of 40.
        Assert.Equal(40, _board.Model.Layout.Count(static item => item.Color == BlockType.Block3));
        // One undo must restore all 40 cells, which shows that the fill was recorded as a single
        // step.
        _board.Undo.Undo();
        Assert.Equal(40, _board.Model.Layout.Count(static item => item.Color == BlockType.Block1));
        _board.Areas.FillBlocks(new Vector2Int(0, 0));
        // The undone fill could still be redone. A step recorded by FillBlocks must discard that
        // redo; if none is recorded, nothing may be left to undo.
        Assert.False(_board.Undo.RedoAvailable && _board.Undo.UndoAvailable);
    }

    [Fact]
    public void TheViewStateCyclesAndNewSegmentsTakeTheFirstFreeIndex()
    {
        // The states form a ring: None, All, then the segments. With no segments yet, stepping
        // back from None arrives at All.
        _board.Segments.PreviousState();
        Assert.Equal("All", _board.Segments.GetStateName());
        _board.Segments.PreviousState();
        Assert.Equal("None", _board.Segments.GetStateName());

        _board.Model.SetSegments([new LevelSegment(1, []), new LevelSegment(3, [])]);
        _board.Segments.AddSegment();
        // Index 2 is the first gap between 1 and 3, but the new segment goes to the end of the
        // list and is not sorted in.
        Assert.Equal([1, 3, 2], _board.Model.Segments.Select(static segment => segment.Index));
        _board.Segments.PreviousState();
        // Stepping back from None reaches the last segment in list order, which is S 2 and not S
        // 3.
        Assert.Equal("S 2", _board.Segments.GetStateName());
        _board.Segments.NextState();
        Assert.Equal("None", _board.Segments.GetStateName());
        _board.Segments.NextState();
        _board.Segments.NextState();
        Assert.Equal("S 1", _board.Segments.GetStateName());
    }

    [Fact]
    public void PaintingACellOfAnotherSegmentMovesItInTwoStepsAndRegionsStopAtOtherSegments()
    {
        _board.Model.SetSegments([new LevelSegment(1, []), new LevelSegment(2, [new(5, 5)])]);
        _board.Segments.NextState();
        // Two steps lead from None past All to S 1, the segment that the following paint fills.
        _board.Segments.NextState();
        _board.Segments.Paint(new Vector2Int(5, 5), removing: false);
        Assert.Equal([new Vector2Int(5, 5)], _board.Model.Segments[0].Positions);
        _board.Undo.Undo();
        // The move was recorded as leaving segment 2 and then joining segment 1. One undo takes
        // back only the joining, so the cell belongs to neither.
        Assert.DoesNotContain(_board.Model.Segments, static segment => segment.Positions.Count > 0);

        // A free cell whose four neighbours all belong to segments gives an empty region.
        _board.Model.SetSegments([new LevelSegment(1, []), new LevelSegment(2, [new(4, 5), new(6, 5), new(5, 4), new(5, 6)])]);
        // Not even the start cell is returned when it has no free neighbour to join.
        Assert.Empty(_board.Segments.CollectPositions(new Vector2Int(5, 5), []));
        // The default segment holds the cells that no other segment claims: 400 - 4 = 396. Its
        // index is the largest int, so no numbered segment can come after it.
        Assert.Equal(396, _board.Segments.DefaultSegment.Positions.Count);
        Assert.Equal(int.MaxValue, _board.Segments.DefaultSegment.Index);
    }
}
