using System.Diagnostics;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>
/// Holds the loop to its frame rate on monitors that refresh faster, or don't wait at all. Between two frames it sleeps
/// on the window's events, so that what the player does is taken as it comes and answered by the next frame; while the
/// graphics driver is still drawing the last frame, it looks every millisecond whether the frame can be shown.
/// </summary>
internal sealed class FramePacer(GameWindow window)
{
    private static readonly TimeSpan Millisecond = TimeSpan.FromMilliseconds(1);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;

    private static TimeSpan Frame => TimeSpan.FromSeconds(1.0 / Screen.TargetFrameRate);

    /// <summary>
    /// Sleeps until the next frame is due, or through up to the given number of frame times while nothing happens to
    /// the window; once something does, the next frame is the one after it. Answers how many frame times passed.
    /// </summary>
    public int WaitForNextFrame(WindowEvents events, int mostFrames = 1)
    {
        var (frames, happened) = (0, false);
        do
        {
            _due += Frame;
            frames++;
            for (var early = _due - _clock.Elapsed; early > TimeSpan.Zero; early = _due - _clock.Elapsed)
            {
                // The events' wait counts whole milliseconds; the rest of the frame is slept off exactly.
                if (early >= Millisecond)
                    happened |= events.WaitForOne(window.ShowIfDrawn() ? 1 : (int)early.TotalMilliseconds);
                else
                    SDL_DelayNS((ulong)early.TotalNanoseconds);
            }
        }
        while (frames < mostFrames && !happened);

        if (_clock.Elapsed - _due > Frame)
            _due = _clock.Elapsed; // Lost time is not made up for with a burst of frames.
        return frames;
    }
}
