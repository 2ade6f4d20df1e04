using System.Diagnostics;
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
    private const int ArenaMax = -8;

    // The C library gives each thread that meets a busy heap a heap of its own, and the graphics driver's threads and the
    // runtime's workers each came to hold a few megabytes free inside theirs. With two heaps between them the freed
    // blocks lie where the next allocation finds them: at the peak of fifteen levels the C heap held 83 MB instead of
    // 91, with 4 MB free inside instead of 14. A thread takes its heap with its first allocation, and the runtime's own
    // threads do so before any of the game's code runs, so set here the limit holds only for the threads that come
    // later: ./run and ./bench set it in the environment too, which the C library reads before the first thread. Set
    // only here, fifty levels ended with seven heaps, and their peak was 8 to 10 MB higher.
    private const int Heaps = 2;

    // Large pictures are larger than this, so each gets pages of its own, which go back as soon as it is freed: a
    // level's whole preview, and its copy in the graphics driver, come just under a megabyte each. The previews of a
    // gallery's tiles, unpacked at the size shown, come at 60 to 130 KB, and take their room in the heaps instead.
    private const int LargeBlockBytes = 256 << 10;

    // Long enough after a scene change for the old scene's pictures to have gone.
    private const int FramesAfterChange = 30;

    // Within a scene, pictures come and go in bursts (a gallery page of previews, an atlas page redrawn, the driver
    // letting old uploads go), and what they freed is given back once the heap's use has fallen this far. Asking how
    // much is in use walks the heap's free lists, so it is asked only now and then.
    private const int FramesBetweenLooks = 30;
    private const long FallBeforeTrim = 16L << 20;

    private static bool _isAvailable = OperatingSystem.IsLinux();
    private static bool _canMeasure = true;
    private static int _sceneSeen;
    private static int _framesToTrim = -1;
    private static int _framesToLook = FramesBetweenLooks;
    private static long _highestInUse;

    // Trimming and measuring walk the heap under its locks, which takes milliseconds, more on a busy machine: they run
    // on a worker, one look at a time, so the frame goes on.
    private static int _isLooking;

    // One look at a time, so one work item serves them all, and a screen at rest makes no garbage for its looks.
    private static readonly Look Upkeep = new();

    /// <summary>The longest the heap's upkeep has taken on its worker, for those who measure it.</summary>
    public static TimeSpan LongestPause { get; private set; }

    /// <summary>Call before the first picture is made.</summary>
    public static void Configure() => Call(() => SetOption(MmapThreshold, LargeBlockBytes) & SetOption(ArenaMax, Heaps));

    /// <summary>Call once a frame has been drawn: what the last scene or a burst of pictures freed goes back soon after.</summary>
    public static void AfterFrame()
    {
        if (!_isAvailable)
            return;

        if (Scene.Loads != _sceneSeen)
            (_sceneSeen, _framesToTrim) = (Scene.Loads, FramesAfterChange);
        var trims = _framesToTrim-- == 0;
        if (!trims && --_framesToLook > 0)
            return;

        _framesToLook = FramesBetweenLooks;
        if (Interlocked.Exchange(ref _isLooking, 1) == 1)
        {
            // Still busy with the last look: a trim that fell due now is made on a later frame.
            if (trims)
                _framesToTrim = 0;
            return;
        }

        Upkeep.Trims = trims;
        ThreadPool.UnsafeQueueUserWorkItem(Upkeep, preferLocal: false);
    }

    private static void LookAfter(bool trims)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            if (trims)
                TrimNow();
            else
                LookForFall();
        }
        finally
        {
            if (Stopwatch.GetElapsedTime(start) is var pause && pause > LongestPause)
                LongestPause = pause;
            Volatile.Write(ref _isLooking, 0);
        }
    }

    private static void LookForFall()
    {
        if (InUse() is not { } inUse)
            return;

        _highestInUse = Math.Max(_highestInUse, inUse);
        if (_highestInUse - inUse >= FallBeforeTrim)
            TrimNow();
    }

    private static void TrimNow()
    {
        Call(() => Trim(0));
        _highestInUse = InUse() ?? 0;
    }

    private static long? InUse() => Measure() is { } figures ? (long)figures.InUse : null;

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

    private sealed class Look : IThreadPoolWorkItem
    {
        public bool Trims { get; set; }

        public void Execute() => LookAfter(Trims);
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint padding);

    [LibraryImport(Library, EntryPoint = "mallinfo2")]
    private static partial Figures HeapInfo();

    /// <summary>The C library's account of its heap now, or null where the library keeps none.</summary>
    public static Figures? Measure()
    {
        if (!_isAvailable || !_canMeasure)
            return null;

        try
        {
            return HeapInfo();
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the account, which still trims: only the looks for a fall stop.
            _canMeasure = false;
        }
        catch (DllNotFoundException)
        {
            _isAvailable = false;
        }

        return null;
    }

    /// <summary>The C library's account of its heap, field for field, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Figures
    {
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, Unused, FastFree, InUse, Free, Releasable;
    }
}
