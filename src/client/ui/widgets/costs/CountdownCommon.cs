using static Lanternmarch.Client.Utils.TimeHelp;

namespace Lanternmarch.Client;

/// <summary>Counts down to the next daily, weekly or monthly reset, or to an end time. The first mode set wins.</summary>
public sealed class CountdownCommon : ComponentBase
{
    public Text? _countdown;
    public bool IsDay;
    public bool IsWeek;
    public bool IsMonth;
    public bool CountDown;

    /// <summary>Wraps the time to a daily or weekly reset in the shop's sentence.</summary>
    public bool IsRefreshTxt;

    /// <summary>The key of a text that takes the time as its argument.</summary>
    public string strKey = "";

    private Action? _callBack;

    /// <summary>Server seconds; with <see cref="IsRemingTime"/>, the seconds that are left.</summary>
    public long endTime { get; private set; }
    public bool IsRemingTime { get; private set; }

    /// <summary>Called once when a remaining-time countdown reaches zero.</summary>
    public Action? OverCallback { get; set; }

    public Text Label => _countdown ??= RequireComponent<Text>();

    private static long Now => CurTime == 0 ? GetClientStampMS() / 1000 : CurTime;

    public static string TimeText(long seconds) =>
        seconds switch
        {
            >= day => Utils.Text.GetLanguageText("Time_D_H", seconds / day, seconds % day / hour),
            >= hour => HoursText(seconds),
            _ => Utils.Text.GetLanguageText("Time_M_S", seconds / minute, seconds % minute),
        };

    /// <param name="type">1 day, 2 week, 3 month.</param>
    public void UpdateType(int type, string _strKey = "", Action? _action = null)
    {
        (IsDay, IsWeek, IsMonth, strKey, _callBack) = (type == 1, type == 2, type == 3, _strKey, _action);
        Draw();
    }

    /// <param name="_action">Called at the end; with <paramref name="remingTime"/>, every second until then.</param>
    public void SetCountDown(long _endtime, Action? _action = null, bool remingTime = false, string _strKey = "")
    {
        (endTime, _callBack, CountDown, IsRemingTime, strKey) = (_endtime, _action, true, remingTime, _strKey);
        IsDay &= !remingTime;
        Draw();
    }

    public void ResetData() =>
        (IsDay, IsWeek, IsMonth, CountDown, IsRemingTime, strKey) = (false, false, false, false, false, "");

    public override bool IsEnableUpdate1S() => true;

    // What a countdown asks for at its end, the player did not ask for.
    public override void OnUpdate1S(float ds) => GlobalComponent.Unprompted(Tick);

    private void Tick()
    {
        var toReset = IsDay || IsWeek || IsMonth;
        if (!toReset && CountDown && IsRemingTime && --endTime < 0)
            return;
        if (Draw() is not { } remaining)
            return;

        if (toReset || !IsRemingTime)
        {
            CountDown &= toReset || remaining > 0;
            if (remaining <= 0)
                _callBack?.Invoke();
        }
        else if (remaining > 0)
            _callBack?.Invoke();
        else
        {
            var over = OverCallback;
            OverCallback = null;
            over?.Invoke();
        }
    }

    private static string HoursText(long seconds) =>
        Utils.Text.GetLanguageText("Time_H_M", seconds % day / hour, seconds % hour / minute);

    private static long SecondsUntil(DateTime midnight) =>
        new DateTimeOffset(midnight, TimeSpan.Zero).ToUnixTimeSeconds() - Now;

    /// <summary>Gives the seconds that are left, or null when no mode is set.</summary>
    private long? Draw()
    {
        var today = DateTimeOffset.FromUnixTimeSeconds(Now).UtcDateTime.Date;
        var resetKey = IsRefreshTxt ? "ShopUI_DailyStoreTimeTitle" : strKey;
        if (IsDay)
            return Write(GetBeforeDawnTime() + day - CurTime, resetKey);
        if (IsWeek)
            return Write(SecondsUntil(today.AddDays(7 - ((int)today.DayOfWeek + 6) % 7)), resetKey);
        if (IsMonth)
            return Write(SecondsUntil(today.AddDays(1 - today.Day).AddMonths(1)), "");

        return CountDown ? Write(IsRemingTime ? endTime : endTime - Now, strKey) : null;
    }

    private long Write(long remaining, string key)
    {
        var time = IsDay ? HoursText(remaining) : TimeText(Math.Max(0, remaining));
        Label.SetTextEx(key.Length == 0 ? time : Utils.Text.GetLanguageText(key, time));
        return remaining;
    }
}
