/*
 * Checks the colour tools of the level editor: the rules row, the panel that counts cells against
 * diamonds, and the window that swaps colours. The rules row is built directly. The panel and the
 * swapper come from a container that shares one LevelEditorManager with the test, so a test sets
 * the model, shows the window and reads the result back from its rows or the model.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.Panels;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.Tests;

public sealed class ColourWindowsTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so this must stay above _root, which adds a node to
    /// the scene.
    /// </summary>
    private readonly Run _run = Run.Begin();
    private readonly Container _container = new();
    private readonly LevelEditorManager _editor;
    private readonly Node _root = Scene.Add(new Node("root"));

    public ColourWindowsTests()
    {
        _container.BindInstance(new LevelEditorSettings());
        _container.Bind<UndoManager>().WithInterfaces();
        _container.Bind<LevelEditorManager>();
        _container.Bind<PaintManager>();
        _container.Bind<AreasController>();
        _container.Bind<SegmentsController>();
        _editor = _container.Resolve<LevelEditorManager>();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ARuleCyclesThroughAllowedForbiddenAndNoneAndTheRowButtonSetsThemAll()
    {
        List<BlockType> types = [BlockType.Block0, BlockType.Block1, BlockType.Block2];
        var row = new DiamondPlaceRules(new LevelEditorSettings(), BlockType.Block1, types);
        // A new row starts with its own colour forbidden and no other rule.
        Assert.Equal(new Dictionary<BlockType, bool> { [BlockType.Block1] = false }, row.Rules);

        row.OnSelectBlock(BlockType.Block0);
        Assert.True(row.Rules[BlockType.Block0]);
        row.OnSelectBlock(BlockType.Block0);
        Assert.False(row.Rules[BlockType.Block0]);
        row.OnSelectBlock(BlockType.Block0);
        Assert.False(row.Rules.ContainsKey(BlockType.Block0));

        // Its own colour forbidden: every rule goes, then all are allowed, then all forbidden.
        row.ChangeAllRules();
        Assert.Empty(row.Rules);
        row.ChangeAllRules();
        Assert.All(types, type => Assert.True(row.Rules[type]));
        row.ChangeAllRules();
        Assert.All(types, type => Assert.False(row.Rules[type]));
    }

    [Fact]
    public void TheCounterSetsEachColoursCellsAgainstItsDiamonds()
    {
        var board = new BoardConfig(10, 10, 10);
        // The 100 cells all have the colour of Block0, so Block4, with two diamonds and no cell,
        // gives the row 0 < 2. The last row holds the totals, 100 cells and 3 diamonds.
        board.Layout[0].SetBlockType(BlockType.Block4);
        board.Layout[1].SetBlockType(BlockType.Block4);
        board.Layout[2].SetBlockType(BlockType.Block0);
        _editor.Model = board;
        var panel = _container.Instantiate<ColorsCounterPanel>(_root);

        panel.Show();

        Assert.Equal(["Board >=< Blocks", "100 > 1", "0 < 2", "100 > 3"], panel.Rows);
        // The first 50 cells go, and the three diamonds with them. Block4 then has neither cells
        // nor diamonds and loses its row.
        board.SetLayout(board.Layout.Skip(50).ToList());
        _editor.Refresh();
        Assert.Equal(["Board >=< Blocks", "50 > 0", "50 > 0"], panel.Rows);
    }

    [Fact]
    public void TheSwapperTakesTheLaterOfTwoMappingsAndNoneTakesDiamondsOff()
    {
        var board = new BoardConfig(4, 1, 10);
        board.Layout[0].SetBlockType(BlockType.Block0);
        board.Layout[1].SetBlockType(BlockType.Block0);
        board.SetEnabledBlocks([BlockType.Block0, BlockType.Block1, BlockType.Block2]);
        _editor.Model = board;
        var swapper = _container.Instantiate<DiamondsSwapperWindow>(_root);
        swapper.Show();
        swapper.AddItem();
        swapper.Map[0].SetTarget(BlockType.Block1);
        // Neither mapping has had its source set, and both start from Block0; they compete for the
        // same diamonds and the second wins.
        swapper.Map[1].SetTarget(BlockType.Block2);

        swapper.ChangeBlocks();
        Assert.Equal([BlockType.Block2, BlockType.Block2, BlockType.None, BlockType.None], _editor.Model.Layout.OrderBy(static cell => cell.X).Select(static cell => cell.BlockType));

        swapper.ChangeGrid();
        // The same mappings applied to the cells' own colours: all four were Block0, including the
        // two without a diamond.
        Assert.All(_editor.Model.Layout, static cell => Assert.Equal(BlockType.Block2, cell.Color));

        // The diamonds are Block2 by now, so the mapping needs that as its source before None can
        // clear them.
        swapper.Map[1].SetBlock(BlockType.Block2);
        swapper.Map[1].SetTarget(BlockType.None);
        swapper.ChangeBlocks();
        Assert.All(_editor.Model.Layout, static cell => Assert.Equal(BlockType.None, cell.BlockType));
    }
}
