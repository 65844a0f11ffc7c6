namespace Lanternmarch.Client;

/// <summary>A beacon. Once lit, the team can travel to it, and returns to the last one that it passed.</summary>
public sealed class MapTeleportPoint : MapUnLockBase, ITriggerEnter2D
{
    private const float FlashSeconds = 1f;

    public string targetName = nameof(VirtualTarget);

    public bool IsOpen => IsUnLock || (ReadRow() && CheckPointUnLock());

    public override bool AllwaysShow() => true;

    public override void OnClickFunction()
    {
        if (IsUnLock)
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UITransmitMap);
            return;
        }
        if (CheckAroundEnemy(checkFight: false, tips: true) || !PreTaskComplete() || !CanPay())
            return;

        ClientEntry.Global.BeginCheckLevUp();
        RequestUnlock(OnUnlocked, ClientEntry.Global.EndCheckLvUp);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Name != targetName || !IsOpen)
            return;

        ClientEntry.Global.RpcWorldReviveReset().Forget();
        BecomeLastMap();
    }

    protected override void Start()
    {
        base.Start();
        if (ReadRow())
            InitOnce();
    }

    protected override bool CheckPointUnLock() => IsUnLock = CostId == 0 || base.CheckPointUnLock();

    protected override void InitPoint()
    {
        curType = PointType.Teleport;
        CanInteractive = true;
        CreateArtModel(CheckPointUnLock() ? ChangeShape : InitShape);
    }

    protected override void UnLockUpdate()
    {
        if (IsNearView() && AfterUpdate())
            TestInteraction();
    }

    protected override void UpdateNotHeroInteractive()
    {
        if (Battle.Instance.CurStayChunk == chunk)
            RaiseBubble();
    }

    private void OnUnlocked()
    {
        IsUnLock = true;
        CanInteractive = false;
        BecomeLastMap();
        RedDotManage.UpdateRedHot(RedDotType.UnlockLevelGift);
        ReportUnlock("transmit_id");
        ChannelLogic.SetSuperProperties("tmp_transmit_id", $"{pointID}");
        PlayResAnim(
            CostId,
            () =>
            {
                Battle.Instance.ScreenLight();
                ClientEntry.Scheduler.SchedulerTrigger(FlashSeconds, this, _ => Kindle());
            }
        );
    }

    private void Kindle()
    {
        DeleteArtModel();
        CreateArtModel(ChangeShape);
        CanInteractive = true;
        ClientEntry.Global.EndCheckLvUp();
    }

    private void BecomeLastMap()
    {
        if (Utils.Game.GetWorldTableByPointID(pointID) is { } map)
            ClientEntry.Global.SetLastMapInfo(map.Id, map.PortalsID);
    }
}
