/*
 * Shows one star call activity in one of two states: a prompt to choose a hero, or the gacha panel
 * once a choice is recorded. The controller copies the activity row into the display data, and
 * OnInitDisplay closes the screen if there is none. Otherwise it starts the countdown and calls
 * Draw, which loads the schedule row and picks the state. OpenSelectPage hands Draw to the role
 * selector as its callback, so a choice leads back through the same decision.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIStarCall : IUIDisplayData
{
    public DRActivityList? actTable;
}

public sealed class ControllerUIStarCall : UIController<DataUIStarCall, Utils.UIParameter.UIStarCall>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIStarCall parameter)
    {
        DisplayData.actTable = parameter.actTable;
        DisplayDataChange();
    }
}

/// <summary>The star call: the choice of a wished hero, then the draws that lead to it.</summary>
public sealed class UIStarCall : UIDisplay<DataUIStarCall>
{
    public StarCallGacha gachaInfo = null!;
    public GameObject SelectRoot = null!;
    public Text title = null!;
    public StarCallSelectRole selectRole = null!;
    public CountdownCommon countdown = null!;

    /// <summary>
    /// Set only by Draw. It is null when the activity's RelatId has no row, and OpenSelectPage then
    /// does nothing.
    /// </summary>
    private DRGachaSchedule? gachaTable;
    /// <summary>
    /// Becomes true at the end of the first Draw, so redrawing after a choice sends no second page
    /// event.
    /// </summary>
    private bool isInit;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>The running star call, if there is one.</summary>
    public static DRActivityList? Running() =>
        Global.GetOpenActivityType(ActivityType.StarCall).GetValueOrDefault(ActivitySubType.Gacha);

    public void OpenSelectPage()
    {
        if (gachaTable is not null)
            selectRole.SetData(gachaTable, Draw, 0);
    }

    public override void OnClickBackGround()
    {
        Global.RefreshActivityRedDot?.Invoke(ActivitySubType.Gacha);
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        if (DisplayData.actTable is not { } activity)
        {
            CloseSelf();
            return;
        }

        if (Global.ActivityInfoList.Infos.GetValueOrDefault(activity.Id) is { } window)
            countdown.SetCountDown(
                window.EndTime,
                () =>
                {
                    // The clock is checked again here, so a callback that comes before the end
                    // time leaves the screen open.
                    if (Utils.TimeHelp.CurTime >= window.EndTime)
                        CloseSelf();
                }
            );
        selectRole.SetActive(false);
        // Must come before the check below, because Draw loads gachaTable.
        Draw();
        // A draw whose reveal a quit cut short is revealed at the call's next opening.
        if (gachaTable is not null)
            DrawPresenter.ShowUnseen([gachaTable]);
    }

    protected override void OnRefreshView(object? customParam) { }

    private void Draw()
    {
        // The role selector holds this method as a callback, so it can run when the screen is
        // already gone.
        if (DisplayData.actTable is not { } activity || IsDestroyed)
            return;

        gachaTable = Utils.Table.Load<DRGachaSchedule>(activity.RelatId, errorLog: false);
        if (
            gachaTable is not null
            && Global.GachaInfo.Gachas.GetValueOrDefault(gachaTable.Id) is { SelectDropSeq: > 0 }
        )
        {
            if (!isInit)
                ChannelLogic.SendPageEvent(ShuShuPage.星愿_招募_已选择角色界面);
            gachaInfo.Refresh(activity);
            SelectRoot.SetActive(false);
        }
        else
        {
            // Reached for a missing schedule row, for no recorded state, and for a SelectDropSeq
            // of 0.
            gachaInfo.SetActive(false);
            SelectRoot.SetActive(true);
            title.SetText(activity.Name);
            if (!isInit)
                ChannelLogic.SendPageEvent(ShuShuPage.星愿_招募_初始界面);
        }
        isInit = true;
    }
}
