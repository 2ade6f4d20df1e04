namespace Gemlace.Engine;

/// <summary>
/// The raw pointer and keyboard, in screen pixels with y up. Polling sees everything, over UI and while the
/// <see cref="EventSystem"/> is disabled. The host's calls are queued and take effect, in order, as the next frame begins.
/// </summary>
public static class Input
{
    private static readonly RunLocal<State> Cell = new(() => new State());

    public static Vector2 PointerPosition => Cell.Value.Position;

    /// <summary>Wheel notches in this frame; y is positive away from the player, x to the right.</summary>
    public static Vector2 ScrollDelta => Cell.Value.Wheel;

    /// <summary>False until the pointer first moves, and after it has left the window.</summary>
    public static bool IsPointerInside => Cell.Value.IsInside;

    /// <summary>
    /// The fingers on the screen, in the order they came down. A lifted finger is still listed, as ended, in the frame it
    /// was lifted in.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => Cell.Value.Touches;

    /// <summary>The fingers that are on the screen now.</summary>
    public static int TouchCount => Cell.Value.Touches.Count(touch => touch.IsDown);

    /// <summary>The host also reports the first finger as the mouse, so that taps and drags need no touch code.</summary>
    public static bool TouchesActAsMouse => Run.Options.Host.TouchesActAsMouse;

    public static bool GetButton(PointerButton button = PointerButton.Left) => Cell.Value.Buttons.Held.Contains(button);

    public static bool GetButtonDown(PointerButton button = PointerButton.Left) => Cell.Value.Buttons.WentDown.Contains(button);

    public static bool GetButtonUp(PointerButton button = PointerButton.Left) => Cell.Value.Buttons.WentUp.Contains(button);

    public static bool GetKey(Key key) => Cell.Value.Keys.Held.Contains(key);

    public static bool GetKeyDown(Key key) => Cell.Value.Keys.WentDown.Contains(key);

    /// <summary>Whether any key or pointer button went down in this frame.</summary>
    public static bool AnyDown => Cell.Value.Keys.WentDown.Count > 0 || Cell.Value.Buttons.WentDown.Count > 0;

    public static void MovePointer(Vector2 position) => Queue(new Signal(SignalKind.Move, position));

    public static void LeaveWindow() => Queue(new Signal(SignalKind.Leave));

    public static void PressButton(PointerButton button = PointerButton.Left) =>
        Queue(new Signal(SignalKind.ButtonDown, Button: button));

    public static void ReleaseButton(PointerButton button = PointerButton.Left) =>
        Queue(new Signal(SignalKind.ButtonUp, Button: button));

    public static void PressTouch(long id, Vector2 position) => Queue(new Signal(SignalKind.TouchDown, position, Finger: id));

    public static void MoveTouch(long id, Vector2 position) => Queue(new Signal(SignalKind.TouchMove, position, Finger: id));

    public static void ReleaseTouch(long id) => Queue(new Signal(SignalKind.TouchUp, Finger: id));

    public static void Scroll(Vector2 notches) => Queue(new Signal(SignalKind.Wheel, notches));

    /// <summary>Pressing a held key again is a repeat: a text field hears it, polling does not.</summary>
    public static void PressKey(Key key) => Queue(new Signal(SignalKind.KeyDown, Key: key));

    public static void ReleaseKey(Key key) => Queue(new Signal(SignalKind.KeyUp, Key: key));

    public static void TypeText(string text) => Queue(new Signal(SignalKind.Text, Text: text));

    private static void Queue(Signal signal)
    {
        var pending = Cell.Value.Pending;

        // One move a frame is enough, and drag handlers measure speed as movement over frame time.
        if (signal.Kind == SignalKind.Move && pending is [.., { Kind: SignalKind.Move }])
            pending[^1] = signal;
        else
            pending.Add(signal);
    }

    private enum SignalKind
    {
        Move,
        Leave,
        ButtonDown,
        ButtonUp,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        TouchDown,
        TouchMove,
        TouchUp,
    }

    private readonly record struct Signal(
        SignalKind Kind,
        Vector2 Vector = default,
        PointerButton Button = default,
        Key Key = default,
        string Text = "",
        long Finger = 0);

    private sealed class State
    {
        public readonly SwitchStates<PointerButton> Buttons = new();
        public readonly SwitchStates<Key> Keys = new();
        public readonly List<Touch> Touches = [];
        public List<Signal> Pending = [];
        public Vector2 Position;
        public Vector2 Wheel;
        public bool IsInside;

        private List<Signal> _delivering = [];

        public State() => Loop.Subscribe(LoopPhase.Input, BeginFrame);

        private void BeginFrame()
        {
            Buttons.BeginFrame();
            Keys.BeginFrame();
            Wheel = default;
            Touches.RemoveAll(touch => !touch.IsDown);
            for (var i = 0; i < Touches.Count; i++)
                Touches[i] = Touches[i] with { Delta = default, Phase = TouchPhase.Stationary };

            _delivering.Clear();
            (_delivering, Pending) = (Pending, _delivering);
            var events = EventSystem.Current;
            foreach (var signal in _delivering)
                Deliver(signal, events);
            events.FollowHover(hadInput: _delivering.Count > 0);
            events.FollowKeptTap();
        }

        private void Deliver(Signal signal, EventSystem events)
        {
            switch (signal.Kind)
            {
                case SignalKind.Move:
                    Position = signal.Vector;
                    IsInside = true;
                    events.OnMoved();
                    break;
                case SignalKind.Leave:
                    IsInside = false;
                    break;
                case SignalKind.ButtonDown:
                    if (Buttons.Set(signal.Button, held: true))
                        events.OnPressed(signal.Button);
                    break;
                case SignalKind.ButtonUp:
                    if (Buttons.Set(signal.Button, held: false))
                        events.OnReleased(signal.Button);
                    break;
                case SignalKind.Wheel:
                    Wheel += signal.Vector;
                    events.OnScrolled(signal.Vector);
                    break;
                case SignalKind.KeyDown:
                    Keys.Set(signal.Key, held: true);
                    events.OnKey(signal.Key);
                    break;
                case SignalKind.KeyUp:
                    Keys.Set(signal.Key, held: false);
                    break;
                case SignalKind.Text:
                    events.OnText(signal.Text);
                    break;
                case SignalKind.TouchDown or SignalKind.TouchMove or SignalKind.TouchUp:
                    Deliver(signal);
                    break;
            }
        }

        private void Deliver(Signal touch)
        {
            var index = Touches.FindIndex(known => known.Id == touch.Finger && known.IsDown);
            if (touch.Kind == SignalKind.TouchDown)
            {
                if (index < 0)
                    Touches.Add(new Touch(touch.Finger, touch.Vector, default, TouchPhase.Began));
                return;
            }

            if (index < 0)
                return;

            var known = Touches[index];
            Touches[index] = touch.Kind == SignalKind.TouchUp
                ? known with { Phase = TouchPhase.Ended }
                : known with
                {
                    Position = touch.Vector,
                    Delta = known.Delta + touch.Vector - known.Position,
                    Phase = known.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
                };
        }
    }
}
