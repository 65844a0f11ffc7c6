/*
 * Runs a highlight over the stands still on offer and ends it on a stand that the caller has
 * already chosen. PlayAni stores the run and starts Run, which steps evenly, then more slowly,
 * then on until the target is reached. StopAni cuts this short by jumping to the target. Both ways
 * end in LightStay, which lights the stand, restores the controls and invokes the callback.
 */
using System.Collections;

namespace Lanternmarch.Client;

/// <summary>The light that runs over the stands, slows down, and lands on the hero whom the server chose.</summary>
public sealed class PubRecruitAnimation : Behaviour
{
    public Transform selectRoot = null!;

    /// <summary>Shown only while the light runs.</summary>
    public GameObject closeAniObj = null!;

    /// <summary>Hidden while the light runs.</summary>
    public GameObject[] visObj = [];
    public HeroStandInfo[] posList = [];

    /// <summary>The frame's height above a stand.</summary>
    public float offset = 85;
    public float uniformStayTime = 0.5f;
    public float uniformDuration = 1f;
    public float initStayTime = 0.2f;
    public float stayTimeExtend = 0.05f;
    public int maxMoveTimes = 6;

    /// <summary>Seconds after landing until the stand lights up, and until all is over.</summary>
    public float LightWaitTime = 1f;
    public float LightStayTime = 1f;

    /// <summary>
    /// Holds indexes into posList. curIndex is a position in this list, while targetIndex is an
    /// index into posList itself: with [1, 3, 4], a curIndex of 1 means stand 3.
    /// </summary>
    private List<int> nullPos = [];
    private int curIndex;
    private int targetIndex;
    /// <summary>
    /// False only from the start of a run until LightStay begins, so StopAni cannot start the
    /// ending twice.
    /// </summary>
    private bool isStop = true;
    private Action? UpdatePage;

    public void PlayAni(int selectIndex, List<int> _nullPos, Action _callBack)
    {
        // With fewer than two stands there is nothing to run over, so the callback is called
        // directly and no control changes.
        if (_nullPos.Count < 2)
        {
            _callBack();
            return;
        }

        (targetIndex, nullPos, UpdatePage, isStop) = (selectIndex, [.. _nullPos], _callBack, false);
        ShowRun(true);
        MoveTo(0);
        StartRoutine(Run());
    }

    public void StopAni()
    {
        if (isStop)
            return;
        // Run must end first, or it would go on moving the light and start a second LightStay.
        StopAllRoutines();
        MoveTo(nullPos.IndexOf(targetIndex));
        StartRoutine(LightStay());
    }

    private IEnumerator Run()
    {
        // The defaults give two steps, at 0 and 0.5 of 1 second. uniformStayTime must be above
        // zero for the loop to end.
        for (var curtime = 0f; curtime < uniformDuration; curtime += uniformStayTime)
            yield return Step(uniformStayTime);
        // Each wait is longer than the last: by default 0.25 seconds after the first move, up to
        // 0.5 after the sixth.
        for (var moveTimes = 1; moveTimes <= maxMoveTimes; moveTimes++)
            yield return Step(initStayTime + moveTimes * stayTimeExtend);
        // Goes on at the slowest pace until the target comes up. The target must be in nullPos, or
        // this never ends.
        while (nullPos[curIndex] != targetIndex)
        {
            MoveTo((curIndex + 1) % nullPos.Count);
            // A move onto the chosen stand lands at once.
            if (nullPos[curIndex] != targetIndex)
                yield return Wait.Seconds(initStayTime + maxMoveTimes * stayTimeExtend);
        }
        StartRoutine(LightStay());
    }

    private IEnumerator LightStay()
    {
        isStop = true;
        yield return Wait.Seconds(LightWaitTime);
        selectRoot.GameObject.SetActive(false);
        posList[targetIndex].SetSpine(true);
        // Both times count from the landing, so only the rest is waited for: 1 and 1.5 would give
        // half a second here.
        yield return Wait.Seconds(LightStayTime - LightWaitTime);
        foreach (var stand in posList)
        {
            stand.SetSpine(false);
            stand.SetGray(false);
        }
        ShowRun(false);
        UpdatePage?.Invoke();
    }

    private Wait Step(float StayInter)
    {
        MoveTo((curIndex + 1) % nullPos.Count);
        return Wait.Seconds(StayInter);
    }

    private void MoveTo(int candidate)
    {
        curIndex = candidate;
        var lit = posList[nullPos[curIndex]];
        Array.ForEach(posList, stand => stand.SetGray(stand != lit));
        selectRoot.LocalPosition = lit.Transform.LocalPosition + Vector3.Up * offset;
    }

    private void ShowRun(bool running)
    {
        selectRoot.GameObject.SetActive(running);
        closeAniObj.SetActive(running);
        Array.ForEach(visObj, control => control.SetActive(!running));
    }
}
