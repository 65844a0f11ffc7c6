using static Lanternmarch.Client.Const.ServerEnum;

namespace Lanternmarch.Client;

/// <summary>Leads to another place of this map, or to another map.</summary>
public sealed class MapTunnelPoint : MapBasePoint
{
    private const int CityTunnelId = 500001;

    public Transform? TargetPos;
    public string ToScene = "";

    /// <summary>Where the team appears in <see cref="ToScene"/>.</summary>
    public Vector2 TransPos;
    public string TestRes = "MapTunnelModel";

    static MapTunnelPoint() => GameLoop.Resetting += () => TransToPos = Vector2.Zero;

    /// <summary>Handed to the next map, which clears it. Zero means none.</summary>
    public static Vector2 TransToPos { get; set; }

    /// <summary>Whether the way may be taken: the goal that it waits for, if any, is done.</summary>
    public bool Opened =>
        Utils.Table.Load<DRWorldPoint>(pointID, errorLog: false) is not { Task: > 0 } row
        || ClientEntry.Global.MainTaskIsComplete(row.Task);

    public override void OnClickFunction()
    {
        if (!valid || !PreTaskComplete())
            return;

        ClientEntry
            .Global.RpcWorldPointAccess(
                MapPointAccessType.Interactive,
                [pointID],
                results =>
                {
                    if (results is not null && !IsDestroyed)
                        Travel();
                }
            )
            .Forget();
    }

    protected override void InitPoint()
    {
        curType = PointType.Tunnel;
        CanInteractive = true;
        CreateArtModel(TestRes);
    }

    private void Travel()
    {
        if (TargetPos != null)
        {
            Battle.Instance.BeginTransmit(TargetPos.Position2D, null);
            return;
        }
        if (ToScene.Length == 0)
            return;

        if (pointID == CityTunnelId)
            ClientEntry.Global.EnterCity();
        TransToPos = TransPos;
        Utils.Game.ChangeSceneMap(ToScene);
    }
}
