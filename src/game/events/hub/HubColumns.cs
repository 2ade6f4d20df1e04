namespace Module.Game.EventsHub;

/// <summary>
/// Lays the hub's rows out for the shape of the window. A portrait window keeps the phone's single column; a landscape
/// one lends the list its sides, and the rows stand two or three abreast there, a little smaller where the window is
/// not quite wide enough for them at their full size.
/// </summary>
internal sealed class HubColumns : Component
{
    public const int Most = 3;

    /// <summary>The list's room beyond its rows on each side, as in the portrait column.</summary>
    public const float Margin = (Kit.CanvasWidth - EventsHubWindow.RowWidth) / 2;

    // Rows stand side by side only where they keep at least this much of their size, so that their words stay legible.
    private const float SmallestScale = 0.85f;

    internal required Node _content;
    internal required float _spacing;

    /// <summary>What the window leaves the screen, wider than the portrait column in a landscape window.</summary>
    public Node? Window { get; set; }

    public int Columns { get; private set; } = 1;

    public float Scale { get; private set; } = 1;

    /// <summary>How wide so many rows side by side are, at their full size.</summary>
    public float WidthFor(int columns) => columns * EventsHubWindow.RowWidth + (columns - 1) * _spacing;

    /// <summary>How many rows stand side by side, and at what scale, when the list holds so many.</summary>
    public (int Columns, float Scale) For(int rows)
    {
        var room = Math.Max(Kit.CanvasWidth, Window?.Width ?? 0) - 2 * Margin;
        var columns = 1;
        for (var count = 2; count <= Math.Min(Most, rows); count++)
        {
            if (room >= WidthFor(count) * SmallestScale)
                columns = count;
        }

        return (columns, Math.Min(1, room / WidthFor(columns)));
    }

    protected override void LateUpdate()
    {
        var (columns, scale) = For(_content.Children.Count(child => child.ActiveSelf));
        var spread = columns == 1 ? 0 : WidthFor(columns) * scale + 2 * Margin - Kit.CanvasWidth;
        if (columns == Columns && scale == Scale && Math.Abs(Node.SizeDelta.X - spread) < 0.5f)
            return;

        (Columns, Scale) = (columns, scale);
        Node.SetOffsets(new Vector2(-spread / 2, Node.OffsetMin.Y), new Vector2(spread / 2, Node.OffsetMax.Y));
        _content.LocalScale = new Vector2(scale);
        // The content is as wide as its rows, so that exactly so many fit on a line; it hangs from the middle of the top.
        if (columns == 1)
            _content.SizeDelta = _content.SizeDelta with { X = 0 };
        else
            _content.Width = WidthFor(columns);
        Layout.MarkDirty(_content);
    }
}
