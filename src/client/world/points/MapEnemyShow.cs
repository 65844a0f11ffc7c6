using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>Swings the camera to a camp, once, when the team first comes near.</summary>
public sealed class MapEnemyShow : GameComponent
{
    private const int FramesPerTest = 20;
    private const float LeaveMargin = 0.2f;

    public float Radius = 2f;
    public MapEnemyPoint? EnemyPoint;
    public HeroAction EnemyAnim;
    public float EnemyCameraNearVal = 3f;
    public float EnemyCameraNearTime = 1f;
    public float EnemyShowTime = 2f;
    public float moveOutTime = 1f;
    public float moveInTime = 0.5f;

    private bool InArea;

    protected override void Update()
    {
        var battle = Battle.Instance;
        if (battle == null || !battle.UIReadyOK || EnemyPoint is not { pointID: not 0 } camp)
            return;
        if (ClientEntry.Global.GetMapEnemyShow(camp.pointID))
            return;

        if (Time.FrameCount % FramesPerTest == 0)
            InArea = battle.TeamDistance(Transform.Position2D) <= Radius + (InArea ? LeaveMargin : 0);
        if (InArea && camp.enmeys.Count > 0 && battle.controlModel == ControlModel.Hero)
            Play(battle, camp).Forget();
    }

    private async Task Play(Battle battle, MapEnemyPoint camp)
    {
        ClientEntry.Global.SetMapEnemyShow(camp.pointID);
        battle.controlModel = ControlModel.Wait;
        camp.enmeys.ForEach(enemy => enemy.DebutDisplayStart());

        var camera = Battle.LogicCamera;
        camera.SetCameraBodyDamping(moveOutTime);
        camera.SetCustomTarget(camp.Transform);
        camera.SetOrthographicSize(EnemyCameraNearVal, EnemyCameraNearTime);
        await Utils.TaskDelay.Delay(EnemyCameraNearTime, this);

        Utils.Sound.PlaySound(AudioIDType.BossShow);
        camp.enmeys.ForEach(enemy => enemy.DebutDisplay(EnemyAnim));
        await Utils.TaskDelay.Delay(EnemyShowTime, this);

        camera.SetCameraBodyDamping(moveInTime);
        battle.ResetCameraTarget(0);
        camera.NormalOrthographicSize(Battle.NormalCameraSize);
        camp.enmeys.ForEach(enemy => enemy.DebugDisplayEnd());
        await Utils.TaskDelay.Delay(moveInTime, this);
        battle.controlModel = ControlModel.Hero;
    }
}
