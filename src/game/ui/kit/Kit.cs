namespace Core.UI;

/// <summary>
/// The pieces that templates are made of, finished in the game's look. Lengths are canvas units: the canvas is
/// <see cref="CanvasWidth"/> wide and at least 1920 high.
/// </summary>
internal static partial class Kit
{
    public const float CanvasWidth = 1440;
    public const float Gap = 40;

    /// <summary>A plain parent, for things placed by hand.</summary>
    public static Node Group(params ReadOnlySpan<Node> children) => new("Group", children);

    public static Node Column(params ReadOnlySpan<Node> children) => Column(Gap, children);

    public static Node Column(float spacing, params ReadOnlySpan<Node> children) =>
        new Node("Column", children).AsColumn(spacing).FitContent();

    public static Node Row(params ReadOnlySpan<Node> children) => Row(Gap, children);

    public static Node Row(float spacing, params ReadOnlySpan<Node> children) => new Node("Row", children).AsRow(spacing).FitContent();

    /// <summary>A row of a set size, whose labels shrink when it gets crowded.</summary>
    public static Node Strip(float width, float height, float spacing, params ReadOnlySpan<Node> children) =>
        new Node("Strip", children).AsRow(spacing).FixedSize(width, height);

    public const float GridSpacing = 28;

    public static Node Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<Node> children) =>
        new Node("Grid", children).AsGrid(columns, new Vector2(cellWidth, cellHeight), GridSpacing, Anchor.UpperCenter).FitContent();

    /// <summary>Empty room in a row or column.</summary>
    public static Node Space(float size) => new Node("Space").Sized(size);

    /// <summary>The parent's full height, but no wider than the portrait canvas however wide the window is.</summary>
    public static Node Portrait(params ReadOnlySpan<Node> children) =>
        new Node("Portrait") { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 1), SizeDelta = new Vector2(CanvasWidth, 0) }
            .With(children);

    /// <summary>A picture, fitted into a square. Until it is given a sprite it shows nothing.</summary>
    public static Image Icon(Sprite? sprite, float size = 128) => Picture(sprite, size, size);

    /// <inheritdoc cref="Icon(Sprite?, float)"/>
    public static Image Icon(string address, float size = 128) => Icon(Art.Get(address), size);

    /// <inheritdoc cref="Icon(Sprite?, float)"/>
    public static Image Picture(Sprite? sprite, float width, float height) =>
        new Node("Picture").Sized(width, height)
            .Add(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false, DrawsWithoutSprite = false });

    public static Image Picture(string address, float width, float height) => Picture(Art.Get(address), width, height);

    /// <summary>Invisible, but takes the pointer over its whole parent.</summary>
    public static Graphic HitArea() => new Node("Hit area").Stretch().IgnoreLayout().Add<Graphic>();

    /// <summary>A clipped list that scrolls by wheel and drag. Its content is a column, to which rows are added.</summary>
    public static ScrollRect Scroll(float spacing = 28, params ReadOnlySpan<Node> rows) =>
        ScrollOver(new Node("Content", rows).AsColumn(spacing, Anchor.UpperCenter, ListPadding));

    /// <summary>
    /// A <see cref="Scroll"/> whose rows wrap: as many stand side by side as its content is wide enough for, and each
    /// line is centred.
    /// </summary>
    public static ScrollRect WrappingScroll(float spacing) =>
        ScrollOver(new Node("Content").Add(new WrapLayoutGroup { Spacing = spacing, RowSpacing = spacing, CenterRows = true, Padding = ListPadding }).Node);

    // Room above the first row for a badge that pokes out of it, and below the last so that it clears the list's edge.
    private static readonly Padding ListPadding = new(0, 16, 0, 36);

    private static ScrollRect ScrollOver(Node content)
    {
        content.Band(Anchor.UpperCenter, 0).FitContent(width: false);
        var viewport = new Node("Scroll", content);
        viewport.Add<Graphic>();
        viewport.Add<RectMask>();
        return viewport.Add(new ScrollRect { Content = content });
    }
}
