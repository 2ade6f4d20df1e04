/*
 * Builds a scrolling table from column definitions, each of which makes and fills its own cells. A
 * rebuild throws the old content away and creates each cell anew, so a cell is bound once and its
 * binder may attach handlers.
 */
using System.Collections;
using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>
/// A plain table built column by column, all rows at once; fine for lists of a few hundred lines. Setting
/// <see cref="Source"/> rebuilds it; changing the columns does not.
/// </summary>
internal sealed class TableView
{
    private const float MostHeight = 900;

    public TableView()
    {
        Element = EditorElement.Create(ElementKind.Container, "table-view").WithClass("table-view");
    }

    public Node Element { get; }

    public List<TableColumn> Columns { get; } = [];

    /// <summary>
    /// The initial empty array goes straight to the backing field without running the setter, so
    /// nothing is built before Element exists.
    /// </summary>
    public IList Source
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = Array.Empty<object>();

    /// <summary>
    /// Call it after changing the rows in place or the columns, since only assigning Source does so
    /// by itself.
    /// </summary>
    public void Rebuild()
    {
        // Loops over a copy, because detaching a child changes the collection.
        foreach (var child in Element.Children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }

        var scroll = Kit.Scroll(0);
        scroll.Horizontal = false;
        scroll.Node.Named("table-scroll").Flexible(1, 1);
        scroll.Node.Add(new ScrollHeight { Scroll = scroll, MaxHeight = MostHeight });
        Element.With(scroll.Node);
        var row = scroll.Content.AddEmpty("table-row").WithClass("table-view-row");
        EditorElement.Of(row).InlineRow = true;
        foreach (var column in Columns)
            AddColumn(row, column);
    }

    private void AddColumn(Node row, TableColumn column)
    {
        var element = row.AddEmpty("table-column").WithClass("table-view-column");
        // A column of width 150 keeps at least that; one of width 0 stretches into the space left.
        if (column.Width > 0)
            element.Preferred(width: column.Width).AtLeast(width: column.Width);
        else
            element.Flexible(1, 0);

        var header = element.AddEmpty("table-view-header").WithClass("table-view-header");
        header.AddLabel(column.Title);
        for (var i = 0; i < Source.Count; i++)
        {
            var cell = element.AddEmpty("table-view-cell").AddToClassList("table-view-cell", i % 2 == 0 ? "table-view-cell__even" : "table-view-cell__odd");
            var content = column.MakeCell();
            cell.With(content);
            column.BindCell(content, i);
        }
    }
}
