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

    // The player who steers while the show holds the team, by the stick or the keys, walks on at once: the camera
    // turns back to the team, and the boss stands as after his show. A steer held as the show began, as the walk that
    // brought the team near, does not cut it: only one that begins, or begins again, meanwhile.
    private async Task Play(Battle battle, MapEnemyPoint camp)
    {
        ClientEntry.Global.SetMapEnemyShow(camp.pointID);
        battle.controlModel = ControlModel.Wait;
        camp.enmeys.ForEach(enemy => enemy.DebutDisplayStart());
        var rested = !Steers();

        var camera = Battle.LogicCamera;
        camera.SetCameraBodyDamping(moveOutTime);
        camera.SetCustomTarget(camp.Transform);
        camera.SetOrthographicSize(EnemyCameraNearVal, EnemyCameraNearTime);
        var cut = await HoldUnlessSteered(EnemyCameraNearTime, () => rested |= !Steers());

        if (!cut)
        {
            Utils.Sound.PlaySound(AudioIDType.BossShow);
            camp.enmeys.ForEach(enemy => enemy.DebutDisplay(EnemyAnim));
            cut = await HoldUnlessSteered(EnemyShowTime, () => rested |= !Steers());
        }

        camera.SetCameraBodyDamping(moveInTime);
        battle.ResetCameraTarget(0);
        camera.NormalOrthographicSize(Battle.NormalCameraSize);
        camp.enmeys.ForEach(enemy => enemy.DebugDisplayEnd());
        if (!cut)
            await Utils.TaskDelay.Delay(moveInTime, this);
        battle.controlModel = ControlModel.Hero;

        // Whether a steer began after the steering had rested.
        async Task<bool> HoldUnlessSteered(float seconds, Func<bool> noteRest)
        {
            var left = seconds;
            var steered = false;
            await Frames.Until(() =>
                IsDestroyed || (steered = noteRest() && Steers()) || (left -= Time.Delta(false)) <= 0
            );
            if (IsDestroyed)
                throw new OperationCanceledException();
            return steered;
        }
    }

    private static bool Steers() => JoystickInstance.Instance is { } stick && !ActorBase.IsZero(stick.StickDirection);
}
