/*
 * Plays the camp draw's animation between the server's answer and the results. SetAni picks the
 * emblem of the chosen camp, and SetData later sends the chips into it, waits for them to land,
 * plays the burst and then calls back. While this runs, the page's other controls are hidden, and
 * EndAni brings them back.
 */
namespace Lanternmarch.Client;

/// <summary>Chips fly into the chosen camp's emblem, which bursts; then the results are shown.</summary>
public sealed class CampGachaAnimation : ComponentBase
{
    private const float PauseSeconds = 0.1f;

    /// <summary>One emblem for each camp.</summary>
    public RigPlayer[] gemAni = [];
    public CampChipAni[] moveObj = [];
    public GameObject[] hideObj = [];

    /// <summary>Shown until a camp is chosen.</summary>
    public GameObject animationRoot = null!;

    /// <summary>Also takes every tap while the animation plays.</summary>
    public GameObject chipRoot = null!;

    private RigPlayer? curAni;

    /// <summary>
    /// An index outside the array, such as -1 for no choice, leaves curAni null: all emblems are
    /// hidden and animationRoot shows.
    /// </summary>
    public void SetAni(int index)
    {
        curAni = gemAni.ElementAtOrDefault(index);
        Array.ForEach(gemAni, emblem => emblem.SetActive(emblem == curAni));
        animationRoot.SetActive(curAni == null);
    }

    public void SetData(Action callBack)
    {
        // Without an emblem or while the page is hidden nothing can play, so the callback runs at
        // once and the results are not lost.
        if (curAni is not { } emblem || !GameObject.ActiveInHierarchy)
        {
            callBack();
            return;
        }

        ControlAni(playing: true);
        Array.ForEach(moveObj, chip => chip.PlayAni());
        // The wait is timed by the first chip, so the others should take no longer. With the
        // default times it is 0.5 + 0.7 + 0.1 = 1.3 seconds.
        SchedulerTrigger(
            moveObj[0].outTime + moveObj[0].inTime + PauseSeconds,
            _ => emblem.Play("animation2", loop: false, () => EndAni(emblem, callBack))
        );
    }

    private void EndAni(RigPlayer emblem, Action callBack)
    {
        callBack();
        Array.ForEach(moveObj, chip => chip.ResetPos());
        emblem.Play("animation", loop: true);
        ControlAni(playing: false);
    }

    private void ControlAni(bool playing)
    {
        chipRoot.SetActive(playing);
        Array.ForEach(hideObj, control => control.SetActive(!playing));
    }
}

/// <summary>A chip that swings out and then dives into the emblem.</summary>
public sealed class CampChipAni : GameComponent
{
    public Vector2 moveOffset;
    public float outTime = 0.5f;
    public float inTime = 0.7f;

    private Vector3 startPos;

    public void PlayAni()
    {
        // Kept for ResetPos, which must therefore follow a PlayAni; the dive ends at the parent's
        // origin with the chip shrunk to nothing.
        startPos = Transform.LocalPosition;
        AutoKillTweener(
            Tween
                .Sequence()
                .Append(Transform.TweenLocalMove(startPos + (Vector3)moveOffset, outTime))
                .Append(Transform.TweenLocalMove(Vector3.Zero, inTime))
                .Join(Transform.TweenScale(Vector3.Zero, inTime))
        );
    }

    public void ResetPos()
    {
        Transform.LocalPosition = startPos;
        Transform.LocalScale = Vector3.One;
    }
}
