namespace Lanternmarch.Client;

/// <summary>The team's centre: an invisible body that the stick moves and the heroes follow.</summary>
public sealed class VirtualTarget : GameComponent
{
    public Rigidbody2D rgdb2d = null!;
    public CircleCollider2D box = null!;

    private bool enableTarget = true;

    /// <summary>The velocity that the player asks for.</summary>
    public Vector2 MoveDir { get; set; }

    public void EnableThis(bool enable) => rgdb2d.Simulated = box.Enabled = enableTarget = enable;

    public void StopMove() => rgdb2d.Velocity = Vector2.Zero;

    public void Translate(Vector2 dir) => Transform.Translate(dir);

    protected override void Update()
    {
        if (!enableTarget)
            return;

        var steers =
            Battle.Instance is { controlModel: ControlModel.Hero, GameOver: false, GamePause: false }
            && Battle.CanCtrlMove
            && !ClientEntry.Guide.IsGuiding
            && JoystickInstance.Instance != null;
        var direction = steers ? JoystickInstance.Instance!.StickDirection.Normalized : Vector2.Zero;
        MoveDir = direction * ClientEntry.battle.MoveSpeed * ClientEntry.battle.GMMoveSpdUp;
        rgdb2d.Velocity = MoveDir;
    }
}
