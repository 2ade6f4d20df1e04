/*
 * Compares, type by type, how many cells have a colour with how many diamonds of it lie on them,
 * as rows between a header and a line of totals. Showing the panel ties Refresh to the events of
 * the level and the segments and runs it once; hiding it unties them. Refresh drops the whole list
 * and builds it again from the model, so no counts are carried from one run to the next.
 */
using System.Globalization;
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// Whether the edited level can be won: for each colour its cells against its diamonds, over the board or the current
/// segment, counted again whenever the level changes while the window is shown.
/// </summary>
internal sealed class ColorsCounterPanel : WidgetWindow
{
    public const float ROW_HEIGHT = 50;
    public const float FONT_SIZE = 40;

    /// <summary>
    /// Indexed by a label's place in its row, so AddLabels can take three texts at most.
    /// </summary>
    private static readonly float[] Widths = [150, 70, 150];

    private readonly Node _list;

    public ColorsCounterPanel(Node root) : base(root)
    {
        SetTitle("Colors Match");
        _list = Body.AddEmpty("list").AddToClassList("flex-grow", "vertical-layout");
        Footer.SetVisible(false);
    }

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public SegmentsController SegmentsController { get; set; } = null!;

    /// <summary>The rows as shown, each its texts joined by blanks.</summary>
    public IEnumerable<string> Rows => _list.Children.Select(static row => string.Join(" ", row.GetAllInChildren<Label>().Select(static label => label.Text)));

    /// <summary>
    /// Reads from board to blocks: 5 cells and 3 diamonds give "&gt;", 3 and 5 give "&lt;", and
    /// equal counts give "=".
    /// </summary>
    public static string GetSign(int boardCount, int blocksCount) => boardCount > blocksCount ? ">" : boardCount < blocksCount ? "<" : "=";

    public void Refresh()
    {
        _list.DestroyChildren();
        CreateTextRow("Board", ">=<", "Blocks", bold: true);
        // Without a model only the header row is left.
        if (LevelEditor?.Model is not { } model)
            return;

        // Null means that no segment is current, and then the whole layout is counted.
        var segment = SegmentsController.CurrentSegment?.Positions.ToHashSet();
        var boardCounts = new OrderedDictionary<BlockType, int>();
        var blockCounts = new OrderedDictionary<BlockType, int>();
        foreach (var cell in model.Layout.Where(cell => cell.Color != BlockType.None && (segment is null || segment.Contains(cell.Position))))
        {
            boardCounts[cell.Color] = boardCounts[cell.Color] + 1;
            blockCounts[cell.BlockType] = blockCounts[cell.BlockType] + 1;
        }

        var (boardTotal, blocksTotal) = (0, 0);
        // Takes the keys of both counts, board colours first and without repeats. None, the type
        // of a cell with no diamond, gets no row and adds nothing to the totals.
        foreach (var type in boardCounts.Keys.Concat(blockCounts.Keys).Distinct().Where(static type => type != BlockType.None))
        {
            var (board, blocks) = (boardCounts[type], blockCounts[type]);
            (boardTotal, blocksTotal) = (boardTotal + board, blocksTotal + blocks);
            CreateRow(type, board, blocks);
        }

        // Compares the sums only: 3 cells to 2 diamonds of one colour and 2 to 3 of another give 5
        // = 5, though neither colour matches.
        CreateTextRow(Number(boardTotal), GetSign(boardTotal, blocksTotal), Number(blocksTotal), bold: true);
    }

    /// <summary>
    /// Each handler added here has to be removed in BeforeHide, or Refresh would go on while hidden
    /// and run twice for an event after the next showing.
    /// </summary>
    protected override void BeforeShow()
    {
        LevelEditor.OnLevelRefresh += Refresh;
        LevelEditor.OnLevelChanged += Refresh;
        SegmentsController.OnStateChanged += Refresh;
        Refresh();
    }

    protected override void BeforeHide()
    {
        LevelEditor.OnLevelRefresh -= Refresh;
        LevelEditor.OnLevelChanged -= Refresh;
        SegmentsController.OnStateChanged -= Refresh;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void CreateTextRow(string left, string middle, string right, bool bold)
    {
        var row = Row();
        // Takes the same width of 50 as the sprite in a type's row, so the columns line up.
        row.AddEmpty("padding").Preferred(50);
        AddLabels(row, [left, middle, right], bold);
    }

    private void CreateRow(BlockType blockType, int boardCount, int blocksCount)
    {
        var row = Row();
        // A type without a config gets an image without a sprite, which still holds its place.
        row.AddImage(EditorSettings.GetBlockConfig(blockType)?.Sprite).Node.Preferred(ROW_HEIGHT, ROW_HEIGHT);
        AddLabels(row, [Number(boardCount), GetSign(boardCount, blocksCount), Number(blocksCount)], bold: false);
    }

    private Node Row() => _list.AddEmpty("row").AddToClassList("horizontal-layout", "align-center").Preferred(height: ROW_HEIGHT);

    private static void AddLabels(Node row, string[] texts, bool bold)
    {
        for (var i = 0; i < texts.Length; i++)
        {
            var label = row.AddLabel(texts[i]);
            label.FontSize = FONT_SIZE;
            label.Alignment = Anchor.MiddleCenter;
            if (!bold)
                label.Node.WithClass("text-normal");
            label.Node.Preferred(Widths[i], ROW_HEIGHT);
        }
    }
}
