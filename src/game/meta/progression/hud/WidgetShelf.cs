namespace Game.Gallery;

/// <summary>
/// The widgets under the gallery's counters: the event energy and ticket counters, then the features', the banners
/// and the offers'. They stand on one line, left to right in that order from the portrait column's left edge, where
/// the event energy's counter always leads; a line fuller than the column scrolls sideways, so that however many
/// features run the gallery's page keeps its room. A widget is never shrunk to make room, which would leave its
/// countdown too small to read on a phone: a short screen, where every line of the gallery's tiles counts, takes a
/// little off the line's height instead, and the widgets' words keep the game's smallest type. The shelf takes no room
/// when it is empty.
/// </summary>
internal sealed class WidgetShelf : Component
{
    public const float Height = MetaHUD.WidgetSize + 40;
    public const float ShortHeight = MetaHUD.WidgetSize - 20;

    /// <summary>Room at each end of the line, so that its first and last widgets stand clear of the screen's edge.</summary>
    public const float EndMargin = 30;

    /// <summary>How far the clip reaches beyond the line, so that badges and countdowns on a widget's edge are not cut.</summary>
    public const float Bleed = 24;

    /// <summary>The names of the arrows at the line's ends, shown while more of it lies beyond that end.</summary>
    public const string BackArrow = "Shelf back";
    public const string MoreArrow = "Shelf more";

    public const float ArrowSize = 84;

    /// <summary>
    /// How long a widget that has just moved, or just taken the place of another, refuses a press: about the time a
    /// player's eye needs to see the change, so that a tap aimed at what stood there goes nowhere rather than to what
    /// came under the finger.
    /// </summary>
    public const double MovedRefusalSeconds = 0.6;

    // The state in which a feature's widget counts the levels to its opening, and how the shelf tells it apart.
    private const string LockedState = "locked";
    private const string LockedMark = "#locked";

    // The gap between an arrow and the shelf's edge or the widget beside it, and the room that an arrow takes.
    private const float ArrowEdge = 8;
    private const float ArrowRoom = ArrowSize + 2 * ArrowEdge;

    /// <summary>
    /// How long the line stands as it is, in the player's sight, before a widget on it counts as seen, or the line turns
    /// to one that has just come to it beyond its ends.
    /// </summary>
    public const double SettleSeconds = 0.5;

    /// <summary>How long the line takes to turn to a widget that has just come to it.</summary>
    public const double TurnSeconds = 0.45;

    /// <summary>A portrait column shorter than this is a short screen: a landscape window, as a rule.</summary>
    public const float ShortScreen = 2200;

    /// <summary>The parents of the widgets, in the order the shelf shows them: each lies over the whole line.</summary>
    internal required IReadOnlyList<Node> _rows;
    internal required Node _carousel;
    internal required Node _banners;
    internal required Node _logo;

    /// <summary>What scrolls: the line that holds the rows, and the view that clips it.</summary>
    internal required Node _line;
    internal required ScrollRect _scroll;

    /// <summary>The clip of the line, narrowed so that it shows only whole widgets.</summary>
    internal required RectMask _clip;

    internal required Node _backArrow;
    internal required Node _moreArrow;

    /// <summary>Where the carousel and the logo stand among the rows.</summary>
    internal required int _carouselPlace;

    /// <summary>The widgets that the player has already been shown; none without a profile.</summary>
    internal WidgetShelfRecord? _record;

    /// <summary>Whether the player can see the shelf now, nothing lying over it nor coming up by itself.</summary>
    internal Func<bool>? _isInSight;

    private readonly List<Node> _items = [];
    private readonly HashSet<Node> _clipped = [];
    private readonly Dictionary<Node, Label[]> _labels = [];
    private readonly Dictionary<Node, StateViewContainer[]> _states = [];
    private readonly Dictionary<Node, float> _places = [];
    private readonly Dictionary<Node, float> _placedBefore = [];
    private readonly Dictionary<Node, double> _movedAt = [];
    private IDisposable? _pressGuard;
    private bool _pressGuardUsed;
    private float _placedScale = 1;
    private bool _isShort;
    private bool _overflows;
    private double _changedAt;
    private int _itemCount;
    private (float From, float To, double Since)? _turn;
    private double _lookedAt = double.NegativeInfinity;
    private bool _hasLearnt;
    private readonly List<Node> _unseen = [];

    /// <summary>Raised when the shelf needs another height, so that the board can take the room it leaves.</summary>
    public event Action? HeightChanged;

    /// <summary>How many lines the widgets take: one, or none on an empty shelf.</summary>
    public int LineCount => _items.Count > 0 ? 1 : 0;

    /// <summary>Whether the line is wider than the column, so that some of it is reached by scrolling.</summary>
    public bool Overflows => _overflows;

    /// <summary>The widgets in the order of the shelf, the banners' carousel and the logo among them.</summary>
    public IReadOnlyList<Node> Items => _items;

    private float LineHeight => _isShort ? ShortHeight : Height;

    private bool IsPointerOnLine =>
        Input.IsPointerInside && Node.ActiveInHierarchy && Node.Width > 0 && Node.ContainsScreenPoint(Input.PointerPosition);

    /// <summary>Answers the height that the shelf now needs.</summary>
    public float Refresh()
    {
        Arrange();
        return LineCount * LineHeight;
    }

    protected override void OnEnable() => GuardPresses();

    protected override void OnDisable()
    {
        _pressGuard?.Dispose();
        _pressGuard = null;
        Learn();
    }

    protected override void OnDestroy() => Learn();

    // The first visit of a player's gallery only learns what its shelf holds: none of that is new to them.
    private void Learn()
    {
        // The widgets leave the shelf before it goes, and a level won may open one as the gallery comes back: what the
        // shelf held was marked as it came.
        if (_record is { Learnt: false } record && _hasLearnt)
            record.Learnt = true;
    }

    protected override void LateUpdate()
    {
        if (_pressGuardUsed)
            GuardPresses();
        var before = (_isShort, LineCount);
        _isShort = Node.Parent is { Height: > 0 and < ShortScreen };
        Arrange();
        if (before != (_isShort, LineCount))
            HeightChanged?.Invoke();
        BringInWhatIsNew();
    }

    // A widget that has come to the shelf since the player last saw it, as a feature opens with the level just won or an
    // event starts, may stand beyond the line's end, where nothing tells that it is there: once the line has stood still
    // in the player's sight, it turns once to bring that widget in. What has shown whole counts as seen.
    private void BringInWhatIsNew()
    {
        if (_record is not { } record)
            return;

        var now = Time.UnscaledElapsed;
        if (_turn is var (from, to, since))
        {
            // A player who takes hold of the line during the turn has it from then on.
            if (IsPointerOnLine && Input.GetButton())
            {
                (_turn, _changedAt) = (null, now);
                return;
            }

            var done = Math.Min(1, (now - since) / TurnSeconds);
            _scroll.HorizontalNormalizedPosition = from + (to - from) * (float)(1 - Math.Pow(1 - done, 3));
            ShowWholeWidgets();
            if (done >= 1)
                _turn = null;
            _changedAt = now;
            return;
        }

        if (_items.Count != _itemCount)
            (_itemCount, _changedAt) = (_items.Count, now);
        if (IsPointerOnLine || _isInSight?.Invoke() == false)
            _changedAt = now;
        // Looked at a few times a second, which is soon enough for a player and makes no garbage on other frames.
        if (now - _lookedAt < SettleSeconds / 2)
            return;

        _lookedAt = now;
        if (!record.Learnt)
        {
            MarkAllShown(record);
            _hasLearnt |= _items.Count > 0;
            return;
        }

        if (now - _changedAt < SettleSeconds)
            return;

        var offset = _overflows ? _line.AnchoredPosition.X : 0;
        var (roomFrom, roomTo) = ShownRoom(offset);
        var unseen = _unseen;
        unseen.Clear();
        foreach (var item in _items)
        {
            var id = IdOf(item);
            if (record.HasShown(id))
                continue;

            var (start, end) = Span(item, offset);
            if (id.EndsWith(LockedMark, StringComparison.Ordinal) || (start >= roomFrom - 0.5f && end <= roomTo + 0.5f))
                record.MarkShown(id);
            else
                unseen.Add(item);
        }

        if (unseen.Count == 0 || !_overflows)
            return;

        // The last of the new widgets, as long as the first stays in with it; else the first. Either way the line turns
        // only this once for them.
        var target = TurnFor(unseen[^1]);
        if (unseen.Count > 1 && target + unseen[0].AnchoredPosition.X < ArrowRoom - 0.5f)
            target = TurnFor(unseen[0]);
        foreach (var item in unseen)
            record.MarkShown(IdOf(item));
        unseen.Clear();

        var hidden = _line.Width - Node.Width;
        _scroll.StopMovement();
        _turn = (_scroll.HorizontalNormalizedPosition, Math.Clamp(-target / hidden, 0, 1), now);
    }

    // Where the line stands with this widget just inside its room: at the room's end when it lies beyond it, else at
    // its start.
    private float TurnFor(Node item)
    {
        var (start, _) = Span(item, _line.AnchoredPosition.X);
        return start < ArrowRoom
            ? ArrowRoom - item.AnchoredPosition.X
            : Node.Width - ArrowRoom - (item.AnchoredPosition.X + item.Width * _placedScale);
    }

    private void MarkAllShown(WidgetShelfRecord record)
    {
        foreach (var item in _items)
            record.MarkShown(IdOf(item));
    }

    // A widget is known by its feature, and apart while it is locked: the one that opens is new once more, where the
    // locked one, which only counts the levels to go, is never turned to.
    private string IdOf(Node item)
    {
        var id = item.Get<UIModule>()?.InstanceID is { Length: > 0 } instance ? instance : item.Name;
        return IsLocked(item) ? id + LockedMark : id;
    }

    private bool IsLocked(Node item)
    {
        if (!_states.TryGetValue(item, out var states))
            _states[item] = states = [.. item.GetAllInChildren<StateViewContainer>(includeInactive: true)];
        foreach (var state in states)
        {
            if (state.Node.ActiveInHierarchy && state.State == LockedState)
                return true;
        }

        return false;
    }

    private void Arrange()
    {
        // The carousel gives up its margins on a short shelf, where the line is lower.
        _carousel.Sized(_carousel.Width, _isShort ? MetaHUD.WidgetSize : Height);
        Collect();

        // Only the line's height is given up on a short screen: the tallest widget is fitted to it, and no more.
        var tallest = 0f;
        foreach (var item in _items)
            tallest = Math.Max(tallest, item.Height);
        var scale = tallest > 0 ? Math.Min(1, LineHeight / tallest) : 1;
        var gap = MetaHUD.WidgetGap * scale;

        // While a pointer rests or presses on the line, what it is aiming at stays put: the widgets already there keep
        // their places, one that arrives joins at the line's end, and the shelf's order is put right once the pointer
        // has gone.
        var held = IsPointerOnLine && _places.Count > 0 && Math.Abs(scale - _placedScale) < 0.001f;
        var x = EndMargin;
        if (held)
        {
            foreach (var item in _items)
            {
                if (_places.TryGetValue(item, out var place))
                    x = Math.Max(x, place + (item.Width + Overhang(item).Right) * scale + gap);
            }
        }
        else
        {
            _placedBefore.Clear();
            foreach (var (item, place) in _places)
                _placedBefore[item] = place;
            _places.Clear();
            _placedScale = scale;
        }

        foreach (var item in _items)
        {
            var (left, right) = Overhang(item);
            if (!held || !_places.TryGetValue(item, out var at))
            {
                at = x + left * scale;
                x += (left + item.Width + right) * scale + gap;
                if (!held)
                {
                    _places[item] = at;
                    NoteMove(item, at);
                }
            }

            Place(item, at, (LineHeight - item.Height * scale) / 2, scale);
        }

        var width = x - (_items.Count > 0 ? gap : 0) + EndMargin;
        _overflows = width > Node.Width + 0.5f && Node.Width > 0;
        _line.Sized(_overflows ? width : Math.Max(Node.Width, 0), LineHeight);
        // A line that fits stands still at its start; one that has shrunk back is brought into view again.
        _scroll.Horizontal = _overflows;
        if (!_overflows && Math.Abs(_line.AnchoredPosition.X) > 0.01f)
            _line.AnchoredPosition = new Vector2(0, _line.AnchoredPosition.Y);

        var height = LineCount * LineHeight;
        if (Math.Abs(Node.Height - height) > 0.5f)
            Node.Height = height;
        ShowWholeWidgets();
    }

    // A widget that has moved along the line, or come to it where others stood, is not where the player last saw it. The
    // shelf's first widgets, on a line that held none, are where they first show.
    private void NoteMove(Node item, float at)
    {
        if (_placedBefore.Count == 0)
            return;
        if (!_placedBefore.TryGetValue(item, out var was) || Math.Abs(was - at) > 0.5f)
            _movedAt[item] = _changedAt = Time.UnscaledElapsed;
    }

    private void GuardPresses()
    {
        _pressGuard?.Dispose();
        _pressGuardUsed = false;
        _pressGuard = EventSystem.Current.GuardNextPress(Node, RefusesPress);
    }

    // A press on a widget that moved a moment ago goes nowhere; the guard is set again for the next press.
    private bool RefusesPress(Vector2 at) => _pressGuardUsed = RefusesPressAt(at);

    /// <summary>Whether a press at this screen point would land on a widget that has moved a moment ago.</summary>
    internal bool RefusesPressAt(Vector2 at)
    {
        if (_movedAt.Count == 0)
            return false;

        var now = Time.UnscaledElapsed;
        var hit = EventSystem.Raycast(at)?.Node;
        var refused = false;
        foreach (var (item, moved) in _movedAt.ToList())
        {
            if (now - moved >= MovedRefusalSeconds || !item.IsAlive())
                _movedAt.Remove(item);
            else if (hit is not null && hit.IsChildOf(item))
                refused = true;
        }

        return refused;
    }

    /// <summary>
    /// Turns the line a page: forward for a positive step, so that the first widget not wholly in view leads the
    /// line, back for a negative one, so that the last widget not wholly in view ends it.
    /// </summary>
    public void ScrollBy(int step)
    {
        var hidden = _line.Width - Node.Width;
        if (!_overflows || hidden <= 0)
            return;

        _scroll.StopMovement();
        var (from, to) = ShownRoom(_line.AnchoredPosition.X);
        float? target = null;
        foreach (var item in _items)
        {
            var (start, end) = Span(item, _line.AnchoredPosition.X);
            if (step > 0 && end > to + 0.5f)
            {
                target = ArrowRoom - item.AnchoredPosition.X;
                break;
            }

            if (step < 0 && start < from - 0.5f)
                target = Node.Width - ArrowRoom - (item.AnchoredPosition.X + item.Width * _placedScale);
        }

        if (target is { } offset)
            _scroll.HorizontalNormalizedPosition = Math.Clamp(-offset / hidden, 0, 1);
        ShowWholeWidgets();
    }

    // Only whole widgets show: one that the scroll leaves partly out of the room is clipped away altogether, and
    // each arrow stands just beside the widgets that show, over none of them.
    private void ShowWholeWidgets()
    {
        var offset = _overflows ? _line.AnchoredPosition.X : 0;
        var (from, to) = ShownRoom(offset);
        float? first = null, last = null;
        foreach (var item in _items)
        {
            var (start, end) = Span(item, offset);
            if (start < from - 0.5f || end > to + 0.5f)
                continue;
            first ??= start;
            last = end;
        }

        var halfGap = MetaHUD.WidgetGap * _placedScale / 2;
        var back = from > 0 && first is not null;
        var more = to < Node.Width && last is not null;
        _clip.SideTrim = (back ? first!.Value - halfGap + Bleed : 0, more ? Node.Width + Bleed - last!.Value - halfGap : 0);
        SetShown(_backArrow, back);
        SetShown(_moreArrow, more);
        if (back)
            _backArrow.AnchoredPosition = new Vector2(Math.Max(ArrowEdge, first!.Value - halfGap - ArrowEdge - ArrowSize), _backArrow.AnchoredPosition.Y);
        if (more)
            _moreArrow.AnchoredPosition = new Vector2(Math.Min(-ArrowEdge, last!.Value + halfGap + ArrowEdge + ArrowSize - Node.Width), _moreArrow.AnchoredPosition.Y);
    }

    // The part of the shelf that whole widgets may show in: all of it, less room for the arrow at each end beyond which
    // some of the line lies.
    private (float From, float To) ShownRoom(float offset)
    {
        var (back, more) = (false, false);
        foreach (var item in _items)
        {
            var (start, end) = Span(item, offset);
            back |= start < -0.5f;
            more |= end > Node.Width + 0.5f;
        }

        return (back ? ArrowRoom : 0, more ? Node.Width - ArrowRoom : Node.Width);
    }

    // Where a widget stands across the shelf, for the line scrolled by this offset.
    private (float Start, float End) Span(Node item, float offset) =>
        (offset + item.AnchoredPosition.X, offset + item.AnchoredPosition.X + item.Width * _placedScale);

    private static void SetShown(Node arrow, bool shown)
    {
        if (arrow.ActiveSelf != shown)
            arrow.SetActive(shown);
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
                    Add(children[i]);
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
            Add(_carousel);
        if (_logo.ActiveSelf)
            Add(_logo);
    }

    // Parts of a widget that draw on a layer of their own, such as a counter's plus or the mail's button, would
    // otherwise show, and take clicks, outside the column once the line is scrolled: they keep to its clip too.
    private void Add(Node item)
    {
        _items.Add(item);
        if (!_clipped.Add(item))
            return;

        _clipped.RemoveWhere(seen => !seen.IsAlive());
        foreach (var gone in _labels.Keys.Where(seen => !seen.IsAlive()).ToList())
            _labels.Remove(gone);
        foreach (var gone in _states.Keys.Where(seen => !seen.IsAlive()).ToList())
            _states.Remove(gone);

        foreach (var canvas in item.GetAllInChildren<Canvas>(includeInactive: true))
        {
            if (canvas.OverrideSorting)
                canvas.KeepsOuterMasks = true;
        }
    }

    // Words that run past their own box, such as a locked crown's "Pass in 2 wins" at the smallest type, reach past the
    // widget's sides: they take room on the line too, or the next widget is drawn over their last letters. A count on a
    // badge that hangs off a corner fits its badge, and keeps to the clip's bleed.
    private (float Left, float Right) Overhang(Node item)
    {
        if (!_labels.TryGetValue(item, out var labels))
            _labels[item] = labels = [.. item.GetAllInChildren<Label>(includeInactive: true)];

        var (left, right) = (0f, 0f);
        var box = item.Rect;
        foreach (var label in labels)
        {
            if (!label.Node.ActiveInHierarchy || label.PlainText.Length == 0)
                continue;
            var text = label.TextBounds;
            if (text.Width <= label.Node.Width + 0.5f)
                continue;
            var (from, to) = (item.InverseTransformPoint(label.Node.TransformPoint(text.Min)), item.InverseTransformPoint(label.Node.TransformPoint(text.Max)));
            left = Math.Max(left, box.X - Math.Min(from.X, to.X));
            right = Math.Max(right, Math.Max(from.X, to.X) - box.XMax);
        }

        return (left, right);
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
        {
            item.LocalScale = new Vector2(scale);
            // A lower line draws its widgets smaller, but not their countdowns and counts.
            SmallestTypeKeeper.DrawAt(item, scale);
        }
    }

    private static bool HasWidgets(Node root) => root.GetActiveChildCount(recursive: false) > 0;
}
