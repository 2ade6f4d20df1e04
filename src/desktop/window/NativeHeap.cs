using System.Runtime.InteropServices;

namespace Gemlace.Desktop;

/// <summary>
/// Gives native memory back to the system once pictures are freed. Left to itself the C library keeps freed blocks
/// for reuse, and a run that makes and drops pictures of many sizes ends with a heap full of holes.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int MmapThreshold = -3;

    // Pictures are larger than this, so each gets pages of its own, which go back as soon as it is freed. A level's
    // preview, and its copy in the graphics driver, come just under a megabyte each.
    private const int LargeBlockBytes = 256 << 10;

    // Long enough after a scene change for the old scene's pictures to have gone.
    private const int FramesAfterChange = 30;

    private static bool _isAvailable = OperatingSystem.IsLinux();
    private static string? _sceneSeen;
    private static int _framesToTrim = -1;

    /// <summary>Call before the first picture is made.</summary>
    public static void Configure() => Call(() => SetOption(MmapThreshold, LargeBlockBytes));

    /// <summary>Call once a frame has been drawn: what the last scene freed goes back soon after a change.</summary>
    public static void AfterFrame()
    {
        if (!_isAvailable)
            return;

        if (Scene.Name != _sceneSeen)
            (_sceneSeen, _framesToTrim) = (Scene.Name, FramesAfterChange);
        if (_framesToTrim-- == 0)
            Call(() => Trim(0));
    }

    private static void Call(Func<int> function)
    {
        if (!_isAvailable)
            return;

        try
        {
            function();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which looks after its memory in its own way.
            _isAvailable = false;
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint padding);
}
