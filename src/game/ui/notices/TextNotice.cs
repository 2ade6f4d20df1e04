using Game.CoreKernel.Gemlace.View;

namespace Core.UI;

/// <summary>A line of text that floats in and, having arrived, floats out again.</summary>
internal sealed partial class TextNotice : Notice<TextNoticeModel>
{
    private const float ShowDuration = 2;
    private const float HideDuration = 1;

    // The faintest that the line is drawn while it is in sight.
    private const float FaintestShown = 0.4f;

    // Shorter than a window's opening.
    private const float OvertakenHideDuration = 0.2f;

    // A line to be read stays readable at least this long, or longer by its words; it reads from about a quarter of
    // the way in.
    private const double ShortestRead = 3;
    private const double WordsPerSecond = 3;
    private const double ReadableWhileComingIn = ShowDuration * 0.75;

    internal required LocalizationModule _locale;
    internal required CanvasGroup _group;
    internal float _showYPosition;
    internal float _hideYPosition = 250;

    // Room left between this line and a tutorial's words.
    private const float WordsGap = 30;

    // Room left between the plate and the window's sides, or the sides of the panel that it speaks over.
    private const float SideGap = 24;

    // Room left around the line where it must squeeze into a narrow band beside the board's frame.
    private const float SeatGap = 6;

    // The share of the line's height that it stands off the shelf, where the place by it allows.
    private const float ShelfRoom = 0.3f;

    // How much of its usual way the line travels over a level, where it rests close under the cells.
    private const float ShortPath = 0.4f;

    // The board that marks the cell the line means, while it shows.
    private BoardView? _marked;

    // Where the line floats out to this time.
    private float _hideY;

    // The plate's ground, under the words.
    private List<Graphic>? _ground;

    // What the line shows now.
    private LocalizationText _said;

    // When the line, having come in, has rested long enough to be read.
    private double _readUntil;

    // Whether what the line says has stopped being so: it has begun to go, as a line that has been read goes, and is
    // not sent off again each frame.
    private bool _outgrown;

    // Where the template seats the line, before it moves off a tutorial's words.
    private Vector2? _seat;

    // The widest the plate may be, as the template made it.
    private float _fullWidth;

    // The plate's padding, as the template made it.
    private Padding _fullPadding;

    // The widest the plate may be this time: the template's width, the window's and that of a panel it speaks over.
    private float _room = float.MaxValue;

    // The shapes that the line may take to find a free place over a level: wrapped to a share of its width, and on a
    // plate of full or of tight padding. The widest fit the window only drawn smaller, where they keep long words to
    // few lines in a low band, such as the one between a tall board and its shelf.
    private static readonly (float Width, bool Tight)[] Shapes =
        [(1, false), (0.7f, false), (0.5f, false), (1, true), (0.7f, true), (1.35f, true), (1.7f, true)];
    private static readonly Padding TightPadding = new(56, 20);

    // The line's type, and the smallest that type may be drawn.
    internal const float TypeSize = 64;
    private const float SmallestType = 40;

    // The smallest that the line is drawn where it may lie over an empty stash instead.
    private const float ReadableType = 52;

    [Inject] private WindowManager? _windows;

    protected override Task ShowInitiation(CancellationToken token)
    {
        _locale.UpdateKey(_said = Model.Follows?.Invoke() ?? Model.Text);
        _outgrown = false;
        Pose(_showYPosition, 0);
        _hideY = _hideYPosition;
        _seat ??= _group.Node.Parent!.AnchoredPosition;
        if (_fullWidth <= 0)
            (_fullWidth, _fullPadding) = (_group.Node.Get<LayoutElementConstraint>()!.maxWidth, _group.Node.Get<VerticalLayoutGroup>()!.Padding);
        Seat();
        _lessonCheckedAt = Time.FrameCount;
        MarkTheCell();
        return Task.CompletedTask;
    }

    // Words that mean a cell, as "this cell", may stand far from it, as in the card beside a wide window's board: the
    // board marks the cell for as long as they show.
    private void MarkTheCell()
    {
        if (Model.Cell is { } cell)
            (_marked = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy))?.MarkCell(cell);
    }

    private void UnmarkTheCell()
    {
        if (_marked.IsAlive())
            _marked!.UnmarkCell();
        _marked = null;
    }

    protected override void OnDestroy()
    {
        UnmarkTheCell();
        base.OnDestroy();
    }

    // Seats the line afresh, from the template's seat, where it stands as it comes in.
    private void Seat()
    {
        var seat = _group.Node.Parent!;
        seat.AnchoredPosition = _seat!.Value;
        seat.LocalScale = Vector2.One;
        _room = float.MaxValue;
        _room = Room();
        Shape(Shapes[0]);
        KeepInside();
        RestOver();
        KeepOffParts();
        KeepOffTheBoard();
        KeepOffWhatIsPressed();
        KeepOffTutorialWords();
    }

    // The readings of the line's size, largest first, that a line that comes unasked may take to find a free place.
    private static readonly float[] Scales = [1, 0.9f, 0.8f, 0.7f, SmallestType / TypeSize];

    // A line that comes unasked off a level, such as the word that a board cut short is not kept, comes over a screen
    // that the player came to press: it rests off the gallery's tiles, the counters, the top bar and the bars of tabs,
    // in the nearest place that holds it whole, wrapped wider or narrower or drawn smaller where it must, never under
    // the type's smallest size; it lay over the gallery's first row of tiles. Where nothing is free, the place that
    // hides the least of them. It travels a shorter way, so that its way in and out crosses little of them either.
    // A lesson's words, a level and a window's panel each have their own seat.
    private void KeepOffWhatIsPressed()
    {
        if (Model.Over is not null || Model.KeptClear is not null || Scene.FindAll<BoardAreaFit>().Any()
            || Scene.FindAll<WindowShell>().Any(shell => shell.Node.ActiveInHierarchy)
            || Scene.FindAll<Game.Tutorials.TutorialNotice>().Any(notice => notice.HasModel && notice.Node.ActiveInHierarchy))
            return;

        var seat = _group.Node.Parent!;
        var scale = seat.Parent!.LossyScale.Y;
        var screen = SafeArea.Uncovered(seat.Parent.WorldRect);
        var pressed = Pressed().Where(rect => rect.Overlaps(screen)).Select(rect => rect.Expand(SeatGap * scale)).ToList();
        Layout.RebuildNow(Node);
        var first = RestRect();
        if (pressed.Count == 0 || !pressed.Any(first.Overlaps))
            return;

        TakeFreestPlace(pressed, screen.Expand(-SideGap * scale), first);
    }

    // Seats the line, in each of its shapes and readings, wherever it touches one of the parts from above or below, or
    // the room's top or foot, and keeps the place that hides the least of them, in the largest reading, nearest where
    // it came: a place that clears them all wins over any. Where none holds it whole, it keeps its first shape.
    private void TakeFreestPlace(IReadOnlyList<Rect> pressed, Rect room, Rect first)
    {
        var seat = _group.Node.Parent!;
        var scale = seat.Parent!.LossyScale.Y;
        var sizes = new List<Vector2>();
        foreach (var shape in Shapes)
        {
            Shape(shape);
            sizes.Add(_group.Node.WorldRect.Size);
        }

        var edges = pressed.SelectMany(rect => new[] { rect.Y, rect.YMax }).Append(room.Y).Append(room.YMax).ToList();
        var places = sizes.SelectMany((size, shape) => Scales.SelectMany(reading =>
        {
            var half = size * reading / 2;
            var x = Math.Clamp(first.Center.X, room.X + half.X, Math.Max(room.X + half.X, room.XMax - half.X));
            return edges.SelectMany(edge => new[] { edge - half.Y, edge + half.Y })
                .Where(y => y - half.Y >= room.Y - 0.01f && y + half.Y <= room.YMax + 0.01f && half.X * 2 <= room.Width + 0.01f)
                .Select(y => (Shape: shape, Reading: reading, Rect: new Rect(x - half.X, y - half.Y, half.X * 2, half.Y * 2)));
        })).ToList();
        if (places.Count == 0)
        {
            Shape(Shapes[0]);
            return;
        }

        // A hair inside, so that a line that comes to touch a part is not taken to lie over it.
        float Hidden(Rect rect) => pressed.Sum(part => Area(part.Intersect(rect.Expand(-0.01f * SideGap * scale))) / Math.Max(Area(part), float.Epsilon));
        var best = places.OrderBy(place => MathF.Round(Hidden(place.Rect), 3)).ThenByDescending(place => place.Reading)
            .ThenBy(place => Math.Abs(place.Rect.Center.Y - first.Center.Y)).First();

        Shape(Shapes[best.Shape]);
        seat.LocalScale = new Vector2(best.Reading, best.Reading);
        Layout.RebuildNow(Node);
        seat.AnchoredPosition += (best.Rect.Center - RestRect().Center) / scale;
        Pose(_showYPosition * ShortPath, 0);
        _hideY = _hideYPosition * ShortPath;
    }

    // Where the plate rests once it has come in.
    private Rect RestRect()
    {
        var plate = _group.Node.WorldRect;
        return plate with { Y = plate.Y - _group.Node.LocalPosition.Y * _group.Node.Parent!.LossyScale.Y };
    }

    // What the player came to press on a screen: the gallery's tiles, the counters, the screen's frame (its top bar, a
    // mode's notes), the parts it keeps clear of words that hold a button (the stages' tabs), and its bar of tabs. A
    // page's name is only read: a line may lie over it.
    private static IEnumerable<Rect> Pressed() => Scene.FindAll<Module.Game.MetaGallery.Runtime.UI.LevelView>().Select(tile => tile.Node)
        .Concat(Scene.FindAll<Game.Tutorials.KeptClearOfWords>().Where(mark => !mark.IsFrame).Select(mark => mark.Node)
            .Where(node => node.SelfAndDescendants().Any(part => part.Get<Button>() is not null || part.Get<Toggle>() is not null)))
        .Where(node => node.ActiveInHierarchy).Select(node => node.WorldRect).Concat(Frame())
        .Where(rect => rect is { Width: > 0, Height: > 0 });

    // How often the line looks for a lesson's words come over it, in frames.
    private const int LessonCheckFrames = 10;
    private int _lessonCheckedAt;

    // A lesson that starts as the board does puts its words up after the line has taken its seat, as the extra shelf's
    // over a board started afresh after a close: they spoke on top of each other. The lesson's words stay where they
    // are, by what they show; the line moves off them, keeping how far it has come in.
    private void MoveOffALessonsWords()
    {
        if (Time.FrameCount - _lessonCheckedAt < LessonCheckFrames || _seat is null || !Scene.FindAll<BoardAreaFit>().Any())
            return;
        _lessonCheckedAt = Time.FrameCount;
        var seat = _group.Node.Parent!;
        var plate = _group.Node.WorldRect;
        var rest = plate with { Y = plate.Y - _group.Node.LocalPosition.Y * seat.LossyScale.Y };
        var lessons = Scene.FindAll<Game.Tutorials.HintClearance>().Where(tip => tip.Node.ActiveInHierarchy).Select(tip => tip.SettledWorldRect)
            .Concat(Scene.FindAll<Game.Tutorials.TutorialNotice>().Where(notice => notice.HasModel && notice.Node.ActiveInHierarchy).Select(notice => notice.CardRect()));
        if (!lessons.Any(rest.Overlaps))
            return;

        var (y, alpha) = (_group.Node.LocalPosition.Y, _group.Alpha);
        Seat();
        Pose(y, alpha);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await Glide(0, 1, ShowDuration, Ease.OutBack).WaitAsync(token, TweenCancel.Complete);
        // A line given a rest of its own is there to be read too: a long one, as level 13's clock words, rests for as
        // long as its words take, where the set rest left it going before its last line had been read.
        var read = Model.RestsToBeRead || Model.RestSeconds > 0;
        var rest = Math.Max(Model.RestSeconds, read ? ReadingSeconds(_locale.Target.PlainText) - ReadableWhileComingIn : 0);
        _readUntil = Time.Elapsed + rest;
        if (rest > 0 && !token.IsCancellationRequested)
            await Wait.Until(() => Time.Elapsed >= _readUntil, token).RanToCompletion();
        if (!token.IsCancellationRequested)
            Hide().Forget();
    }

    protected override void Update()
    {
        if (!HasModel)
            return;

        if (_outgrown)
            return;

        MoveOffALessonsWords();

        if (Model.Holds is { } holds && !holds())
        {
            _outgrown = true;
            Hide().Forget();
        }
        else if (Model.Follows is { } follows && follows() is var now && !Says(now))
        {
            _locale.UpdateKey(_said = now);

            // Rewritten words are new words: they rest to be read from now, where those they replaced had been half read.
            if (Model.RestsToBeRead)
                _readUntil = Math.Max(_readUntil, Time.Elapsed + ReadingSeconds(_locale.Target.PlainText));
        }
    }

    private bool Says(LocalizationText text) =>
        text.Key == _said.Key && text.Parameters.SequenceEqual(_said.Parameters);

    /// <summary>How long a line takes to read, by its words.</summary>
    internal static double ReadingSeconds(string text) =>
        Math.Max(ShortestRead, text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length / WordsPerSecond);

    protected override Task HideInitiation(CancellationToken token)
    {
        UnmarkTheCell();
        // A window coming over the line would have it float out across its title: it fades where it stands instead.
        return (Model.Overtaken ? Glide(_group.Node.LocalPosition.Y, 0, OvertakenHideDuration, Ease.OutQuad) : Glide(_hideY, 0, HideDuration, Ease.InBack))
            .WaitAsync(token, TweenCancel.CompleteAndThrow);
    }

    // A press that a tutorial refuses brings this line up while the tutorial's words show ("Do what the tutorial shows first!"):
    // its whole path, from where it floats in to where it floats out, passes below or above the words, never over them.
    // The line rests midway over the part of the window that it was given, in place of its usual seat.
    private void RestOver()
    {
        if (Model.Over is not { } over || !over.IsAlive() || !over.ActiveInHierarchy)
            return;

        Layout.RebuildNow(Node);
        var seat = _group.Node.Parent!;
        var rest = _group.Node.WorldRect.Center.Y - _group.Node.LocalPosition.Y * seat.LossyScale.Y;
        seat.AnchoredPosition += new Vector2(0, (over.WorldRect.Center.Y - rest) / Math.Max(seat.Parent!.LossyScale.Y, float.Epsilon));
    }

    // The line rests off the parts that its model keeps clear, by the least move up or down that clears them all and
    // stays inside its bounds. Where none does, as where a window's list fills its panel below the card it keeps in
    // sight, it leaves the panel for the nearest place on the screen that keeps off those parts, the counters, and the
    // window's title and buttons and the counters too, wrapped or drawn smaller where it must: over the daily gifts it
    // lay on the rows.
    private void KeepOffParts()
    {
        if (Model.KeptClear?.Invoke().Where(rect => rect is { Width: > 0, Height: > 0 }).ToList() is not { Count: > 0 } parts)
            return;

        Layout.RebuildNow(Node);
        var seat = _group.Node.Parent!;
        var scale = seat.Parent!.LossyScale.Y;
        var kept = parts.Select(rect => rect.Expand(SideGap * scale)).ToList();
        var plate = _group.Node.WorldRect;
        var rest = plate with { Y = plate.Y - _group.Node.LocalPosition.Y * seat.LossyScale.Y };
        if (!kept.Any(rest.Overlaps))
            return;

        var room = Bounds().Expand(-SideGap * scale);
        // A hair past, so that a line that comes to touch a part is not taken to lie over it.
        var hair = 0.01f * SideGap * scale;
        var shift = kept.SelectMany(rect => new[] { rect.Y - rest.YMax - hair, rect.YMax - rest.Y + hair }).OrderBy(Math.Abs).Select(move => (float?)move)
            .FirstOrDefault(move => rest with { Y = rest.Y + move!.Value } is var moved
                && moved.Y >= room.Y && moved.YMax <= room.YMax && !kept.Any(moved.Overlaps));
        if (shift is { } best)
        {
            seat.AnchoredPosition += new Vector2(0, best / scale);
            return;
        }

        var screen = SafeArea.Uncovered(seat.Parent.WorldRect);
        var heads = Scene.FindAll<DialogFrame>().Where(frame => frame.Node.ActiveInHierarchy && frame.Node.GetInParent<IWindow>() is not null)
            .SelectMany(frame => frame.Node.SelfAndDescendants()).Where(part => part.ActiveInHierarchy && (part.Name == "Title" || part.Get<Button>() is not null))
            .Select(part => part.WorldRect);
        // The screen under the window lies dimmed and takes no press, but the counters stand over the dim.
        var counters = Scene.FindAll<ItemWidget>().Where(widget => widget.State != WidgetState.Hidden && widget.Node.ActiveInHierarchy).Select(widget => widget.Node.WorldRect);
        var clear = kept.Concat(heads.Concat(counters).Where(rect => rect is { Width: > 0, Height: > 0 }).Select(rect => rect.Expand(SeatGap * scale)))
            .Where(rect => rect.Overlaps(screen)).ToList();
        TakeFreestPlace(clear, screen.Expand(-SideGap * scale), rest);
    }

    // Nor does its path cross a lesson's hand, which would hide the line under the glove: the nearest height that
    // clears the words and the hands both, else clear of the words alone.
    private void KeepOffTutorialWords()
    {
        var seat = _group.Node.Parent!;
        var words = Scene.FindAll<Game.Tutorials.TutorialNotice>().FirstOrDefault(notice => notice.HasModel && notice.Node.ActiveInHierarchy);
        var scale = seat.Parent!.LossyScale.Y;
        var gloves = Scene.FindAll<Game.Tutorials.HandAdvisor>().SelectMany(hand => hand.Covered())
            .Concat(Scene.FindAll<Game.Tutorials.TutorialHand>().SelectMany(hand => hand.Covered()))
            .Select(rect => rect.Expand(WordsGap * scale)).ToList();
        if (words is null && gloves.Count == 0)
            return;

        Layout.RebuildNow(Node);
        var (plate, screen) = (_group.Node.WorldRect, seat.Parent.WorldRect);
        var travel = seat.LossyScale.Y;
        var rest = plate.Y - _group.Node.LocalPosition.Y * travel;
        Rect PathAt(float share) => new(plate.X, rest + _showYPosition * share * travel, plate.Width, plate.Height + (_hideY - _showYPosition) * share * travel);
        var path = PathAt(1);
        List<Rect> card = words is null ? [] : [words.CardRect().Expand(WordsGap * scale)];
        var overLevel = Scene.FindAll<BoardAreaFit>().Any();
        // Off a level, with no window open, its way in and out does not pass over the screen's frame either: the counters,
        // the top bar and the bar of tabs.
        var frame = overLevel || Scene.FindAll<WindowShell>().Any(shell => shell.Node.ActiveInHierarchy) ? [] : Frame().Select(rect => rect.Expand(WordsGap * scale));
        // Over a level, a way off the hand lands on nothing that the seat by the shelf keeps clear of, the board, a tip's
        // words and the HUD: stepping off the extra shelf's glove, the line came to lie over the fox's chin, and over the
        // lesson's words beside the board in a wide window. Where no such way is found, it keeps the seat, off the hand
        // where it rests.
        var level = overLevel && !AWindowHidesTheLevel() && Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy) is { } shown
            ? LevelWordSeat.Kept(shown, coverOffer: true, withHand: false, coverStash: true).Select(rect => rect.Expand(SeatGap * scale)).ToList() : [];
        var all = card.Concat(gloves).Concat(frame).Concat(level).ToList();

        // Where it comes to rest, it also leaves in sight what the lesson lights, the parts that no words cover, such as
        // the counters and a page's bar of stars, and the bar of tabs: over a gallery lesson's lit bar it hid what the
        // lesson spoke of. Where its whole way in and out finds no such place, it travels a shorter way, as over a level.
        // Over a level the line keeps the seat that it took by the shelf.
        var restRect = new Rect(plate.X, rest, plate.Width, plate.Height);
        var parts = overLevel ? [] : Game.Tutorials.HintClearance.Lit().Concat(Game.Tutorials.HintClearance.Guarded())
            .Concat(TabBars()).Select(rect => rect.Expand(WordsGap * scale)).Where(rect => rect.Overlaps(screen)).ToList();
        if (!all.Any(path.Overlaps) && !parts.Any(restRect.Overlaps))
            return;

        // The nearest move that clears them: up or down its way, and off a level, where that is not enough, aside too, as
        // far as the window leaves room, such as past a lit tile beside the middle. Where nothing is clear of them all, the
        // place clear of the words and hands that hides the least of the rest, by the share of each.
        var room = screen.Expand(-SideGap * scale);
        var inSight = parts.Count > 0;
        IEnumerable<Vector2> Shifts(Rect way)
        {
            bool Fits(Vector2 shift) => way.Y + shift.Y >= screen.Y && way.YMax + shift.Y <= screen.YMax
                && (shift.X == 0 || (plate.X + shift.X >= room.X && plate.XMax + shift.X <= room.XMax));
            var ys = all.SelectMany(rect => new[] { rect.Y - way.YMax, rect.YMax - way.Y })
                .Concat(parts.SelectMany(rect => new[] { rect.Y - restRect.YMax, rect.YMax - restRect.Y })).Prepend(0).ToList();
            List<float> xs = inSight ? [0, .. all.Concat(parts).SelectMany(rect => new[] { rect.X - plate.XMax, rect.XMax - plate.X })] : [0];
            return ys.SelectMany(y => xs.Select(x => new Vector2(x, y))).Where(Fits).Where(shift =>
                !all.Any(new Rect(way.X + shift.X, way.Y + shift.Y, way.Width, way.Height).Overlaps)).OrderBy(shift => shift.Length());
        }

        float Hidden(Vector2 shift) => parts.Sum(part => Area(part.Intersect(new Rect(restRect.X + shift.X, restRect.Y + shift.Y, restRect.Width, restRect.Height))) / Math.Max(Area(part), float.Epsilon));
        var (full, near) = (Shifts(path).Select(shift => (Shift: shift, Share: 1f)).ToList(), inSight ? Shifts(PathAt(ShortPath)).Select(shift => (Shift: shift, Share: ShortPath)).ToList() : []);
        var found = full.Where(move => Hidden(move.Shift) == 0).Concat(near.Where(move => Hidden(move.Shift) == 0))
            .Concat(full.Concat(near).OrderBy(move => MathF.Round(Hidden(move.Shift), 3))).Select(move => ((Vector2, float)?)move).FirstOrDefault();
        if (found is { } move)
        {
            var (best, share) = move;
            seat.AnchoredPosition += best / scale;
            if (share < 1)
            {
                Pose(_showYPosition * share, 0);
                _hideY = _hideYPosition * share;
            }

            return;
        }

        if (card is not [var only] || !path.Overlaps(only))
            return;
        var down = only.Y - path.YMax;
        var moved = path.Y + down >= screen.Y ? down : only.YMax - path.Y;
        seat.AnchoredPosition += new Vector2(0, moved / scale);
    }

    private static float Area(Rect rect) => Math.Max(0, rect.Width) * Math.Max(0, rect.Height);

    // The frame of a screen: its counters, the parts marked as such, as the gallery's top bar, and its bar of tabs.
    private static IEnumerable<Rect> Frame() => Scene.FindAll<ItemWidget>().Where(widget => widget.State != WidgetState.Hidden).Select(widget => widget.Node)
        .Concat(Scene.FindAll<Game.Tutorials.KeptClearOfWords>().Where(mark => mark.IsFrame).Select(mark => mark.Node))
        .Where(node => node.ActiveInHierarchy).Select(node => node.WorldRect).Where(rect => rect is { Width: > 0, Height: > 0 }).Concat(TabBars());

    // A screen's bar of tabs, the way to its other screens.
    private static IEnumerable<Rect> TabBars() => Scene.FindAll<SwitchMenu>().Select(menu => menu._tabs?.Node ?? menu.Node)
        .Where(bar => bar.ActiveInHierarchy).Select(bar => bar.WorldRect).Where(rect => rect is { Width: > 0, Height: > 0 });

    // Over a level the line rests by the shelf, where a move that the line speaks of has just ended, in a place that
    // covers neither the shelf and its offer nor the board's frame, the counters, the title, the stars, the tricks, nor
    // a lesson's hand and what it presses: under the board when the gap holds it, else beside the shelf or wherever
    // else is free, wrapped narrower or drawn smaller where it must, but never under the type's smallest size; over
    // the board's cells, off the held diamonds, only where nothing else is free, for words that speak of the shelf and
    // the hand (others take a stash that holds nothing yet, or the shelf on offer). It rises only a little as it fades. A
    // window over the level hides the board and takes the taps: a line that speaks over it keeps its seat there.
    private void KeepOffTheBoard()
    {
        if (!UiRectsManager.TryGetWorldRect(BoardView.RectId, out var area) || !area.RectTransform.ActiveInHierarchy
            || AWindowHidesTheLevel() || Scene.FindAll<BoardAreaFit>().FirstOrDefault() is not { } fit)
            return;

        var seat = _group.Node.Parent!;
        var scale = seat.Parent!.LossyScale.Y;
        // The template's seat serves where it is off the board, the shelf and its offer, out from under a banner, and
        // off the window's edges: in a short window it fell into the corner at the window's foot.
        var (free, first) = (SafeArea.Uncovered(seat.Parent.WorldRect), Rest());
        var inside = free.Expand(-SideGap * scale);
        var isSeen = first.X >= inside.X && first.Y >= inside.Y && first.XMax <= inside.XMax && first.YMax <= inside.YMax;
        var handFree = !Scene.FindAll<Game.Tutorials.TutorialHand>().SelectMany(hand => hand.Covered()).Any(rect => rect.Overlaps(first));
        var rowsFree = !fit.RowWorldRects().Any(rect => rect.Overlaps(first));
        // A tall board's last row is drawn past the room the HUD leaves it: the seat keeps off the board as drawn.
        var drawn = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.DrawnInHud();
        var boardFree = !first.Overlaps(area.RectTransform.WorldRect) && drawn?.Overlaps(first) != true;
        if ((isSeen && handFree && rowsFree && boardFree)
            || fit.RowWorldRects(withoutOffer: true).FirstOrDefault() is not { Width: > 0 } shelf)
            return;

        // Beside the board the widest shapes are drawn smaller to fit the window, so there the plate's width goes free.
        _room = float.MaxValue;
        var shapes = new List<Vector2>();
        foreach (var shape in Shapes)
        {
            Shape(shape);
            shapes.Add(_group.Node.WorldRect.Size);
        }

        // Words that speak of the shelf and of what the hand holds send the player to the shelf, to its offer or to the
        // held diamonds: none of them is ever covered, even a shelf that holds nothing yet (the words may ask for a free
        // place on it). Where nothing else is free, as under a board that fills the height, they lie over the board's
        // cells instead, off the held diamonds, for the few seconds they are read, or where that covers a cell still to
        // fill, over the tricks still locked, which only name the level they open at. Other words may lie over a stash
        // that holds nothing yet, as a fresh board's, and last over the shelf on offer, which they do not speak of.
        var (reach, floor, gap) = (shapes[0].Y * 1.5f, SmallestType / TypeSize, SeatGap * scale);
        var emptyStash = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.StashView is { BlockViews.Count: 0 };
        // A line in the window's corner or on its foot read as fallen off the level: it keeps the room of its sides.
        var edge = SideGap * scale;
        // Near the shelf, not crowded against it: on level 3 the word about a full shelf came to rest two or three
        // pixels over it.
        IReadOnlyList<Vector2Int> meant = Model.Cell is { } cell ? [cell] : [];
        // A free place that only holds the line drawn near the smallest type, as the low band between a short window's
        // board and its two-row shelf, where level 13's clock words could hardly be read, gives way to a stash that holds
        // nothing yet, where they are drawn larger: they go before it holds anything.
        var readable = Math.Max(floor, ReadableType / TypeSize);
        var found = (emptyStash && !Model.SpeaksOfTheShelf && LevelWordSeat.Find(shapes, shelf, reach, readable, gap, edge: edge, room: ShelfRoom) is null
                ? LevelWordSeat.Find(shapes, shelf, reach, readable, gap, coverStash: true, edge: edge) : null)
            ?? LevelWordSeat.Find(shapes, shelf, reach, floor, gap, edge: edge, room: ShelfRoom)
            ?? (Model.SpeaksOfTheShelf
                ? OverTheBoardOrTheLockedTricks()
                : (emptyStash ? LevelWordSeat.Find(shapes, shelf, reach, floor, gap, coverStash: true, edge: edge) : null)
                    ?? LevelWordSeat.Find(shapes, shelf, reach, floor, gap, coverOffer: true, edge: edge));
        // The tag of a shelf in the hand stands half over the shelf's lip, in the band that a board filling the height
        // leaves these words: where no place near the shelf is free beside it, words about the shelf and the hand
        // stand over it, and the tag steps aside until they have gone, for they say as much.
        if (Model.SpeaksOfTheShelf && found?.IsNear(shapes, shelf, reach) != true
            && Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.StashView is { HeldTag: { ActiveInHierarchy: true } tag } stash
            && LevelWordSeat.Find(shapes, shelf, reach, floor, gap, edge: edge, room: ShelfRoom, overHeldTag: true) is { } overTag
            && overTag.IsNear(shapes, shelf, reach))
        {
            found = overTag;
            var halfOver = shapes[overTag.Shape] * overTag.Scale / 2;
            if (new Rect(overTag.Centre - halfOver, halfOver * 2).Expand(gap).Overlaps(tag.WorldRect))
            {
                var model = Model;
                stash.YieldTag(() => Node.IsAlive() && Node.ActiveInHierarchy && HasModel && Model == model);
            }
        }

        Shape(Shapes[found?.Shape ?? 0]);
        if (found is { } place)
            seat.LocalScale = new Vector2(place.Scale, place.Scale);
        Layout.RebuildNow(Node);
        var rest = Rest();

        // Without a free place, over the shelf as before, whole in the window.
        var centre = found?.Centre ?? shelf.Center;
        var window = free.Expand(-SideGap * scale);
        var half = rest.Size / 2;
        centre = Vector2.Clamp(centre, window.Min + half, Vector2.Max(window.Min + half, window.Max - half));
        seat.AnchoredPosition += (centre - rest.Center) / scale;
        Pose(_showYPosition * ShortPath, 0);
        _hideY = _hideYPosition * ShortPath;

        // Words let lie over the board stand within its frame: where they would lie across its edge, as in the low gap
        // between the board and the shelf over a banner, they stand over the empty row of the shelf on offer, off its
        // buttons, where that is near the shelf.
        LevelWordSeat.Seat? OffTheFrame(LevelWordSeat.Seat? over)
        {
            if (over is not { } seat || drawn is not { } frame)
                return over;

            var half = shapes[seat.Shape] * seat.Scale / 2;
            var words = new Rect(seat.Centre - half, half * 2).Expand(-0.01f);
            var within = words.X >= frame.X && words.XMax <= frame.XMax && words.Y >= frame.Y && words.YMax <= frame.YMax;
            if (within || !words.Overlaps(frame))
                return seat;

            return LevelWordSeat.Find(shapes, shelf, reach, floor, gap, coverOffer: true, edge: edge, offersButtons: true) is { } byTheOffer
                && byTheOffer.IsNear(shapes, shelf, reach) ? byTheOffer : seat;
        }

        // Over the board the words take its finished cells and empty places where those hold them; where they would
        // cover a cell still to fill, as on level 7's flower, they stand over the tricks still locked instead.
        LevelWordSeat.Seat? OverTheBoardOrTheLockedTricks()
        {
            var over = OffTheFrame(LevelWordSeat.Find(shapes, shelf, reach, floor, gap, overBoard: true, edge: edge, meant: meant));
            return over is { Covers: false } ? over
                : LevelWordSeat.Find(shapes, shelf, reach, floor, gap, edge: edge, room: ShelfRoom, overLockedTricks: true) ?? over;
        }

        Rect Rest()
        {
            var plate = _group.Node.WorldRect;
            return plate with { Y = plate.Y - _group.Node.LocalPosition.Y * seat.LossyScale.Y };
        }
    }

    // A trick's banner is a window that leaves the board, the shelf and the tricks in sight, and the pick to the board:
    // a line that comes while it shows, such as the lens's refusal, keeps off the board as over a bare level, where it
    // kept the template's seat over the board's middle.
    private bool AWindowHidesTheLevel() =>
        _windows is { } windows && windows.ActiveComponentsCount() > Scene.FindAll<Game.Tricks.ShelfBannerSeat>().Count(seat => seat.Node.ActiveInHierarchy);

    // The line stands whole inside the window, and inside the panel of a window that it speaks over, so that a long
    // line wraps rather than running past their sides.
    private float Room()
    {
        var seat = _group.Node.Parent!;
        var scale = Math.Max(seat.LossyScale.X, float.Epsilon);
        var room = Bounds();
        return room.Width / scale - 2 * SideGap;
    }

    // Where the line must stand: the window, or the panel it speaks over.
    private Rect Bounds()
    {
        var screen = SafeArea.Uncovered(_group.Node.Parent!.Parent!.WorldRect);
        if (!AWindowHidesTheLevel())
            return screen;
        var panel = Scene.FindAll<DialogFrame>()
            .Where(frame => frame.Node.ActiveInHierarchy && frame.Node.GetInParent<IWindow>() is not null)
            .Select(frame => Settled(frame.Node))
            .Where(rect => rect.Width > 0)
            .OrderBy(rect => rect.Width)
            .Cast<Rect?>()
            .FirstOrDefault();
        return panel is { } rect ? rect.Intersect(screen) : screen;
    }

    // A panel's rect as it stands once its window has popped in: a line shown as the window opens is not held to the
    // width of its first frames.
    private static Rect Settled(Node frame)
    {
        var (rect, motion) = (frame.WorldRect, 1f);
        for (var at = frame.Parent; at is not null; at = at.Parent)
        {
            if (at.Get<WholeScale>() is not null && at.Get<ScaleToFit>() is null)
                motion *= at.LocalScale.X;
        }

        if (motion <= float.Epsilon)
            return default;
        var size = rect.Size / motion;
        return new Rect(rect.Center - size / 2, size);
    }

    // A plate wider than its seat's side room moves in, rather than hang over the window's or the panel's edge.
    private void KeepInside()
    {
        var seat = _group.Node.Parent!;
        var room = Bounds();
        var plate = _group.Node.WorldRect;
        var gap = SideGap * seat.LossyScale.X;
        var shift = plate.X < room.X + gap ? room.X + gap - plate.X
            : plate.XMax > room.XMax - gap ? room.XMax - gap - plate.XMax
            : 0;
        if (shift != 0)
            seat.AnchoredPosition += new Vector2(shift / Math.Max(seat.Parent!.LossyScale.X, float.Epsilon), 0);
    }

    private void Shape((float Width, bool Tight) shape)
    {
        _group.Node.Get<LayoutElementConstraint>()!.maxWidth = Math.Min(_fullWidth * shape.Width, _room);
        _group.Node.Get<VerticalLayoutGroup>()!.Padding = shape.Tight ? TightPadding : _fullPadding;
        Layout.RebuildNow(Node);
    }

    // The line's way in and out, over the whole of its time. Fainter than it can be read, its brown words would leave the
    // plate as an empty panel over a dark level, and the shelf's slots would show through both: it shows at the faintest
    // that reads from its first moment in, and on its way out until its last, when it has gone. It is in sight for as
    // long as it keeps the next notice from coming.
    private Tween Glide(float y, float alpha, float duration, Ease ease)
    {
        var (startY, startAlpha) = (_group.Node.LocalPosition.Y, _group.Alpha);
        var comesIn = alpha >= startAlpha;
        var glide = Tweens.Float(0, 1, duration, t =>
            {
                var shown = Mathf.Lerp(startAlpha, alpha, t);
                if (shown < FaintestShown && (comesIn ? shown > 0 : startAlpha > 0))
                    shown = FaintestShown;
                Pose(startY + (y - startY) * t, shown);
            })
            .SetEase(ease)
            .SetTarget(this);
        return comesIn ? glide : glide.OnComplete(() => Pose(y, alpha));
    }

    // The plate and its words fade as one, so that the words never show without their plate under them.
    private void Pose(float y, float alpha)
    {
        _group.Node.LocalPosition = new Vector2(0, y);
        _group.Alpha = alpha;
    }

    private List<Graphic> Ground() => _ground ??=
        [.. _group.Node.SelfAndDescendants().Select(node => node.Get<Graphic>()).OfType<Graphic>().Where(graphic => graphic is not Label)];

    /// <summary>How opaque the plate's ground is drawn, for what it is drawn on; the words are drawn at the notice's own opacity.</summary>
    internal float GroundOpacity => _group.Alpha * (Ground() is [var first, ..] ? first.Alpha : 1);
}
