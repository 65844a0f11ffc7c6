/*
 * Switches objects on after a delay and hides them again when the component is disabled.
 * RandomActive walks its list in a routine begun by OnEnable, while DelayObjectChangeShow swaps
 * two objects with one delayed call.
 */
using System.Collections;

namespace Lanternmarch.Client;

/// <summary>Shows its objects one after another, at uneven intervals.</summary>
public sealed class RandomActive : Behaviour
{
    public float delayFixed = 0.25f;

    /// <summary>The least and the most seconds added to <see cref="delayFixed"/>.</summary>
    public Vector2 RandomTime = new(0f, 0.5f);
    public List<GameObject> objList = [];

    public void Active(GameObject obj) =>
        ClientEntry.Scheduler.SchedulerTrigger(
            NextDelay(),
            this,
            _ =>
            {
                // The delay may outlast both the object and this component, so both are checked
                // when it ends.
                if (obj != null && !IsDestroyed)
                    obj.SetActive(true);
            }
        );

    protected override void OnEnable() => StartRoutine(ShowInTurn());

    protected override void OnDisable()
    {
        // The routine is stopped before the objects are hidden; left running, it would show the
        // next one again.
        StopAllRoutines();
        foreach (var listed in objList.Where(listed => listed != null))
            listed.SetActive(false);
    }

    private float NextDelay() => Utils.RandomFloat(RandomTime.X, RandomTime.Y) + delayFixed;

    private IEnumerator ShowInTurn()
    {
        foreach (var listed in objList.Where(listed => listed != null))
        {
            // The wait comes before each object, the first included, so delays add up: with the
            // default values the third appears 0.75 to 2.25 seconds after enabling.
            yield return Wait.Seconds(NextDelay());
            // Checked again, since the object may have been destroyed during the wait.
            if (listed != null)
                listed.SetActive(true);
        }
    }
}

/// <summary>Shows one object, and after a while another in its place.</summary>
public sealed class DelayObjectChangeShow : GameComponent
{
    public GameObject InitShowObj = null!;
    public GameObject DelayShowObj = null!;
    public float delayShowTime = 1f;

    protected override void OnEnable()
    {
        SetShown(first: true, second: false);
        AutoKillTweener(Tween.Delay(delayShowTime, () => SetShown(first: false, second: true)));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetShown(first: false, second: false);
    }

    private void SetShown(bool first, bool second)
    {
        InitShowObj.SetActive(first);
        DelayShowObj.SetActive(second);
    }
}
