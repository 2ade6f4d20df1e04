namespace Gemlace.Engine;

/// <summary>Turns raw <see cref="Input"/> into pointer and keyboard events for components. Every run has one.</summary>
public sealed partial class EventSystem
{
    /// <summary>Pixels a pressed pointer must travel before a drag begins.</summary>
    public const float DragThreshold = 8;

    /// <summary>Seconds within which a second press on the same spot counts as a double click.</summary>
    public const double MultiClickSeconds = 0.45;

    private static readonly RunLocal<EventSystem> Cell = new(() => new EventSystem());

    private readonly PointerEvent?[] _presses = new PointerEvent?[Enum.GetValues<PointerButton>().Length];
    private readonly (double Time, Vector2 Position, int Count)[] _lastPresses =
        new (double, Vector2, int)[Enum.GetValues<PointerButton>().Length];
    private List<Node> _hovered = [];
    private List<Node> _hoveredBefore = [];
    private readonly List<PressGuard> _pressGuards = [];
    private readonly List<(Node Owner, double Until)> _holds = [];
    private Component? _focused;
    private (int Changes, int Groups, int Frame, bool Enabled) _lastHover = (0, 0, int.MinValue / 2, false);
    private int _answerFrame = int.MinValue / 2;
    private int _keyAnswerFrame = int.MinValue / 2;
    private long _answers;
    // The answer whose handling runs now: it flows into whatever that handling starts and awaits.
    private readonly AsyncLocal<long> _answering = new();
    private readonly AsyncLocal<Flow?> _flow = new();

    private EventSystem()
    {
    }

    public static EventSystem Current => Cell.Value;

    /// <summary>While false nothing new begins and nothing clicks; a press under way still gets its release.</summary>
    public bool Enabled { get => (field && !IsHeld) || IsModal; set; } = true;

    /// <summary>Whether a <see cref="ModalInput"/> has taken the input away from the game.</summary>
    public bool IsModal => ModalCount > 0;

    internal int ModalCount { get; set; }

    /// <summary>The component that has the keyboard. A press anywhere else takes it away.</summary>
    public Component? Focused
    {
        get => _focused is { IsActiveAndEnabled: true } ? _focused : null;
        set
        {
            if (_focused == value)
                return;

            var previous = _focused;
            _focused = value;
            (previous as ITextInputHandler)?.OnFocusChanged(false);
            (value as ITextInputHandler)?.OnFocusChanged(true);
        }
    }

    /// <summary>
    /// Whether the game has taken input on a frame after the one in which the player last clicked or pressed a key: what
    /// comes up now did not come of that, for the player has had a live screen to aim at since.
    /// </summary>
    public bool WasLiveSinceAnswer { get; private set; } = true;

    /// <summary>
    /// The player's latest click or key press, when what runs now is its handling or was started by it (a key's handling
    /// may also come later in its frame, as the back key's does); else zero. What a timer, a queue or a reply starts on
    /// its own carries no press, nor does what an earlier press started once a later one has been answered.
    /// </summary>
    public long PressInHand => _answers != 0 && (_answering.Value == _answers || _keyAnswerFrame == Time.FrameCount) ? _answers : 0;

    /// <summary>The run of work that is going on now, if one has begun its own.</summary>
    public Flow? CurrentFlow => _flow.Value;

    /// <summary>
    /// Gives the async method that calls it, and whatever it starts, a flow of its own: what the player answers of it on
    /// screen is then known to the rest of its work.
    /// </summary>
    public void BeginFlow() => _flow.Value = new Flow();

    /// <summary>The player's press in hand has answered what the flow showed, as its button or cross does.</summary>
    public void AnswerFlow(Flow? flow)
    {
        if (flow is not null && PressInHand is var press and not 0)
            flow.Answer = press;
    }

    /// <summary>
    /// Whether what comes up now still answers <paramref name="press"/>: the player has pressed nothing since, and has had
    /// no live screen to aim at in between.
    /// </summary>
    public bool IsStillAnswering(long press) => press != 0 && press == _answers && !WasLiveSinceAnswer;

    /// <summary>Whether a click or a key press has been answered in this frame.</summary>
    public bool AnsweredThisFrame => _answerFrame == Time.FrameCount;

    /// <summary>The front-most node under the pointer, as of the start of this frame.</summary>
    public Node? Hovered => _hovered.Count > 0 ? _hovered[0] : null;

    /// <summary>The front-most graphic or collider at a screen point, whether or not events are enabled.</summary>
    public static PointerHit? Raycast(Vector2 screenPoint) => HitTest.Front(screenPoint);

    internal void ReleaseFocus(Component holder)
    {
        if (_focused == holder)
            Focused = null;
    }

    /// <summary>
    /// While <paramref name="owner"/> is alive and active, asked first at every press with where it went down. A guard
    /// that answers true has used that one press: neither its down, its drag nor its release reaches anything, and the
    /// guard is spent. It also ends with its owner, or when disposed, so it can never hold back a later press.
    /// </summary>
    public IDisposable GuardNextPress(Node owner, Func<Vector2, bool> guard)
    {
        var entry = new PressGuard(this, owner, guard);
        _pressGuards.Add(entry);
        return entry;
    }

    /// <summary>
    /// Keeps input off until the unscaled clock reaches <paramref name="until"/>, or until <paramref name="owner"/> goes
    /// away or out of sight if that comes first. Nothing waits on it: what is on screen goes on moving and finishing.
    /// </summary>
    public void HoldUntil(Node owner, double until)
    {
        if (until > Time.UnscaledElapsed)
            _holds.Add((owner, until));
    }

    /// <summary>Whether a hold keeps input off now.</summary>
    public bool IsHeld
    {
        get
        {
            if (_holds.Count == 0)
                return false;

            // Asked many times a frame, so without a closure.
            var now = Time.UnscaledElapsed;
            for (var i = _holds.Count - 1; i >= 0; i--)
            {
                var (owner, until) = _holds[i];
                if (now >= until || !owner.IsAlive() || !owner.ActiveInHierarchy)
                    _holds.RemoveAt(i);
            }

            return _holds.Count > 0;
        }
    }

    internal void OnPressed(PointerButton button)
    {
        if (!Enabled)
        {
            PressedWhileOff(button);
            return;
        }

        _keptTap = null;
        if (IsGuarded(button))
            return;

        RefreshHover();
        var pointer = NewEvent(button);
        var node = pointer.Hit?.Node;
        if (_focused is not null && node?.IsChildOf(_focused.Node) != true)
            Log.Guard(() => Focused = null);

        pointer.ClickCount = CountClicks(button, pointer.Position);
        pointer.EligibleForClick = true;
        pointer.ClickTarget = EventRoute.FindHandler<IPointerClickHandler>(node);
        pointer.ClickShowing = pointer.ClickTarget?.Showings ?? 0;
        pointer.PressTarget = EventRoute.FindHandler<IPointerDownHandler>(node) ?? pointer.ClickTarget;
        pointer.DragTarget = EventRoute.FindHandler<IDragHandler>(node);
        _presses[(int)button] = pointer;
        EventRoute.Send<IPointerDownHandler>(pointer.PressTarget, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    internal void OnMoved()
    {
        foreach (var pointer in _presses)
        {
            if (pointer is null || pointer.Position == Input.PointerPosition)
                continue;

            pointer.Delta = Input.PointerPosition - pointer.Position;
            pointer.Position = Input.PointerPosition;
            if (Enabled && pointer.DragTarget is not null)
                Drag(pointer);
        }

        MovedWhileOff();
    }

    internal void OnReleased(PointerButton button)
    {
        if (_presses[(int)button] is not { } pointer)
        {
            ReleasedAfterPressWhileOff(button);
            return;
        }

        _presses[(int)button] = null;
        pointer.Hit = Raycast(pointer.Position);
        // A click is a press and a release on one control in one showing of it: a pooled window shown again under a
        // finger that was already down does not take its release.
        var isClick = pointer.EligibleForClick && EventRoute.FindHandler<IPointerClickHandler>(pointer.Hit?.Node) == pointer.ClickTarget
            && (pointer.ClickTarget?.Showings ?? 0) == pointer.ClickShowing;
        if (isClick && !Enabled)
            ReleasedWhileOff(pointer);
        pointer.EligibleForClick = isClick && Enabled;
        SendUp(pointer);
        if (pointer is { EligibleForClick: true, ClickTarget: not null })
            Answered();
        if (pointer.EligibleForClick)
            InAnswer(() => EventRoute.Send<IPointerClickHandler>(pointer.ClickTarget, pointer, static (handler, e) => handler.OnPointerClick(e)));
        if (pointer.IsDragging)
            EventRoute.Send<IEndDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    internal void OnScrolled(Vector2 notches)
    {
        if (!Enabled)
            return;

        var pointer = NewEvent(PointerButton.Left);
        pointer.ScrollDelta = notches;
        var target = EventRoute.FindHandler<IScrollHandler>(pointer.Hit?.Node, notches);
        EventRoute.Send<IScrollHandler>(target, pointer, static (handler, e) => handler.OnScroll(e));
    }

    internal void OnKey(Key key)
    {
        if (!Enabled)
            return;

        Answered();
        _keyAnswerFrame = Time.FrameCount;
        if (key == Key.Enter && Focused is ISubmitHandler submit)
            InAnswer(() => Log.Guard(submit.OnSubmit));
        else
            InAnswer(() => Log.Guard(() => (Focused as ITextInputHandler)?.OnKey(key)));
    }

    internal void OnText(string text)
    {
        if (Enabled)
            Log.Guard(() => (Focused as ITextInputHandler)?.OnText(text));
    }

    /// <summary>
    /// Once a frame: what lies under the pointer, for things also move under a pointer that stands still. While neither
    /// the pointer nor anything on screen moves, the last answer stands; what changes nothing on screen but what takes
    /// the pointer is followed a few times a second.
    /// </summary>
    internal void FollowHover(bool hadInput)
    {
        if (Enabled && !IsModal && Time.FrameCount > _answerFrame)
            WasLiveSinceAnswer = true;

        var (changes, groups, frame, enabled) = _lastHover;
        if (hadInput || changes != Redraw.Changes || groups != CanvasGroup.InputChanges || enabled != Enabled
            || Time.FrameCount - frame >= Redraw.AmbientInterval)
            RefreshHover();
    }

    internal void RefreshHover()
    {
        _lastHover = (Redraw.Changes, CanvasGroup.InputChanges, Time.FrameCount, Enabled);
        var front = Enabled && Input.IsPointerInside ? Raycast(Input.PointerPosition)?.Node : null;
        if (front == Hovered)
            return;

        // The two chains swap lists, so that a pointer standing still over moving things makes no garbage.
        (_hoveredBefore, _hovered) = (_hovered, _hoveredBefore);
        _hovered.Clear();
        for (var node = front; node is not null; node = node.Parent)
            _hovered.Add(node);

        var pointer = NewEvent(PointerButton.Left);
        foreach (var left in _hoveredBefore)
        {
            if (!_hovered.Contains(left))
                EventRoute.Send<IPointerExitHandler>(left, pointer, static (handler, e) => handler.OnPointerExit(e));
        }

        foreach (var entered in _hovered)
        {
            if (!_hoveredBefore.Contains(entered))
                EventRoute.Send<IPointerEnterHandler>(entered, pointer, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    /// <summary>
    /// Hands on a press that was kept while input was off, now that it is back: it answers the player as a click does, and
    /// what it opens was asked for.
    /// </summary>
    public void AnswerKept(Action handling)
    {
        Answered();
        InAnswer(() => Log.Guard(handling));
    }

    // Runs the handling of the latest answer, which then passes on to whatever it starts.
    private void InAnswer(Action handling)
    {
        var answering = _answering.Value;
        _answering.Value = _answers;
        try
        {
            handling();
        }
        finally
        {
            _answering.Value = answering;
        }
    }

    private void Answered()
    {
        _answerFrame = Time.FrameCount;
        _answers++;
        WasLiveSinceAnswer = false;
    }

    // A press that a guard has used is still followed to its release, so that the release reaches nothing either.
    // A press on a sheet that has taken the input away from the game is the sheet's: a guard of something under it,
    // such as a bubble left beneath a full-screen ad, neither sees nor spends it.
    private bool IsGuarded(PointerButton button)
    {
        var sheet = IsModal ? Raycast(Input.PointerPosition)?.Node.GetInParent<ModalInput>()?.Node : null;
        for (var i = _pressGuards.Count - 1; i >= 0; i--)
        {
            if (i >= _pressGuards.Count)
                continue;

            var entry = _pressGuards[i];
            if (!entry.Owner.IsAlive() || !entry.Owner.ActiveInHierarchy)
            {
                _pressGuards.Remove(entry);
                continue;
            }

            if (sheet is not null && !entry.Owner.IsChildOf(sheet))
                continue;

            var used = false;
            Log.Guard(() => used = entry.Guard(Input.PointerPosition));
            if (!used)
                continue;

            _pressGuards.Remove(entry);
            var position = Input.PointerPosition;
            _presses[(int)button] = new PointerEvent { Button = button, Position = position, PressPosition = position };
            return true;
        }

        return false;
    }

    private int CountClicks(PointerButton button, Vector2 position)
    {
        var now = Time.UnscaledElapsed;
        var last = _lastPresses[(int)button];
        var count = last.Count > 0 && now - last.Time <= MultiClickSeconds && Vector2.Distance(position, last.Position) < DragThreshold
            ? last.Count + 1
            : 1;
        _lastPresses[(int)button] = (now, position, count);
        return count;
    }

    private static PointerEvent NewEvent(PointerButton button)
    {
        var position = Input.PointerPosition;
        var hit = Raycast(position);
        return new PointerEvent
        {
            Button = button,
            Position = position,
            PressPosition = position,
            PressTime = Time.UnscaledElapsed,
            Hit = hit,
            PressCamera = hit?.Camera,
        };
    }

    private static void Drag(PointerEvent pointer)
    {
        pointer.Hit = Raycast(pointer.Position);
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;

            pointer.IsDragging = true;
            pointer.DragTarget = EventRoute.FindHandler<IDragHandler>(pointer.DragTarget, pointer.Position - pointer.PressPosition);

            // A button in a list lets go as soon as the list starts to move.
            pointer.EligibleForClick &= pointer.ClickTarget == pointer.DragTarget;
            if (pointer.PressTarget != pointer.DragTarget)
            {
                SendUp(pointer);
                pointer.PressTarget = null;
            }

            EventRoute.Send<IBeginDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnBeginDrag(e));
        }

        EventRoute.Send<IDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private static void SendUp(PointerEvent pointer) =>
        EventRoute.Send<IPointerUpHandler>(pointer.PressTarget, pointer, static (handler, e) => handler.OnPointerUp(e));

    private sealed class PressGuard(EventSystem events, Node owner, Func<Vector2, bool> guard) : IDisposable
    {
        public Node Owner { get; } = owner;

        public Func<Vector2, bool> Guard { get; } = guard;

        public void Dispose() => events._pressGuards.Remove(this);
    }

    /// <summary>
    /// One run of work, such as a step of a queue: what it shows next after the player has answered what it showed before
    /// comes of that answer, though it runs on outside the press's handling.
    /// </summary>
    public sealed class Flow
    {
        /// <summary>The latest press that answered something of the flow on screen; zero while none has.</summary>
        public long Answer { get; internal set; }
    }
}
