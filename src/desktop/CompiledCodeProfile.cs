using System.Reflection;
using System.Runtime;

namespace Gemlace.Desktop;

/// <summary>
/// What the JIT still compiles at a start, mostly the framework's code that drives the game's async methods, is noted
/// in a file in the user's cache folder. The next start of the same
/// program reads that file and compiles those methods on spare cores before the window's thread asks for them. A file
/// left by another build is ignored where it no longer matches, and replaced at the end of the run.
/// The runtime notes only so many methods in one file, and a new player's start alone filled it before its end (the
/// file came to the same 200 KB whether written at the end of the start or of the run): all that the player met after
/// the start (the events hub's first opening, a level) was never noted, and was compiled on the window's thread again at
/// every run. So once the first screen has taken input for a second the rest of the run goes into a second file, which
/// the next run compiles from at that same point. Not sooner: its compiling beside the start's last frames, as files
/// for each stage of the start did, made the start longer on a busy machine.
/// </summary>
internal static class CompiledCodeProfile
{
    private const int QuietFrames = Loop.FramesPerSecond;

    private static bool _hasStarted;

    /// <summary>The name of the program whose profiles these are, as its files in the cache folder begin.</summary>
    public static string ProgramName => Assembly.GetEntryAssembly()?.GetName().Name ?? "game";

    public static void Begin()
    {
        if (Folder() is not { } folder)
            return;

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{ProgramName}.jitprofile");
    }

    /// <summary>
    /// A stage of the start is over. After the last, once the first screen has taken input for a second, what was
    /// compiled so far is written and the rest of the run is noted in, and compiled from, the second file. A restart's
    /// stages change nothing.
    /// </summary>
    public static void Passed(string stage)
    {
        if (_hasStarted || stage != Game.GameApp.StartStages[^1] || Folder() is null)
            return;

        _hasStarted = true;
        SwitchOnceQuiet().Forget();
    }

    private static async Task SwitchOnceQuiet()
    {
        var quiet = 0;
        await Wait.Until(() => (quiet = EventSystem.Current is { Enabled: true } ? quiet + 1 : 0) >= QuietFrames);

        // Writing the one file and reading the other takes the calling thread 5 to 50 ms: a worker does it.
        var name = $"{ProgramName}.play.jitprofile";
        ThreadPool.QueueUserWorkItem(_ => ProfileOptimization.StartProfile(name));
    }

    /// <summary>The game's folder in the user's cache folder, made if need be; null where there can be none.</summary>
    public static string? Folder()
    {
        try
        {
            return Directory.CreateDirectory(Path.Combine(CacheFolder(), "gemlace")).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a cache folder every start compiles as the first one did.
            return null;
        }
    }

    private static string CacheFolder() =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
}
