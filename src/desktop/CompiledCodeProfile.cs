using System.Reflection;
using System.Runtime;

namespace Gemlace.Desktop;

/// <summary>
/// What the JIT still compiles at a start, mostly the framework's code that drives the game's async methods, is noted
/// in a file in the user's cache folder. The next start of the same
/// program reads that file and compiles those methods on spare cores before the window's thread asks for them. A file
/// left by another build is ignored where it no longer matches, and replaced at the end of the run.
/// The runtime notes only so many methods in one file (some 16,000, about 200 KB), and the launcher and the required
/// services alone fill one: the workers' code counts too, the built-in server's above all. So a start keeps three. The
/// first runs until the required services are up; the second while the first screen is entered, until it has taken
/// input for a second (a new player's level 1 or the gallery, where a single file left some 850 methods a start to the
/// window's thread); the third the rest of the run (the events hub's first opening, a level), which the next run
/// compiles from at that same point. The second is not split further: its compiling beside the start's last frames,
/// as files for each stage of the start did, made the start longer on a busy machine.
/// </summary>
internal static class CompiledCodeProfile
{
    private const int QuietFrames = Loop.FramesPerSecond;

    private static bool _hasStarted;

    // The switches from one file to the next, one after the other.
    private static Task _switched = Task.CompletedTask;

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
    /// A stage of the start is over. Once the required services are up, the entry into the first screen is noted in,
    /// and compiled from, the second file; after the last stage, once the first screen has taken input for a second,
    /// the rest of the run goes to the third. A restart's stages change nothing.
    /// </summary>
    public static void Passed(string stage)
    {
        if (_hasStarted || Folder() is null)
            return;

        // The stage before the entry into the first screen.
        if (stage == Game.GameApp.StartStages[^2])
            SwitchTo("enter");
        if (stage != Game.GameApp.StartStages[^1])
            return;

        _hasStarted = true;
        SwitchOnceQuiet().Forget();
    }

    private static async Task SwitchOnceQuiet()
    {
        var quiet = 0;
        await Wait.Until(() => (quiet = EventSystem.Current is { Enabled: true } ? quiet + 1 : 0) >= QuietFrames);
        SwitchTo("play");
    }

    // Writing the one file and reading the other takes the calling thread 5 to 50 ms: a worker does it.
    private static void SwitchTo(string part)
    {
        var name = $"{ProgramName}.{part}.jitprofile";
        _switched = _switched.ContinueWith(_ => ProfileOptimization.StartProfile(name), TaskScheduler.Default);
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
