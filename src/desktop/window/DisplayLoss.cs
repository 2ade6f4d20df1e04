using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>
/// Keeps the player's last moves when the X display goes from under the game: a window that another program destroys,
/// or a connection to the display that breaks. Left to itself, the X library ends the process on the spot in both
/// cases, and whatever was not yet written is lost.
/// </summary>
internal static unsafe class DisplayLoss
{
    private const string Library = "libX11.so.6";
    private static readonly TimeSpan StuckAfter = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan SavingAllowed = TimeSpan.FromSeconds(15);

    // The X protocol's error codes for a window, and for a window or picture, that no longer exists.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static Action? _endNow;
    private static nuint _window;
    private static nint _display;
    private static delegate* unmanaged<nint, int, int> _sync;
    private static int _hasReported;
    private static int _hasReportedOther;
    private static int _wasRefused;
    private static volatile bool _isSaving;
    private static readonly ManualResetEventSlim Saved = new();

    /// <summary>
    /// From now on a request that the display refuses is let go, where the X library would end the process on the
    /// spot: every window of the process, the game's or one that only shows frames, lives through a refusal in passing.
    /// Nothing happens off X11.
    /// </summary>
    public static void SurviveRefusals()
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad(Library, out var x11))
            return;

        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        setErrorHandler(&OnRefused);
    }

    /// <summary>
    /// From now on a refused request about the game's window closes the game as a player would, and a broken connection
    /// runs <paramref name="endNow"/> before the X library ends the process. Nothing happens off X11.
    /// </summary>
    public static void Watch(GameWindow window, Action endNow)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad(Library, out var x11))
            return;

        SurviveRefusals();
        var properties = SDL_GetWindowProperties(window.Native);
        _window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        _display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        _sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        _endNow = endNow;
        var setBrokenHandler = (delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetIOErrorHandler");
        setBrokenHandler(&OnBroken);
    }

    // A request about the watched window failed because the window is gone. The loop ends at the next frame, and the
    // requests that the close still makes of the dead window fail quietly. Other refusals are passing: a picture put with
    // the size the window had a moment ago, while it is being resized, or a question about another program's window.
    // A window that nobody watches, such as one that only shows a journey's frames, takes every refusal as passing.
    [UnmanagedCallersOnly]
    private static int OnRefused(nint display, ErrorEvent* error)
    {
        if (_endNow is null || !IsWindowGone(*error))
        {
            if (Interlocked.Exchange(ref _hasReportedOther, 1) == 0)
                Log.Info($"[Window] The display refused a request (error {error->ErrorCode}, request {error->RequestCode}.{error->MinorCode}); the game goes on.");
            _wasRefused = 1;
            return 0;
        }

        if (Interlocked.Exchange(ref _hasReported, 1) == 0)
        {
            Log.Warning($"[Window] The display refused a request (error {error->ErrorCode}, request {error->RequestCode}.{error->MinorCode}); "
                + "the game saves and closes.");
            EndIfStuck();
        }

        Application.Quit();
        return 0;
    }

    /// <summary>Whether the refusal says that the game's own window no longer exists, or, once it has said so, says it again.</summary>
    internal static bool IsWindowGone(ErrorEvent error) =>
        error.ErrorCode is BadWindow or BadDrawable && (_window == 0 || error.ResourceId == _window || _hasReported != 0);

    /// <summary>
    /// Whether the window is gone, once the display has answered every request made so far. A window that is gone can't
    /// be hidden: hiding waits for the display to say that the window has left the screen, which it never does then.
    /// </summary>
    public static bool IsWindowLost()
    {
        if (_sync != null && _display != 0 && _hasReported == 0)
            _sync(_display, 0);
        return _hasReported != 0;
    }

    /// <summary>
    /// Whether a request was refused in passing since the last question. What it would have shown may be missing from
    /// the window, so the next frame is drawn whole.
    /// </summary>
    public static bool TakePassingRefusal() => Interlocked.Exchange(ref _wasRefused, 0) != 0;

    /// <summary>The game has begun to save what is left to save, as it closes.</summary>
    public static void BeginSaving() => _isSaving = true;

    /// <summary>The game's progress is written: from now on nothing is lost if the process ends.</summary>
    public static void EndSaving() => Saved.Set();

    // Drawing through OpenGL into a window that is gone can leave the graphics driver waiting for ever inside the
    // close. A game that would not quit is worse than one that ends before its last save, so it is ended after a while.
    // A save under way is let finish first: on a busy machine it can take longer than the wait for the loop.
    private static void EndIfStuck()
    {
        var watchdog = new Thread(() =>
        {
            Thread.Sleep(StuckAfter);
            if (_isSaving && !Saved.Wait(SavingAllowed))
                Log.Warning("[Window] The game's last save did not finish after its window was lost.");
            Log.Warning(Saved.IsSet
                ? "[Window] The game did not close after its window was lost; its progress is saved and it ends now."
                : "[Window] The game did not close after its window was lost; it ends now, before its last save.");
            // The runtime's own exit would wait on the same stuck driver, so the process ends at once.
            ExitNow(0);
        }) { IsBackground = true, Name = "Window loss" };
        watchdog.Start();
    }

    // The X library ends the process once this returns, so the saving cannot wait for the loop.
    [UnmanagedCallersOnly]
    private static int OnBroken(nint display)
    {
        try
        {
            Log.Warning("[Window] The connection to the display is lost; the game saves before it ends.");
            Application.Quit();
            _endNow?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return 0;
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitNow(int code);

    [StructLayout(LayoutKind.Sequential)]
    internal readonly struct ErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}
