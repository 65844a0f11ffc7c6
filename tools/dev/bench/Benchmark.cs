using System.Diagnostics;

namespace Lanternmarch.Dev;

/// <summary>Some rows of <c>./dev bench</c>.</summary>
public interface IBenchmark
{
    IEnumerable<BenchRow> Run();
}

/// <param name="Budget">The most that may be measured; null for a row that only informs.</param>
public sealed record BenchRow(string Work, double Measured, string Unit, double? Budget = null)
{
    public bool IsMissed => Measured > Budget;
}

/// <summary>The times and allocations of one piece of work, done many times.</summary>
public sealed class Samples
{
    private readonly List<double> _milliseconds = [];
    private long _bytes;

    public double Median => Percentile(50);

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
        var started = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(started);
        _bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _milliseconds.Add(elapsed.TotalMilliseconds);
    }

    /// <summary>In milliseconds.</summary>
    public double Percentile(double percent) =>
        _milliseconds.Order().ElementAt((int)Math.Round((_milliseconds.Count - 1) * percent / 100));
}
