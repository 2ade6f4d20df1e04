using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.Tests;

public sealed class DiamondsShufflerTests : IDisposable
{
    private static readonly BlockType[] Colors = [BlockType.Block0, BlockType.Block1, BlockType.Block2];

    private readonly Run _run = Run.Begin(new RunOptions { Seed = 7 });
    private readonly LevelEditorManager _editor;
    private readonly IUndoManager _undo;
    private readonly DiamondsShuffler _shuffler;

    public DiamondsShufflerTests()
    {
        var container = new Container();
        container.BindInstance(new LevelEditorSettings());
        container.Bind<UndoManager>().WithInterfaces();
        container.Bind<LevelEditorManager>();
        container.Bind<PaintManager>();
        container.Bind<AreasController>();
        container.Bind<SegmentsController>();
        container.Bind<DiamondsShuffler>();
        (_editor, _undo, _shuffler) = (container.Resolve<LevelEditorManager>(), container.Resolve<IUndoManager>(), container.Resolve<DiamondsShuffler>());

        // Three stripes of colour, cut into two segments of three rows; the last row belongs to no segment.
        var board = new BoardConfig(9, 7, 10);
        board.SetLayout(board.Layout.Select(static cell => new BoardLayoutItem(cell.X, cell.Y, Colors[cell.X / 3], BlockType.None)).ToList());
        board.SetSegments([Rows(1, 0, 3), Rows(2, 3, 3)]);
        _editor.Model = board;
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AShuffleBalancesEveryColourInEachSegmentAsOneStep()
    {
        foreach (var randomFill in new[] { false, true })
        {
            DiamondsFiller.RandomFillChosen = randomFill;
            _shuffler.SwapColors(0, 2, 5, 0, Rules(forbidOwn: false));
            foreach (var part in new[] { Cells(0, 3), Cells(3, 6), Cells(6, 7) })
                Assert.Equal(part.Select(static cell => cell.Color).Order(), part.Select(static cell => cell.BlockType).Order());
            _undo.Undo();

            // Forbidden on its own colour, a type may run out of room, but it never lands there nor outnumbers its cells.
            _shuffler.SwapColors(0, 2, 5, 0, Rules(forbidOwn: true));
            Assert.DoesNotContain(_editor.Model.Layout, static cell => cell.BlockType == cell.Color);
            foreach (var part in new[] { Cells(0, 3), Cells(3, 6), Cells(6, 7) })
                Assert.All(Colors, color => Assert.True(part.Count(cell => cell.BlockType == color) <= part.Count(cell => cell.Color == color)));

            _undo.Undo();
            Assert.All(_editor.Model.Layout, static cell => Assert.Equal(BlockType.None, cell.BlockType));
        }
    }

    [Fact]
    public void ReturnCompletesTheBoardClearEmptiesItAndDiamondsStayWithoutReplace()
    {
        _shuffler.CompleteBoard();
        Assert.All(_editor.Model.Layout, static cell => Assert.Equal(cell.Color, cell.BlockType));

        _shuffler.Clear();
        Assert.All(_editor.Model.Layout, static cell => Assert.Equal(BlockType.None, cell.BlockType));
        _undo.Undo();

        // Only the first row keeps its diamonds when nothing may be replaced; the rest of the first segment is dealt
        // around them, so no colour gets more diamonds than it has cells.
        foreach (var cell in _editor.Model.Layout.Where(static cell => cell.Y > 0).ToList())
            cell.SetBlockType(BlockType.None);
        _shuffler.AllowReplace = false;
        _shuffler.SwapColors(0, 0, 0, 0, Rules(forbidOwn: false));

        Assert.All(Cells(0, 1), static cell => Assert.Equal(cell.Color, cell.BlockType));
        var first = Cells(0, 3);
        Assert.Equal(first.Select(static cell => cell.Color).Order(), first.Select(static cell => cell.BlockType).Order());
    }

    private static Dictionary<BlockType, Dictionary<BlockType, bool>> Rules(bool forbidOwn) =>
        Colors.ToDictionary(static type => type, type => forbidOwn ? new Dictionary<BlockType, bool> { [type] = false } : []);

    private static LevelSegment Rows(int index, int y, int height) =>
        new(index, [.. Enumerable.Range(0, 9).SelectMany(x => Enumerable.Range(y, height).Select(row => new Vector2Int(x, row)))]);

    private List<BoardLayoutItem> Cells(int fromRow, int toRow) => [.. _editor.Model.Layout.Where(cell => cell.Y >= fromRow && cell.Y < toRow)];
}
