/*
 * Shows a value as the fill of a BarRenderer. SetState activates the bar and restarts its three
 * seconds; the owner's calls to Loop hide it when they are over. Subclasses react to changes
 * through CheckValueState.
 */
namespace Lanternmarch.Client;

/// <summary>A bar over an actor. It shows when its value changes, and hides again a little later.</summary>
public class Slider2D : Behaviour
{
    private const float ShownTime = 3;

    public BarRenderer bar = null!;
    public Color normalColor = Color.White;
    public Color PVPSelfColor = Color.White;
    public Color PVPTargetColor = Color.White;

    protected float MaxVal;
    protected float HideTime;

    public void SetState(float current, float max, float _change)
    {
        SetActive(true);
        MaxVal = max;
        HideTime = Time.Now + ShownTime;
        // Kept within 0 and 1: 150 of 100 gives 1. A max of 0 gives an empty bar and skips the
        // hook.
        var fill = max == 0 ? 0 : Mathf.Clamp01(current / max);
        // Comes after MaxVal is set, because overrides measure the change against it.
        if (max != 0)
            CheckValueState(_change, fill);
        bar.Amount = fill;
    }

    public void SetBarColor(ActorBase.HeroType _type) =>
        bar.Color = _type switch
        {
            ActorBase.HeroType.PvPSelf => PVPSelfColor,
            ActorBase.HeroType.PvPTarget => PVPTargetColor,
            _ => normalColor,
        };

    /// <summary>The owner calls this every frame.</summary>
    public virtual void Loop(float _time)
    {
        if (GameObject.ActiveSelf && Time.Now > HideTime)
            SetActive(false);
    }

    /// <summary>
    /// _change arrives just as SetState got it, while _curVal is the fill from 0 to 1.
    /// </summary>
    protected virtual void CheckValueState(float _change, float _curVal) { }
}
