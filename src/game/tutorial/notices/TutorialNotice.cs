namespace Game.Tutorials;

internal sealed class TutorialNotice : Notice<TutorialNoticeModel>
{
    private const float ShowDuration = 1;
    private const float HideDuration = 0.15f;

    // Room kept between the bubble and the window's edge.
    private const float EdgeMargin = 24;

    // Room left between the bubble and a window's title and close button.
    private const float HeaderGap = 16;

    internal required LocalizationModule _locale;
    internal required CanvasGroup _group;
    internal required Node _hintTransform;
    internal required Node _card;
    internal Node? _continue;
    internal float _showYPosition;

    // What the bubble keeps clear of seldom moves: it is placed again every so many frames.
    private const int Refresh = 6;

    // The size of the screen that the bubble was last placed for, and the frame.
    private Vector2 _placedFor;
    private int _placedAt;

    protected override Task ShowInitiation(CancellationToken token)
    {
        _locale.Target.Icons = Model.IconSet;
        _locale.UpdateKey(Model.Text);
        _continue?.SetActive(Model.TapToContinue);
        Place();
        Pose(0);
        return Task.CompletedTask;
    }

    // A window that changes its size, or a screen that is still growing into place under the bubble, moves the anchors and
    // what the bubble keeps clear of, so the bubble is placed again: at once for the window, every few frames else.
    protected override void LateUpdate()
    {
        if (HasModel && (Node.WorldRect.Size != _placedFor || Time.FrameCount - _placedAt >= Refresh))
            Place();
    }

    // The glide is not awaited: a quick reader may move on before it ends.
    protected override Task ShowCompletion(CancellationToken token)
    {
        HideOnRequest(Model).Forget();
        Tweens.Float(0, 1, ShowDuration, Pose).SetEase(Ease.OutBack).SetTarget(this)
            .WaitAsync(Model.CancellationToken, TweenCancel.Complete).Forget();
        return Task.CompletedTask;
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        Tweens.Kill(this);
        return _group.TweenAlpha(0, HideDuration).WaitAsync(token);
    }

    private async Task HideOnRequest(TutorialNoticeModel model)
    {
        await model.ShowCompletion;
        await model.HideTask;
        if (!model.CancellationToken.IsCancellationRequested)
            await Hide();
    }

    private void Place()
    {
        (_placedFor, _placedAt) = (Node.WorldRect.Size, Time.FrameCount);
        var (anchor, y) = Model.AnchorPosition switch
        {
            TutorialNoticeModel.Anchor.Top => (Anchor.UpperCenter, -Model.Offset),
            TutorialNoticeModel.Anchor.Bottom => (Anchor.LowerCenter, Model.Offset),
            _ => (Anchor.MiddleCenter, Model.Offset),
        };
        // Each placing starts from the card's own shape, so that the moves before the search for a place beside the spots
        // are made for the card that the search starts from.
        _card.SizeDelta = _card.SizeDelta with { X = CardWidth };
        _hintTransform.LocalScale = Vector2.One;
        _hintTransform.At(anchor, 0, y);
        Layout.RebuildNow(Node);

        // Inside first, so that a bubble that an offset puts past the edge moves off what it comes back over.
        KeepInside();
        KeepClear();
        KeepInside();
        KeepOffSpots();
    }

    // The spots the words speak of, such as a trail's nodes, lie all over what the veil lights, and no height of the
    // bubble at its size left them all in sight: a trail's words covered the top half of its last node in a tall window
    // and the whole of it in a wide one. The bubble goes beside them, narrower, where the window's side is free, or is
    // drawn smaller into a band between them; the nearest such place, and of those the largest type, the widest first.
    private void KeepOffSpots()
    {
        var scale = Scale;
        if (Model.Spots?.Invoke().Where(rect => rect is { Width: > 0, Height: > 0 }).ToList() is not { Count: > 0 } spots)
            return;

        // What the window's edge or its bar of tabs already cuts cannot be kept whole in sight: words may stand over the
        // part of it still shown, as over the row of lit tiles that the foot of a tall gallery cuts, where every other
        // place lay over tiles shown whole.
        var (view, bars) = (_hintTransform.Parent!.WorldRect, WayOut());
        bool Whole(Rect rect) => view.Contains(rect.Min) && view.Contains(rect.Max) && !bars.Any(rect.Expand(-HeaderGap * scale).Overlaps);

        var kept = spots.Select(rect => rect.Expand(SpotGap * scale)).ToList();
        if (!kept.Any(CardRect().Overlaps))
            return;

        // What the veil lights besides what holds the spots, such as a trail's Play, is kept whole in sight too, and so is
        // the part the words are kept clear of.
        var lit = HintClearance.Lit().Where(rect => Whole(rect) && !spots.Any(spot => rect.Overlaps(spot))).Select(rect => rect.Expand(HeaderGap * scale));
        var spoken = Spoken().Select(rect => rect.Expand(SpotGap * scale));
        // The lesson's hand is drawn over the words: a glove over their corner hid their first words.
        var gloves = Scene.FindAll<HandAdvisor>().SelectMany(hand => hand.Covered());
        IEnumerable<Rect> Others(bool withYielding) => bars.Concat(gloves)
            .Concat(HintClearance.Guarded(withYielding).Select(rect => rect.Expand(HeaderGap * scale))).Concat(lit).Concat(spoken);
        var others = Others(withYielding: true).ToList();
        var screen = _hintTransform.Parent!.WorldRect.Expand(-EdgeMargin * scale);
        var (start, seat) = (CardRect(), _hintTransform.AnchoredPosition);
        // Clear of all that is kept first. Where that finds nothing, words that ask for one thing to press, as the premium
        // picture's, lie over a part that is only read, such as a page's name, rather than over the tiles about it: a short
        // gallery left them no place but its first row. A welcome speaks of the page, and leaves its name in sight.
        if (FreePlace([.. kept, .. others], screen, start, seat)
            || (Model.ClearOf is not null && FreePlace([.. kept, .. Others(withYielding: false)], screen, start, seat)))
            return;

        // Nowhere clear of them all: at its own size, where it hides the fewest of them and nothing else that is kept,
        // the nearest such place; else where the window put it. A tall window that a playfield fills leaves no place
        // beside its pegs, but a band between rows where the words hide one row where they would hide two.
        _card.SizeDelta = _card.SizeDelta with { X = CardWidth };
        _hintTransform.LocalScale = Vector2.One;
        _hintTransform.AnchoredPosition = seat;
        Layout.RebuildNow(Node);
        var whole = CardRect();
        var candidates = others.Concat(kept).SelectMany(rect => new[] { rect.Y - whole.YMax, rect.YMax - whole.Y })
            .Append(screen.Y - whole.Y).Append(screen.YMax - whole.YMax).Append(0f);
        (float Hidden, float Distance, float Shift)? least = null;
        foreach (var y in candidates)
        {
            var moved = whole with { Y = whole.Y + y };
            var inner = moved.Expand(-0.001f * scale);
            if (inner.Y < screen.Y || inner.YMax > screen.YMax || others.Any(inner.Overlaps))
                continue;
            var hidden = kept.Count(inner.Overlaps);
            if (least is null || hidden < least.Value.Hidden || (hidden == least.Value.Hidden && Math.Abs(y) < least.Value.Distance))
                least = (hidden, Math.Abs(y), y);
        }

        if (least is { } fewest && fewest.Hidden < kept.Count(whole.Expand(-0.001f * scale).Overlaps))
            _hintTransform.AnchoredPosition = seat + new Vector2(0, fewest.Shift / scale);
    }

    // The nearest place, of the largest type and the widest, where the words lie clear of all that is blocked.
    private bool FreePlace(List<Rect> blocked, Rect screen, Rect start, Vector2 seat)
    {
        var scale = Scale;
        foreach (var (width, type) in Shapes)
        {
            _card.SizeDelta = _card.SizeDelta with { X = CardWidth * width };
            _hintTransform.LocalScale = new Vector2(type, type);
            _hintTransform.AnchoredPosition = seat;
            Layout.RebuildNow(Node);
            var card = CardRect();
            // From where it would stand at this shape: the same foot, centred on the same line.
            var home = new Vector2(start.Center.X - card.Center.X, start.Y - card.Y);
            var xs = blocked.SelectMany(rect => new[] { rect.X - card.XMax, rect.XMax - card.X })
                .Append(screen.X - card.X).Append(screen.XMax - card.XMax).Append(home.X).ToList();
            var ys = blocked.SelectMany(rect => new[] { rect.Y - card.YMax, rect.YMax - card.Y })
                .Append(screen.Y - card.Y).Append(screen.YMax - card.YMax).Append(home.Y).ToList();
            Vector2? best = null;
            foreach (var x in xs)
            {
                foreach (var y in ys)
                {
                    var moved = new Rect(card.X + x, card.Y + y, card.Width, card.Height).Expand(-0.001f * scale);
                    if (moved.X < screen.X || moved.XMax > screen.XMax || moved.Y < screen.Y || moved.YMax > screen.YMax
                        || blocked.Any(moved.Overlaps))
                        continue;
                    var shift = new Vector2(x, y);
                    if (best is null || Vector2.Distance(shift, home) < Vector2.Distance(best.Value, home))
                        best = shift;
                }
            }

            if (best is { } found)
            {
                _hintTransform.AnchoredPosition = seat + found / scale;
                return true;
            }
        }

        return false;
    }

    // What the notice is kept clear of by its anchor, in world space.
    private IEnumerable<Rect> Spoken() =>
        Model.ClearOf is { } clearOf && AnchorManager.FindAnchor(clearOf) is { } target ? [target.WorldRect] : [];

    // The way out: the title and the close button of an open window, or without one a screen's bar of tabs.
    private List<Rect> WayOut()
    {
        var scale = Scale;
        var shells = Scene.FindAll<WindowShell>().Where(shell => shell.Node.ActiveInHierarchy).ToList();
        var headers = shells.Select(shell => shell.Title.Node.WorldRect.Union(shell.CloseButton.Node.WorldRect).Expand(HeaderGap * scale)).ToList();
        // A page drawn under the screens, as the museum's, leaves the bar of tabs over it, the way on to the other screens.
        var bars = Scene.FindAll<SwitchMenu>().Select(menu => menu._tabs?.Node ?? menu.Node).Where(bar => bar.ActiveInHierarchy).ToList();
        headers.AddRange((shells.Count == 0 ? bars : bars.Where(HintClearance.DrawnOverEveryWindow))
            .Select(bar => bar.WorldRect).Where(rect => rect is { Width: > 0, Height: > 0 }).Select(rect => rect.Expand(HeaderGap * scale)));
        return headers;
    }

    // The shapes tried, as shares of the card's width and of its type: at full type narrower first, down to a width that
    // still holds a few words a line, then smaller down to the smallest type that words over the game are drawn at.
    private static readonly (float Width, float Type)[] Shapes =
        [(1, 1), (0.9f, 1), (0.8f, 1), (0.7f, 1), (1, 0.9f), (0.8f, 0.9f), (1, 0.8f), (0.8f, 0.8f), (1, 0.7f), (0.8f, 0.7f), (1, SmallestType), (0.8f, SmallestType)];

    // The smallest type, as a share of the card's own.
    private const float SmallestType = 40f / 64;

    // Room kept between the bubble and each spot.
    private const float SpotGap = 24;

    // The card's width as the template made it.
    private float? _cardWidth;

    private float CardWidth => _cardWidth ??= _card.SizeDelta.X;

    // A short, wide window packs the scene upwards, so a fixed height may put the bubble over what it speaks of: it then
    // goes below that, or above it where there is no room below. Nor does it ever hide the way out: the title and the
    // close button of an open window, nor a screen's bar of tabs, nor the counters. What the veil lights counts by the share of it hidden, so a small
    // lit timer is never hidden whole where the edge of a big lit map would do.
    private void KeepClear()
    {
        var scale = Scale;
        // What the words speak of stays clear through every move below, not only this first one: a move past a counter
        // or a page's title would otherwise put them back over the top of the tile they ask for.
        Rect[] spoken = Model.ClearOf is { } clearOf && AnchorManager.FindAnchor(clearOf) is { } target ? [target.WorldRect.Expand(Model.ClearGap * scale)] : [];
        foreach (var rect in spoken)
            MoveOff(rect, 0);

        // Without a window over it, a screen's way out is its bar of tabs: the gallery's lesson lay over the whole of it.
        var headers = WayOut();
        var beforeHeaders = CardRect();
        foreach (var header in headers)
            MoveOff(header, 0);
        var movedOffTheWayOut = CardRect() != beforeHeaders;

        // Moved off those, the bubble may have come over something else that the veil lights, such as a timer under the
        // title: it then takes the height that hides least of all of them, the way out above all.
        // The counters and the screen's own guarded parts, such as a trail's clock, count whenever any of them is hidden.
        var lit = HintClearance.Lit().Select(rect => rect.Expand(HeaderGap * scale)).ToList();
        var guarded = HintClearance.Guarded().Select(rect => rect.Expand(HeaderGap * scale)).ToList();
        var card = CardRect();
        // A move off the way out may also have put the words back over a row they speak of, where no room is left
        // between the two: they then go to its other side. Words that speak of a whole window's content stay by it.
        if (!lit.Any(rect => Area(rect.Intersect(card)) > Area(rect) / 2) && !guarded.Any(card.Overlaps)
            && !(movedOffTheWayOut && spoken.Any(rect => card.Overlaps(rect) && (rect.Height < card.Height * 3 || rect.Height < _hintTransform.Parent!.WorldRect.Height / 3))))
            return;

        var avoid = lit.Select(rect => (rect, 1f)).Concat(guarded.Select(rect => (rect, 3f))).Concat(headers.Concat(spoken).Select(rect => (rect, 10f))).ToList();
        var screen = _hintTransform.Parent!.WorldRect;
        var margin = EdgeMargin * scale;

        // Where only the guarded parts are hidden, the least move past them that hides none of them nor the way out,
        // nor half of anything lit, and stays in the window.
        var clean = guarded.Concat(headers).Concat(spoken).ToList();
        var inside = (Rect moved) => moved.Y >= screen.Y + margin && moved.YMax <= screen.YMax - margin;
        var least = clean.Where(card.Overlaps).SelectMany(rect => new[] { rect.Y - card.YMax, rect.YMax - card.Y })
            .OrderBy(Math.Abs).Select(shift => (float?)shift)
            .FirstOrDefault(shift => card with { Y = card.Y + shift!.Value } is var moved && inside(moved) && !clean.Any(moved.Overlaps)
                && !lit.Any(rect => Area(rect.Intersect(moved)) > Area(rect) / 2));
        if (least is { } past)
        {
            _hintTransform.AnchoredPosition += new Vector2(0, past / scale);
            return;
        }

        var shifts = avoid.Where(entry => entry.Item1.Overlaps(card)).Concat(avoid)
            .SelectMany(entry => new[] { entry.Item1.Y - card.YMax, entry.Item1.YMax - card.Y }).Prepend(0)
            .Select(shift => Math.Clamp(shift, screen.Y + margin - card.Y, Math.Max(screen.Y + margin - card.Y, screen.YMax - margin - card.YMax)));
        // The first of the least hidden: where it is, else past a side of what it fell on.
        var best = shifts.MinBy(shift => MathF.Round(Hidden(card with { Y = card.Y + shift }, avoid), 3));
        _hintTransform.AnchoredPosition += new Vector2(0, best / scale);
    }

    private void MoveOff(Rect what, float gap)
    {
        var scale = Scale;
        var (card, avoid, screen) = (CardRect(), what.Expand(gap * scale), _hintTransform.Parent!.WorldRect);
        if (!card.Overlaps(avoid))
            return;

        var down = avoid.Y - card.YMax;
        var shift = card.Y + down >= screen.Y ? down : avoid.YMax - card.Y;
        _hintTransform.AnchoredPosition += new Vector2(0, shift / scale);
    }

    private static float Hidden(Rect card, List<(Rect Rect, float Weight)> avoid) =>
        avoid.Sum(entry => entry.Weight * Area(card.Intersect(entry.Rect)) / Area(entry.Rect));

    private static float Area(Rect rect) => Math.Max(0, rect.Width) * Math.Max(0, rect.Height);

    // Heights are given in the scene's units, which a short window has fewer of: a bubble that would run past an edge
    // comes back whole inside the window, its top first where the window is too short for all of it.
    private void KeepInside()
    {
        var scale = Scale;
        var (card, screen, margin) = (CardRect(), _hintTransform.Parent!.WorldRect, EdgeMargin * scale);
        var shift = 0f;
        if (card.Y < screen.Y + margin)
            shift = screen.Y + margin - card.Y;
        if (card.YMax + shift > screen.YMax - margin)
            shift = screen.YMax - margin - card.YMax;
        if (shift != 0)
            _hintTransform.AnchoredPosition += new Vector2(0, shift / scale);
    }

    private float Scale => _hintTransform.Parent!.LossyScale.Y;

    /// <summary>Where the card rests once its glide has ended.</summary>
    /// <remarks>
    /// The glide is in the units of the seat, which a bubble drawn smaller scales down: taken in the window's units, the
    /// rest of a small bubble moved with the glide, and each placing during it put the bubble somewhere else.
    /// </remarks>
    public Rect CardRect()
    {
        var rect = _card.WorldRect;
        return new Rect(rect.X, rect.Y - _group.Node.LocalPosition.Y * _hintTransform.LossyScale.Y, rect.Width, rect.Height);
    }

    private void Pose(float progress)
    {
        _group.Node.LocalPosition = new Vector2(0, _showYPosition * (1 - progress));
        _group.Alpha = Mathf.Clamp01(progress);
    }

    [Template(TutorialNoticeModel.Address)]
    private static Node Build()
    {
        var text = Kit.Body();
        var card = TutorialKit.SpeechCard(text).Pivoted(0.5f, 0);
        var prompt = TutorialKit.ContinuePrompt(960, 60, Ink.Brown).Inactive();
        card.With(prompt);
        var group = Kit.Group(card).Add<CanvasGroup>();
        var seat = Kit.Group(group).Sized(0);
        var root = new Node("Notice", Kit.SafeArea(seat)).Stretch().SortedOn(UISortingLayer.UIForeground, TutorialSorting.Hint);
        return root.Add(new TutorialNotice { _locale = text.Localized(), _group = group, _hintTransform = seat, _card = card, _continue = prompt, _showYPosition = -90 });
    }
}
