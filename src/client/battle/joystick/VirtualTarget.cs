namespace Lanternmarch.Client;

/// <summary>The team's centre: an invisible body that the stick moves and the heroes follow.</summary>
public sealed class VirtualTarget : GameComponent
{
    public Rigidbody2D rgdb2d = null!;
    public CircleCollider2D box = null!;

    /// <summary>How close a prop's rim counts as touching the team, beyond the centre's own radius.</summary>
    private const float TouchMargin = 0.05f;

    /// <summary>How far beyond its rim the team looks for props in the way that the key asks for.</summary>
    private const float LookAhead = 0.5f;

    /// <summary>How far, in degrees, the way along a prop's rim leans into it.</summary>
    private const float Hug = 8f;

    private const int NearLimit = 16;

    private const float RimTolerance = 1e-3f;

    /// <summary>The props met this frame; one buffer for every frame, since only the one centre asks.</summary>
    private static readonly Collider2D[] Near = new Collider2D[NearLimit];

    /// <summary>How far to the key's left the props' middle may lie and the team still go round them by the left.</summary>
    private const float AlongTolerance = 0.02f;

    /// <summary>
    /// How long the team may go round props, coming less far than this share of the way asked for, before it turns
    /// back and goes round them the other way.
    /// </summary>
    private const float StallTime = 0.15f;

    private const float StallShare = 0.2f;

    private bool enableTarget = true;

    /// <summary>Which way the team turns about the props that the key presses it into; 0 while none.</summary>
    private int _turn;

    /// <summary>Whether the team has turned back once while the key is held so.</summary>
    private bool _turned;

    /// <summary>The way that the key or the stick asked for as the team began to go round the props.</summary>
    private Vector2 _pressing;

    /// <summary>
    /// How far, in degrees, the stick may stray from that way and still ask for it: a finger held on the stick trembles
    /// by a pixel or two, where the keys' ways lie 45 degrees apart.
    /// </summary>
    private const float SameWay = 10f;

    /// <summary>Where the team stood as it began going round, or at its last look at how far it has come since.</summary>
    private Vector2 _since;

    private float _sinceFor;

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
    /// Along the rim of a round prop that the team is pressed against (a tree, a rock, a lamp post, a fence's post), at
    /// the speed asked for: pushed straight into it, or nearly so, the team would stand against it for as long as the
    /// key is held. Props that stand closer together than the team is wide are one obstacle, with a notch between each
    /// two: the team follows the outline of them all the same way round, chosen as the key first presses into one and
    /// kept while it is held so, until the way that the key asks for is clear of them, and turns back once if that way
    /// round is shut by a wall or more props. Turning about each prop on its own would take the team round one and
    /// into the notch, and round the other and back. Walls are long edges, along which the solver lets the team slide
    /// by itself. Only on the world map: on a fight's field the team keeps the way of moving that its fights were
    /// measured with.
    /// </summary>
    private Vector2 AroundProps(Vector2 wanted)
    {
        var here = Transform.Position2D;
        if (ActorBase.IsZero(wanted) || ActorBase.IsZero(_pressing) || Vector2.Angle(wanted, _pressing) > SameWay)
        {
            Forget();
            _pressing = wanted;
        }
        if (ActorBase.IsZero(wanted))
            return wanted;

        var count = Physics2D.OverlapCircle(here, box.Radius + LookAhead, Near, Const.Layer.BlockLayerMask);
        var (pressed, inTheWay, middle) = (0, false, Vector2.Zero);
        for (var index = 0; index < count; index++)
        {
            if (Into(here, index, wanted, out _))
            {
                pressed++;
                middle += Near[index].Transform.Position2D;
            }
            else
                inTheWay |= InTheWay(here, index, wanted);
        }
        if (pressed == 0 && (_turn == 0 || !inTheWay))
        {
            Forget();
            return ClearNear(count, wanted);
        }

        if (_turn == 0)
        {
            // The way round that the key leans to, unless a prop beside the one pressed shuts it and the other is open.
            _turn = TurnAround(here, middle / pressed, wanted);
            if (!Along(here, count, wanted, _turn, out _, out _) && Along(here, count, wanted, -_turn, out _, out _))
                _turn = -_turn;
            (_since, _sinceFor) = (here, 0);
        }
        else if ((_sinceFor += Time.DeltaTime) >= StallTime)
        {
            // Held between a wall and the props, or wedged among them, the team has come nowhere: it turns back.
            if (Vector2.Distance(here, _since) < StallShare * wanted.Magnitude * _sinceFor && !_turned)
                (_turn, _turned) = (-_turn, true);
            (_since, _sinceFor) = (here, 0);
        }

        // Along a prop that the key presses into, or else along one that the team has come round into from it.
        if (Along(here, count, wanted, _turn, out var slide, out _))
            return ClearNear(count, slide);
        // Hemmed in this way round: the solver holds the team until it turns back, or the key changes.
        return ClearNear(count, wanted);
    }

    /// <summary>
    /// Round the props by the side of the key away from their middle, and by its left when the key points straight at
    /// it: 1 turns about them anticlockwise, -1 clockwise. The turn, not the side, is kept, so that the team follows the
    /// props' outline the same way round from one to the next, whichever way the key points at each.
    /// </summary>
    private static int TurnAround(Vector2 here, Vector2 middle, Vector2 wanted)
    {
        var lean = Vector2.Cross(wanted.Normalized, middle - here);
        return lean > AlongTolerance ? 1 : -1;
    }

    /// <summary>
    /// The way along the rim of a prop that the team touches, turning about it so, that presses into no other: of a
    /// prop that the key presses into, or else of one beside it that the team has come round into.
    /// </summary>
    private bool Along(Vector2 here, int count, Vector2 wanted, int turn, out Vector2 slide, out int along)
    {
        foreach (var pressedOnly in (ReadOnlySpan<bool>)[true, false])
        {
            for (along = 0; along < count; along++)
            {
                if (!Rim(here, along, out var outward) || Into(here, along, wanted, out _) != pressedOnly)
                    continue;

                // Leaning a little towards the prop, so that the team stays on its rim rather than drifting off it.
                slide = (new Vector2(-outward.Y, outward.X) * turn).Rotated(turn * Hug) * wanted.Magnitude;
                if (!IntoAny(here, count, slide, along))
                    return true;
            }
        }
        (slide, along) = (Vector2.Zero, -1);
        return false;
    }

    private void Forget() => (_turn, _turned) = (0, false);

    /// <summary>Whether the team touches the round solid prop met, and if so the prop's outward way at the team.</summary>
    private bool Rim(Vector2 here, int index, out Vector2 outward)
    {
        outward = Vector2.Zero;
        if (Near[index] is not CircleCollider2D { IsTrigger: false } prop)
            return false;
        var centre = prop.Transform.Position2D;
        var radius = Vector2.Distance(prop.ClosestPoint(here), centre);
        outward = (here - centre).Normalized;
        return Vector2.Distance(here, centre) <= radius + box.Radius + TouchMargin;
    }

    /// <summary>Whether the velocity presses into a round solid prop that the team touches, and its outward way.</summary>
    private bool Into(Vector2 here, int index, Vector2 velocity, out Vector2 outward) =>
        Rim(here, index, out outward)
        // A way along its rim is not into it, though rounding may leave a trace of its outward way.
        && Vector2.Dot(velocity, outward) < -RimTolerance * velocity.Magnitude;

    /// <summary>Whether a round solid prop near the team stands in the way that the key asks for.</summary>
    private bool InTheWay(Vector2 here, int index, Vector2 wanted)
    {
        if (Near[index] is not CircleCollider2D { IsTrigger: false } prop)
            return false;
        var (way, centre) = (wanted.Normalized, prop.Transform.Position2D);
        var radius = Vector2.Distance(prop.ClosestPoint(here), centre);
        return Vector2.Dot(centre - here, way) > 0
            && MathF.Abs(Vector2.Cross(way, centre - here)) < radius + box.Radius;
    }

    private bool IntoAny(Vector2 here, int count, Vector2 velocity, int along)
    {
        for (var index = 0; index < count; index++)
        {
            if (index != along && Into(here, index, velocity, out _))
                return true;
        }
        return false;
    }

    /// <summary>Lets go of the colliders met, so that the buffer holds none once they are gone.</summary>
    private static Vector2 ClearNear(int count, Vector2 velocity)
    {
        Array.Clear(Near, 0, count);
        return velocity;
    }
}
