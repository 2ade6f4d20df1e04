using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

/// <summary>
/// The pointer of board tutorials. It is measured in canvas units, so it keeps its size however the board is zoomed.
/// </summary>
internal sealed class TutorialHand : Component
{
    internal required Skeleton _skeleton;

    // How far the glove reaches to the right of the point it presses, and below it or above it, in canvas units.
    // Nearer the screen's edge than that, as at a column of tricks in a wide window or at the shelf on offer at the
    // foot of a short one, it presses from the other side instead, so that it shows whole.
    private const float Reach = 300;

    private Canvas _screen = null!;
    private Func<Vector2>? _target;

    /// <summary>A negative height makes it point from above.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public string? Animation => _skeleton.Current()?.Name;

    /// <summary>
    /// What the lesson's words speak of besides what the hand presses, in world space, which the glove keeps off as it
    /// does the words: the extra shelf's glove came down over the shelf that its words were about.
    /// </summary>
    public Func<IEnumerable<Rect>>? SpokenOf { get; set; }

    /// <summary>
    /// Whether the glove goes out of sight while a button or a finger is down and comes back once it is up: a hand that
    /// shows a drag lay over the wand's frame while the player dragged it, on what the player was placing.
    /// </summary>
    public bool StandsAsideWhilePressed { get; set; }

    public static TutorialHand Create(Template<TutorialHand> template, Container scene)
    {
        var screen = scene.Resolve<UIManager>().Pool!.GetCanvas(UILayer.Overlay)!;
        var hand = template.Instantiate(screen);
        hand._screen = screen.Require<Canvas>();
        return hand;
    }

    /// <summary>Stays on a point of the board.</summary>
    public void Animate(Vector2 world, string animation) => Play(() => world, animation);

    /// <summary>
    /// Presses a control of the interface from beside it: its fingertip just inside an edge and the glove off the
    /// control, its picture and words and off its neighbours, from whichever side hides least, drawn smaller where the
    /// window leaves a full-sized glove no such place (<see cref="HandPlace"/>); the scale's signs give the side that
    /// wins a tie.
    /// </summary>
    public void Press(Node control, string animation)
    {
        var target = ControlOf(control);
        _pressed = () => target.IsAlive() ? [target.WorldRect] : [];
        _ringed = _ => target.IsAlive() ? Face(target.WorldRect, WordsOf(target)) : null;
        Aimed(() =>
        {
            if (!target.IsAlive())
                return null;
            var kept = KeptFor(target.WorldRect.Center, SpokenOf?.Invoke());
            return HandPlace.OnControl(target.WorldRect, WordsOf(target), kept, OthersThan(target, kept), Window, Unit, UseLift(HandRig.ShortLift), Preferred,
                WordsBeside(target), ShelfRows(), fromBeside: true, rivals: ButtonsBeside(target));
        },
            () => target.IsAlive() ? target.WorldRect.Center : Node.Position, animation);
    }

    /// <summary>
    /// Presses one of the board's cells from beside the group: a cell at its edge, in the corner that faces away from
    /// it, the one from which the glove hides fewest of the others.
    /// </summary>
    public void Press(BoardView board, IReadOnlyList<Vector2Int> cells, string animation)
    {
        _pressed = () => board.IsAlive() && Camera.For(_screen.Node) is { } ui ? [.. cells.Select(cell => CellRect(board, ui, cell))] : [];
        // The ring goes round the diamond in the cell pressed.
        _ringed = point => _pressed().Where(cell => cell.Contains(point)).Select(cell => (Rect?)Rect.FromCenter(cell.Center, cell.Size * StoneShare)).FirstOrDefault();
        Aimed(() =>
        {
            if (!board.IsAlive() || Camera.For(_screen.Node) is not { } ui)
                return null;
            var rects = cells.Select(cell => CellRect(board, ui, cell)).ToList();
            return HandPlace.OnCells(rects, KeptFor(rects.Count > 0 ? rects[0].Center : Node.Position), Window, Unit, UseLift(LiftFor(rects)), Preferred,
                fromBeside: true);
        }, () => board.IsAlive() && Camera.For(_screen.Node) is { } ui && cells.Count > 0 ? CellRect(board, ui, cells[0]).Center : Node.Position, animation);
    }

    /// <summary>
    /// What the hand hides and points at while it presses, in world space: the glove at rest and what it presses.
    /// Nothing for a hand that rides on the board.
    /// </summary>
    public IEnumerable<Rect> Covered()
    {
        if (!Node.ActiveInHierarchy || Node.Parent != _screen.Node || _pressed is null)
            return [];

        var turn = _place?.Turn ?? Turn(Node.Position) * new Vector2(Math.Sign(Scale.X), Math.Sign(Scale.Y));
        return HandPlace.GloveAt(Node.Position, Unit * turn * (_place?.Size ?? 1)).Concat(_pressed());
    }

    private Func<IEnumerable<Rect>>? _pressed;

    // What the ring of each press goes round, for the point pressed: the words that are the control's face; the diamond
    // of the cell pressed.
    private Func<Vector2, Rect?>? _ringed;

    // The share of a cell that its diamond takes.
    private const float StoneShare = 0.8f;

    /// <summary>
    /// What the ring round a press on a control leaves whole inside it: the words that are its face, as a button's "Free",
    /// or the middle of a small control without words, as a slot of the shelf; none for a control whose words stand
    /// beside a picture, as a trick's price or a ticket's "Open", whose ring goes out from the fingertip at its edge.
    /// </summary>
    internal static Rect? Face(Rect control, IEnumerable<Rect> words)
    {
        var face = words.Where(word => word is { Width: > 0, Height: > 0 } && word.Overlaps(control)).Aggregate((Rect?)null, (all, word) => all?.Union(word) ?? word);
        if (face is { } spoken)
        {
            var off = Vector2.Abs(spoken.Center - control.Center) / control.Size;
            return off.X <= Centred && off.Y <= Centred ? spoken : null;
        }

        return Math.Max(control.Width, control.Height) <= Squarish * Math.Min(control.Width, control.Height)
            ? Rect.FromCenter(control.Center, control.Size * StoneShare) : null;
    }

    // How far off a control's middle its words may stand, as a share of its size, for them to be its face: a ticket's
    // "Open" beside its picture is not.
    private const float Centred = 0.12f;

    // How much longer than wide a control without words may be for the ring to go round it.
    private const float Squarish = 1.5f;

    /// <summary>
    /// Becomes a child of something on the board, and goes with it. A hand that carries it about the board keeps it
    /// there, below a tip's words: on a small board it carries it a shorter way, or down the board where more room lies
    /// there.
    /// </summary>
    public void Attach(Node anchor, Vector2 localPosition, string animation)
    {
        Node.Require<Canvas>().IsWorldSpace = true;
        Node.SetParent(anchor);
        // What it carries stands at the anchor, which the hand holds from a little beside it.
        if (animation == HandRig.DragAndDrop)
            (_carried, _carriedAt) = (anchor, Time.FrameCount);
        Play(() => anchor.TransformPoint(localPosition), animation);
    }

    // The carry is measured once what it carries has taken its size on the board, a frame after the hand came.
    private Node? _carried;
    private int _carriedAt;

    // What the hand carries goes with the hand and with the anchor that the hand rides on, and its curve swings a little
    // past its ends: about three times the hand's own way, as measured.
    private const float CarriedShare = 3;

    private void KeepTheCarryOnTheBoard(Node anchor)
    {
        var start = anchor.Position;
        if (Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy) is not { } board || !board.CameraGameplay.IsAlive())
            return;

        var shown = board.GridWorldRect.Intersect(board.CameraGameplay.WorldRect);
        var top = shown.YMax;
        // A tip's words are drawn over the board, and hide what goes under them.
        foreach (var card in Scene.FindAll<HintClearance>().Where(tip => tip.Node.ActiveInHierarchy).Select(tip => tip.CardWorldRect))
        {
            if (Camera.For(_screen.Node) is not { } ui)
                break;
            var bottom = board.CameraGameplay.ScreenToWorld(ui.WorldToScreen(card.Min)).Y;
            if (bottom > start.Y)
                top = Math.Min(top, bottom);
        }

        // The scale that the hand will have on the board, in world units per canvas unit, and how far what it carries
        // is drawn above and below the anchor.
        var unit = (_screen.Node.LossyScale * Vector2.Abs(Scale)).Y;
        var drawn = anchor.Parent?.GetAllInChildren<SpriteRenderer>().Where(sprite => sprite.Sprite is not null && sprite.Node.ActiveInHierarchy)
            .Select(sprite => sprite.LocalBounds.Transform(sprite.Node.LocalToWorld)).Aggregate((Rect?)null, (all, next) => all?.Union(next) ?? next);
        var (above, below) = drawn is { } carried ? (carried.YMax - start.Y, start.Y - carried.Y) : (HandRig.RingSize / 2 * unit, HandRig.RingSize / 2 * unit);
        var (up, down) = ((top - above - start.Y) / (CarriedShare * unit), (start.Y - below - shown.Y) / (CarriedShare * unit));
        var reach = up >= HandRig.LongestCarry || up >= down ? Math.Max(0, up) : -Math.Max(0, down);
        HandRig.CarryAsFarAs(_skeleton, reach);
    }

    protected override void LateUpdate()
    {
        StandAsideWhilePressed();
        if (_target is null)
            return;

        // The canvas follows the camera only after this, and would carry the hand off its target for a frame.
        _screen.Fit();
        if (_carried is { } carried && Time.FrameCount > _carriedAt + 1)
        {
            _carried = null;
            if (carried.IsAlive() && Animation == HandRig.DragAndDrop)
            {
                KeepTheCarryOnTheBoard(carried);
                _skeleton.Play(HandRig.DragAndDrop, loop: true);
            }
        }

        if (_aim is not null)
        {
            if (_place is null || Time.FrameCount - _aimedAt >= AimRefresh)
                (_place, _aimedAt) = (_aim() ?? _place, Time.FrameCount);
            if (_place is { } place)
            {
                Node.LocalScale = Vector2.Abs(Scale) * place.Turn * place.Size * _screen.Node.LossyScale / Node.Parent!.LossyScale;
                Node.Position = place.Point;
                if (Time.FrameCount == _aimedAt)
                    _ringAround = _ringed?.Invoke(place.Point);
                HandRig.RingAround(_skeleton, place.Point, _ringAround, Window);
                return;
            }
        }

        var target = _target();
        Node.LocalScale = Scale * Turn(target) * _screen.Node.LossyScale / Node.Parent!.LossyScale;
        Node.Position = target;
        HandRig.RingAround(_skeleton, target, null, Window);
    }

    private void StandAsideWhilePressed()
    {
        var shown = !StandsAsideWhilePressed || !(Input.GetButton() || Input.TouchCount > 0);
        if (shown == _skeleton.Node.ActiveSelf)
            return;

        _skeleton.Node.SetActive(shown);
        // Back from the start of its gesture, as it came.
        if (shown && Animation is { } animation)
            _skeleton.Play(animation, loop: true);
    }

    // How often the place is sought again, in frames: the hint's words pop in after the hand, and the board may move.
    private const int AimRefresh = 15;

    private Func<HandPlace.Place?>? _aim;
    private HandPlace.Place? _place;
    private int _aimedAt;
    private Rect? _ringAround;

    private Rect Window => _screen.Node.WorldRect;

    private Vector2 Unit => Vector2.Abs(Scale) * _screen.Node.LossyScale;

    private Vector2 Preferred => new(Scale.X < 0 ? -1 : 1, Scale.Y < 0 ? -1 : 1);

    // Where no place holds the glove whole, the point itself, turned as before.
    private void Aimed(Func<HandPlace.Place?> aim, Func<Vector2> fallback, string animation)
    {
        (_target, _aim) = (fallback, aim);
        _place = null;
        Node.SetActive(true);
        LateUpdate();
        _skeleton.Play(animation, loop: true);
    }

    // The thing pressed: the button that holds the anchor, such as a price's word, or else the anchor or the first thing
    // around it that has a size.
    private Node ControlOf(Node anchor)
    {
        if (anchor.GetInParent<Button>() is { } button && button.Node.WorldRect is { Width: > 0, Height: > 0 } rect
            && rect.Width < Window.Width / 2 && rect.Height < Window.Height / 2)
            return button.Node;
        for (var node = anchor; node is not null; node = node.Parent)
        {
            if (node.WorldRect is { Width: > 0, Height: > 0 })
                return node;
        }

        return anchor;
    }

    // The share of the whole lift that the push makes now: the board's hands make the short lift.
    private float _lift = HandRig.ShortLift;

    // Has the push lift so far, and gives where the fingertip then rests from the point pressed.
    private Vector2 UseLift(float lift)
    {
        if (MathF.Abs(lift - _lift) > 0.01f)
        {
            _lift = lift;
            HandRig.LiftAsFarAs(_skeleton, lift);
            if (Animation == HandRig.Push)
                _skeleton.Play(HandRig.Push, loop: true);
        }

        return HandRig.Rest(_lift);
    }

    // On small cells the fingertip lifts less, so that its whole way stays in the middle third of the cell it presses: a
    // fingertip that rose past that read as pointing at the cell beside it.
    private float LiftFor(List<Rect> cells)
    {
        var whole = Vector2.Abs(HandRig.Rest(1) * Unit);
        return cells.Count == 0 || whole.X <= 0 || whole.Y <= 0 ? HandRig.ShortLift
            : Math.Min(HandRig.ShortLift, cells.Min(cell => Math.Min(cell.Width / whole.X, cell.Height / whole.Y)) * MiddleShare);
    }

    // The share of a cell that the fingertip's whole way may take: a little less than its middle third.
    private const float MiddleShare = 0.28f;

    // What a player might read the hand as pointing at instead: what the level's words keep clear of, and whatever
    // else can be clicked, such as the shelf's other offer beside the one pressed.
    private static List<Rect> OthersThan(Node control, List<HandPlace.Kept> kept)
    {
        // The tricks' cards count, a locked one too: the glove that pressed "Free" from below lay over "Level 7".
        var rect = control.WorldRect;
        return [.. kept.Select(part => part.Rect).Concat(ButtonsOtherThan(control))
            .Where(other => other is { Width: > 0, Height: > 0 } && !other.Contains(rect.Center) && other != rect)];
    }

    // What else can be clicked around the control.
    private static List<Rect> ButtonsOtherThan(Node control)
    {
        var rect = control.WorldRect;
        var buttons = Scene.FindAll<Button>().Select(button => button.Node).Concat(Scene.FindAll<Game.Tricks.TrickButton>().Select(trick => trick.Node));
        return [.. buttons.Where(button => button.ActiveInHierarchy && !button.IsChildOf(control) && !control.IsChildOf(button)).Select(button => button.WorldRect)
            .Where(other => other is { Width: > 0, Height: > 0 } && !other.Contains(rect.Center) && other != rect)];
    }

    // The buttons in a row with the control, as the other tricks are with a trick: a glove that lies as near one of them
    // reads as pointing at either. Those of another row, as the shelf's offer above the tricks, lie above or below it,
    // and a glove that comes from there over them still points down the control's own column.
    private static List<Rect> ButtonsBeside(Node control)
    {
        var rect = control.WorldRect;
        var buttons = Scene.FindAll<Button>().Select(button => button.Node).Concat(Scene.FindAll<Game.Tricks.TrickButton>().Select(trick => trick.Node));
        return [.. buttons.Where(button => button != control && button.Parent == control.Parent && button.ActiveInHierarchy).Select(button => button.WorldRect)
            .Where(other => other is { Width: > 0, Height: > 0 } && !other.Contains(rect.Center) && other != rect).Distinct()];
    }

    // The shelf's rows, along which a control on one of them may seem to point.
    private static List<Rect> ShelfRows() =>
        Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy) is { } fit ? [.. fit.RowWorldRects()] : [];

    // The words of the buttons around the control, such as the offer's "More" just above the tricks.
    private static List<Rect> WordsBeside(Node control)
    {
        var near = control.WorldRect.Expand(Math.Max(control.WorldRect.Width, control.WorldRect.Height));
        return [.. Scene.FindAll<Button>().Where(button => button.Node.ActiveInHierarchy && !button.Node.IsChildOf(control) && !control.IsChildOf(button.Node)
                && button.Node.WorldRect.Overlaps(near))
            .SelectMany(button => WordsOf(button.Node)).Where(word => word is { Width: > 0, Height: > 0 })];
    }

    private static List<Rect> WordsOf(Node control) => [.. control.GetAllInChildren<Label>()
        .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsLetterOrDigit))
        .Select(label => label.TextBounds.Transform(label.Node.LocalToWorld))];

    // What words over the level keep clear of, but for what holds the point pressed (the control's own row, or the
    // board under the cells): the board counts a little, since a lesson about a control speaks of it too.
    private static List<HandPlace.Kept> KeptFor(Vector2 pressed, IEnumerable<Rect>? spoken = null)
    {
        if (Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy) is not { } fit)
            return [];

        var board = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.ShownInHud();
        var rects = LevelWordSeat.Kept(fit, coverOffer: false, withHand: false).Where(rect => !rect.Contains(pressed)).Distinct().ToList();
        // A row kept as a whole and as the buttons in it, as the tricks are, counts once: by its buttons.
        var words = Scene.FindAll<HintClearance>().Where(tip => tip.Node.ActiveInHierarchy).Select(tip => tip.CardWorldRect).ToList();
        var spokenOf = (spoken ?? []).Where(rect => rect is { Width: > 0, Height: > 0 } && !rect.Contains(pressed)).ToList();
        return [.. rects.Where(rect => rect == board || rects.Count(other => other != rect && rect.Contains(other.Center)) < 2)
            .Where(rect => !spokenOf.Contains(rect))
            .Select(rect => new HandPlace.Kept(rect, rect == board ? BoardWeight : words.Contains(rect) ? WordsWeight : 1))
            .Concat(spokenOf.Select(rect => new HandPlace.Kept(rect, WordsWeight)))];
    }

    private const float BoardWeight = 0.3f;

    // The lesson's own words are what the player reads beside the hand: a glove over them costs the most.
    private const float WordsWeight = 4;

    private static Rect CellRect(BoardView board, Camera ui, Vector2Int cell)
    {
        var centre = board.CellToWorldPosition(cell);
        var half = Vector2.Abs(board.CellSize) / 2;
        var (low, high) = (board.CameraGameplay.WorldToScreen(centre - half), board.CameraGameplay.WorldToScreen(centre + half));
        return Rect.FromCorners(ui.ScreenToWorld(low), ui.ScreenToWorld(high));
    }

    // The glove hangs below the point, or above it for a negative height, and to its right, or to its left for a
    // negative width.
    private Vector2 Turn(Vector2 target)
    {
        if (Node.Parent != _screen.Node)
            return Vector2.One;

        var (screen, reach) = (_screen.Node.WorldRect, _screen.Node.TransformVector(new Vector2(Reach)));
        var x = Scale.X > 0 ? (screen.XMax - target.X < reach.X ? -1 : 1) : (target.X - screen.X < reach.X ? -1 : 1);
        var y = Scale.Y > 0 ? (target.Y - screen.Y < reach.Y ? -1 : 1) : (screen.YMax - target.Y < reach.Y ? -1 : 1);
        return new Vector2(x, y);
    }

    private void Play(Func<Vector2> target, string animation)
    {
        _target = target;
        (_pressed, _ringed, _ringAround) = (null, null, null);
        (_aim, _place) = (null, null);
        if (animation != HandRig.DragAndDrop)
            _carried = null;
        Node.SetActive(true);
        LateUpdate();
        _skeleton.Play(animation, loop: true);
    }
}
