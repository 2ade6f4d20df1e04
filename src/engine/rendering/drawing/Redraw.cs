namespace Gemlace.Engine;

/// <summary>
/// Whether the screen would look any different from the last time it was drawn. Everything that changes what is seen
/// says so here (a node that moves or comes and goes, a drawable's look, a mask, a camera, a material, new art), and the
/// window draws a frame only then. Motion that loops for ever, such as twinkles, a breathing button or an idle hint, is
/// ambient: it runs smoothly while the player is busy, and once nothing else has changed for a while it is drawn at a
/// lower rate, so that a screen at rest costs the machine little. It then also moves only in the frames that draw it,
/// by all the time since it last moved, so that it looks the same and costs nothing in the frames between, and the loop
/// sleeps through most of those. A change in passing, such as the next second of a countdown, does not wake a screen at
/// rest, or a clock on it would keep it awake for ever: it is drawn at once while the screen is awake, and at rest with
/// the next frame of the lower rate, a third of a second late at most.
/// </summary>
public static class Redraw
{
    /// <summary>How many frames apart ambient motion is drawn on a screen at rest.</summary>
    public const int AmbientInterval = 30;

    /// <summary>
    /// How many frame times the loop sleeps through at most on a screen at rest. What comes from elsewhere than the
    /// window, such as a server's answer, waits no longer; what the player does wakes it at once.
    /// </summary>
    public const int LongestSleep = 15;

    /// <summary>
    /// How many frames a change in passing on a screen at rest waits at most for the next frame of ambient motion: with
    /// the loop asleep on the way, it shows a third of a second late at most.
    /// </summary>
    public const int PassingDelay = Loop.FramesPerSecond / 3 - LongestSleep;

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

            // On a screen at rest a change in passing waits a little for the next frame of ambient motion, so that a
            // clock and the twinkles around it share their frames instead of each costing its own.
            return state.Changed || state.Size != Screen.Size
                || ((state.AmbientChanged || state.PassingChanged)
                    && (frame - state.ChangedFrame < RestFrames || frame - state.DrawnFrame >= AmbientInterval))
                || (state.PassingChanged && frame - state.PassingFrame >= PassingDelay);
        }
    }

    /// <summary>
    /// Whether ambient motion moves in this frame: in every frame while the screen is awake or something else is about to
    /// be drawn, and at rest only in those of the lower rate. Whatever skips a frame owes its time to the next it moves in.
    /// </summary>
    public static bool MovesAmbient
    {
        get
        {
            var state = Cell.Value;
            var frame = Time.FrameCount;
            return state.Changed || state.Size != Screen.Size
                || frame - state.ChangedFrame < RestFrames || frame - state.DrawnFrame >= AmbientInterval;
        }
    }

    /// <summary>
    /// How many frame times the loop may sleep through before its next frame. On a screen at rest whose changes are all
    /// drawn, nothing new shows before the next frame of ambient motion or the time a change in passing may wait, so the
    /// loop steps only every <see cref="LongestSleep"/> frames; otherwise it steps in every frame.
    /// </summary>
    public static int FramesToSleep
    {
        get
        {
            var state = Cell.Value;
            var frame = Time.FrameCount;
            if (state.Changed || state.Size != Screen.Size || frame - state.ChangedFrame < RestFrames)
                return 1;

            // Overdue where nothing ambient moves: then nothing is drawn until something else changes.
            var untilAmbient = state.DrawnFrame + AmbientInterval - frame;
            var frames = untilAmbient > 0 ? Math.Min(untilAmbient, LongestSleep) : LongestSleep;
            if (state.PassingChanged)
                frames = Math.Min(frames, state.PassingFrame + PassingDelay - frame);
            return Math.Max(1, frames);
        }
    }

    /// <summary>
    /// How many changes that show have been asked for, of every kind and also while drawing: it stays the same for as long
    /// as nothing on screen moves.
    /// </summary>
    public static int Changes => Cell.Value.Changes;

    /// <summary>
    /// Something that shows has changed. Inside an <see cref="Ambient"/> scope it is ambient motion, and inside an
    /// <see cref="InPassing"/> scope a change in passing.
    /// </summary>
    public static void Request()
    {
        var state = Cell.Value;
        state.Changes++;

        // What drawing itself settles, such as a canvas's layout or new art in an atlas, is in the picture it draws.
        if (state.DrawingDepth > 0)
            return;

        if (state.AmbientDepth > 0)
        {
            state.AmbientChanged = true;
        }
        else if (state.PassingDepth > 0)
        {
            if (!state.PassingChanged)
                state.PassingFrame = Time.FrameCount;
            state.PassingChanged = true;
        }
        else
        {
            state.Changed = true;
        }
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

    /// <summary>
    /// Whether nothing but ambient motion and changes in passing has changed for <see cref="RestFrames"/>: the screen is at
    /// rest, and its ambient motion is drawn at the lower rate.
    /// </summary>
    public static bool IsAtRest
    {
        get
        {
            var state = Cell.Value;
            return !state.Changed && state.Size == Screen.Size && Time.FrameCount - state.ChangedFrame >= RestFrames;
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
        public int Changes;
        public int DrawnFrame = int.MinValue / 2;
        public int PassingFrame;
        public int ChangedFrame = int.MinValue / 2;
        public Vector2Int Size;
    }
}
