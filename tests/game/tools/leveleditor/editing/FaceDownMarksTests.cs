using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

namespace Game.Tests;

public sealed class FaceDownMarksTests : IDisposable
{
    private static readonly List<Vector2Int> Marks = [new(2, 2), new(8, 8), new(5, 5)];

    private readonly EditingFixture _board = new();
    private readonly UnknownDiamondsMechanicConfig _marks = new([.. Marks]);

    public FaceDownMarksTests()
    {
        // Every cell holds a diamond but the corner, and three of them lie face down.
        _board.SetCells(static item => (item.Color, item.Position == Vector2Int.Zero ? BlockType.None : BlockType.Block0));
        _board.Model.SetMechanics([_marks]);
    }

    public void Dispose() => _board.Dispose();

    private List<Vector2Int> FaceDown => [.. _board.Model.Mechanics.OfType<UnknownDiamondsMechanicConfig>().Single().Positions];

    public static TheoryData<string, int[]> Edits => new()
    {
        // A picture of 6 x 6 cells in place of the board: the mark at (8, 8) has no cell left.
        { "picture", [0, 2] },
        // The empty corner pasted over (5, 5) takes its diamond.
        { "paste", [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void AMarkGoesWithItsDiamondAndUndoPutsTheLevelsOwnMarksBack(string edit, int[] kept)
    {
        var before = _board.Snapshot();
        IUndoAction action = edit switch
        {
            "picture" => _board.Undo.CreateAction<ReplaceLayoutAction>(EditingFixture.Board(6, 6).Layout.Select(static cell => new BoardLayoutItem(cell.X, cell.Y, cell.Color, BlockType.Block0)).ToList()),
            _ => _board.Undo.CreateAction<PasteAction>(new Vector2Int(5, 5), Vector2Int.Zero, new List<Vector2Int> { Vector2Int.Zero }),
        };

        _board.Undo.AddAction(action);
        Assert.Equal(kept.Select(static i => Marks[i]), FaceDown);

        _board.Undo.Undo();
        Assert.Equal(before, _board.Snapshot());
        Assert.Same(_marks, Assert.Single(_board.Model.Mechanics));
        _board.Undo.Redo();
        Assert.Equal(kept.Select(static i => Marks[i]), FaceDown);
    }

    [Fact]
    public void AWallOverALidAndAFaceDownDiamondTakesBothAndOneUndoGivesBothBack()
    {
        var lid = new BlockedAreaMechanicConfig(new Vector2Int(4, 4), new Vector2Int(3, 3), BlockType.Block0, 0);
        _board.Model.SetMechanics([lid, _marks]);

        _board.Paint.BrushEditMode = BrushEditMode.Wall;
        _board.Paint.OnPointerDown(5, 5);
        Assert.Equal([Marks[0], Marks[1]], FaceDown);
        Assert.DoesNotContain(lid, _board.Model.Mechanics);

        // The lid comes back at the end of the list, ahead of which the marks must still find their own place.
        _board.Undo.Undo();
        Assert.Equal(new IMechanicConfig[] { _marks, lid }, _board.Model.Mechanics);
        Assert.Equal(Marks, FaceDown);
    }
}
