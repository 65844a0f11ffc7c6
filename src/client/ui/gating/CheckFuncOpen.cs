using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Shows a feature's entry as open, hidden, or greyed with a notice of what will unlock it.</summary>
public sealed class CheckFuncOpen : GameComponent
{
    public int funtionID;
    public int SpecialPara;

    /// <summary>Greyed until the feature opens.</summary>
    public List<Image> image = [];

    /// <summary>Hidden until the feature opens.</summary>
    public List<GameObject> EffObj = [];

    public Button? button;

    /// <summary>A cover that takes the taps of a tab until the feature opens.</summary>
    public Button? toggleButton;

    public GameObject? LockObj;
    public Text? AdvanceLabel;

    /// <summary>A tab inside a screen: shown locked while the feature is closed, rather than hidden until announced.</summary>
    public bool keepShown;

    public bool _CanClick { get; private set; }

    private Function funtion => (Function)funtionID;

    public bool IsUnlock() => ClientEntry.Global.FuncUnLock(funtion, SpecialPara);

    public int GetFuncType() => funtionID;

    public void OnClickThis() => OnClickToggleThis(true);

    /// <summary>Says what opens the feature.</summary>
    public void OnClickToggleThis(bool check) => Utils.UI.OpenLockedTip(ClientEntry.Global.LockedTip(funtion));

    public void FuncUpdate()
    {
        if (IsDestroyed)
            return;
        if (Utils.Table.Load<DRFunction>(funtionID) is not { } row)
        {
            Utils.Debugger.LogError($"FuncType ({funtion})配置错误,挂载对象 {Name}");
            return;
        }

        _CanClick = IsUnlock();
        if (_CanClick)
            ShowEntry(open: true);
        else if (keepShown || IsAnnounced(row))
        {
            AdvanceLabel.SetText(row.AdvanceTips);
            ShowEntry(open: false);
        }
        else
            Hide();
    }

    protected override void Start()
    {
        var global = ClientEntry.Global;
        if (!global.FuncObj.TryGetValue(funtion, out var entries))
            global.FuncObj[funtion] = entries = [];

        Utils.Collections.ListAdd(entries, this);
        global.OnFuncUnLockEvent += FuncUpdate;
        FuncUpdate();
    }

    // Every opening of a screen brings new entries, and a closed screen's would keep it whole.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ClientEntry.Global is not { } global)
            return;
        global.OnFuncUnLockEvent -= FuncUpdate;
        global.FuncObj.GetValueOrDefault(funtion)?.Remove(this);
    }

    private bool IsAnnounced(DRFunction row) =>
        !ClientEntry.Global.CloseFunction(funtion, SpecialPara)
        && row.Advance.Count > 0
        && ClientEntry.Global.CheckFuncConditions(row.Advance);

    private void ShowEntry(bool open)
    {
        Show();
        Utils.SetObjActive(LockObj, !open);
        Utils.SetObjActive(toggleButton, !open);
        image.ForEach(open ? Utils.SetUIMatNormal : Utils.SetUIMatGray);
        EffObj.ForEach(effect => effect.SetActive(open));

        button?.OnClick.BindingsEnabled = open;
        AnswerWithTip(button, !open);
        AnswerWithTip(toggleButton, !open);
    }

    private void AnswerWithTip(Button? control, bool answer)
    {
        control?.OnClick.RemoveListener(OnClickThis);
        if (answer)
            control?.OnClick.AddListener(OnClickThis);
    }
}
