namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>
/// Lays a page's tiles out in as many columns as its list is wide enough for: three in a portrait window, more where
/// a landscape window lends the list its sides, so that the page shows more of its levels at once.
/// </summary>
internal sealed class PageColumns : Component
{
    public const int Fewest = 3;
    public const int Most = 6;

    // The page's width beyond its tiles: its sheet's edges round them.
    private static readonly float TilePitch = LevelView.Size.X + PageView.TileSpacing;
    private static readonly float Margin = PageView.Width - Fewest * TilePitch + PageView.TileSpacing;

    internal required GridLayoutGroup _grid;
    internal required LayoutElement _size;

    public int Columns { get; private set; } = Fewest;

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
        if (columns == Columns && _grid.ConstraintCount == columns)
            return;

        Columns = columns;
        _grid.ConstraintCount = columns;
        _size.PreferredWidth = WidthFor(columns);
    }
}
