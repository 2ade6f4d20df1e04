using System.Runtime.InteropServices;

namespace Gemlace.Desktop;

/// <summary>
/// Hands the native memory that a finished scene freed back to the system. The C library keeps freed blocks for
/// reuse, and a run that draws many pictures of many sizes leaves its heap full of holes that nothing reuses.
/// </summary>
internal static partial class NativeHeap
{
    // Long enough after a scene change for the old scene's pictures to have gone.
    private const int FramesAfterChange = 30;

    private static string? _sceneSeen;
    private static int _framesToTrim = -1;
    private static bool _isUnavailable = !OperatingSystem.IsLinux();

    /// <summary>Call once a frame has been drawn.</summary>
    public static void AfterFrame()
    {
        if (_isUnavailable)
            return;

        if (Scene.Name != _sceneSeen)
            (_sceneSeen, _framesToTrim) = (Scene.Name, FramesAfterChange);
        if (_framesToTrim-- != 0)
            return;

        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which returns memory in its own way.
            _isUnavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint padding);
}
