namespace Gemlace.Engine;

/// <summary>
/// Whether the screen would look any different from the last time it was drawn. Everything that changes what is seen
/// says so here (a node that moves or comes and goes, a drawable's look, a mask, a camera, a material, new art), and the
/// window draws a frame only then. Motion that loops for ever, such as twinkles, a breathing button or an idle hint, is
/// ambient: it runs smoothly while the player is busy, and once nothing else has changed for a while it is drawn at a
/// lower rate, so that a screen at rest costs the machine little. A change in passing, such as the next second of a
/// countdown, does not wake a screen at rest, or a clock on it would keep it awake for ever: it is drawn at once while
/// the screen is awake, and at rest with the next frame of the lower rate, a third of a second late at most.
/// </summary>
public static class Redraw
{
    /// <summary>How many frames apart ambient motion and changes in passing are drawn on a screen at rest.</summary>
    public const int AmbientInterval = 20;

    /// <summary>How long after the last change other than ambient motion a screen counts as at rest.</summary>
    public const int RestFrames = 2 * Loop.FramesPerSecond;

    private static readonly RunLocal<State> Cell = new(() => new State());

    /// <summary>Whether the window should draw this frame.</summary>
    public static bool IsDue
    {
        get
        {
            var state = Cell.Value;
            var frame = Time.FrameCount;

            // On a screen at rest a change in passing waits for the next frame of ambient motion, so that a clock
            // and the twinkles around it share their frames instead of each costing its own.
            return state.Changed || state.Size != Screen.Size
                || ((state.AmbientChanged || state.PassingChanged)
                    && (frame - state.ChangedFrame < RestFrames || frame - state.DrawnFrame >= AmbientInterval));
        }
    }

    /// <summary>
    /// Something that shows has changed. Inside an <see cref="Ambient"/> scope it is ambient motion, and inside an
    /// <see cref="InPassing"/> scope a change in passing.
    /// </summary>
    public static void Request()
    {
        var state = Cell.Value;

        // What drawing itself settles, such as a canvas's layout or new art in an atlas, is in the picture it draws.
        if (state.DrawingDepth > 0)
            return;

        if (state.AmbientDepth > 0)
            state.AmbientChanged = true;
        else if (state.PassingDepth > 0)
            state.PassingChanged = true;
        else
            state.Changed = true;
    }

    /// <summary>
    /// Whether nothing at all has changed since the last drawing, ambient motion included: the screen still shows
    /// exactly what would be drawn now.
    /// </summary>
    public static bool IsStill
    {
        get
        {
            var state = Cell.Value;
            return !state.Changed && !state.AmbientChanged && !state.PassingChanged && state.Size == Screen.Size;
        }
    }

    /// <summary>Someone is using the window, so the screen is not at rest even where nothing changes.</summary>
    public static void KeepAwake() => Cell.Value.ChangedFrame = Time.FrameCount;

    /// <summary>For the renderer: what changes until the scope ends is drawn in the picture being drawn.</summary>
    internal static DrawingScope Drawing()
    {
        Cell.Value.DrawingDepth++;
        return default;
    }

    /// <summary>Marks what changes until the scope ends as ambient motion.</summary>
    public static AmbientScope Ambient(bool isAmbient = true)
    {
        if (isAmbient)
            Cell.Value.AmbientDepth++;
        return new AmbientScope(isAmbient);
    }

    /// <summary>Marks what changes until the scope ends as a change in passing.</summary>
    public static PassingScope InPassing()
    {
        Cell.Value.PassingDepth++;
        return default;
    }

    /// <summary>Called by the window as it begins to draw a frame, which shows all that has changed until now.</summary>
    public static void BeginDrawing()
    {
        var state = Cell.Value;
        if (state.Changed)
            state.ChangedFrame = Time.FrameCount;
        (state.Changed, state.AmbientChanged, state.PassingChanged) = (false, false, false);
        (state.DrawnFrame, state.Size) = (Time.FrameCount, Screen.Size);
    }

    public readonly ref struct AmbientScope(bool isAmbient)
    {
        public void Dispose()
        {
            if (isAmbient)
                Cell.Value.AmbientDepth--;
        }
    }

    public readonly ref struct PassingScope
    {
        public void Dispose() => Cell.Value.PassingDepth--;
    }

    internal readonly ref struct DrawingScope
    {
        public void Dispose() => Cell.Value.DrawingDepth--;
    }

    private sealed class State
    {
        public bool Changed = true;
        public bool AmbientChanged;
        public bool PassingChanged;
        public int AmbientDepth;
        public int PassingDepth;
        public int DrawingDepth;
        public int DrawnFrame = int.MinValue / 2;
        public int ChangedFrame = int.MinValue / 2;
        public Vector2Int Size;
    }
}
