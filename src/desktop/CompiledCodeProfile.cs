using System.Reflection;
using System.Runtime;

namespace Gemlace.Desktop;

/// <summary>
/// What the JIT still compiles at a start, mostly the framework's code that drives the game's async methods, is noted
/// in a file in the user's cache folder. The next start of the same
/// program reads that file and compiles those methods on spare cores before the window's thread asks for them. A file
/// left by another build is ignored where it no longer matches, and replaced at the end of the run.
/// The runtime notes only so many methods in one file, and a new player's start alone filled it before its end (the
/// file came to the same 200 KB whether written at the end of the start or of the run): the start's last stages and
/// all that the player met after it (the events hub's first opening, a level) were never noted, and were compiled on
/// the window's thread again at every run. So each stage of the start has a file of its own, and once the first screen is up the rest of the
/// run goes into one more; the next run begins to compile from each file as it reaches the same point.
/// </summary>
internal static class CompiledCodeProfile
{
    private static bool _hasStarted;
    private static Task _switching = Task.CompletedTask;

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
    /// A stage of the start is over: what was compiled since the last is written, and what follows is noted in, and
    /// compiled from, the file of what followed it last time. A restart's stages note nothing more.
    /// </summary>
    public static void Passed(string stage)
    {
        if (_hasStarted || Folder() is null)
            return;

        _hasStarted = stage == Game.GameApp.StartStages[^1];
        // Writing the last file and reading the next takes the calling thread 5 to 50 ms: a worker does it, one
        // file after the other.
        var name = $"{ProgramName}.after.{stage}.jitprofile";
        _switching = _switching.ContinueWith(_ => ProfileOptimization.StartProfile(name), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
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
