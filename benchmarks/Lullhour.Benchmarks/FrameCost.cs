using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lullhour.Benchmarks;

/// <summary>
/// What one frame took: on the clock, and in processor time of the thread that runs it, which a busy machine disturbs
/// far less and which leaves out what other threads happen to do meanwhile, such as decoding sound ahead.
/// </summary>
internal readonly partial record struct FrameCost(double Wall, double Processor)
{
    private const int THIS_THREAD = 3;

    public static FrameCost Of(Action frame)
    {
        var (start, processor) = (Stopwatch.GetTimestamp(), ThreadMilliseconds());
        frame();
        return new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadMilliseconds() - processor);
    }

    private static double ThreadMilliseconds()
    {
        _ = GetTime(THIS_THREAD, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
