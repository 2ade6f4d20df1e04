namespace Game.Leagues;

/// <summary>
/// Lays a tab out for the shape of the window. On a tall one everything stands in one column and the board takes the
/// height the rest leaves it; on a window wide enough for both, the head and what goes with it stand in a column
/// beside the board, so that the board gets the window's whole height and shows far more rows.
/// </summary>
internal sealed class LeaguesWideLayout : Component
{
    public required VerticalLayoutGroup Column { get; init; }

    public required HorizontalLayoutGroup Row { get; init; }

    /// <summary>The column beside the board, empty and hidden on a tall window.</summary>
    public required Node Side { get; init; }

    /// <summary>What moves beside the board, in its order.</summary>
    public required Node[] Beside { get; init; }

    /// <summary>The window's width from which the side column and the board fit side by side.</summary>
    public required float WideFrom { get; init; }

    /// <summary>What the window leaves the screen, wider than the portrait column the tab stands in.</summary>
    public Node? Window { get; set; }

    // Room kept between the window's edges and what stands side by side.
    private const float Margin = 40;

    private int[] _places = [];

    public bool IsWide { get; private set; }

    protected override void LateUpdate()
    {
        if (Window is null)
            return;

        var wide = WideWindow.Holds(Window, WideFrom);
        if (wide != IsWide)
            Apply(wide);

        // A wide tab spreads past its column, over the width of the window. Where the board and the column beside it are
        // wider still, the whole tab is drawn smaller, so that every row keeps its far end and its score in the window.
        var scale = wide ? Math.Clamp(Window.Width / WideWidth(), 0.5f, 1) : 1;
        var parent = Node.Parent?.Size ?? Window.Size;
        var size = wide ? new Vector2(Window.Width, parent.Y) / scale - parent : Vector2.Zero;
        if (Vector2.Distance(Node.SizeDelta, size) > 0.5f)
            Node.SizeDelta = size;
        if (Math.Abs(Node.LocalScale.X - scale) > 0.0005f)
            Node.LocalScale = new Vector2(scale);
    }

    // The width that the side column, the board and the room around them ask for, side by side.
    private float WideWidth()
    {
        var width = 2 * Margin;
        var count = 0;
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf || child.Get<LayoutElement>() is { Enabled: true, IgnoreLayout: true })
                continue;
            width += Layout.PreferredSize(child, Axis.Horizontal);
            count++;
        }

        return width + Row.Spacing * Math.Max(0, count - 1);
    }

    private void Apply(bool wide)
    {
        IsWide = wide;
        if (wide)
        {
            _places = [.. Beside.Select(node => node.SiblingIndex)];
            foreach (var node in Beside)
                node.SetParent(Side);
        }
        else
        {
            for (var i = 0; i < Beside.Length; i++)
            {
                Beside[i].SetParent(Node);
                Beside[i].SiblingIndex = _places[i];
            }
        }

        Side.SetActive(wide);
        Column.Enabled = !wide;
        Row.Enabled = wide;
        Layout.MarkDirty(Node);
    }
}
