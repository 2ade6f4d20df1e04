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
    public static void Begin()
    {
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(CacheFolder(), "gemlace"));
            ProfileOptimization.SetProfileRoot(folder.FullName);
            ProfileOptimization.StartProfile($"{Assembly.GetEntryAssembly()?.GetName().Name ?? "game"}.jitprofile");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a cache folder every start compiles as the first one did.
        }
    }

    private static string CacheFolder() =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
}
