using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>A gate, which lifts the fog behind it.</summary>
public sealed class MapUnLockPoint : MapUnLockBase
{
    private const float LevelUpHoldSeconds = 1.5f;

    /// <summary>Camps that must be empty first.</summary>
    public List<MapEnemyPoint> LinkEnemyPoints = [];
    public UnLockObject? linkObj;

    private bool isUnLock;
    private MapArtModel? art;

    /// <summary>
    /// A linked camp that still holds an enemy bars the gate, unless it is a guardian whose defeat the server has
    /// counted: one beaten once is not fought again for the same gate when it comes back, after a restart too.
    /// </summary>
    /// <param name="_tips">
    /// Also tells the player who bars the gate and where it stands, and shows it: a guardian's lair may lie out of sight
    /// of the gate.
    /// </param>
    public override bool CheckLinkEnemyPoint(bool _tips)
    {
        var guard = GateGuards.Barring(LinkEnemyPoints, camp => camp.curAmount, BeatenForGood);
        if (guard != null && _tips)
        {
            Utils.UI.OpenUITips(
                GateGuards.Refusal(guard.tableData?.Name ?? "", Position, guard.Position),
                language: false
            );
            if (!Battle.Instance.IsLookTaskPoint)
                Battle.Instance.LookAt(GateGuards.Sight(guard.Position), guard.chunk?.Name ?? "");
        }
        return guard != null;
    }

    /// <summary>A guardian whose defeat the server keeps; an ordinary camp refills and bars the gate while it holds any.</summary>
    private static bool BeatenForGood(MapEnemyPoint camp) =>
        camp.tableData is { ServerRefresh: true } && ClientEntry.Global.PointIsComplete(camp.pointID);

    public override void OnClickFunction()
    {
        if (RpcAciton || CheckAroundEnemy(checkFight: false, tips: true) || CheckLinkEnemyPoint(_tips: true))
            return;
        if (linkObj == null)
        {
            Log.Error("预制未关联");
            return;
        }
        if (!PreTaskComplete() || !(tableData!.RadarCondition.Count > 0 ? HasProficiency() : CanPay()))
            return;

        HoldLevelUp();
        RpcAciton = true;
        GlobalComponent.ShowRewardFlyAnim = true;
        GlobalComponent.ShowRewardFlyAnimTime = CostFlightSeconds;
        SpeaksOnceOpened(true);
        RequestUnlock(OnUnlocked, OnRefused);
    }

    protected override void InitPoint()
    {
        curType = PointType.UnLock;
        CanInteractive = true;
        CreateArtModel(InitShape, model => art = model.GetComponent<MapArtModel>());
    }

    protected override void UnLockObject() => Lift(animated: false);

    /// <summary>If not, shows the travel screen, which has the chapter's progress.</summary>
    private bool HasProficiency()
    {
        var (chapter, needed) = tableData!.RadarCondition.First();
        if (ClientEntry.Global.GetChapterInfo(chapter)?.Proficiency >= needed)
            return true;

        Utils.UI.OpenUI(Const.Path.PrefabUI.UITransmitMap);
        return false;
    }

    private void OnRefused()
    {
        RpcAciton = false;
        GlobalComponent.ShowRewardFlyAnim = false;
        LetGoOfLevelUp();
    }

    private void OnUnlocked()
    {
        // A reward would have arrived before the answer; the next one is not the gate's.
        GlobalComponent.ShowRewardFlyAnim = false;
        ReportUnlock("radar_id");
        StopInteracting();
        if (CostId == 0 || tableData!.RadarCondition.Count > 0)
            OpenAction();
        else
            PlayResAnim(CostId, OpenAction);
        ClientEntry.Global.WorldPointComplete(pointID);
    }

    private void OpenAction()
    {
        if (art != null)
            art.PlayTrigger();
        ClientEntry.Scheduler.SchedulerTrigger(LevelUpHoldSeconds, this, _ => LetGoOfLevelUp());
        BeginDialog();
        Lift(animated: true);
        RpcAciton = false;
    }

    private void Lift(bool animated)
    {
        if (isUnLock || linkObj == null)
            return;

        isUnLock = true;
        if (animated)
            Utils.Sound.PlaySound(AudioIDType.CloudUnLock);
        linkObj.UnLock(animated, null);
    }
}
