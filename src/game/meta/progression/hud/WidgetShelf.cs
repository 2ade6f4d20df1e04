namespace Game.Gallery;

/// <summary>The strip of widgets under the gallery's counters. It shrinks when crowded, and takes no room when empty.</summary>
internal sealed class WidgetShelf : Component
{
    public const float Height = MetaHUD.WidgetSize + 40;

    internal required IReadOnlyList<Node> _rows;
    internal required Node _carousel;
    internal required Node _banners;
    internal required Node _logo;

    /// <summary>Answers the height that the shelf now needs.</summary>
    public float Refresh()
    {
        // Narrowed rather than switched off, so that a banner is live from the moment it arrives.
        var hasBanners = _carousel.ActiveSelf && HasWidgets(_banners);
        _carousel.Sized(hasBanners ? MetaHUD.BannerWidth : 0, Height);
        return hasBanners || _logo.ActiveSelf || _rows.Any(HasWidgets) ? Height : 0;
    }

    private static bool HasWidgets(Node root) => root.GetActiveChildCount(recursive: false) > 0;
}
