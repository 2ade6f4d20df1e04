using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>
/// Copies many levels between groups from a list on the clipboard (source level, source group, target level, target
/// group, tab-separated, one line each), then renames the copies in their target groups. A run waits for the designer
/// to close each report before it goes on.
/// </summary>
internal sealed partial class BulkCopyModalWindow : ModalWindow
{
    private const float TableFontSize = 42;
    private static readonly string[] ColumnNames = ["SourceName", "SourceGroup", "TargetName", "TargetGroup"];

    private readonly GroupsLevelsManager _groupProvider;
    private readonly TableView _multiColumnListView = new();
    private List<LevelCopyData> _list = [];
    private JsCopyBuffer? _jsCopyBuffer;
    private bool _isProcessing;

    public BulkCopyModalWindow(Node root, GroupsLevelsManager groupProvider) : base(root)
    {
        _groupProvider = groupProvider;
        SetTitle("Bulk Copy");
        foreach (var name in ColumnNames)
            _multiColumnListView.Columns.Add(MakeColumn(name));
        _multiColumnListView.Element.Flexible(1, 0);
        Body.With(_multiColumnListView.Element);
        var buttons = Body.AddEmpty("buttons").AddToClassList("horizontal-layout", "content-center");
        buttons.AddDefButton("Refresh", Refresh);
        buttons.AddDefButton("Process", Process);
    }

    public IReadOnlyList<LevelCopyData> Rows => _list;

    public bool IsProcessing => _isProcessing;

    public void Refresh() => RefreshAsync().Forget();

    /// <summary>Runs the list; a press while a run is under way is ignored.</summary>
    public void Process()
    {
        if (!_isProcessing)
            ProcessAsync().Forget();
    }

    /// <summary>Splits the clipboard text into rows, sorted by source group and then target group.</summary>
    public static List<LevelCopyData> Parse(string text)
    {
        var lines = text.Contains("\r\n", StringComparison.Ordinal) ? text.Split("\r\n") : text.Split('\n');
        return [.. lines.Select(LevelCopyData.FromLine)
            .OrderBy(row => row.SourceGroup ?? "", StringComparer.CurrentCulture)
            .ThenBy(row => row.TargetGroup ?? "", StringComparer.CurrentCulture)];
    }

    public TableColumn MakeColumn(string name) =>
        new(name, 0, () => EditorElement.Create(ElementKind.Container, "cell").With(CellLabel()), (cell, index) => BindColumnField(cell, index, name));

    protected override void BeforeShow() => Refresh();

    private static Node CellLabel()
    {
        var label = EditorStyles.NewLabel("", TableFontSize);
        return label.Node;
    }

    /// <exception cref="ArgumentOutOfRangeException">The column is none of the four.</exception>
    private void BindColumnField(Node cell, int index, string name)
    {
        var row = _list[index];
        cell.GetInChildren<Label>()!.Text = name switch
        {
            "SourceName" => string.IsNullOrEmpty(row.SourceName) ? "Error: " + row.RawData : row.SourceName,
            "SourceGroup" => row.SourceGroup ?? "",
            "TargetName" => row.TargetName ?? "",
            "TargetGroup" => row.TargetGroup ?? "",
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such column."),
        };
    }

    private async Task RefreshAsync()
    {
        if (!_jsCopyBuffer.IsAlive())
            _jsCopyBuffer = Scene.Add(new Node(JsCopyBuffer.ObjectName)).Add<JsCopyBuffer>();
        var text = await _jsCopyBuffer!.Read();
        _list = Parse(text);
        _multiColumnListView.Source = _list;
    }
}
