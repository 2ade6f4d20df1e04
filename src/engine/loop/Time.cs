namespace Gemlace.Engine;

/// <summary>The frame's clocks, in seconds: scaled (game time), unscaled (sum of frames) and real.</summary>
public static class Time
{
    private const double FrameSeconds = 1.0 / Loop.FramesPerSecond;

    // After a stall or a minimised window the game goes on from where it was rather than leaping ahead.
    public const double LongestFrameSeconds = 0.1;

    private static readonly RunLocal<State> Cell = new(() => new State());

    /// <summary>Counts frame times: one a frame, and at rest also those that the host slept through.</summary>
    public static int FrameCount => Cell.Value.FrameCount;

    public static float Scale
    {
        get => Cell.Value.Scale;
        set => Cell.Value.Scale = Math.Max(0, value);
    }

    public static float DeltaTime => Cell.Value.Delta;

    public static float UnscaledDeltaTime => Cell.Value.UnscaledDelta;

    public static double Elapsed => Cell.Value.Elapsed;

    public static double UnscaledElapsed => Cell.Value.UnscaledElapsed;

    /// <summary>Goes on while the loop is paused.</summary>
    public static double RealtimeSinceStartup => Run.Options.Clock.Seconds - Cell.Value.Started;

    public static DateTime UtcNow => Run.Options.Clock.UtcNow;

    public static TimeZoneInfo Zone => Run.Options.Clock.Zone;

    /// <param name="frames">How many frame times have passed since the last frame: more than one where the host slept
    /// through some at rest. They count in <see cref="FrameCount"/>, as frames in which nothing ran.</param>
    internal static void BeginFrame(int frames = 1)
    {
        var state = Cell.Value;
        (Run.Options.Clock as VirtualClock)?.AdvanceFrame();

        // Frames that the host slept through at rest are time that passed, not a stall: without them a wait or a
        // timeout that shows nothing on screen would run at a fraction of its speed, until a click woke the loop.
        var now = RealtimeSinceStartup;
        var delta = Math.Min(now - state.LastFrame, LongestFrameSeconds * Math.Max(1, frames));

        // Timer jitter around a steady frame would show as uneven motion.
        if (Math.Abs(delta - FrameSeconds) < 0.002)
            delta = FrameSeconds;

        state.LastFrame = now;
        state.FrameCount += Math.Max(1, frames);
        state.UnscaledDelta = (float)delta;
        state.Delta = (float)delta * state.Scale;
        state.UnscaledElapsed += delta;
        state.Elapsed += delta * state.Scale;
    }

    private sealed class State
    {
        public readonly double Started = Run.Options.Clock.Seconds;
        public double LastFrame;
        public double Elapsed;
        public double UnscaledElapsed;
        public float Delta;
        public float UnscaledDelta;
        public float Scale = 1;
        public int FrameCount;
    }
}
