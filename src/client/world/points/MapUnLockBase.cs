using static Lanternmarch.Client.Const.ServerEnum;

namespace Lanternmarch.Client;

/// <summary>A point that is opened for a price.</summary>
public class MapUnLockBase : MapBasePoint
{
    protected const float CostFlightSeconds = 1.2f;

    /// <summary>The item that it costs, or 0.</summary>
    protected int CostId => tableData?.Consumption.Keys.FirstOrDefault() ?? 0;

    public virtual bool CheckLinkEnemyPoint(bool _tips) => false;

    public override bool FoesInTheWay() => CheckAroundEnemy(checkFight: false, tips: false);

    public void PlayResAnim(int _id, Action _callback)
    {
        ResourceAnim.Instance?.StartCost(_id, Battle.Instance.CenterPosition, Position);
        ClientEntry.Scheduler.SchedulerTrigger(CostFlightSeconds, this, _ => _callback());
    }

    protected override void InitPoint() { }

    /// <summary>If not, tells the player how much is missing and shows where the item is had.</summary>
    protected bool CanPay()
    {
        var held = CostId == 0 ? 0 : ClientEntry.Global.GetItemCount(CostId);
        if (CostId == 0 || held >= tableData!.Consumption[CostId])
            return true;

        var name = Utils.Text.GetLanguageText(Utils.Table.Load<DRItem>(CostId)?.Name ?? "");
        var missing = tableData.Consumption[CostId] - held;
        var tip = Utils.Text.GetLanguageText(
            "BattleTips02_Short",
            Utils.Text.GetLanguageText("BattleTips02"),
            missing,
            name
        );
        // The tip comes with the page and rests clear of it, where it would hide what the player has of the item.
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIAccess,
            (CostId, (int)held),
            onOpened: () =>
                Utils.UI.OpenUITips(
                    tip,
                    language: false,
                    clearOf: Utils.UI.FindUI<UIAccess>()?.GetComponentInChildren<UIOpenAnim>()?.RectTransform
                )
        );
        return false;
    }

    /// <param name="undo">Releases what the attempt holds. Also runs if the map is left before the answer.</param>
    protected void RequestUnlock(Action onUnlocked, Action undo)
    {
        ClientEntry
            .Global.RpcWorldPointAccess(
                MapPointAccessType.Unlock,
                [pointID],
                results =>
                {
                    if (results is not null && !IsDestroyed)
                    {
                        onUnlocked();
                        return;
                    }
                    SpeaksOnceOpened(false);
                    undo();
                }
            )
            .Forget();
    }

    /// <summary>
    /// Holds back the screen of a level that comes while the point opens, so that it does not cover the opening, until
    /// <see cref="LetGoOfLevelUp"/>. A point gone before then, as the land is loaded anew, lets go of it as it goes.
    /// </summary>
    protected void HoldLevelUp()
    {
        _holdsLevelUp = true;
        ClientEntry.Global.BeginCheckLevUp();
    }

    /// <summary>The opening has played out, or was refused: a level that it held back shows.</summary>
    protected void LetGoOfLevelUp()
    {
        if (!_holdsLevelUp)
            return;
        _holdsLevelUp = false;
        ClientEntry.Global.EndCheckLvUp();
    }

    // Whether the point's opening holds back the new level's screen.
    private bool _holdsLevelUp;

    // The opening's timers die with the point and would never let go of the level: it shows once the point is gone.
    protected override void OnDestroy()
    {
        if (_holdsLevelUp)
        {
            _holdsLevelUp = false;
            ClientEntry.Global.EndCheckLvUpSoon();
        }
        base.OnDestroy();
    }

    protected void ReportUnlock(string eventName)
    {
        ChannelLogic.SendEvent(eventName, eventName, $"{pointID}");
        ChannelLogic.SetUserProperties($"current_{eventName}", $"{pointID}", "user_set");
    }
}
