/*
 * Flies reward icons to their counters and closes itself when all is done. OnInitDisplay creates
 * the icon pool and hands the rewards to UpdatePage, where JudgeItemType sends each to an
 * experience burst, a queue of flights or a plain counter update. OnUpdateScaleEveryFrame launches
 * icons from the queues, and each UIResAnimationItem returns itself to the pool on landing.
 * ProcessData and recordObj hold the work outstanding, and the closing timer runs only while both
 * are empty.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIAwardAnimation : IUIDisplayData
{
    public Utils.UIParameter.UIAwardAnimation data_ = new();
}

public sealed class ControllerUIAwardAnimation()
    : ParameterController<DataUIAwardAnimation, Utils.UIParameter.UIAwardAnimation>(
        (data, parameter) => data.data_ = parameter
    );

/// <summary>Icons that fly from the middle of the screen to their counters. It closes a moment after the last.</summary>
public sealed class UIAwardAnimation : UIDisplay<DataUIAwardAnimation>
{
    public GameObject animPrefab = null!;
    public Transform prefabRoot = null!;

    /// <summary>Copied and played for experience, which has no counter.</summary>
    public RigPlayer expSg = null!;
    public AspectRatioFitter? aspect;

    /// <summary>Icons for each item.</summary>
    public int AnimCount = 10;
    /// <summary>
    /// Counted from the last launch, not the last landing. An icon travels 0.4 + 0.7 = 1.1 seconds,
    /// so 1.5 lets it land first; a value below 1.1 would close the screen during the flight.
    /// </summary>
    public float waitTime = 1.5f;

    /// <summary>
    /// One queue for each item in flight. No queue may be empty when icons are launched, since
    /// Dequeue would throw, so AnimCount must be at least 1.
    /// </summary>
    private readonly List<Queue<ResAnim>> ProcessData = [];
    /// <summary>
    /// Experience bursts still playing; they hold off the closing until OnDestroyObj removes them.
    /// </summary>
    private readonly List<GameObject> recordObj = [];
    private GameObjectPoolComponent.Pool pool = null!;
    private float tickTime;

    public void UpdatePage(List<ResFlyAnimData> itemlist, bool ismedal)
    {
        var flying = ProcessData.Count;
        foreach (var (item, count) in itemlist)
            JudgeItemType(item, count);
        // Sounds once for the whole batch, and only if some item gained a queue of flights.
        if (ProcessData.Count > flying)
            Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.PointCost);
    }

    public void JudgeItemType(DRItem? item, int count)
    {
        // Experience is tested first because it has no counter to look up. A null item matches no
        // branch and is skipped.
        if (item?.Type == (int)ItemType.PlayerExp)
            ShowExperience();
        else if (item is not null && ClientEntry.Global.GetResUIPrefabTF(item.Id) is { } counter)
            StartGet(item, count, counter);
        // No icon lands on a counter that a screen covers, as the header's under the playtime gifts: it shows its new
        // total at once, rather than once every flight elsewhere has landed and the animation has closed.
        else if (item is not null)
            ClientEntry.Global.UpdateTopPrefab([item.Id]);
    }

    /// <summary>Only the first icon carries the amount, so the counter pops once.</summary>
    public void StartGet(DRItem item, int count, Transform to) =>
        ProcessData.Add(
            new(Enumerable.Range(0, AnimCount).Select(index => new ResAnim(item, index == 0 ? count : 0, to)))
        );

    public void OnDestroyObj(GameObject obj)
    {
        recordObj.Remove(obj);
        Destroy(obj);
        ClientEntry.Global.RefreshWalle();
    }

    public override void OnClickBackGround()
    {
        // The timed close comes through here too, so RefreshWalle runs whether the player taps or
        // the wait ends.
        ClientEntry.Global.RefreshWalle();
        CloseSelf();
    }

    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnUpdateScaleEveryFrame(float elapsed)
    {
        tickTime = ProcessData.Count > 0 || recordObj.Count > 0 ? 0f : tickTime + elapsed;
        if (tickTime >= waitTime)
            OnClickBackGround();
        // Launches happen on every second frame, so 10 icons take about 20 frames. The timer above
        // still counts each frame.
        if (Time.FrameCount % 2 != 0)
            return;

        // Each queue gives one icon a turn, so several items fly side by side.
        foreach (var (item, count, target) in ProcessData.Select(flights => flights.Dequeue()))
            pool.Get(prefabRoot)!.RequireComponent<UIResAnimationItem>().StartAnim(item, target, count, pool);
        // Emptied queues go only after the loop, as removing them during it would break the
        // enumeration.
        ProcessData.RemoveAll(flights => flights.Count == 0);
    }

    protected override void OnInitDisplay()
    {
        aspect?.AspectRatio = TopAspectFitter.BarRatio;
        pool = ClientEntry.GameObjectPool.CreatePool(animPrefab, prefabRoot);
        UpdatePage(DisplayData.data_.itemlist, false);
    }

    /// <summary>
    /// Rewards are queued once, in OnInitDisplay, so a refresh does not launch them again.
    /// </summary>
    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay() => pool.Clear();

    private void ShowExperience()
    {
        var burst = Instantiate(expSg, prefabRoot);
        burst.Transform.Position = expSg.Transform.Position;
        burst.SetActive(true);
        burst.Play("Currency_Exp", onComplete: () => OnDestroyObj(burst.GameObject));
        recordObj.Add(burst.GameObject);
    }

    private readonly record struct ResAnim(DRItem table, int Count, Transform endPos);
}

/// <summary>One flying icon: it bursts outwards, then heads for its counter.</summary>
public sealed class UIResAnimationItem : GameComponent
{
    private const float BurstRadius = 100f;
    private const float BurstSeconds = 0.4f;
    private const float FlightSeconds = 0.7f;

    public Image icon = null!;

    private GameObjectPoolComponent.Pool pool = null!;

    public void StartAnim(DRItem item, Transform obj, int count, GameObjectPoolComponent.Pool home)
    {
        // Set before StartGetAnim, which pushes the icon back at once if there is no counter.
        pool = home;
        icon.ShowIcon(item);
        StartGetAnim(obj, count);
    }

    public void StartGetAnim(Transform? obj, int count)
    {
        if (obj == null)
        {
            pool.Push(GameObject);
            return;
        }

        // Adding the normalised vector lengthens the burst by one unit: (30, 40), of length 50,
        // becomes (30.6, 40.8), of length 51.
        var burst = Utils.RandomCirclePos(BurstRadius, Vector3.Zero);
        // A pooled icon may still lie where its last flight ended. The burst is a local move, the
        // flight a world move to the counter's position as read now, so a counter that moves later
        // is not followed.
        Transform.LocalPosition = Vector3.Zero;
        AutoKillTweener(
            Tween
                .Sequence()
                .Append(Transform.TweenLocalMove(burst + burst.Normalized, BurstSeconds).SetEase(Ease.OutBack))
                .Append(Transform.TweenMove(obj.Position2D, FlightSeconds).SetEase(Ease.Linear))
                .OnComplete(() => Land(obj, count))
        );
    }

    private void Land(Transform counter, int count)
    {
        // The counter is checked again because it may have gone during the flight. Icons with
        // count 0 land without a pop, and all return to the pool.
        if (count > 0 && counter != null)
            counter.GetComponent<ResourceUIPrefab>()?.PopAddValue(count);
        pool.Push(GameObject);
    }
}
