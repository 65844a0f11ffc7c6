/*
 * Turns the stamps and durations of TimeHelp into display text. A stamp first becomes a DateTime,
 * in the clock's zone or in UTC, while countdowns are split by plain division. Pair and Triple
 * then pad the numbers, and Pair can fetch a localised phrase instead. Methods that need the
 * present read CurTime, and those that go through ClockOrDeviceTime also have a usable time before
 * the clock is set.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class TimeHelp
    {
        /// <summary>
        /// CurTime is in whole seconds, so the device's milliseconds are divided by 1000 to match.
        /// </summary>
        private static long ClockOrDeviceTime => CurTime != 0 ? CurTime : GetClientStampMS() / 1000;

        /// <summary>The stamp 0 means now.</summary>
        public static string TimeToUTCFullString(long stamp = 0) =>
            TimeStampToUTCDateTime(stamp != 0 ? stamp : ClockOrDeviceTime).ToString("yyyy-MM-dd HH':'mm':'ss");

        /// <summary>The stamp 0 means now.</summary>
        public static string TimeToString(long stamp = 0) =>
            TimeStampToDateTime(stamp != 0 ? stamp : CurTime).ToString("yyyy'/'MM-dd HH':'mm");

        /// <summary>
        /// Expects a moment, not a duration: the zone's offset is part of the result.
        /// </summary>
        public static string TimeToHourMinuteSecondString(long stamp, bool language = false)
        {
            var time = TimeStampToDateTime(stamp);
            return language
                ? Pair(StringKey.Time_M_S, time.Minute, time.Second, true)
                : Triple(time.Hour, time.Minute, time.Second);
        }

        /// <summary>Elapsed seconds as minutes and seconds; whole hours are dropped.</summary>
        public static string TimeToMinuteSecondString(long seconds, bool language = false)
        {
            // In UTC, or a zone that is half an hour off would add thirty minutes to every duration.
            var time = TimeStampToUTCDateTime(seconds);
            // 3725 seconds is 01:02:05 after the epoch, so the result is "02:05".
            return Pair(StringKey.Time_M_S, time.Minute, time.Second, language);
        }

        public static string TimeToElectronicString(long stamp, bool language = false)
        {
            var time = TimeStampToDateTime(stamp);
            return Pair(StringKey.Time_H_M, time.Hour, time.Minute, language);
        }

        /// <summary>Minutes and seconds up to an hour, hours and minutes up to a day, then nothing.</summary>
        public static string CountDownTimeToString(long seconds, bool language = false) =>
            seconds switch
            {
                <= hour => Pair(StringKey.Time_M_S, seconds / minute, seconds % minute, language),
                < day => Pair(StringKey.Time_H_M, seconds / hour, seconds % hour / minute, language),
                _ => "",
            };

        /// <summary>
        /// Hours are not wrapped into days: 90000 seconds give "25:00:00".
        /// </summary>
        public static string CountDownFullTimeToString(long seconds) =>
            Triple(seconds / hour, seconds % hour / minute, seconds % minute);

        /// <summary>The time left until a stamp, in its largest units: in words, or as three numbers.</summary>
        public static string GetSpaceFormatTime(long endStamp, bool describe = false)
        {
            // Days, Hours, Minutes and Seconds of a TimeSpan are its separate parts, not totals,
            // so each arm can print them directly.
            var left = TimeSpan.FromSeconds(endStamp - ClockOrDeviceTime);
            // The three numbers change meaning at one day: 3661 seconds left give "01:01:01" as
            // hours, minutes and seconds, and 90061 give the same text as days, hours and minutes.
            // The worded arms ask Localization directly, without the Localises check that Text
            // makes.
            return (left.Days < 1, describe) switch
            {
                (true, true) => ClientEntry.Localization.GetString(StringKey.Time_H_M, left.Hours, left.Minutes),
                (true, false) => Triple(left.Hours, left.Minutes, left.Seconds),
                (false, true) => ClientEntry.Localization.GetString(StringKey.Time_D_H, left.Days, left.Hours),
                (false, false) => Triple(left.Days, left.Hours, left.Minutes),
            };
        }

        public static string LastLoginTime(long stamp)
        {
            var elapsed = CurTime - stamp;
            // Integer division rounds down, so 7199 seconds count as 1 hour. A stamp ahead of
            // CurTime gives a negative value and lands in the first arm, as does any positive
            // stamp while the clock is still 0.
            return elapsed switch
            {
                < hour => Text.GetLanguageText(StringKey.Tips_LoginJust),
                < day => Text.GetLanguageText(StringKey.Tips_LoginHour, elapsed / hour),
                _ => Text.GetLanguageText(StringKey.Tips_LoginDay, elapsed / day),
            };
        }

        /// <summary>
        /// D2 sets a minimum width and cuts nothing, so CountDownTimeToString(3600), which takes
        /// its first arm, shows "60:00".
        /// </summary>
        private static string Pair(string key, long major, long minor, bool language) =>
            language ? Text.GetLanguageText(key, major, minor) : $"{major:D2}:{minor:D2}";

        private static string Triple(long major, long middle, long minor) => $"{major:D2}:{middle:D2}:{minor:D2}";
    }
}
