/*
 * Drives the brush as a user would, by mode, selected type, modifier key and pointer position, and
 * checks the board and the undo history afterwards. Each pointer press goes through PaintManager,
 * which turns it into recorded actions or ignores it. Key presses are global input: a test steps
 * the loop after each change of a key, before the next stroke, and releases the key before it
 * ends.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.Tests;

public sealed class PaintManagerTests : IDisposable
{
    private readonly EditingFixture _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void ChoosingTheActiveBrushAgainSwitchesItOffAndEveryChoiceIsTold()
    {
        var told = 0;
        // Counts both assignments, the one that chooses the brush and the one that switches it
        // off. Because of this toggle, assigning a mode that is already active does not keep it.
        _board.Paint.OnBrushModeChanged += () => told++;
        _board.Paint.BrushEditMode = BrushEditMode.Block;
        Assert.Equal(BrushEditMode.Block, _board.Paint.BrushEditMode);
        _board.Paint.BrushEditMode = BrushEditMode.Block;
        Assert.Equal(BrushEditMode.None, _board.Paint.BrushEditMode);
        Assert.Equal(2, told);
    }

    [Fact]
    public void AWallOverALidTakesDiamondLidAndCellInOneStep()
    {
        _board.SetCells(static item => (item.Color, item.X == 3 && item.Y == 3 ? BlockType.Block0 : BlockType.None));
        // Anchored at (2, 2) and 4 by 4 in size, the lid covers 2 to 5 on both axes, so the wall
        // at (3, 3) falls inside it and away from its anchor.
        var lid = new BlockedAreaMechanicConfig(new Vector2Int(2, 2), new Vector2Int(4, 4), BlockType.Block0, 0);
        _board.Model.SetMechanics([lid]);
        var before = _board.Snapshot();

        _board.Paint.BrushEditMode = BrushEditMode.Wall;
        _board.Paint.OnPointerDown(3, 3);
        Assert.True(_board.Model.HasHole(new Vector2Int(3, 3)));
        Assert.Empty(_board.Model.Mechanics);

        // A wall on a hole changes nothing and so records nothing: one undo brings everything back.
        _board.Paint.OnPointerDown(3, 3);
        _board.Undo.Undo();
        Assert.Equal(before, _board.Snapshot());
        Assert.Same(lid, Assert.Single(_board.Model.Mechanics));
        // The set-up wrote straight to the model, so the first wall is the only step there was.
        // Anything left here would mean that it took several steps or that the second wall was
        // recorded.
        Assert.False(_board.Undo.UndoAvailable);
    }

    [Fact]
    public void TheDiamondBrushNeverPutsMoreOfATypeThanItsCellsAndShiftTakesOnlyTheChosenType()
    {
        // Two cells of the second colour, both already holding its diamonds.
        _board.SetCells(static item => item.X == 0 && item.Y < 2 ? (BlockType.Block1, BlockType.Block1) : (item.Color, BlockType.None));
        _board.Paint.BrushEditMode = BrushEditMode.Block;
        _board.Paint.SelectedBlockType = BlockType.Block1;
        _board.Paint.OnPointerDown(5, 5);
        Assert.Equal(BlockType.None, _board.Cell(5, 5).BlockType);

        // Block0 has 98 cells and no diamonds yet, so the press that was refused for Block1 now
        // succeeds on the same cell.
        _board.Paint.SelectedBlockType = BlockType.Block0;
        _board.Paint.OnPointerDown(5, 5);
        Assert.Equal(BlockType.Block0, _board.Cell(5, 5).BlockType);

        Input.PressKey(Key.Shift);
        Loop.Step();
        // Block0 is still selected, so Shift spares the Block1 diamond at (0, 0) and takes the
        // Block0 one at (5, 5).
        _board.Paint.OnPointerDown(0, 0);
        Assert.Equal(BlockType.Block1, _board.Cell(0, 0).BlockType);
        _board.Paint.OnPointerDown(5, 5);
        Assert.Equal(BlockType.None, _board.Cell(5, 5).BlockType);
        Input.ReleaseKey(Key.Shift);
        Input.PressKey(Key.Control);
        Loop.Step();

        // With Ctrl the brush only fills empty cells.
        _board.Paint.SelectedBlockType = BlockType.Block0;
        _board.Paint.OnPointerDown(1, 5);
        // SetCells is not bound by the count the brush keeps: Block1 now has three diamonds on two
        // cells. The press on (2, 2) must leave this one in place.
        _board.SetCells(static item => (item.Color, item.X == 2 && item.Y == 2 ? BlockType.Block1 : item.BlockType));
        _board.Paint.OnPointerDown(2, 2);
        Assert.Equal((BlockType.Block0, BlockType.Block1), (_board.Cell(1, 5).BlockType, _board.Cell(2, 2).BlockType));
        Input.ReleaseKey(Key.Control);
        Loop.Step();
    }

    [Fact]
    public void StrokesOffTheBoardOrThatChangeNothingRecordNothing()
    {
        foreach (var mode in new[] { BrushEditMode.Wall, BrushEditMode.Grid, BrushEditMode.Block, BrushEditMode.Mechanics })
        {
            _board.Paint.BrushEditMode = mode;
            // Cells are Block0 already, so the grid stroke at (1, 1) repaints a cell in its own
            // colour. The other two positions lie just outside the columns 0 to 9.
            _board.Paint.SelectedGridType = BlockType.Block0;
            _board.Paint.OnPointerDown(-1, 0);
            _board.Paint.OnPointerDown(10, 0);
            if (mode == BrushEditMode.Grid)
                _board.Paint.OnPointerDown(1, 1);
        }

        Assert.False(_board.Undo.UndoAvailable);
    }

    [Fact]
    public void ClearWithShiftKeepsTheDiamondAndGivesAHoleItsCellBack()
    {
        _board.Paint.BrushEditMode = BrushEditMode.Wall;
        _board.Paint.OnPointerDown(4, 4);
        // The hole at (4, 4) has no layout item and so stays a hole, while column 5 gets the
        // diamonds that Shift has to keep.
        _board.SetCells(static item => (item.Color, item.X == 5 ? BlockType.Block0 : BlockType.None));
        _board.Paint.BrushEditMode = BrushEditMode.Clear;
        Input.PressKey(Key.Shift);
        Loop.Step();
        _board.Paint.OnPointerDown(4, 4);
        _board.Paint.OnPointerDown(5, 5);
        Input.ReleaseKey(Key.Shift);
        Loop.Step();
        Assert.False(_board.Model.HasHole(new Vector2Int(4, 4)));
        Assert.Equal(BlockType.Block0, _board.Cell(5, 5).BlockType);
        _board.Paint.OnPointerDown(5, 5);
        Assert.Equal(BlockType.None, _board.Cell(5, 5).BlockType);
    }

    [Fact]
    public void TheMechanicBrushPutsOneLidPerCellAndShiftTakesItOffByItsAnchor()
    {
        _board.Paint.BrushEditMode = BrushEditMode.Mechanics;
        _board.Paint.SelectedMechanicType = MechanicType.BlockedArea;
        _board.Paint.OnPointerDown(1, 1);
        // The lid from (1, 1) already covers this cell, so no second one is added. It reaches (3,
        // 3) too, where the Shift press below finds it without touching its anchor.
        _board.Paint.OnPointerDown(2, 2);
        var lid = Assert.IsType<BlockedAreaMechanicConfig>(Assert.Single(_board.Model.Mechanics));
        Assert.Equal(new Vector2Int(1, 1), lid.Position);

        Input.PressKey(Key.Shift);
        Loop.Step();
        _board.Paint.OnPointerDown(3, 3);
        Input.ReleaseKey(Key.Shift);
        Loop.Step();
        Assert.Empty(_board.Model.Mechanics);
        _board.Undo.Undo();
        Assert.Same(lid, Assert.Single(_board.Model.Mechanics));
    }
}
