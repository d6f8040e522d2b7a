using System.Runtime.InteropServices;

namespace Tools;

/// <summary>
/// The processor time that the calling thread has had. Unlike the wall clock, it leaves out the time in which the
/// machine ran others in its place, so that a figure read by it hardly depends on what else the machine is doing.
/// Where the system cannot tell, it reads 0.
/// </summary>
static class ThreadClock
{
    const int ThreadTime = 3;
    const double NanosecondsAMillisecond = 1e6;

    public static bool Works { get; } = OperatingSystem.IsLinux() && NowMs() > 0;

    public static double NowMs()
    {
        if (!OperatingSystem.IsLinux() || ReadClock(ThreadTime, out var time) != 0) return 0;
        return time.Seconds * 1000.0 + time.Nanoseconds / NanosecondsAMillisecond;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ReadClock(int clock, out Time time);
}
