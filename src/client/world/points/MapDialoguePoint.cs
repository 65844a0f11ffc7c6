using static Lanternmarch.Client.Const.ServerEnum;

namespace Lanternmarch.Client;

/// <summary>Starts a conversation when the team walks close.</summary>
public sealed class MapDialoguePoint : MapBasePoint
{
    // A point is updated on every second frame.
    private const int UpdatesPerTest = 10;
    private const float LeaveMargin = 0.2f;

    public bool repeat;

    /// <summary>What the camera shows afterwards.</summary>
    public Transform? EndLook;
    public float moveOutTime = 1f;
    public float stayTime = 1f;
    public float moveBackTime = 1f;

    private bool Dialoging;
    private int updates;

    /// <summary>
    /// The team stands within reach of words that have not been heard, which are about to begin: what would open over
    /// the map waits for them.
    /// </summary>
    public bool Due =>
        valid
        && !Dialoging
        && Battle.Instance is { } battle
        && battle.TeamDistance(Position) <= RefreshRadius
        && (repeat || !ClientEntry.Global.PointIsComplete(pointID));

    /// <summary>Whether the chunk that the team is in holds words that are about to begin.</summary>
    public static bool AnyDue(Battle battle) =>
        battle.CurStayChunk?.MapPoints.OfType<MapDialoguePoint>().Any(point => point.Due) ?? false;

    protected override void InitPoint() => curType = PointType.Dialog;

    protected override void CustomUpdate()
    {
        var battle = Battle.Instance;
        if (!battle.UIReadyOK || ++updates % UpdatesPerTest != 0)
            return;

        var distance = battle.TeamDistance(Position);
        if (Dialoging)
        {
            Dialoging = !repeat || distance <= RefreshRadius + LeaveMargin;
            return;
        }
        if (distance > RefreshRadius || battle.controlModel == ControlModel.Wait || !WorldOnTop())
            return;

        if (!repeat)
            ClientEntry.Global.RpcWorldPointAccess(MapPointAccessType.Unlock, [pointID], null).Forget();
        Dialoging = true;
        BeginDialog();
    }

    // The conversation waits while a screen such as the heroes' covers the map, rather than opening over it.
    private static bool WorldOnTop() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain) is not { } world || world.IsTopActive();

    protected override void DialogUIClose()
    {
        if (EndLook == null)
            base.DialogUIClose();
        else
            LookAt(EndLook).Forget();
    }

    private async Task LookAt(Transform sight)
    {
        var camera = Battle.LogicCamera;
        camera.SetCameraBodyDamping(moveOutTime);
        camera.SetCustomTarget(sight);
        await Utils.TaskDelay.Delay(moveOutTime + stayTime, this);

        camera.SetCameraBodyDamping(moveBackTime);
        Battle.Instance.ResetCameraTarget(0);
        await Utils.TaskDelay.Delay(moveBackTime, this);
        base.DialogUIClose();
    }
}
