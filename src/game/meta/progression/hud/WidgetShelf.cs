namespace Game.Gallery;

/// <summary>
/// The strip of widgets under the gallery's counters. It takes no room when empty and gives up a little height on a
/// short screen, where every line of the gallery's tiles counts. A crowded row is not shrunk, which would leave its
/// countdowns too small to read on a phone: it runs on past the screen's edge and slides under a drag or the wheel. On
/// a tall screen, which has the room, the ticket counters of a crowded shelf take a line of their own above it.
/// </summary>
internal sealed class WidgetShelf : Component
{
    public const float Height = MetaHUD.WidgetSize + 40;
    public const float ShortHeight = MetaHUD.WidgetSize - 20;

    /// <summary>Room at each end of the row, so that the first and last widgets stand clear of the screen's edge.</summary>
    public const float EndMargin = 30;

    /// <summary>The line that the ticket counters take on a tall screen: a counter and the countdown under it.</summary>
    public const float CountersHeight = Kit.CounterHeight + 52;

    /// <summary>A portrait column shorter than this is a short screen: a landscape window, as a rule.</summary>
    private const float ShortScreen = 2200;

    /// <summary>A portrait column taller than this is a tall screen: a phone's, as a rule, but not the phone of 16:9.</summary>
    private const float TallScreen = 2900;

    internal required IReadOnlyList<Node> _rows;
    internal required Node _carousel;
    internal required Node _banners;
    internal required Node _logo;

    /// <summary>Everything on the shelf, in one row.</summary>
    internal required Node _row;

    /// <summary>What slides: as wide as the shelf while the row fits, and as the row when it doesn't.</summary>
    internal required Node _strip;
    internal required ScrollRect _scroll;

    /// <summary>Takes a drag that starts between the widgets; off while the row fits, when the band may be empty.</summary>
    internal required Node _grip;

    /// <summary>The ticket counters, at the head of the row, or on their own line above it.</summary>
    internal required Node _counters;
    internal required Node _countersLine;

    private bool _isShort;
    private bool _isTall;

    /// <summary>Raised when the screen turns short or tall, so that the board can take the room the shelf leaves.</summary>
    public event Action? HeightChanged;

    /// <summary>Whether the row is wider than the shelf, so that some of it waits beyond the screen's edge.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Whether the ticket counters have a line of their own.</summary>
    public bool HasCountersLine => _counters.Parent == _countersLine;

    private float LineHeight => _isShort ? ShortHeight : Height;

    /// <summary>Answers the height that the shelf now needs.</summary>
    public float Refresh()
    {
        // Narrowed rather than switched off, so that a banner is live from the moment it arrives.
        var hasBanners = _carousel.ActiveSelf && HasWidgets(_banners);

        // The carousel gives up its margins on a short shelf first, so that the widgets lose as little size as they can.
        _carousel.Sized(hasBanners ? MetaHUD.BannerWidth : 0, _isShort ? MetaHUD.WidgetSize : Height);
        Node.Height = LineHeight + (HasCountersLine ? CountersHeight : 0);
        return hasBanners || _logo.ActiveSelf || _rows.Any(HasWidgets) ? Node.Height : 0;
    }

    protected override void LateUpdate()
    {
        Spread();
        var (isShort, isTall) = (Node.Parent is { Height: > 0 and < ShortScreen }, Node.Parent is { Height: > TallScreen });
        var changed = isShort != _isShort || isTall != _isTall;
        (_isShort, _isTall) = (isShort, isTall);
        changed |= PlaceCounters();
        Fit();
        if (changed)
            HeightChanged?.Invoke();
    }

    // Whether the counters lead the row or stand above it follows from the whole shelf's width, wherever they are now,
    // so that moving them never changes the answer.
    private bool PlaceCounters()
    {
        var width = _row.Width + (HasCountersLine ? _counters.Width + MetaHUD.WidgetGap : 0);
        var apart = _isTall && HasWidgets(_counters) && width > Node.Width - 2 * EndMargin;
        if (apart == HasCountersLine)
            return false;

        if (apart)
        {
            _counters.SetParent(_countersLine);
            _counters.At(Anchor.MiddleCenter);
        }
        else
        {
            _counters.SetParent(_row);
            _counters.SiblingIndex = 0;
        }

        return true;
    }

    // A crowded shelf would leave the widgets' countdowns unreadably small beside empty backdrop on a wide window:
    // there the shelf reaches out past the column, across the screen's whole width.
    private void Spread()
    {
        if (Node.Parent is not { Parent: { } screen } column)
            return;

        var spread = Math.Max(0, screen.Width - column.Width);
        if (Math.Abs(Node.SizeDelta.X - spread) > 0.5f)
            Node.SizeDelta = new Vector2(spread, Node.SizeDelta.Y);
    }

    private void Fit()
    {
        if (_row.Width <= 0 || _row.Height <= 0)
            return;

        var scale = Math.Min(1, LineHeight / _row.Height);
        if (Math.Abs(_row.LocalScale.X - scale) > 0.001f)
            _row.LocalScale = new Vector2(scale);

        var width = Math.Max(Node.Width, _row.Width * scale + 2 * EndMargin);
        var overflows = width > Node.Width + 0.5f;
        if (Math.Abs(_strip.Width - width) > 0.5f || Math.Abs(_strip.Height - LineHeight) > 0.5f)
            _strip.Size = new Vector2(width, LineHeight);

        // A row that has just run over shows its start, where the counters are; one that fits again comes home.
        if (overflows != Overflows)
        {
            Overflows = overflows;
            _scroll.Enabled = overflows;
            _grip.SetActive(overflows);
            _strip.AnchoredPosition = Vector2.Zero;
        }
    }

    private static bool HasWidgets(Node root) => root.GetActiveChildCount(recursive: false) > 0;
}
