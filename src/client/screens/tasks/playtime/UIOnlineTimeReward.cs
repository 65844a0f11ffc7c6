namespace Lanternmarch.Client;

public sealed class DataUIOnlineTimeReward : IUIDisplayData;

public sealed class ControllerUIOnlineTimeReward : UIController<DataUIOnlineTimeReward>;

/// <summary>The gifts for time spent in the game.</summary>
public sealed class UIOnlineTimeReward : UIDisplay<DataUIOnlineTimeReward>
{
    public CountdownCommon RemingTimeS = null!;

    /// <summary>One for each row of the table.</summary>
    public UIOnlineTimeRewardItem[] Items = [];
    public Image btnImg = null!;

    public bool IsCanReceive { get; private set; }

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickOneKeyRecevied()
    {
        if (!IsCanReceive)
        {
            Utils.UI.OpenUITips("Tips_RewardLost");
            return;
        }

        GlobalComponent.ShowingRewards(() => Global.ReqOnekeyOnlineTimeReward()).Forget();
    }

    /// <summary>
    /// Asks for the records as well: the game state counts them down each second of play, which a device that slept or a
    /// clock set forward leaves behind the server's count, and the screen would show a gift earned as still to come.
    /// </summary>
    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.在线时长页面);
        FetchRecords();
    }

    protected override void OnRefreshView(object? customParam)
    {
        IsCanReceive = false;
        foreach (var (box, row) in Items.Zip(Utils.Table.Rows<DROnlineTimeReward>()))
        {
            if (Global.GetDataReming(row.Id) is not { } record)
                continue;

            IsCanReceive |= record.State == UIOnlineTimeRewardItem.Claimable;
            box.Refresh(row, record.State);
        }
        btnImg.SetGray(!IsCanReceive);

        var remaining = Global.GetRemingTimeS();
        if (remaining > 0)
        {
            RemingTimeS.SetCountDown(Utils.TimeHelp.CurTime + remaining, FetchRecords, _strKey: "Tips_OlRewardCD");
            return;
        }

        RemingTimeS.ResetData();
        RemingTimeS.Label.SetText("Tips_OLRewardUnlock");
    }

    private void FetchRecords() =>
        Global
            .ReqOnlineTimeRewardInfo(() =>
            {
                RedDotManage.UpdateRedHot(RedDotType.OnlineReward);
                if (this != null)
                    RefreshView(null);
            })
            .Forget();
}
