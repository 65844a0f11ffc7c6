/*
 * Announces a running star call or hero event in a pop-up with one of its heroes. The controller
 * keeps the whole parameter, and its actType decides both which of the two panels is drawn and
 * which page the go button opens. The panel finds the kind's open Gacha activity by itself.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIActivityPop : IUIDisplayData
{
    public Utils.UIParameter.UIActivityPop data = new();
}

public sealed class ControllerUIActivityPop()
    : ParameterController<DataUIActivityPop, Utils.UIParameter.UIActivityPop>(
        (data, parameter) => data.data = parameter
    );

/// <summary>Once a day, the running star call or hero event, with one of its featured heroes.</summary>
public sealed class UIActivityPop : UIDisplay<DataUIActivityPop>
{
    public ActivityPopInfo starInfo = null!;
    public ActivityPopInfo gachaInfo = null!;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickGoBtn()
    {
        if (DisplayData.data.actType == ActivityType.StarCall)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIActivityList);
        else if (DisplayData.data.actType == ActivityType.Gacha)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UINewActivity, new Utils.UIParameter.UINewActivity());
        CloseSelf();
    }

    /// <summary>
    /// The time is recorded as soon as the pop-up opens, whether the player then follows it or
    /// closes it.
    /// </summary>
    protected override void OnInitDisplay() => ClientEntry.Global.ActivityPopTime = Utils.TimeHelp.CurTime;

    protected override void OnRefreshView(object? customParam)
    {
        // For a kind other than these two neither panel is touched, and the go button just closes
        // the pop-up.
        switch (DisplayData.data.actType)
        {
            case ActivityType.StarCall:
                starInfo.Refresh(ActivityType.StarCall);
                gachaInfo.Hide();
                break;
            case ActivityType.Gacha:
                gachaInfo.Refresh(ActivityType.Gacha);
                starInfo.Hide();
                break;
        }
    }
}

/// <summary>A panel of the pop-up: the activity's header and a featured hero of its pool.</summary>
public sealed class ActivityPopInfo : GameComponent
{
    public ActivityBaseInfo baseInfo = null!;
    public Transform root = null!;

    private readonly FigureSlot _figure = new();

    public override void Refresh(object? userdata = null)
    {
        Show();
        if (userdata is not ActivityType kind)
            return;
        // Without an open Gacha activity of this kind the panel stays visible, but its header and
        // figure are not updated.
        if (!ClientEntry.Global.GetOpenActivityType(kind).TryGetValue(ActivitySubType.Gacha, out var activity))
            return;

        baseInfo.Refresh(activity);
        // A missing schedule gives an empty list, and the count is tested so that RandomList is
        // not called on one. The hero is drawn anew at each refresh, so a redraw may show another.
        var heroes = Utils.Table.Load<DRGachaSchedule>(activity.RelatId, errorLog: false)?.ShowHero ?? [];
        var hero = heroes.Count > 0 ? Utils.Table.Load<DRRole>(Utils.RandomList(heroes), errorLog: false) : null;
        _figure.Show(hero?.Portrait ?? "", root);
    }
}
