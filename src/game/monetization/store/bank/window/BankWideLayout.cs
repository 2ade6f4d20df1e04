namespace Game.Bank;

/// <summary>
/// Lays the shop out for the shape of the window. On a tall one its shelves stand in one column; on a window wide
/// enough for two, the list spreads past the portrait column over the window's width, with the offers in one column
/// and the packs beside them, drawn a little smaller where the two would not quite fit, or where the first grid of
/// packs would run on under the tab bar at the top of the list.
/// </summary>
internal sealed class BankWideLayout : Component
{
    // Room kept at the window's sides.
    private const float SideMargin = 40;

    // The least the columns are drawn at so that the first grid of packs shows whole: below it a short window scrolls.
    private const float LeastForHeight = 0.7f;

    /// <summary>What the window leaves the shop, wider than the portrait column it stands in.</summary>
    public required Node Window { get; init; }

    /// <summary>The list's column, which holds the shelves on a tall window.</summary>
    public required Node List { get; init; }

    /// <summary>The two columns side by side, under the list's own rows and hidden on a tall window.</summary>
    public required Node Columns { get; init; }

    /// <summary>The shelves of each column, in their order.</summary>
    public required Node[] Left { get; init; }

    public required Node[] Right { get; init; }

    /// <summary>The window's width from which two columns stand side by side.</summary>
    public required float WideFrom { get; init; }

    /// <summary>How far up from the list's foot what stands over it reaches, as the raised tab of the bar.</summary>
    public required float FootRoom { get; init; }

    private int[] _places = [];

    // What stood above the columns when the shop came in, or when the window last changed, while that is kept; and the
    // frames since the window last changed its size or its layout, with the size it has.
    private float? _keptAbove;
    private int _steadyFrames;
    private Vector2 _windowSize;

    public bool IsWide { get; private set; }

    /// <summary>
    /// While set, the columns are sized for what stood above them as the shop came in: a row that comes in over them, as
    /// the payment switch after the first payment, draws nothing in sight smaller. A change of the window's size sizes
    /// them for what stands there then.
    /// </summary>
    public bool KeepsScale
    {
        get;
        set
        {
            field = value;
            _keptAbove = null;
        }
    }

    protected override void LateUpdate()
    {
        var wide = WideWindow.Holds(Window, WideFrom);
        if (wide != IsWide || Window.Rect.Size != _windowSize)
            (_windowSize, _steadyFrames, _keptAbove) = (Window.Rect.Size, 0, null);
        else if (_steadyFrames < 2)
            _steadyFrames++;
        if (wide != IsWide)
            Apply(wide);

        WideWindow.Spread(Node, Window, wide);
        if (!wide)
            return;

        // The columns' own width, at full size, against the room the window gives them.
        var (left, right) = (Columns.Children[0], Columns.Children[1]);
        var spacing = Columns.Get<HorizontalLayoutGroup>()!.Spacing;
        var full = left.Width + right.Width + spacing;
        var scale = full > 0 ? Math.Min(1, (Window.Width - 2 * SideMargin) / full) : 1;
        var tall = FirstShelfFit();
        if (tall < scale)
            scale = Math.Max(tall, Math.Min(scale, LeastForHeight));
        if (Math.Abs(Columns.LocalScale.X - scale) > 0.001f)
        {
            Columns.LocalScale = new Vector2(scale);
            Layout.MarkDirty(List);
        }
    }

    // The scale at which the packs' first shelf, with every row of its grid, ends above what stands over the list's
    // foot while the list is at its top: in a short wide window the second row's prices opened under the tab bar.
    private float FirstShelfFit()
    {
        if (Columns.Children[1].Children.FirstOrDefault(shelf => shelf.ActiveSelf) is not { Height: > 0 } first
            || List.Parent is not { Height: > 0 } viewport || List.LossyScale.Y <= 0 || Columns.LocalScale.Y <= 0)
            return 1;

        // What stands above the columns keeps its size; within them, everything scales with them.
        var unit = List.LossyScale.Y;
        var above = (List.WorldRect.YMax - Columns.WorldRect.YMax) / unit;
        // Measured once the columns have been laid out for the window: the frame in which they take their places does
        // not yet have them there.
        if (KeepsScale && _keptAbove is null && _steadyFrames >= 2)
            _keptAbove = above;
        if (KeepsScale && _keptAbove is { } kept)
            above = kept;
        var within = (Columns.WorldRect.YMax - first.WorldRect.YMax) / (unit * Columns.LocalScale.Y) + first.Height;
        var room = viewport.Height - FootRoom - above;
        return room > 0 && within > 0 ? room / within : 1;
    }

    private void Apply(bool wide)
    {
        IsWide = wide;
        Node[] moved = [.. Left, .. Right];
        if (wide)
        {
            _places = [.. moved.Select(node => node.SiblingIndex)];
            foreach (var node in Left)
                node.SetParent(Columns.Children[0]);
            foreach (var node in Right)
                node.SetParent(Columns.Children[1]);
        }
        else
        {
            // Back in the order of their places, so that each lands where it stood: the columns do not keep the list's order.
            foreach (var i in Enumerable.Range(0, moved.Length).OrderBy(i => _places[i]))
            {
                moved[i].SetParent(List);
                moved[i].SiblingIndex = _places[i];
            }

            Columns.LocalScale = Vector2.One;
        }

        Columns.SetActive(wide);
        Layout.MarkDirty(List);
    }
}
