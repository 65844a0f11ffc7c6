using proto.shop;

namespace Lanternmarch.Client.Tests.Screens.Activities;

public class WeeklyPassScreenTests
{
    private const long Day = 86_400;

    /// <summary>Days owed on a Wednesday afternoon of a run that began on Monday; stamps are days from that Monday.</summary>
    [Theory]
    [InlineData(null, 3)] // bought, never claimed: Monday to Wednesday
    [InlineData(2.1, 0)] // claimed earlier today
    [InlineData(1.5, 1)] // claimed yesterday
    [InlineData(0.2, 2)] // claimed on the run's first day
    [InlineData(-3.0, 3)] // claimed only in the run before: this run's days from its first
    public void APassOwesTheDaysOfTheRunSinceItsLastClaim(double? claimed, int owed)
    {
        var monday = Utils.TimeHelp.ConvertDateTimeInt(new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Local));
        Utils.TimeHelp.GetServerTime(monday + 2 * Day + 15 * 3_600);
        var card = new MonthCard { Active = true, AwardTime = claimed is { } at ? monday + (long)(at * Day) : 0 };

        Assert.Equal(owed, UIActivityWeeklyPass.DaysToCollect(card, monday));
    }
}
