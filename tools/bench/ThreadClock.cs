using System.Runtime.InteropServices;

namespace Gemlace.Bench;

/// <summary>
/// The processor time that the calling thread, or the whole process, has had. On a machine that others share, a frame's
/// time on the clock on the wall also counts the moments the thread waited for a core; this does not.
/// </summary>
internal static partial class ThreadClock
{
    private const int ProcessCpuTime = 2;
    private const int ThreadCpuTime = 3;

    public static double Milliseconds => Read(ThreadCpuTime);

    /// <summary>What every thread of the process has had, the driver's own among them.</summary>
    public static double ProcessMilliseconds => Read(ProcessCpuTime);

    private static double Read(int clock) => clock_gettime(clock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
