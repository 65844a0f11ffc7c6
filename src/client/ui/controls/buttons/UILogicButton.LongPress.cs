using System.Globalization;

namespace Lanternmarch.Client;

// All times here are milliseconds for which the button has been held.
public partial class UILogicButton
{
    private static readonly Tunable LongTime = new("LongPressStart", 1500);
    private static readonly Tunable PressTriggerTime = new("LongPressInterval", 800);
    private static readonly Tunable LongPressSpeedStart = new("LongPressSpeedStart", 2000);
    private static readonly Tunable LongPressSpeedStartInterval = new("LongPressSpeedStartInterval", 200);
    private static readonly Tunable MaxTimeLongPressSpeed = new("MaxTimeLongPressSpeed", 10);
    private static readonly Tunable SpeedupInterval = new("SpeedupInterval", 100);

    /// <summary>Raised in every frame of a long press.</summary>
    public readonly Signal onLongClick = new();

    /// <summary>Repeats during a long press, ever faster.</summary>
    public readonly Signal onContinuousLongClick = new();
    public readonly Signal onEndLongClick = new();

    private bool _held;
    private long OnPressTotalTime;
    private long HighSpeedTime;
    private long NextTime;
    private long _Accumulation;

    /// <summary>Whether the present press has become a long one.</summary>
    public bool OpenLongPress { get; private set; }

    public bool HasTriggerLongPress { get; private set; }

    public void OnEndLongClick()
    {
        if (OpenLongPress)
            onEndLongClick.Invoke();
        OpenLongPress = false;
    }

    private void BeginHold()
    {
        _held = true;
        OnPressTotalTime = 0;
        HighSpeedTime = LongPressSpeedStart.Value;
        NextTime = PressTriggerTime.Value;
        _Accumulation = PressTriggerTime.Value;
        OpenLongPress = false;
        HasTriggerLongPress = false;
    }

    private void AdvanceHold()
    {
        OnPressTotalTime += (long)(Time.UnscaledDeltaTime * 1000f);
        if (OnPressTotalTime >= LongTime.Value)
        {
            onLongClick.Invoke();
            OpenLongPress = true;
        }
        if (OnPressTotalTime >= HighSpeedTime && _Accumulation > MaxTimeLongPressSpeed.Value)
        {
            _Accumulation = Math.Max(MaxTimeLongPressSpeed.Value, _Accumulation - LongPressSpeedStartInterval.Value);
            HighSpeedTime += SpeedupInterval.Value;
        }
        if (!OpenLongPress || OnPressTotalTime < NextTime)
            return;

        HasTriggerLongPress = true;
        NextTime = OnPressTotalTime + _Accumulation;
        onContinuousLongClick.Invoke();
    }

    /// <summary>A client constant, read once the configuration exists.</summary>
    private sealed class Tunable(string key, int fallback)
    {
        private int? _value;

        public int Value => _value ?? (ClientEntry.LogicConfig == null ? fallback : _value ??= Read());

        private int Read()
        {
            if (
                int.TryParse(
                    ClientEntry.LogicConfig.ClientConst.GetValueOrDefault(key),
                    CultureInfo.InvariantCulture,
                    out var value
                )
            )
                return value;

            Utils.Debugger.LogError($"The client constant {key} is missing or not a number", "logic");
            return fallback;
        }
    }
}
