namespace Lanternmarch.Client;

/// <summary>Lets the back key press this button, if it is the newest one still in sight.</summary>
public sealed class ProcessButtonCloseEvent : GameComponent
{
    public void ExecuteEvent() => EventSystem.Click(GameObject, new PointerEvent());

    /// <summary>
    /// Lets the back key press this button once more. The back key takes a button off as it presses it, for most close
    /// their screen; one whose press leaves its screen in sight asks again.
    /// </summary>
    public void Rearm()
    {
        if (GameObject.ActiveInHierarchy)
            OnEnable();
    }

    protected override void OnEnable()
    {
        if (StandaloneGame.Instance is { platfrom: not StandaloneGame.PlatformType.IOS } root)
            root.AddEscapeCloseData(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StandaloneGame.Instance?.RemoveEscapeCloseData(this);
    }
}

/// <summary>Has some badges checked again when its panel closes.</summary>
public sealed class QuitRefreshRedDot : Behaviour
{
    public RedDotType[] list = [];

    protected override void OnDisable() => Array.ForEach(list, badge => RedDotManage.UpdateRedHot(badge));
}

/// <summary>A help button.</summary>
public sealed class OpenUICommonCheckTips : Behaviour
{
    /// <summary>The key of the help text.</summary>
    public string content = "";

    public void OnOpen()
    {
        if (content.Length > 0)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UICommonCheckTips, content);
    }
}
