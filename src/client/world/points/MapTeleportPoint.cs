namespace Lanternmarch.Client;

/// <summary>A beacon. Once lit, the team can travel to it, and returns to the last one that it passed.</summary>
public sealed class MapTeleportPoint : MapUnLockBase, ITriggerEnter2D
{
    private const float FlashSeconds = 1f;

    /// <summary>
    /// How far from the beacon's middle the team comes back or lands: clear of its pillar, which would hide a hero
    /// standing in it, and well inside its shelter.
    /// </summary>
    public const float StandOff = 1.2f;

    /// <summary>Where the team stands by the beacon, first in front of its pillar (towards the camera), then beside it.</summary>
    private static readonly Vector2[] Sides =
    [
        new(0, -1),
        new(0.7071f, -0.7071f),
        new(-0.7071f, -0.7071f),
        new(1, 0),
        new(-1, 0),
        new(0.7071f, 0.7071f),
        new(-0.7071f, 0.7071f),
        new(0, 1),
    ];

    public string targetName = nameof(VirtualTarget);

    public bool IsOpen => IsUnLock || (ReadRow() && CheckPointUnLock());

    /// <summary>Open ground by the beacon, where the team comes back to it, travels to it or rises again beside it.</summary>
    public Vector2 Landing => LandingBy(Position, NavigationMap.At(Position));

    /// <summary>
    /// The first side of the beacon, in front of it first, that has room for the team and a straight way from the
    /// beacon's middle; the middle itself when none has. Without a map, in front of it.
    /// </summary>
    public static Vector2 LandingBy(Vector2 beacon, NavigationMap? map)
    {
        if (map == null)
            return beacon + Sides[0] * StandOff;
        foreach (var side in Sides)
        {
            var place = beacon + side * StandOff;
            if (map.HasRoomAt(place) && map.IsWayClear(beacon, place))
                return place;
        }
        return beacon;
    }

    public override bool AllwaysShow() => true;

    // A lit beacon opens the way to travel whoever stands by it.
    public override bool FoesInTheWay() => !IsUnLock && base.FoesInTheWay();

    public override void OnClickFunction()
    {
        if (IsUnLock)
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UITransmitMap);
            return;
        }
        if (CheckAroundEnemy(checkFight: false, tips: true) || !PreTaskComplete() || !CanPay())
            return;

        HoldLevelUp();
        RequestUnlock(OnUnlocked, LetGoOfLevelUp);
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
        LetGoOfLevelUp();
    }

    private void BecomeLastMap()
    {
        if (Utils.Game.GetWorldTableByPointID(pointID) is { } map)
            ClientEntry.Global.SetLastMapInfo(map.Id, map.PortalsID);
    }
}
