using System.Runtime.InteropServices;

namespace Gemlace.Bench;

/// <summary>
/// The processor time that the calling thread has had. On a machine that others share, a frame's time on the clock on
/// the wall also counts the moments the thread waited for a core; this does not.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Milliseconds => clock_gettime(ThreadCpuTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
