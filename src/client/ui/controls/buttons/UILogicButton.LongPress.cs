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
    public readonly ButtonLongClick onLongClick = new();

    /// <summary>Repeats during a long press, ever faster.</summary>
    public readonly ButtonLongClick onContinuousLongClick = new();
    public readonly ButtonLongClick onEndLongClick = new();

    /// <summary>
    /// Whether the press no longer counts towards a long press: the finger left the button or was lifted, or the button
    /// was disabled. A press that the button answers clears it.
    /// </summary>
    private bool _LeaveButton = true;
    private long OnPressTotalTime;
    private long HighSpeedTime;
    private long NextTime;
    private long _Accumulation;

    /// <summary>Whether the present press has become a long one; it stays so until the next press begins.</summary>
    private bool EnableLongPress;

    /// <summary>Whether the present press has become a long one that its click has not yet ended.</summary>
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
        _LeaveButton = false;
        OnPressTotalTime = 0;
        HighSpeedTime = LongPressSpeedStart.Value;
        NextTime = PressTriggerTime.Value;
        _Accumulation = PressTriggerTime.Value;
        EnableLongPress = false;
        OpenLongPress = false;
        HasTriggerLongPress = false;
    }

    private void AdvanceHold()
    {
        OnPressTotalTime += (long)(Time.UnscaledDeltaTime * 1000f);
        if (OnPressTotalTime >= LongTime.Value)
        {
            onLongClick.Invoke();
            EnableLongPress = true;
            OpenLongPress = true;
        }
        if (OnPressTotalTime >= HighSpeedTime && _Accumulation > MaxTimeLongPressSpeed.Value)
        {
            _Accumulation = Math.Max(MaxTimeLongPressSpeed.Value, _Accumulation - LongPressSpeedStartInterval.Value);
            HighSpeedTime += SpeedupInterval.Value;
        }
        if (!EnableLongPress || OnPressTotalTime < NextTime)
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

    /// <summary>A step of a long press: its start, a repeat or its end.</summary>
    public sealed class ButtonLongClick : Signal;
}
