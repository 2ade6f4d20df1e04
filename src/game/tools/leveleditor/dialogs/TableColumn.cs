namespace Game.LevelEditor;

/// <summary>One column of a <see cref="TableView"/>: its title, its width (0 for automatic), and how its cells are made and filled.</summary>
internal sealed class TableColumn(string title, float width, Func<Node> makeCell, Action<Node, int> bindCell)
{
    public string Title { get; } = title;

    public float Width { get; } = width;

    public Func<Node> MakeCell { get; } = makeCell;

    public Action<Node, int> BindCell { get; } = bindCell;
}
