namespace Gemlace.Engine;

/// <summary>The running application: its folders, its host and its life cycle.</summary>
public static class Application
{
    private static readonly RunLocal<State> Cell = new(() => new State());

    public static bool IsDeveloper => Run.Options.IsDeveloper;

    /// <summary>The game's own data folder. The game may wipe it.</summary>
    public static string DataPath => StoragePath("data");

    public static string Clipboard
    {
        get => Run.Options.Host.Clipboard;
        set => Run.Options.Host.Clipboard = value;
    }

    public static bool IsFocused => Cell.Value.IsFocused;

    public static bool IsPaused => Cell.Value.IsPaused;

    /// <summary>The game or the player has asked to leave; the host then calls <see cref="Shutdown"/>.</summary>
    public static bool IsQuitRequested => Cell.Value.IsQuitRequested;

    /// <summary>Cancelled at exit, once the last saves have had their frames.</summary>
    public static CancellationToken ExitToken => Cell.Value.Exit.Token;

    /// <summary>A folder beside the data folder, for what must outlive a wipe of it. It is created on demand.</summary>
    public static string StoragePath(string name) => Directory.CreateDirectory(Path.Combine(Run.Options.StorageRoot, name)).FullName;

    /// <inheritdoc cref="IHost.OpenUrl"/>
    public static Task<bool> OpenUrl(string url) => Run.Options.Host.OpenUrl(url);

    public static void Quit() => Cell.Value.IsQuitRequested = true;

    /// <summary>The system is short of memory and may end the process if it is not given some back.</summary>
    public static event Action LowMemory
    {
        add => Cell.Value.LowMemory += value;
        remove => Cell.Value.LowMemory -= value;
    }

    /// <summary>For the host, when the system warns that memory is running low.</summary>
    public static void ReportLowMemory()
    {
        BetweenFrames.Join();
        if (Cell.Value.LowMemory is not { } listeners)
            return;

        foreach (var listener in listeners.GetInvocationList().Cast<Action>())
            Log.Guard(listener);
    }

    /// <summary>For the host. Components hear only of real changes, so focus and unfocus always come in pairs.</summary>
    public static void SetFocused(bool focused)
    {
        BetweenFrames.Join();
        if (IsFocused == focused)
            return;

        Cell.Value.IsFocused = focused;
        Scene.Broadcast(focused ? Hook.Focus : Hook.Unfocus);
    }

    /// <inheritdoc cref="SetFocused"/>
    public static void SetPaused(bool paused)
    {
        BetweenFrames.Join();
        if (IsPaused == paused)
            return;

        Cell.Value.IsPaused = paused;
        Scene.Broadcast(paused ? Hook.Pause : Hook.Resume);
    }

    /// <summary>For the host, when the window is minimised: sends unfocus, then pause, and lets the last saves finish.</summary>
    public static void EnterBackground()
    {
        SetFocused(false);
        SetPaused(true);
        Settle();
    }

    /// <summary>For the host, when the window is back: sends resume, then focus.</summary>
    public static void ReturnFromBackground()
    {
        SetPaused(false);
        SetFocused(true);
    }

    /// <summary>For the host: sends unfocus, then quit, and runs frames until the last saves and requests are done.</summary>
    public static void Shutdown()
    {
        BetweenFrames.Join();
        SetFocused(false);
        Scene.Broadcast(Hook.Quit);
        Settle();
        Log.Guard(Cell.Value.Exit.Cancel);
    }

    /// <summary>For the host: runs frames until background work has been idle for a few, or three seconds have passed.</summary>
    public static void Settle()
    {
        const int quietFramesNeeded = 4;
        var deadline = Time.RealtimeSinceStartup + 3;
        for (var quietFrames = 0; quietFrames < quietFramesNeeded && Time.RealtimeSinceStartup < deadline;)
        {
            Loop.Step();
            quietFrames = Background.IsBusy ? 0 : quietFrames + 1;
            if (Background.IsBusy)
                Thread.Sleep(1);
        }
    }

    private sealed class State
    {
        public readonly CancellationTokenSource Exit = new();
        public bool IsFocused = true;
        public bool IsPaused;
        public bool IsQuitRequested;
        public Action? LowMemory;
    }
}
