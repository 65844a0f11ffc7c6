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

    // The castle that a city's gate is drawn as.
    private const string Gatehouse = "CityGate";

    // Its walls and towers, from the foot of the front wall at the point up to the tips of the towers' flags.
    private static readonly Rect GatehouseWalls = Rect.FromMinMax(new(-1.64f, 0), new(1.64f, 2.6f));

    /// <summary>
    /// The walls and towers of the castle that this gate is drawn as, in the world, with their front at its foot; null
    /// for a way on without one. A hero whose feet stood behind the front was drawn through the walls.
    /// </summary>
    public Rect? Walls => TestRes == Gatehouse ? new Rect(GatehouseWalls.Min + Position, GatehouseWalls.Size) : null;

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
