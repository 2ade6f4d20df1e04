using System.Diagnostics;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>Holds the loop to its frame rate on monitors that refresh faster, or don't wait at all.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;

    private static TimeSpan Frame => TimeSpan.FromSeconds(1.0 / Screen.TargetFrameRate);

    public void WaitForNextFrame()
    {
        _due += Frame;
        var early = _due - _clock.Elapsed;
        if (early > TimeSpan.Zero)
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        else if (early < -Frame)
            _due = _clock.Elapsed; // Lost time is not made up for with a burst of frames.
    }
}
