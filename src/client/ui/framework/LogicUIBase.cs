namespace Lanternmarch.Client;

/// <summary>A form whose timers, tweens and data subscriptions end when it closes.</summary>
public class LogicUIBase : UIBase
{
    /// <summary>Whether the form's opening animation plays.</summary>
    public bool OpenAnim = true;

    private readonly TweenList _autoKillList = new();
    private readonly GlobalDataChangeCalls _globalDataChangeCalls = new();
    private readonly CallbackQueue _schedulerCallback = new();
    private string? _assetNoExtName;

    /// <summary>A screen opened or closed. The battle reads and clears this to decide whether the world runs.</summary>
    public static bool UIOpenCloseDirty { get; set; }

    public override void CloseSelf() => ClientEntry.LogicUI.Delete(this);

    /// <summary>A tap beside the form's panel.</summary>
    public virtual void OnClickBackGround() { }

    public void SetVisible(bool visible) => Utils.SetObjActive(GameObject, visible);

    public SchedulerComponent.SchedulerHandle? SchedulerTrigger(
        float interval,
        Action<float> callback,
        uint times = 1,
        bool immediately = false
    ) => _schedulerCallback.Add(interval, this, callback, times, immediately);

    public void UnschedulerTrigger(SchedulerComponent.SchedulerHandle? timer) => _schedulerCallback.Remove(timer);

    public void AutoKillTweener(Tween? tween) => _autoKillList.Add(tween);

    /// <summary>Runs the callback whenever game data of that type has changed.</summary>
    public void SetGlobalDataChangeCall<T>(Action callback) => SetGlobalDataChangeCall(typeof(T).Name, callback);

    public void SetGlobalDataChangeCall(string typeName, Action callback) =>
        _globalDataChangeCalls.Add(typeName, callback);

    /// <summary>The screen's path.</summary>
    public string GetNoExtAssetName() => _assetNoExtName ??= LogicUIComponent.ScreenPath(AssetName);

    /// <summary>The screen's name, such as "UIBag".</summary>
    public string GetNoExtNoPathName() => Utils.String.GetFilePathLast(GetNoExtAssetName());

    public bool IsTopActive() => ClientEntry.LogicUI?.GetTopActiveUI() == this;

    /// <summary>Whether the player's tap opened the screen, rather than it coming by itself.</summary>
    public bool AskedFor { get; internal set; }

    public bool CheckGuideUI() => ClientEntry.LogicUI?.CheckGuideUI() == this;

    public bool CheckGameNormalRun() => ClientEntry.LogicUI?.GetGameRunUI() == this;

    protected override void OnGlobalDataChange(GlobalDataUpdatedEventArgs change) =>
        _globalDataChangeCalls.Run(change.Name);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ClientEntry.GameLock.Unlock(GetNoExtNoPathName());
        ClientEntry.LogicUI.OpenUIForDebug(GetNoExtNoPathName());
        ClientEntry.LogicUI.GuardUnasked(this);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (isShutdown)
            return;
        _autoKillList.KillAll();
        _schedulerCallback.RemoveAll();
        _globalDataChangeCalls.Clear();
    }

    /// <summary>Tells whoever waits for this screen that it has opened.</summary>
    protected void OnInitFinish()
    {
        try
        {
            if (Utils.UI.UIOpenFinish.ContainEvent(GetNoExtNoPathName()))
                ClientEntry.Event.Fire(this, UIOpenFinishEventArgs.Create().Set(GetNoExtNoPathName(), null));
        }
        catch (Exception error)
        {
            Utils.Debugger.LogError(error, "logic");
        }
    }
}
