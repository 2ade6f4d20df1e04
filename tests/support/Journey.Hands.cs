namespace Gemlace.Testing;

// What the player can do. Everything goes through raw input and real hit testing; points are screen pixels, y up.
internal sealed partial class Journey
{
    /// <summary>Where a node's middle is on screen.</summary>
    public static Vector2 PointOf(Node node) => Camera.For(node)?.WorldToScreen(node.WorldRect.Center) ?? node.WorldRect.Center;

    /// <summary>Where a node's rectangle is on screen, in pixels.</summary>
    public static Rect RectOf(Node node)
    {
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        if (Camera.For(node) is { } camera)
            (min, max) = (camera.WorldToScreen(min), camera.WorldToScreen(max));
        return Rect.FromCorners(min, max);
    }

    /// <summary>Clicks the control with this caption, text key or node name, as soon as the pointer can reach one.</summary>
    public void Click(string name, Node? within = null)
    {
        Node? target = null;
        Until(() => (target = FindClickable(name, within) ?? BroughtIntoView(name, within)) is not null, $"\"{name}\" to be clickable");
        ClickAt(PointOf(target!));
    }

    /// <summary>Clicks a node, as soon as the pointer can reach it.</summary>
    public void Click(Node node)
    {
        Until(() => CanClick(node), $"'{node}' to be clickable");
        ClickAt(PointOf(node));
    }

    public bool CanClick(string name, Node? within = null) => FindClickable(name, within) is not null;

    /// <summary>Whether a click on the node's middle would reach it, something in it, or the control it is part of.</summary>
    public bool CanClick(Node node)
    {
        var point = PointOf(node);
        if (!node.ActiveInHierarchy || !EventSystem.Current.Enabled || !Screen.SafeArea.Contains(point))
            return false;

        // A text field takes the press and has no use for the click.
        var hit = EventSystem.Raycast(point)?.Node;
        // A widget of the gallery's shelf that has just moved refuses a press for a moment, as a player would wait.
        if (hit?.GetInParent<Game.Gallery.WidgetShelf>() is { } shelf && shelf.RefusesPressAt(point))
            return false;
        // So do the shelf offer's buttons.
        if (hit?.GetInParent<Game.CoreKernel.Gemlace.View.ExtraStashView>() is { IsSettling: true })
            return false;
        // And a trick's button whose way of paying has just changed.
        if (hit?.GetInParent<Game.Tricks.TrickButton>() is { IsSettling: true })
            return false;
        return (hit?.GetInParent<TextField>()?.Node ?? EventRoute.FindHandler<IPointerClickHandler>(hit)) is { } handler
            && (handler.IsChildOf(node) || (node.IsChildOf(handler) && handler == EventRoute.FindHandler<IPointerClickHandler>(node)))
            && handler.Get<Control>() is not { IsInteractable: false }
            // A shut button may still catch a press to say that it is shut, which does not make it one to press.
            && node.Get<Control>() is not { IsInteractable: false };
    }

    /// <summary>Whether the node is front-most at its middle, so that a player sees it there, whether or not input is on.</summary>
    public static bool IsInSight(Node node) => EventSystem.Raycast(PointOf(node))?.Node is { } hit && (hit == node || hit.IsChildOf(node));

    /// <summary>
    /// Taps the screen away from the open bubble, as a player does to put it away: the tap closes it and presses
    /// nothing under it.
    /// </summary>
    public void CloseBubble()
    {
        var bubble = PointOf(Sees<Core.UI.Tooltip>().Root);
        var area = Screen.SafeArea;
        var point = new[] { area.Center, new Vector2(area.X + 20, area.Y + 20), new Vector2(area.XMax - 20, area.YMax - 20),
                new Vector2(area.X + 20, area.YMax - 20), new Vector2(area.XMax - 20, area.Y + 20) }
            .MaxBy(point => Vector2.Distance(point, bubble));
        ClickAt(point);
        SeesNo<Core.UI.Tooltip>();
    }

    /// <summary>
    /// Clicks whatever is there now, without waiting for input, but after the moment in which a window that came up by
    /// itself, or a lesson's words coming in, take nothing, as a player's hand comes later than that.
    /// <paramref name="early"/> taps within it.
    /// </summary>
    public void ClickAt(Vector2 point, bool early = false)
    {
        PressAt(point, early);
        Release();
    }

    /// <summary>
    /// Clicks there in a short moment of input off, as coins fly to their counter or a window goes; with
    /// <paramref name="windowComes"/>, a window comes up over the screen before input is back.
    /// </summary>
    public void ClickInAMomentOfInputOff(Vector2 point, bool windowComes = false)
    {
        using var block = new InputBlock(this);
        Wait(0.3);
        ClickAt(point, early: true);
        Wait(0.3);
        if (windowComes)
        {
            Get<WindowManager>().Show(new AlertWindowModel(default, "alert.locked"));
            Sees<AlertWindow>();
        }
    }

    public void PressAt(Vector2 point, bool early = false)
    {
        if (!early)
            Until(() => !EventSystem.Current.IsHeld && !Game.Tutorials.TutorialWords.AreComingIn,
                "the first moment of a window that came up by itself, or of a lesson's words, to pass");
        Input.MovePointer(point);
        Input.PressButton();
        Step();
    }

    /// <summary>Moves the pointer there without pressing, as a mouse rests over something.</summary>
    public void PointAt(Vector2 point)
    {
        Input.MovePointer(point);
        Step();
    }

    /// <summary>
    /// Moves the pointer off the board and its shelf, to the top of the window, as a player looks away between moves:
    /// the board takes back room that it gave up only while the pointer is off it.
    /// </summary>
    public void PointOffTheBoard() => PointAt(new Vector2(Screen.SafeArea.Center.X, Screen.SafeArea.YMax - 8));

    public void Release()
    {
        Input.ReleaseButton();
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        Release();
    }

    /// <summary>Turns the wheel, by default over the middle of the screen. Positive notches are away from the player.</summary>
    public void Scroll(float notches, Vector2? point = null)
    {
        Input.MovePointer(point ?? Screen.SafeArea.Center);
        Input.Scroll(new Vector2(0, notches));
        Step();
    }

    /// <summary>Turns the wheel over the node's list until the node is near the middle of it, or the list ends.</summary>
    public void ScrollTo(Node node)
    {
        var inner = node.GetInParent<ScrollRect>() ?? throw Failure($"'{node}' is not in a list that scrolls.");

        // A carousel that the wheel doesn't turn is left as it stands, what it shows can be clicked as it is; but a
        // list that it lies in is turned until the carousel is in view, and the pointer leaves it, as a carousel
        // holds still under a resting pointer.
        var list = inner;
        while (list is { WheelStep: <= 0 })
            list = list.Node.Parent?.GetInParent<ScrollRect>();
        if (list is null)
            return;

        var target = list == inner ? node : inner.Viewport;
        for (var lastDistance = float.MaxValue; ;)
        {
            var offset = list.Viewport.InverseTransformPoint(target.WorldRect.Center) - list.Viewport.Rect.Center;
            var distance = list.Vertical ? offset.Y : -offset.X;
            if (Math.Abs(distance) < list.WheelStep || Math.Abs(distance) >= lastDistance - 1)
                break;

            lastDistance = Math.Abs(distance);
            Scroll(distance / list.WheelStep, PointOf(list.Viewport));
            Wait(0.5);
        }

        if (list != inner)
            PointAt(Screen.SafeArea.Min);
    }

    /// <summary>Turns the wheel over a list a notch at a time, towards its end, until the named control can be clicked.</summary>
    public void ScrollUntilClickable(string name, ScrollRect list)
    {
        for (var notch = 0; !CanClick(name, list.Node); notch++)
        {
            if (notch == 60)
                throw Failure($"\"{name}\" never came into reach in '{list.Node}'.");
            Scroll(-1, PointOf(list.Viewport));
            Wait(0.1);
        }
    }

    public void Press(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }

    /// <summary>Presses a key while holding another, as Control and A for Ctrl+A.</summary>
    public void Press(Key held, Key key)
    {
        Input.PressKey(held);
        Step();
        Press(key);
        Input.ReleaseKey(held);
        Step();
    }

    /// <summary>Presses the back key, as soon as the game takes input.</summary>
    public void Back()
    {
        UntilInputIsOn();
        Press(Key.Escape);
    }

    /// <summary>Types into the field that has the keyboard, as soon as the game takes input.</summary>
    public void Type(string text)
    {
        UntilInputIsOn();
        Input.TypeText(text);
        Step();
    }

    public void Resize(int width, int height)
    {
        Screen.Size = new Vector2Int(width, height);
        Step(2);
    }

    public void UntilInputIsOn() => Until(() => EventSystem.Current.Enabled, "input to be on");

    // A widget of the gallery's shelf, a row that scrolls sideways, is out of sight until the row is turned, as a
    // player turns it to find the widget.
    private Node? BroughtIntoView(string name, Node? within)
    {
        var hidden = _sight.Named(name).FirstOrDefault(node => (within is null || node.IsChildOf(within)) && node.ActiveInHierarchy
            && node.GetInParent<ScrollRect>() is { Vertical: false, WheelStep: > 0 });
        if (hidden is null)
            return null;

        ScrollTo(hidden);
        return FindClickable(name, within);
    }

    private Node? FindClickable(string name, Node? within)
    {
        if (!EventSystem.Current.Enabled)
            return null;

        return _sight.Named(name).FirstOrDefault(node => (within is null || node.IsChildOf(within)) && CanClick(node));
    }
}
