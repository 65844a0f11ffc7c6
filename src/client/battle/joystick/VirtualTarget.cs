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

    /// <summary>
    /// Moves at the team's speed wherever the stick points. A stop leaves <see cref="MoveDir"/> as it was; only the
    /// end of the battle clears it.
    /// </summary>
    protected override void Update()
    {
        if (!enableTarget)
            return;

        var battle = Battle.Instance;
        if (ClientEntry.Guide.IsGuiding || battle is { controlModel: not ControlModel.Hero })
            StopMove();
        else if (battle is null or { GameOver: true })
        {
            MoveDir = Vector2.Zero;
            StopMove();
        }
        else if (battle.GamePause)
            StopMove();
        else if (JoystickInstance.Instance is not { } stick)
            return;
        else if (!Battle.CanCtrlMove)
            StopMove();
        else
        {
            MoveDir = stick.StickDirection.Normalized * ClientEntry.battle.MoveSpeed * ClientEntry.battle.GMMoveSpdUp;
            rgdb2d.Velocity = MoveDir;
        }
    }
}
