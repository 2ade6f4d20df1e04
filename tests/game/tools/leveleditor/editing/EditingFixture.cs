/*
 * Wires the editing services into a container of their own and gives the editor an empty board, so
 * that tests can edit without a scene. Services resolved here work on the board through the shared
 * LevelEditorManager, whose Model the fixture reads afresh on each access. The helpers dress, look
 * up and compare cells.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.Tests;

/// <summary>The board editor's services without its scene: edits run on the model alone.</summary>
internal sealed class EditingFixture : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the run has begun before settings
    /// are loaded or services resolved. Dispose ends it.
    /// </summary>
    private readonly Run _run = Run.Begin(new RunOptions { Seed = 3 });

    public EditingFixture(int width = 10, int height = 10, bool shippedSettings = false)
    {
        var container = new Container();
        container.BindInstance(shippedSettings ? Assets.Get<LevelEditorSettings>(LevelEditorSettings.Address) : new LevelEditorSettings());
        // Bound with its interfaces because the fixture, like its tests, asks for IUndoManager and
        // not for the class.
        container.Bind<UndoManager>().WithInterfaces();
        container.Bind<LevelEditorManager>();
        container.Bind<PaintManager>();
        container.Bind<AreasController>();
        container.Bind<SegmentsController>();
        Container = container;
        Editor = container.Resolve<LevelEditorManager>();
        Undo = container.Resolve<IUndoManager>();
        Paint = container.Resolve<PaintManager>();
        Areas = container.Resolve<AreasController>();
        Segments = container.Resolve<SegmentsController>();
        Editor.Model = Board(width, height);
    }

    public Container Container { get; }

    public LevelEditorManager Editor { get; }

    public IUndoManager Undo { get; }

    public PaintManager Paint { get; }

    public AreasController Areas { get; }

    public SegmentsController Segments { get; }

    public BoardConfig Model => Editor.Model;

    /// <summary>Empty cells of the first colour.</summary>
    public static BoardConfig Board(int width, int height)
    {
        var board = new BoardConfig(width, height, 10);
        var cells = new List<BoardLayoutItem>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                cells.Add(new BoardLayoutItem(x, y, BlockType.Block0, BlockType.None));
        }

        board.SetLayout(cells);
        return board;
    }

    /// <summary>
    /// Throws when the position is a hole or off the board, since no layout item matches.
    /// </summary>
    public BoardLayoutItem Cell(int x, int y) => Model.Layout.First(item => item.Position == new Vector2Int(x, y));

    /// <summary>
    /// Writes to the model directly, so nothing is recorded for undo. Only existing cells are
    /// dressed, so holes stay holes, and each item is replaced, so one fetched earlier through Cell
    /// is stale afterwards.
    /// </summary>
    public void SetCells(Func<BoardLayoutItem, (BlockType Color, BlockType Block)> dress) =>
        Model.SetLayout(Model.Layout.Select(item => dress(item) is var (color, block) ? new BoardLayoutItem(item.X, item.Y, color, block) : item).ToList());

    /// <summary>What the board holds, cell by cell, to compare before and after.</summary>
    public string Snapshot() => string.Join(";", Model.Layout.OrderBy(static item => item.X).ThenBy(static item => item.Y)
        .Select(static item => $"{item.X},{item.Y}:{(int)item.Color}/{(int)item.BlockType}")) + $"|{Model.LayoutSize}";

    public static List<Vector2Int> Sorted(IEnumerable<Vector2Int> cells) => [.. cells.OrderBy(static cell => cell.X).ThenBy(static cell => cell.Y)];

    public void Dispose() => _run.Dispose();
}
