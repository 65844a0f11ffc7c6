namespace RedDot;

/// <summary>Shows a dot while any of its badge types is due. The template is <c>Kit/Badge</c>.</summary>
public sealed class RedDotItem : Behaviour
{
    public GameObject? reddotObj;
    public List<RedDotType> curType = [];

    /// <summary>The periodic pass leaves this widget alone.</summary>
    public bool CustomRefresh;

    /// <summary>The rule's argument, such as a slot or a shop; negative for none.</summary>
    public int specialPara = -1;

    private object[]? obj;
    private object[]? own;

    /// <summary>The one-element array of <see cref="specialPara"/> that the periodic pass hands the rules, kept.</summary>
    internal object[] OwnArgs => own is [int held] && held == specialPara ? own : own = [specialPara];

    public void RedUpdate() => SetData(RedDotManage.Instance.Check(curType, obj ??= [specialPara]));

    public void SetData(bool _curStatue) => Utils.SetObjActive(reddotObj, _curStatue);

    public void SetCurType(RedDotType newtype)
    {
        curType = [newtype];
        OnEnable();
    }

    public List<RedDotType> GetRedDotType() => curType;

    public void ResetData(object[]? args) => obj = args;

    protected override void OnEnable()
    {
        RedDotManage.Instance.UnRegisterRedDot(this);
        RedDotManage.Instance.RegisterRedDot(curType, this);
        RedUpdate();
    }

    protected override void OnDisable() => RedDotManage.Instance.UnRegisterRedDot(this);
}

/// <summary>Refreshes a widget at a pace of its own, for a rule too costly for every pass.</summary>
public sealed class RedItemUpdate : GameComponent
{
    public float IntervalTime = 10;
    public RedDotItem redItem = null!;

    private float curTime;

    protected override void LateUpdate()
    {
        curTime += Time.UnscaledDeltaTime;
        if (curTime < IntervalTime)
            return;
        curTime -= IntervalTime;
        redItem.RedUpdate();
    }
}
