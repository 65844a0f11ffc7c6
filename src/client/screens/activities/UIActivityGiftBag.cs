/*
 * Lists the gift packs of one activity that the player has unlocked. The controller copies the
 * activity and the opener's UpdatePage callback into the display data, and the first redraw that
 * has an activity builds a cell for each pack. Closing runs UpdatePage, then refreshes the hub's
 * badge.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIActivityGiftBag : IUIDisplayData
{
    public DRActivityList? actTable;
    public Action? UpdatePage;
}

public sealed class ControllerUIActivityGiftBag
    : UIController<DataUIActivityGiftBag, Utils.UIParameter.UIActivityGiftBag>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIActivityGiftBag parameter)
    {
        DisplayData.actTable = parameter.actTable;
        DisplayData.UpdatePage = parameter.UpdatePage;
        DisplayDataChange();
    }
}

/// <summary>An activity's gift packs, each with its price, limit and purchase.</summary>
public sealed class UIActivityGiftBag : UIDisplay<DataUIActivityGiftBag>
{
    public ActivityBaseInfo baseInfo = null!;
    public GameObject Item = null!;
    public Transform Root = null!;
    public GameObject? Empty;

    private bool filled;

    public override void OnClickBackGround()
    {
        DisplayData.UpdatePage?.Invoke();
        ClientEntry.Global.RefreshActivityRedDot?.Invoke(ActivitySubType.GiftBag);
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.星愿_礼包界面);
        baseInfo.Refresh(DisplayData.actTable);
    }

    protected override void OnRefreshView(object? customParam)
    {
        // Root is not cleared before the cells are added, so a second pass would show each pack
        // twice. A redraw without an activity returns before the flag is set, which leaves a later
        // one free to build.
        if (filled || DisplayData.actTable is not { } activity)
            return;
        filled = true;

        var packs = Utils
            .Table.Rows<DRProduction>()
            .Where(row => row.Type == activity.RelatId && ClientEntry.Global.IsUnlockProduction(row))
            .ToList();
        foreach (var row in packs)
            Utils.UI.InstantiateUI(Item, Root).RequireComponent<RepeatedGiftItem>().Refresh(row.Id, null);
        Empty?.SetActive(packs.Count == 0);
    }
}
