using System.Globalization;

namespace Lanternmarch.Client.Tests;

public class TimeTests
{
    [Theory]
    [InlineData(1, "2026-12-31")]
    [InlineData(3, "2027-01-04")]
    [InlineData(4, "2027-01-01")]
    public void The_next_reset_is_the_stamp_of_the_next_midnight_Monday_or_first_of_the_month(int kind, string reset)
    {
        var wednesdayAfternoon = new DateTime(2026, 12, 30, 15, 0, 0, DateTimeKind.Local);
        Utils.TimeHelp.GetServerTime(Utils.TimeHelp.ConvertDateTimeInt(wednesdayAfternoon));

        var stamp = Utils.TimeHelp.GetNextTime(kind);

        Assert.Equal(DateTime.Parse(reset, CultureInfo.InvariantCulture), Utils.TimeHelp.TimeStampToDateTime(stamp));
    }
}
