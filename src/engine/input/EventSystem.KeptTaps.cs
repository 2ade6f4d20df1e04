namespace Gemlace.Engine;

// Input goes off for short moments that the player cannot see coming: coins fly to their counter, a window opens or
// closes, a level makes its entrance. A tap in such a moment on something that stayed in sight and looked pressable is
// the player's all the same, and where it is kept, it is handed on once input is back. It goes to what it pressed
// only: never twice, never to something that has come up over its spot meanwhile, never after a long wait.
public sealed partial class EventSystem
{
    /// <summary>How long after it went down a kept tap may still be handed on.</summary>
    public const double KeptTapSeconds = 3;

    private readonly List<TapKeeping> _tapKeepings = [];
    private KeptTap? _keptTap;

    /// <summary>Whether a tap made while input was off is waiting to be handed on.</summary>
    public bool HasKeptTap => _keptTap is not null;

    /// <summary>
    /// Keeps taps on the controls under the keeping's scope that are made while input is off, on its terms, and hands
    /// each on once input is back. Ends when disposed, or when the scope goes away.
    /// </summary>
    public IDisposable KeepTaps(TapKeeping keeping)
    {
        // A keeping whose scope went with its screen is dropped here too: the list must not hold a torn-down screen,
        // and all it reaches, alive until the next tap while input is off.
        _tapKeepings.RemoveAll(entry => !entry.IsAlive);
        keeping.Events = this;
        _tapKeepings.Add(keeping);
        return keeping;
    }

    internal void LetGoOf(TapKeeping keeping)
    {
        _tapKeepings.Remove(keeping);
        if (_keptTap?.Keeping == keeping)
            _keptTap = null;
    }

    // A press while input is off is kept while it is held, for the control under it that a keeping takes it for; its
    // release then makes it a tap.
    private void PressedWhileOff(PointerButton button)
    {
        if (button != PointerButton.Left)
            return;

        _keptTap = null;
        var at = Input.PointerPosition;
        var hit = Raycast(at)?.Node;
        var target = EventRoute.FindHandler<IPointerClickHandler>(hit);
        if (KeepingFor(target, at) is { } keeping)
            _keptTap = new KeptTap(keeping, target, target!.Showings, at, Time.UnscaledElapsed, IsDown: true);
        // Under something that is going away, the press is for whatever the scope has there once it has gone.
        else if (_tapKeepings.Find(entry => entry.IsLive && entry.Uncovers?.Invoke(at) == true) is { } uncovering)
            _keptTap = new KeptTap(uncovering, null, 0, at, Time.UnscaledElapsed, IsDown: true);
    }

    // A press held while input is off that moves as far as a drag is a drag, and no tap.
    private void MovedWhileOff()
    {
        if (_keptTap is { IsDown: true } kept && Vector2.Distance(Input.PointerPosition, kept.At) >= DragThreshold)
            _keptTap = null;
    }

    private void ReleasedAfterPressWhileOff(PointerButton button)
    {
        if (button == PointerButton.Left && _keptTap is { IsDown: true } kept)
            _keptTap = kept with { IsDown = false };
    }

    // A press that went down with input on and comes up with it off clicked nothing: it is kept as one made while off.
    private void ReleasedWhileOff(PointerEvent pointer)
    {
        if (pointer.IsPrimary && !AnsweredThisFrame && pointer.ClickTarget is { } target && KeepingFor(target, pointer.Position) is { } keeping)
            _keptTap = new KeptTap(keeping, target, pointer.ClickShowing, pointer.PressPosition, pointer.PressTime, IsDown: false);
    }

    // Once a frame, as input comes in: the kept tap goes to what it pressed once input is back and the press is over.
    internal void FollowKeptTap()
    {
        if (_keptTap is not { } kept)
            return;

        if (!kept.Keeping.IsLive || Time.UnscaledElapsed - kept.Since > KeptTapSeconds || !kept.Keeping.StillKeepsAt(kept.At))
        {
            _keptTap = null;
            return;
        }

        if (!Enabled || kept.IsDown)
            return;

        _keptTap = null;
        HandOn(kept);
    }

    // Only to what the tap pressed, still front-most at its spot in the same showing of it.
    private void HandOn(KeptTap kept)
    {
        var hit = Raycast(kept.At);
        var target = EventRoute.FindHandler<IPointerClickHandler>(hit?.Node);
        if (target is null || !kept.Keeping.Holds(target) || (kept.Target is not null && (target != kept.Target || target.Showings != kept.Showing)))
            return;

        var pointer = new PointerEvent
        {
            Button = PointerButton.Left,
            Position = kept.At,
            PressPosition = kept.At,
            PressTime = kept.Since,
            Hit = hit,
            PressCamera = hit?.Camera,
            EligibleForClick = true,
            ClickTarget = target,
            ClickShowing = target.Showings,
            PressTarget = EventRoute.FindHandler<IPointerDownHandler>(hit?.Node) ?? target,
        };
        AnswerKept(() =>
        {
            EventRoute.Send<IPointerDownHandler>(pointer.PressTarget, pointer, static (handler, e) => handler.OnPointerDown(e));
            SendUp(pointer);
            EventRoute.Send<IPointerClickHandler>(target, pointer, static (handler, e) => handler.OnPointerClick(e));
        });
    }

    private TapKeeping? KeepingFor(Node? target, Vector2 at)
    {
        if (target is null)
            return null;

        for (var i = _tapKeepings.Count - 1; i >= 0; i--)
        {
            var keeping = _tapKeepings[i];
            if (!keeping.IsAlive)
                _tapKeepings.RemoveAt(i);
            else if (keeping.IsLive && keeping.Holds(target) && keeping.TakesAt(at))
                return keeping;
        }

        return null;
    }

    private readonly record struct KeptTap(TapKeeping Keeping, Node? Target, int Showing, Vector2 At, double Since, bool IsDown);
}
