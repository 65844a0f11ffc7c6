namespace Lanternmarch.Client;

/// <summary>The base of the objective pages that a screen lays out by itself.</summary>
public abstract class AdventureSocietyBase : GameComponent { }

/// <summary>
/// An objective page of one task type, for a screen that shows its goals and medals on its own. No screen uses it
/// yet: its type changes go to the goal panel, and the type toggles wait until the page is set up.
/// </summary>
public sealed class UITargetTask : AdventureSocietyBase
{
    public Text? title;
    public TargetTaskInfo taskinfo = null!;
    public TargetTaskMedalInfo? medalInfo;
    public Text? tipsLabel;
    public int curtype;

    /// <summary>Set by the screen that lays the page out, once the page may change its type.</summary>
    public bool isInit;

    public void InitInfo() => RefreshPage();

    public void OnToggle(Toggle toggle)
    {
        if (ClientEntry.Global is null || !isInit || !toggle.IsOn || !int.TryParse(toggle.Name, out var type))
            return;
        ChangeType(type);
    }

    public void ChangeType(int type)
    {
        curtype = type;
        RefreshPage();
    }

    public void UpdateMedal() { }

    public void UpdateTitle() { }

    public void PageVisable(bool visible) { }

    private void RefreshPage() => taskinfo.SetData(curtype, RefreshPage, UpdateMedal);
}

/// <summary>The medal bar of an objective page, with the hero that its last milestone gives.</summary>
public sealed class TargetTaskMedalInfo : MedalsInfo
{
    public Transform? root;
    public Image? banner;
    public Text? rolename;
    public GameObject? rarityObj;

    public void UpdateTargetTask(int type, Action? callback) { }
}
