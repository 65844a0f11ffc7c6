using System.Globalization;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>The server's clock and its calendar. A stamp is whole seconds since 1970-01-01 UTC.</summary>
    public static partial class TimeHelp
    {
        public const int minute = 60;
        public const int hour = 60 * minute;
        public const int day = 24 * hour;
        public const int mounth = 30 * day;
        public const int year = 365 * day;

        private const int WeeklyReset = 3;
        private const int MonthlyReset = 4;

        /// <summary>The clock is valid and may tick; cleared while a time source is being asked.</summary>
        public static bool GetWebTiming { get; set; }

        /// <summary>0 until the server has answered.</summary>
        public static long CurTime { get; private set; }

        public static DateTimeKind datetimekind => UsesUtc ? DateTimeKind.Utc : DateTimeKind.Local;

        public static int Today => GetDateTime().Day;

        private static bool UsesUtc => StandaloneGame.Instance is { JsonHost: true };

        // The zone's offset at the epoch holds for every date, so days are always 86400 s long.
        private static DateTime Epoch => UsesUtc ? DateTime.UnixEpoch : DateTime.UnixEpoch.ToLocalTime();

        public static long GetTimeStamp() => CurTime;

        /// <summary>Sets the clock to the server's answer.</summary>
        public static void GetServerTime(long stamp)
        {
            CurTime = stamp;
            GetWebTiming = true;
        }

        public static void Tick()
        {
            if (CurTime != 0 && GetWebTiming)
                CurTime++;
        }

        /// <summary>The device's own clock, in milliseconds.</summary>
        public static long GetClientStampMS() => Time.Device.GetUtcNow().ToUnixTimeMilliseconds();

        public static DateTime TimeStampToDateTime(long stamp) => Epoch.AddSeconds(stamp);

        public static DateTime TimeStampToUTCDateTime(long stamp) => DateTime.UnixEpoch.AddSeconds(stamp);

        public static long ConvertDateTimeInt(DateTime time) => (time - Epoch).Ticks / TimeSpan.TicksPerSecond;

        public static DateTime GetDateTime() => TimeStampToDateTime(CurTime);

        /// <summary>The midnight that began today.</summary>
        public static long GetBeforeDawnTime() => DayStart(CurTime);

        public static long GetAfterDawnTime() => GetBeforeDawnTime() + day;

        public static long GetDayEnd() => GetAfterDawnTime();

        /// <summary>The midnight that begins next Monday.</summary>
        public static long GetWeekEnd()
        {
            var daysSinceMonday = ((int)GetDateTime().DayOfWeek + 6) % 7;
            return GetBeforeDawnTime() + (7 - daysSinceMonday) * day;
        }

        /// <summary>The stamp of the next reset: kind 3 is weekly, 4 monthly, any other daily.</summary>
        public static long GetNextTime(int timeType)
        {
            var today = GetDateTime().Date;
            return timeType switch
            {
                WeeklyReset => GetWeekEnd(),
                MonthlyReset => ConvertDateTimeInt(today.AddDays(1 - today.Day).AddMonths(1)),
                _ => GetDayEnd(),
            };
        }

        public static bool AnotherDay(long stamp) => TimeStampToDateTime(stamp).Day != Today || CurTime - stamp >= day;

        public static bool AnotherMonth(long stamp)
        {
            var then = TimeStampToDateTime(stamp);
            var now = GetDateTime();
            return then.Month != now.Month || then.Year != now.Year;
        }

        /// <summary>The game's weeks turn on Monday at midnight UTC, whatever the device's zone and culture.</summary>
        public static bool AnotherWeek(long stamp) => WeekOf(stamp) != WeekOf(CurTime);

        /// <summary>Midnights passed since the stamp; 0 for the stamp 0.</summary>
        public static int OffsetDay(long stamp) => stamp == 0 ? 0 : (int)((CurTime - DayStart(stamp)) / day);

        /// <summary>Days left until the stamp, rounded up.</summary>
        public static int RemainderDay(long stamp) =>
            stamp == 0 || stamp < CurTime ? 0 : (int)MathF.Ceiling((stamp - CurTime) / (float)day);

        public static int GetDayBetweenStamp(long start, long end) => end - start < 1 ? 0 : (int)((end - start) / day);

        /// <summary>Seconds between two times, whole days dropped.</summary>
        public static int TimeBetweenTwoTime(DateTime a, DateTime b) => TimeBetweenTwoTimeTwo(a, b) % day;

        public static int TimeBetweenTwoTimeTwo(DateTime a, DateTime b) => (int)(a - b).Duration().TotalSeconds;

        public static int TimeToStringWholeHour(long stamp) => TimeStampToDateTime(stamp).Hour;

        public static int TimeToStringMinute(long stamp) => TimeStampToDateTime(stamp).Minute;

        /// <summary>Reads "2024-03-05T06:07:08Z" as a wall time of the clock's zone; throws on another form.</summary>
        public static long GetServerInfoTimeStamp(string? _serTime) =>
            string.IsNullOrEmpty(_serTime)
                ? 0
                : ConvertDateTimeInt(
                    DateTime.ParseExact(_serTime.Replace("Z", ""), "yyyy-M-d'T'H:m:s", CultureInfo.InvariantCulture)
                );

        private static long DayStart(long stamp) => ConvertDateTimeInt(TimeStampToDateTime(stamp).Date);

        // Weeks counted from 1970-01-05, the first Monday of the stamps.
        private static long WeekOf(long stamp) => (long)System.Math.Floor((stamp - 4 * day) / (7.0 * day));
    }
}
