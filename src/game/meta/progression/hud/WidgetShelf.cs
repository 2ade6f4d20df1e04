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
        _carousel.Sized(hasBanners ? MetaHUD.BannerWidth : 0, Height);
        Node.Height = _isShort ? ShortHeight : Height;
        return hasBanners || _logo.ActiveSelf || _rows.Any(HasWidgets) ? Node.Height : 0;
    }

    protected override void LateUpdate()
    {
        var isShort = Node.Parent is { Height: > 0 and < ShortScreen };
        if (isShort == _isShort)
            return;

        _isShort = isShort;
        HeightChanged?.Invoke();
    }

    private static bool HasWidgets(Node root) => root.GetActiveChildCount(recursive: false) > 0;
}
