namespace Lanternmarch.Client;

/// <summary>The team's centre: an invisible body that the stick moves and the heroes follow.</summary>
public sealed class VirtualTarget : GameComponent
{
    public Rigidbody2D rgdb2d = null!;
    public CircleCollider2D box = null!;

    /// <summary>How close a prop's rim counts as touching the team, beyond the centre's own radius.</summary>
    private const float TouchMargin = 0.05f;

    private const int TouchLimit = 8;

    private const float RimTolerance = 1e-3f;

    /// <summary>The props met this frame; one buffer for every frame, since only the one centre asks.</summary>
    private static readonly Collider2D[] Touching = new Collider2D[TouchLimit];

    /// <summary>How far to the right of straight ahead the key may lean and the team still go round by the left.</summary>
    private const float AlongTolerance = 0.02f;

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
            rgdb2d.Velocity = battle is { LevelType: Const.TableDefine.Level.LevelType.Normal }
                ? AroundProps(MoveDir)
                : MoveDir;
        }
    }

    /// <summary>
    /// Along the rim of a round prop that the team is pressed against (a tree, a rock, a lamp post), at the speed asked
    /// for: pushed straight into it, or nearly so, the team would stand against it for as long as the key is held.
    /// Walls are long edges, along which the solver lets the team slide by itself. Only on the world map: on a fight's
    /// field the team keeps the way of moving that its fights were measured with.
    /// </summary>
    private Vector2 AroundProps(Vector2 wanted)
    {
        if (ActorBase.IsZero(wanted))
            return wanted;

        var here = Transform.Position2D;
        var count = Physics2D.OverlapCircle(here, box.Radius + TouchMargin, Touching, Const.Layer.BlockLayerMask);
        for (var index = 0; index < count; index++)
        {
            if (!Into(here, Touching[index], wanted, out var outward))
                continue;

            // Round by the side that the key leans to, and by the left when it points straight at the middle.
            var along = new Vector2(-outward.Y, outward.X);
            if (Vector2.Dot(along, wanted) < -AlongTolerance * wanted.Magnitude)
                along = -along;
            var slide = along * wanted.Magnitude;
            if (!IntoAny(here, count, slide))
                return ClearTouching(count, slide);
        }
        // Between two props the way round one leads into the other; the solver keeps the team from both.
        return ClearTouching(count, wanted);
    }

    /// <summary>Whether the velocity presses into a round solid prop, and if so its outward way at the team.</summary>
    private static bool Into(Vector2 here, Collider2D collider, Vector2 velocity, out Vector2 outward)
    {
        outward = Vector2.Zero;
        if (collider is not CircleCollider2D { IsTrigger: false } prop)
            return false;
        outward = (here - prop.Transform.Position2D).Normalized;
        // A way along its rim is not into it, though rounding may leave a trace of its outward way.
        return Vector2.Dot(velocity, outward) < -RimTolerance * velocity.Magnitude;
    }

    private static bool IntoAny(Vector2 here, int count, Vector2 velocity)
    {
        for (var index = 0; index < count; index++)
        {
            if (Into(here, Touching[index], velocity, out _))
                return true;
        }
        return false;
    }

    /// <summary>Lets go of the colliders met, so that the buffer holds none once they are gone.</summary>
    private static Vector2 ClearTouching(int count, Vector2 velocity)
    {
        Array.Clear(Touching, 0, count);
        return velocity;
    }
}
