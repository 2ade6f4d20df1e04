using System.Reflection;
using System.Runtime;

namespace Gemlace.Desktop;

/// <summary>
/// What the JIT still compiles at a start, mostly the framework's code that drives the game's async methods, is noted
/// in a file in the user's cache folder. The next start of the same
/// program reads that file and compiles those methods on spare cores before the window's thread asks for them. A file
/// left by another build is ignored where it no longer matches, and replaced at the end of the run.
/// </summary>
internal static class CompiledCodeProfile
{
    /// <summary>The name of the program whose profiles these are, as its files in the cache folder begin.</summary>
    public static string ProgramName => Assembly.GetEntryAssembly()?.GetName().Name ?? "game";

    public static void Begin()
    {
        if (Folder() is not { } folder)
            return;

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{ProgramName}.jitprofile");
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
