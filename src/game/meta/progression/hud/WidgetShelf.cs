namespace Game.Gallery;

/// <summary>
/// The strip of widgets under the gallery's counters. It shrinks when crowded, takes no room when empty, and gives up
/// a little height on a short screen, where every line of the gallery's tiles counts.
/// </summary>
internal sealed class WidgetShelf : Component
{
    public const float Height = MetaHUD.WidgetSize + 40;
    public const float ShortHeight = MetaHUD.WidgetSize - 20;

    /// <summary>A portrait column shorter than this is a short screen: a landscape window, as a rule.</summary>
    private const float ShortScreen = 2200;

    internal required IReadOnlyList<Node> _rows;
    internal required Node _carousel;
    internal required Node _banners;
    internal required Node _logo;

    private bool _isShort;

    /// <summary>Raised when the screen turns short or tall, so that the board can take the room the shelf leaves.</summary>
    public event Action? HeightChanged;

    /// <summary>Answers the height that the shelf now needs.</summary>
    public float Refresh()
    {
        // Narrowed rather than switched off, so that a banner is live from the moment it arrives.
        var hasBanners = _carousel.ActiveSelf && HasWidgets(_banners);

        // The carousel gives up its margins on a short shelf first, so that the widgets lose as little size as they can.
        _carousel.Sized(hasBanners ? MetaHUD.BannerWidth : 0, _isShort ? MetaHUD.WidgetSize : Height);
        Node.Height = _isShort ? ShortHeight : Height;
        return hasBanners || _logo.ActiveSelf || _rows.Any(HasWidgets) ? Node.Height : 0;
    }

    protected override void LateUpdate()
    {
        Spread();
        var isShort = Node.Parent is { Height: > 0 and < ShortScreen };
        if (isShort == _isShort)
            return;

        _isShort = isShort;
        HeightChanged?.Invoke();
    }

    // A crowded shelf is shrunk to fit, which on a wide window would leave the widgets' countdowns unreadably small
    // beside empty backdrop: there the shelf reaches out past the column, across the screen's whole width.
    private void Spread()
    {
        if (Node.Parent is not { Parent: { } screen } column)
            return;

        var spread = Math.Max(0, screen.Width - column.Width);
        if (Math.Abs(Node.SizeDelta.X - spread) > 0.5f)
            Node.SizeDelta = new Vector2(spread, Node.SizeDelta.Y);
    }

    private static bool HasWidgets(Node root) => root.GetActiveChildCount(recursive: false) > 0;
}
