namespace Lanternmarch.Client;

public sealed class DataUIGuide : IUIDisplayData
{
    public Utils.UIParameter.UIGuide? guideData;
}

public sealed class ControllerUIGuide : UIController<DataUIGuide, Utils.UIParameter.UIGuide?>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIGuide? parameter)
    {
        if (parameter is not null)
            DisplayData.guideData = parameter;
        DisplayDataChange();
    }
}

/// <summary>
/// The tutorial's overlay, above every screen. It shows the running step's view and, while a step runs, lets a reward
/// pop-up stay up only briefly.
/// </summary>
public sealed class UIGuide : UIDisplay<DataUIGuide, ControllerUIGuide>
{
    public CanvasGroup canvasGroup = null!;
    public RectTransform root = null!;

    /// <summary>Seconds that a reward pop-up may stay under a step.</summary>
    public float showTime = 1;

    [Transient]
    public GameObject? curGuidePerfab;

    private UIAward? awardUI;
    private float curTime;
    private bool isCreatePrefab;
    private bool OtherUIHide;
    private int _shown;

    // A step's view that came while the finger was down on a control: it shows once the finger is lifted.
    private (GameObject View, DRGuide Row, RectTransform? Target, Transform? Scene)? _held;

    /// <summary>The step whose view shows, or 0.</summary>
    public int ShownGuide => curGuidePerfab != null ? _shown : 0;

    /// <summary>The view of the step that shows, once loaded.</summary>
    public GuidePrefab? ShownStep => curGuidePerfab != null ? curGuidePerfab.GetComponent<GuidePrefab>() : null;

    /// <summary>Whether the step's view is out of sight and lets every tap through, while its target cannot be used.</summary>
    public bool GivingWay { get; private set; }

    /// <summary>Hides the step's view and lets every tap through, or shows it again.</summary>
    public void GiveWay(bool away)
    {
        if (GivingWay == away)
            return;
        GivingWay = away;
        Apply(!away);
    }

    public override bool IsEnableUpdate1S() => true;

    public override bool IsEnableUpdateEveryFrame() => true;

    public void UpdateGuide(int id, RectTransform? target, Transform? sceneTF)
    {
        if (isCreatePrefab)
        {
            Utils.Debugger.LogWarning($"{id} 引导切换速度过快");
            ClientEntry.Guide.KeepPending(id, target, sceneTF);
            return;
        }
        if (curGuidePerfab != null)
            Destroy(curGuidePerfab);
        curGuidePerfab = null;
        if (_held is { View: var held })
            Destroy(held);
        _held = null;

        if (Utils.Table.Load<DRGuide>(id) is not { } row)
            return;
        OtherUIHide = row.OtherUIHide;
        GivingWay = false;
        Apply(true);
        isCreatePrefab = true;
        Utils.Actor.LoadDataObjAsync(
            Const.Path.PrefabEntity.UIGuidePrefabPath + "/" + row.GuidePrefab,
            (view, _) =>
            {
                isCreatePrefab = false;
                if (this == null || !IsActiveAndEnabled)
                {
                    Destroy(view);
                    return;
                }
                // Its mask, come up under a finger that presses a control, would take that tap: the tap lands first.
                if (Finger.OnAControl)
                {
                    view.SetActive(false);
                    _held = (view, row, target, sceneTF);
                }
                else
                    Show(view, row, target, sceneTF);
            },
            GameObject
        );
    }

    public override void OnUpdateEveryFrame(float elapsed)
    {
        if (_held is var (view, row, target, scene) && !Finger.OnAControl)
        {
            _held = null;
            Show(view, row, target, scene);
            // The tap may have covered the step's target, as a box's window covers the bag: the step gives way.
            if (ShownStep is { Masked: true } step && !GuideRules.IsLive(step.target))
                GiveWay(true);
        }
        if (!OtherUIHide)
            return;
        var world = Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain);
        Apply(world != null && world.CheckGuideUI() && !GivingWay);
    }

    private void Apply(bool shown)
    {
        canvasGroup.Alpha = shown ? 1 : 0;
        canvasGroup.BlocksRaycasts = shown;
    }

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        WatchAward(elapsed);
    }

    protected override void OnInitDisplay()
    {
        if (DisplayData.guideData is { } step)
        {
            UpdateGuide(step.id, step.target, step.sceneTF);
            step.OpenCompleteEvent?.Invoke();
        }
        WatchAward(0);
    }

    protected override void OnRefreshView(object? customParam) { }

    private void Show(GameObject view, DRGuide row, RectTransform? target, Transform? sceneTF)
    {
        curGuidePerfab = view;
        _shown = row.Id;
        view.Transform.SetParent(root, false);
        view.Transform.LocalScale = Vector3.One;
        if (view.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
        view.SetActive(true);
        if (view.GetComponent<GuidePrefab>() is { } step)
            step.SetGuideInfo(row, target, sceneTF);
        else
            Utils.Debugger.LogError($"{row.GuidePrefab} has no GuidePrefab");
    }

    // A reward pop-up that opens during a step is closed after a second or two.
    private void WatchAward(float elapsed)
    {
        if (awardUI == null)
        {
            awardUI = Utils.UI.FindUI(Const.Path.PrefabUI.UIAward) as UIAward;
            curTime = 0;
            return;
        }
        curTime += elapsed;
        if (curTime <= showTime)
            return;
        awardUI.CloseSelf();
        awardUI = null;
        curTime = 0;
    }
}
