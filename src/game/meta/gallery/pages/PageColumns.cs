namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>
/// Lays a page's tiles out in as many columns as its list is wide enough for: three in a portrait window, more where
/// a landscape window lends the list its sides, so that the page shows more of its levels at once. Such a window is
/// short: where the page's header and two rows of tiles would run on under the tab bar, the tiles are drawn smaller, so
/// that the first screen's two rows end above the raised tab and no card's Play stands half under a tab. A page of no
/// more than two rows then shows its sheet's foot above the tab bar, rather than running on under it as if it went on.
/// Their words at the game's smallest type keep it.
/// </summary>
internal sealed class PageColumns : Component
{
    public const int Fewest = 3;
    public const int Most = 6;

    // The page's width beyond its tiles: its sheet's edges round them.
    private static readonly float TilePitch = LevelView.Size.X + PageView.TileSpacing;
    private static readonly float Margin = PageView.Width - Fewest * TilePitch + PageView.TileSpacing;

    /// <summary>
    /// The smallest the tiles are drawn in a short list, as a tablet's with its top bar on three lines: their pictures
    /// stay easy to read, and their Play and prices, at 60 units, stay over the game's smallest type.
    /// </summary>
    public const float SmallestTiles = 0.7f;

    // How far the list runs on under the raised tab, down to the tab bar's band, and how far a card's lower edge and
    // shadow are drawn below its tile.
    private const float UnderTheRaisedTab = 50;
    private const float CardLip = 22;

    // Room left between the foot of a page shown whole and the tab bar's band.
    private const float FootGap = 20;

    internal required GridLayoutGroup _grid;
    internal required LayoutElement _size;

    public int Columns { get; private set; } = Fewest;

    /// <summary>How large the tiles are drawn, from 1 for their full size down to <see cref="SmallestTiles"/>.</summary>
    public float TileScale { get; private set; } = 1;

    /// <summary>How wide a page of so many columns is.</summary>
    public static float WidthFor(int columns) => columns * TilePitch - PageView.TileSpacing + Margin;

    /// <summary>The most columns that a list of this width holds, and never fewer than a phone's three.</summary>
    public static int For(float listWidth) => Math.Clamp((int)((listWidth - Margin + PageView.TileSpacing) / TilePitch), Fewest, Most);

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    /// <summary>Lays the tiles out for the list's width now, as the window's size changes, rather than a frame later.</summary>
    public void Fit()
    {
        if (Node.Parent is not { Width: > 0 } list)
            return;

        var columns = For(list.Width);
        var scale = ScaleFor(list, columns);
        if (columns == Columns && _grid.ConstraintCount == columns && Mathf.Approximately(scale, TileScale))
            return;

        (Columns, TileScale) = (columns, scale);
        _grid.ConstraintCount = columns;
        _grid.Node.LocalScale = new Vector2(scale);
        Node.Require<VerticalLayoutGroup>().UseChildScale = true;
        _size.PreferredWidth = WidthFor(columns) - (1 - scale) * (columns * TilePitch - PageView.TileSpacing);
        // Their smallest words keep the game's smallest type.
        foreach (var tile in _grid.Node.GetAllInChildren<LevelView>(includeInactive: true))
            SmallestTypeKeeper.DrawAt(tile.Node, scale);
    }

    // The page's top, its header and two rows of tiles, the second with its card's lower edge, must end above the raised
    // tab; a page of no more rows than that shows its sheet's foot above the tab bar's band too, beside the raised tab,
    // where the next page's plate stays out of sight under the band. A tall list, as a phone's, keeps the rows whole.
    private float ScaleFor(Node list, int columns)
    {
        if (list.Parent is not { Height: > 0 } viewport)
            return 1;

        var grid = _grid.Node.RectIn(Node);
        var above = Node.Rect.YMax - grid.YMax + (list.Get<LayoutGroup>()?.Padding.Top ?? 0);
        var room = viewport.Height - UnderTheRaisedTab - above - CardLip;
        var tiles = _grid.Node.GetActiveChildCount(recursive: false);
        if (tiles > 0 && tiles <= 2 * columns)
            room = Math.Min(room, viewport.Height - above - (grid.Y - Node.Rect.Y) - FootGap);
        var rows = 2 * LevelView.Size.Y + PageView.TileSpacing;
        // Steps of a hundredth, so that a page at rest is not laid out anew for a hair's change.
        return Math.Clamp(MathF.Floor(room / rows * 100) / 100, SmallestTiles, 1);
    }
}
