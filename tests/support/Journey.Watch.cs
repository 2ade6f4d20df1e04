using System.Diagnostics;
using Gemlace.Desktop;
using SDL;
using static SDL.SDL3;

namespace Gemlace.Testing;

// A journey to watch: with GEMLACE_WATCH set (./run --journey does it), every frame is also drawn in a real window, and
// the frames are held to the given multiple of real time. The journey's own hands still play; the window takes no input.
internal sealed partial class Journey
{
    private static readonly double WatchSpeed =
        double.TryParse(Environment.GetEnvironmentVariable("GEMLACE_WATCH"), System.Globalization.CultureInfo.InvariantCulture, out var speed) && speed > 0 ? speed : 0;

    private GameWindow? _watchWindow;
    private readonly Stopwatch _watchClock = new();
    private long _watchedFrames;
    private Vector2Int _watchedSize;

    private void ShowFrame()
    {
        if (WatchSpeed <= 0)
            return;

        if (_watchWindow is null)
        {
            _watchWindow = new GameWindow(Screen.Size, drawInSoftware: false);
            _watchClock.Start();
        }

        // The window takes the journey's screen's shape, and follows it as it changes size, as far as the real screen
        // allows; the frame is fitted into whatever size the window has.
        if (Screen.Size != _watchedSize)
        {
            _watchWindow.Resize(Screen.Size);
            _watchedSize = Screen.Size;
        }

        // The window's events are let go: what the watcher does with the mouse must not play along.
        SDL_PumpEvents();
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
        Redraw.BeginDrawing();
        _watchWindow.DrawFitted(FrameRenderer.Draw, Screen.Size);

        var due = TimeSpan.FromSeconds(++_watchedFrames / (Loop.FramesPerSecond * WatchSpeed));
        if (due > _watchClock.Elapsed)
            Thread.Sleep(due - _watchClock.Elapsed);
    }

    private void CloseWatchWindow()
    {
        _watchWindow?.Dispose();
        _watchWindow = null;
        _watchedSize = default;
    }
}
