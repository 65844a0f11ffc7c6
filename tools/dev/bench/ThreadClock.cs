using System.Runtime.InteropServices;

namespace Lanternmarch.Dev;

/// <summary>The processor time that the calling thread has had, to the microsecond, and why it stopped running.</summary>
public static class ThreadClock
{
    private const int ThreadCpuTime = 3;
    private const int ThisThread = 1;

    /// <summary>NaN where the system does not tell.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadCpuTime, out var time) != 0)
            return double.NaN;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    /// <summary>
    /// Since the thread began: the times it gave up the processor to wait (a lock, a file, another thread), the times
    /// the system took the processor from it for another, and the pages that it had to have read from the disk. Zero
    /// where the system does not tell.
    /// </summary>
    public static Stops Stopped()
    {
        if (!OperatingSystem.IsLinux() || getrusage(ThisThread, out var usage) != 0)
            return default;
        return new(usage.VoluntarySwitches, usage.InvoluntarySwitches, usage.MajorFaults);
    }

    public readonly record struct Stops(long Waited, long Preempted, long PagesRead)
    {
        public static Stops operator -(Stops a, Stops b) =>
            new(a.Waited - b.Waited, a.Preempted - b.Preempted, a.PagesRead - b.PagesRead);
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [DllImport("libc")]
    private static extern int getrusage(int who, out Usage usage);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>The system's record of a thread's use, of which only the counts read here are named.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public TimeSpec User;
        public TimeSpec System;
        public long MaxResident;
        public long SharedMemory;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }
}
