using System.Diagnostics;

namespace Lanternmarch.Dev;

/// <summary>Some rows of <c>./dev bench</c>.</summary>
public interface IBenchmark
{
    IEnumerable<BenchRow> Run();
}

/// <param name="Budget">The most that may be measured; null for a row that only informs.</param>
/// <param name="Least">The least: for a row that says how much load a benchmark carried.</param>
public sealed record BenchRow(string Work, double Measured, string Unit, double? Budget = null, double? Least = null)
{
    /// <summary>A row with a bound that measured nothing (NaN) is missed too.</summary>
    public bool IsMissed =>
        Measured > Budget || Measured < Least || (double.IsNaN(Measured) && (Budget is not null || Least is not null));
}

/// <summary>The times and allocations of one piece of work, done many times.</summary>
public sealed class Samples
{
    private readonly List<double> _milliseconds = [];
    private readonly List<double> _cpuMilliseconds = [];
    private long _bytes;

    public double Median => Percentile(50);

    /// <summary>Each measurement on the clock, in milliseconds, in the order made.</summary>
    public IReadOnlyList<double> Milliseconds => _milliseconds;

    /// <summary>Each measurement in processor time, in milliseconds, in the order made.</summary>
    public IReadOnlyList<double> CpuMilliseconds => _cpuMilliseconds;

    /// <summary>On the calling thread.</summary>
    public double BytesEach => (double)_bytes / _milliseconds.Count;

    /// <summary>Repeats the work, unmeasured, until the compiler has had time to optimise it.</summary>
    public static void WarmUp(Action work, double seconds = 2)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
            work();
    }

    public void Measure(Action work)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var cpu = ThreadClock.Milliseconds();
        var started = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(started);
        var cpuElapsed = ThreadClock.Milliseconds() - cpu;

        // Before the lists below grow, which is the bench's allocation, not the work's.
        _bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _cpuMilliseconds.Add(cpuElapsed);
        _milliseconds.Add(elapsed.TotalMilliseconds);
    }

    /// <summary>In milliseconds.</summary>
    public double Percentile(double percent) => PercentileOf(_milliseconds, percent);

    /// <summary>
    /// In milliseconds of the processor's time given to the calling thread, which leaves out the time that other
    /// processes took from it; NaN where the system does not tell.
    /// </summary>
    public double CpuPercentile(double percent) => PercentileOf(_cpuMilliseconds, percent);

    public static double PercentileOf(IEnumerable<double> values, double percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Round((sorted.Count - 1) * percent / 100)];
    }
}
