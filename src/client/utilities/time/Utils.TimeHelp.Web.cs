using System.Collections;
using System.Globalization;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class TimeHelp
    {
        /// <summary>Web servers whose Date header may set the clock. While empty, the device's time is used.</summary>
        public static string GlobalTimeUrl { get; set; } = "";

        /// <inheritdoc cref="GlobalTimeUrl"/>
        public static string DomesticTimeUrl { get; set; } = "";

        /// <summary>A routine that always leaves a valid clock, and reports whether a web server gave it.</summary>
        public static IEnumerator GetWebTime(Action<bool>? callback)
        {
            GetWebTiming = false;
            var url = StandaloneGame.Instance is { GlobalVervion: true } ? GlobalTimeUrl : DomesticTimeUrl;
            Debugger.Log($"开始获取服务器时间... 获取地址是: {url}");
            var deviceTime = GetClientStampMS() / 1000;
            yield return Fetch(
                url,
                answer =>
                {
                    var webTime = ReadDateHeader(answer);
                    GetServerTime(webTime ?? deviceTime);
                    callback?.Invoke(webTime != null);
                }
            );
        }

        /// <summary>Reads an HTTP date as UTC; the minimum value when it is unreadable.</summary>
        public static DateTime FormattingGMT(string text)
        {
            const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            var plain = text.Contains("+0") ? text.Replace("GMT", "") : text;
            if (DateTime.TryParse(plain, CultureInfo.InvariantCulture, asUtc, out var time))
                return time;
            Log.Error($"时间转换错误...{text}");
            return DateTime.MinValue;
        }

        private static long? ReadDateHeader(WebResponse answer)
        {
            if (!answer.Succeeded)
            {
                Log.Warning("网络获取失败，使用本地时间");
                return null;
            }
            if (!answer.Headers.TryGetValue("DATE", out var header))
            {
                Log.Error("没有获取到key为DATE对应的Value值...使用本地时间");
                return null;
            }
            var time = FormattingGMT(header);
            if (time == DateTime.MinValue)
                return null;

            var stamp = new DateTimeOffset(time).ToUnixTimeSeconds();
            Debugger.Log($"{header} ;网络时间:{time} ;  网络时间转时间戳：{stamp}");
            return stamp;
        }
    }
}
