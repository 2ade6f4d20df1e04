namespace Game.Gallery;

/// <summary>
/// The widgets under the gallery's counters: the event energy and ticket counters, then the features', the banners
/// and the offers'. They keep to the portrait column, left to right in that order from its left edge, where the event
/// energy's counter always leads, and a crowded shelf goes on to as many more lines as it needs, about equally full.
/// A widget is never shrunk to make room, which would leave its countdown too small to read on a phone: a short
/// screen, where every line of the gallery's tiles counts, takes a little off every line's height instead. The shelf
/// takes no room when it is empty.
/// </summary>
internal sealed class WidgetShelf : Component
{
    public const float Height = MetaHUD.WidgetSize + 40;
    public const float ShortHeight = MetaHUD.WidgetSize - 20;

    /// <summary>Room at each side of a line, so that its first and last widgets stand clear of the screen's edge.</summary>
    public const float EndMargin = 30;

    /// <summary>A portrait column shorter than this is a short screen: a landscape window, as a rule.</summary>
    private const float ShortScreen = 2200;

    /// <summary>The parents of the widgets, in the order the shelf shows them: each lies over the whole shelf.</summary>
    internal required IReadOnlyList<Node> _rows;
    internal required Node _carousel;
    internal required Node _banners;
    internal required Node _logo;

    /// <summary>Where the carousel and the logo stand among the rows.</summary>
    internal required int _carouselPlace;

    private readonly List<Node> _items = [];
    private readonly List<(int Start, int Count)> _lines = [];
    private bool _isShort;

    /// <summary>Raised when the shelf needs another height, so that the board can take the room it leaves.</summary>
    public event Action? HeightChanged;

    /// <summary>How many lines the widgets take.</summary>
    public int LineCount => _lines.Count;

    /// <summary>The widgets in the order of the shelf, the banners' carousel and the logo among them.</summary>
    public IReadOnlyList<Node> Items => _items;

    private float LineHeight => _isShort ? ShortHeight : Height;

    /// <summary>Answers the height that the shelf now needs.</summary>
    public float Refresh()
    {
        Arrange();
        return _lines.Count * LineHeight;
    }

    protected override void LateUpdate()
    {
        var before = (_isShort, _lines.Count);
        _isShort = Node.Parent is { Height: > 0 and < ShortScreen };
        Arrange();
        if (before != (_isShort, _lines.Count))
            HeightChanged?.Invoke();
    }

    private void Arrange()
    {
        // The carousel gives up its margins on a short shelf, where the lines are lower.
        _carousel.Sized(_carousel.Width, _isShort ? MetaHUD.WidgetSize : Height);
        Collect();

        // Only a line's height is given up on a short screen: the tallest widget is fitted to it, and no more.
        var tallest = 0f;
        foreach (var item in _items)
            tallest = Math.Max(tallest, item.Height);
        var scale = tallest > 0 ? Math.Min(1, LineHeight / tallest) : 1;
        var gap = MetaHUD.WidgetGap * scale;
        // Before the shelf has its width, all goes on one line until the next frame tells.
        var room = Node.Width > 2 * EndMargin ? Node.Width - 2 * EndMargin : float.MaxValue;
        SplitEvenly(scale, gap, room);

        for (var line = 0; line < _lines.Count; line++)
        {
            var (start, count) = _lines[line];
            var x = EndMargin;
            for (var i = start; i < start + count; i++)
            {
                var item = _items[i];
                var y = line * LineHeight + (LineHeight - item.Height * scale) / 2;
                Place(item, x, y, scale);
                x += item.Width * scale + gap;
            }
        }

        var height = _lines.Count * LineHeight;
        if (Math.Abs(Node.Height - height) > 0.5f)
            Node.Height = height;
    }

    private void Collect()
    {
        _items.Clear();
        for (var row = 0; row < _rows.Count; row++)
        {
            if (row == _carouselPlace)
                AddCarouselAndLogo();
            var children = _rows[row].Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].ActiveSelf)
                    _items.Add(children[i]);
            }
        }

        if (_carouselPlace >= _rows.Count)
            AddCarouselAndLogo();
    }

    private void AddCarouselAndLogo()
    {
        // Narrowed rather than switched off, so that a banner is live from the moment it arrives.
        var hasBanners = _carousel.ActiveSelf && HasWidgets(_banners);
        _carousel.Sized(hasBanners ? MetaHUD.BannerWidth : 0, _carousel.Height);
        if (hasBanners)
            _items.Add(_carousel);
        if (_logo.ActiveSelf)
            _items.Add(_logo);
    }

    // As few lines as the room allows, about as full as one another, rather than one lone widget on the last.
    private void SplitEvenly(float scale, float gap, float room)
    {
        SplitIntoLines(scale, gap, room);
        var lines = _lines.Count;
        if (lines < 2 || room == float.MaxValue)
            return;

        var (low, high) = (0f, room);
        for (var step = 0; step < 16; step++)
        {
            var middle = (low + high) / 2;
            SplitIntoLines(scale, gap, middle);
            (low, high) = _lines.Count > lines ? (middle, high) : (low, middle);
        }

        SplitIntoLines(scale, gap, high);
    }

    // Fills each line as far as it goes; a widget wider than a whole line still gets one of its own.
    private void SplitIntoLines(float scale, float gap, float room)
    {
        _lines.Clear();
        var (start, used) = (0, 0f);
        for (var i = 0; i < _items.Count; i++)
        {
            var width = _items[i].Width * scale;
            if (i > start && used + gap + width > room)
            {
                _lines.Add((start, i - start));
                (start, used) = (i, 0);
            }

            used += (i > start ? gap : 0) + width;
        }

        if (_items.Count > start)
            _lines.Add((start, _items.Count - start));
    }

    private static void Place(Node item, float x, float y, float scale)
    {
        var corner = Anchor.UpperLeft.ToFraction();
        if (item.AnchorMin != corner || item.AnchorMax != corner || item.Pivot != corner)
        {
            var size = item.Size;
            item.At(Anchor.UpperLeft);
            item.Size = size;
        }

        var position = new Vector2(x, -y);
        if (Vector2.DistanceSquared(item.AnchoredPosition, position) > 0.01f)
            item.AnchoredPosition = position;
        if (Math.Abs(item.LocalScale.X - scale) > 0.001f)
            item.LocalScale = new Vector2(scale);
    }

    private static bool HasWidgets(Node root) => root.GetActiveChildCount(recursive: false) > 0;
}
