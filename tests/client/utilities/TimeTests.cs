/*
 * Holds the game clock and its calendar helpers to fixed moments. The clock is static state in
 * Utils.TimeHelp, so a test that depends on the present sets it first, and a new one must do the
 * same. Stamps are whole seconds. Days, months and resets follow the clock's zone through At,
 * whereas AnotherWeek is checked against UTC.
 */
using System.Globalization;

namespace Lanternmarch.Client.Tests.Utilities;

public class TimeTests
{
    private static long At(int year, int month, int day, int hour = 0, int minute = 0, int second = 0) =>
        Utils.TimeHelp.ConvertDateTimeInt(new DateTime(year, month, day, hour, minute, second));

    /// <summary>
    /// Despite its name, GetServerTime stores the given stamp as the present time.
    /// </summary>
    private static void SetClock(long stamp) => Utils.TimeHelp.GetServerTime(stamp);

    /// <summary>
    /// From Wednesday 30 December, kind 1 gives the next day, 3 the next Monday and 4 the first of
    /// the next month, here across the year's end.
    /// </summary>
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

    [Fact]
    public void The_clock_ticks_only_once_set_and_not_while_a_source_is_being_asked()
    {
        SetClock(1000);
        // False stands for a request still in progress and stops Tick. Setting the clock lifts
        // that, as the two ticks from 2000 to 2002 show.
        Utils.TimeHelp.GetWebTiming = false;
        Utils.TimeHelp.Tick();
        Assert.Equal(1000, Utils.TimeHelp.CurTime);

        SetClock(2000);
        Utils.TimeHelp.Tick();
        Utils.TimeHelp.Tick();
        Assert.Equal(2002, Utils.TimeHelp.GetTimeStamp());

        // Zero means the clock was never set, so Tick leaves it alone.
        SetClock(0);
        Utils.TimeHelp.Tick();
        Assert.Equal(0, Utils.TimeHelp.CurTime);
    }

    /// <summary>
    /// The format switches after 3600, not at it: 3600 is 60:00 in minutes and seconds, 3601 is
    /// 01:00 in hours and minutes.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3600, "60:00")]
    [InlineData(3601, "01:00")]
    [InlineData(86399, "23:59")]
    [InlineData(86400, "")]
    public void A_countdown_shows_minutes_up_to_an_hour_then_hours_and_nothing_from_a_day(long left, string shown) =>
        Assert.Equal(shown, Utils.TimeHelp.CountDownTimeToString(left));

    [Theory]
    [InlineData(25 * 3600 + 61, "25:01:01")]
    [InlineData(59, "00:00:59")]
    public void A_full_countdown_does_not_cap_its_hours(long left, string shown) =>
        Assert.Equal(shown, Utils.TimeHelp.CountDownFullTimeToString(left));

    // 2027-01-04 is a Monday, 2027-01-10 a Sunday.
    [Theory]
    [InlineData(4, 10, 11)]
    [InlineData(10, 23, 11)]
    [InlineData(6, 0, 11)]
    public void The_week_ends_at_the_next_Monday_midnight(int dayOfJanuary, int hour, int endDay)
    {
        // At midnight exactly, as on the 6th, the day's start is that same stamp and its end is
        // the midnight after.
        SetClock(At(2027, 1, dayOfJanuary, hour));

        Assert.Equal(At(2027, 1, endDay), Utils.TimeHelp.GetWeekEnd());
        Assert.Equal(At(2027, 1, dayOfJanuary + 1), Utils.TimeHelp.GetDayEnd());
        Assert.Equal(At(2027, 1, dayOfJanuary), Utils.TimeHelp.GetBeforeDawnTime());
    }

    // Stamps in UTC: 2027-01-04 is a Monday.
    [Theory]
    [InlineData("2027-01-03T23:59:59", "2027-01-04T00:00:00", true)]
    [InlineData("2027-01-09T12:00:00", "2027-01-10T12:00:00", false)]
    [InlineData("2026-12-28T00:00:00", "2027-01-03T23:59:59", false)]
    [InlineData("2026-01-07T12:00:00", "2027-01-06T12:00:00", true)]
    [InlineData("2027-01-04T00:00:00", "2027-01-04T00:00:00", false)]
    public void A_week_turns_on_Monday_at_midnight_UTC_and_years_count(string then, string now, bool another)
    {
        // The added Z makes the text parse as UTC whatever zone the machine is in.
        static long Utc(string time) =>
            DateTimeOffset.Parse(time + "Z", CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        SetClock(Utc(now));

        // The second row stays within one week and the third does so across New Year. The fourth
        // pairs two Wednesdays 364 days apart, which a comparison of weekdays alone would miss.
        Assert.Equal(another, Utils.TimeHelp.AnotherWeek(Utc(then)));
    }

    [Fact]
    public void Day_helpers_count_midnights_and_treat_the_stamp_zero_as_none()
    {
        var now = At(2027, 3, 15, 18, 30);
        SetClock(now);

        Assert.False(Utils.TimeHelp.AnotherDay(now - 60));
        Assert.True(Utils.TimeHelp.AnotherDay(At(2027, 3, 14, 23, 59)));
        // Same day number, one month earlier: comparing only the day of the month would call it
        // today.
        Assert.True(Utils.TimeHelp.AnotherDay(At(2027, 2, 15, 18, 30)));
        Assert.True(Utils.TimeHelp.AnotherMonth(At(2027, 2, 28)));
        Assert.False(Utils.TimeHelp.AnotherMonth(At(2027, 3, 1)));

        // Midnights are counted, not spans of 24 hours: 23:59 yesterday is one day away although
        // under 19 hours have passed.
        Assert.Equal(0, Utils.TimeHelp.OffsetDay(At(2027, 3, 15, 0, 1)));
        Assert.Equal(1, Utils.TimeHelp.OffsetDay(At(2027, 3, 14, 23, 59)));
        Assert.Equal(0, Utils.TimeHelp.OffsetDay(0));

        // Remaining days round up, so one second left is 1 and a day and a second is 2; past
        // stamps give 0.
        Assert.Equal(1, Utils.TimeHelp.RemainderDay(now + 1));
        Assert.Equal(2, Utils.TimeHelp.RemainderDay(now + Utils.TimeHelp.day + 1));
        Assert.Equal(0, Utils.TimeHelp.RemainderDay(now - 1));
        Assert.Equal(0, Utils.TimeHelp.RemainderDay(0));

        Assert.Equal(0, Utils.TimeHelp.GetDayBetweenStamp(now, now));
        // Days between two stamps round down instead: one second short of two days is 1.
        Assert.Equal(1, Utils.TimeHelp.GetDayBetweenStamp(now, now + 2 * Utils.TimeHelp.day - 1));
    }

    [Fact]
    public void Stamps_read_as_texts_in_the_clock_zone_and_in_UTC()
    {
        SetClock(At(2027, 3, 15, 6, 7, 8));

        Assert.Equal("2027/03-15 06:07", Utils.TimeHelp.TimeToString());
        Assert.Equal("06:07:08", Utils.TimeHelp.TimeToHourMinuteSecondString(Utils.TimeHelp.CurTime));
        Assert.Equal("06:07", Utils.TimeHelp.TimeToElectronicString(Utils.TimeHelp.CurTime));
        Assert.Equal("2001-09-09 01:46:40", Utils.TimeHelp.TimeToUTCFullString(1_000_000_000));
        // The argument here is a duration, not a stamp: 125 seconds is two minutes and five.
        Assert.Equal("02:05", Utils.TimeHelp.TimeToMinuteSecondString(125));
    }

    [Theory]
    [InlineData("Tue, 15 Nov 1994 08:12:31 GMT", "1994-11-15T08:12:31")]
    [InlineData("Tue, 15 Nov 1994 10:12:31 +0200", "1994-11-15T08:12:31")]
    [InlineData("no date at all", "0001-01-01T00:00:00")]
    public void An_HTTP_date_reads_as_UTC_and_an_unreadable_one_as_the_minimum(string header, string utc)
    {
        // An offset is converted, so 10:12:31 +0200 becomes 08:12:31. Unreadable text gives
        // DateTime.MinValue and does not throw.
        var time = Utils.TimeHelp.FormattingGMT(header);

        Assert.Equal(DateTime.Parse(utc, CultureInfo.InvariantCulture), time);
        // DateTime equality ignores the kind, so it needs its own check.
        if (time != DateTime.MinValue)
            Assert.Equal(DateTimeKind.Utc, time.Kind);
    }

    [Fact]
    public void The_account_creation_time_reads_as_a_wall_time_of_the_clock_zone()
    {
        // The trailing Z is disregarded: the digits are read as wall time in the clock's zone.
        Assert.Equal(At(2024, 3, 5, 6, 7, 8), Utils.TimeHelp.GetServerInfoTimeStamp("2024-03-05T06:07:08Z"));
        Assert.Equal(0, Utils.TimeHelp.GetServerInfoTimeStamp(""));
        Assert.Equal(0, Utils.TimeHelp.GetServerInfoTimeStamp(null));
        // Empty and null give 0, but malformed text throws, so a caller has to be ready for both.
        Assert.ThrowsAny<FormatException>(() => Utils.TimeHelp.GetServerInfoTimeStamp("yesterday"));
    }
}
