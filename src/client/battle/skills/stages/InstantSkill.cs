/*
 * Turns one cast into areas of effect on the ground. Launch settles the centre and direction and
 * hands them to Shoot, once per target when there are several. Shoot runs its volley through
 * Burst, and ProcessInstantTarget places each area of the volley, which appears at once or after a
 * warning circle has run its time.
 */
namespace Lanternmarch.Client;

/// <summary>Places areas: on a target, round the caster, on a circle or scattered.</summary>
public sealed class InstantSkill : BaseSkill
{
    private const float NoOrbit = -1;

    public InstantSkillData Data => (InstantSkillData)Common;

    protected override void Launch(Vector2 _EmitPos, Vector2 _targetPos)
    {
        if (TargetType == SkillTarget.StartSkill)
            Shoot(null, _EmitPos, Vector2.Zero);
        else if (MultipleTarget > 1)
            AimAtSeveral(Strike);
        else if (_targetPos != Vector2.Zero)
            Shoot(null, TargetType == SkillTarget.Self ? _EmitPos : _targetPos, (_targetPos - _EmitPos).Normalized);
        else if (TargetType is SkillTarget.Self or SkillTarget.Custom)
            Shoot(TargetType == SkillTarget.Self ? Owner : null, _EmitPos, Vector2.Zero);
        else
            AimAtOne(Strike);

        void Strike(IAtkable? actor, Vector2 at) => Shoot(actor, at, (at - _EmitPos).Normalized);
    }

    private void Shoot(IAtkable? actor, Vector2 startPos, Vector2 dir)
    {
        var centre = actor?.ActorPosCache ?? startPos;
        Burst(() =>
            {
                // The centre is taken anew for each volley only when following. Once the actor is
                // out of play, the last centre known stays in use.
                if (Data.HitFolow.At(Level) && actor.IsInPlay())
                    centre = actor.ActorPosCache;
                for (var index = 0; index < Data.EmitteOnceAmount.At(Level); index++)
                    ProcessInstantTarget(index, actor, centre, dir);
            })
            .Forget();
    }

    private void ProcessInstantTarget(int index, IAtkable? actor, Vector2 centre, Vector2 dir)
    {
        var radius = MathF.Max(0, Data.CircleRadius.At(Level));
        var onCircle = radius > 0 && !Data.RandomCircleRadius.At(Level);
        // Spreads the areas evenly from the aimed direction: four areas at heading 90 stand at 90,
        // 180, 270 and 360 degrees.
        var degrees = dir.Heading + 360f / Data.EmitteOnceAmount.At(Level) * index;
        // A radius of 0 puts every area on the centre itself.
        var position = centre + (onCircle ? Vector2.FromHeading(degrees) : Rng.InsideUnitCircle) * radius;
        var seconds = Data.WaringTime.At(Level);
        if (radius > 0 && seconds > 0)
            Warning.LoadCircle(Warn, false);
        else
            Create();

        void Warn(Warning? warning)
        {
            // Without a warning to show, the area is still created, only with no delay.
            if (warning == null)
            {
                Create();
                return;
            }

            warning.WPosition = position;
            warning.Transform.LocalScale = new Vector3(radius, radius, 1);
            warning.StartWarningAnim(seconds, Create, true);
        }

        void Create() =>
            Spawn<InstantSkillEffect>(
                position + Data.PosOffset,
                area => area.InitData(this, radius, actor, centre, dir, onCircle ? degrees * Mathf.Deg2Rad : NoOrbit)
            );
    }
}
