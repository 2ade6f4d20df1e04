namespace Game.Bank;

/// <summary>
/// Lays the shop out for the shape of the window. On a tall one its shelves stand in one column; on a window wide
/// enough for two, the list spreads past the portrait column over the window's width, with the offers in one column
/// and the packs beside them, drawn a little smaller where the two would not quite fit, or where the first grid of
/// packs would run on under the tab bar at the top of the list. The last shelves of packs go under the offers where
/// these end so much higher that half of the shop would stand empty beside them.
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

    /// <summary>
    /// The shelves of each column, in their order. What stands over the list on a tall window and goes with the offers
    /// on a wide one, as the payment switch, is among the left's: over the columns it put the first grid of packs' second
    /// row of prices under the tab bar.
    /// </summary>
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

    // The frames since the window last changed its size or its layout, while the shelves may still change columns.
    private int _balanceFrames;

    // How long after a change of the window the shelves may still change columns, once the shop has come in.
    private const int BalanceFrames = 30;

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
            (_windowSize, _steadyFrames, _keptAbove, _balanceFrames) = (Window.Rect.Size, 0, null, 0);
        else if (_steadyFrames < 2)
            _steadyFrames++;
        if (_balanceFrames < BalanceFrames)
            _balanceFrames++;
        if (wide != IsWide)
            Apply(wide);

        WideWindow.Spread(Node, Window, wide);
        if (!wide)
            return;

        // Once the shop has come in, a shelf moves to the other column only just after the window changed: never under
        // the pointer of a player who has begun to look.
        if (!KeepsScale || _balanceFrames < BalanceFrames)
            Balance();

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

    // Moves the shelf of packs under the offers, or back beside them, that brings the two columns' feet nearest, where
    // it brings them nearer: each move leaves them nearer than it found them, so that none goes back and forth. Under
    // the offers the shelves keep the order they have among the packs, and the first grid of packs stays where it is.
    private void Balance()
    {
        var (left, right) = (Columns.Children[0], Columns.Children[1]);
        var spacing = left.Get<VerticalLayoutGroup>()!.Spacing;
        var shown = Right.Where(shelf => shelf.ActiveSelf && shelf.Height > 0).Skip(1).ToList();
        var apart = right.Height - left.Height;
        var best = shown.Select(shelf => (Shelf: shelf, Apart: apart + (shelf.Parent == left ? 2 : -2) * (shelf.Height + spacing)))
            .MinBy(move => Math.Abs(move.Apart));
        if (best.Shelf is null || Math.Abs(best.Apart) >= Math.Abs(apart) - Nearer)
            return;

        best.Shelf.SetParent(best.Shelf.Parent == left ? right : left);
        foreach (var (shelf, at) in Right.Where(shelf => shelf.Parent == left).Select((shelf, i) => (shelf, i)))
            shelf.SiblingIndex = left.Children.Count(child => !Right.Contains(child)) + at;
        foreach (var (shelf, at) in Right.Where(shelf => shelf.Parent == right).Select((shelf, i) => (shelf, i)))
            shelf.SiblingIndex = at;
        Layout.MarkDirty(List);
    }

    // How much nearer, in the columns' units, a move must bring their feet.
    private const float Nearer = 10;

    private void Apply(bool wide)
    {
        IsWide = wide;
        Node[] moved = [.. Left, .. Right];
        // The columns are on while the shelves move in and out, so that nothing switches off on the way: the payment
        // switch's slot takes out what it holds when it does.
        Columns.SetActive(true);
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
