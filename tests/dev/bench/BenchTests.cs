namespace Lanternmarch.Dev.Tests.Bench;

/// <summary>A budget is missed on the work's own counts only, and a row that measured nothing is missed.</summary>
public sealed class BenchTests
{
    [Fact]
    public void Work_that_allocates_nothing_is_counted_as_nothing_however_many_samples_are_kept()
    {
        var sum = 0;
        void Work() => sum++;

        // The first time binds the system's clock, once for the process.
        new Samples().Measure(Work);
        var samples = new Samples();
        for (var i = 0; i < 1000; i++)
            samples.Measure(Work);

        Assert.Equal(0, samples.BytesEach);
    }

    [Theory]
    [InlineData(3.0, 4.0, null, false)]
    [InlineData(5.0, 4.0, null, true)]
    [InlineData(120.0, null, 150.0, true)]
    [InlineData(double.NaN, 4.0, null, true)]
    [InlineData(double.NaN, null, 150.0, true)]
    [InlineData(double.NaN, null, null, false)]
    public void A_row_is_missed_past_its_bounds_and_when_it_measured_nothing(
        double measured,
        double? budget,
        double? least,
        bool missed
    ) => Assert.Equal(missed, new BenchRow("work", measured, "ms", budget, least).IsMissed);
}
