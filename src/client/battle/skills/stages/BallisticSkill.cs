/*
 * Aims a stage's projectiles and spawns them. Launch settles on a target or position, CaleDir
 * turns it into a start and a direction, and Shoot repeats FireFan for the burst without being
 * awaited, so delayed emissions run after Launch has returned. CreateRes hands each projectile's
 * values to the pool in a Shot, because the object arrives later; the Shot then calls InitData and
 * goes back to a stack shared by all instances.
 */
namespace Lanternmarch.Client;

/// <summary>Fires projectiles: in bursts, in fans, and with some scatter.</summary>
public sealed class BallisticSkill : BaseSkill
{
    public BallisticSkillData Data => (BallisticSkillData)Common;

    protected override void Launch(Vector2 _EmitPos, Vector2 _targetPos)
    {
        // Several targets get a burst each. A single target is looked up if FollowupFindTarget
        // asks for it or no position was given; a given position is otherwise fired at without an
        // actor.
        if (MultipleTarget > 1)
            AimAtSeveral(Fire);
        else if (Wrap.FollowupFindTarget || _targetPos == Vector2.Zero)
            AimAtOne(Fire);
        else
            Fire(null, _targetPos);

        void Fire(IAtkable? actor, Vector2 at) => CaleDir(actor, at, _EmitPos);
    }

    private static Vector2 Clockwise(Vector2 direction, float degrees) => direction.Rotated(-degrees);

    private void CaleDir(IAtkable? actor, Vector2 targetPos, Vector2 emitPos)
    {
        var aim = (targetPos - emitPos).Normalized;
        var inherits = TargetType == SkillTarget.StartSkill && parentSkill != null;
        // Taking the aim also stores it in StartSkillDir, where a follow-up stage can inherit it;
        // an inheriting stage leaves its own unchanged.
        var direction = inherits ? parentSkill!.StartSkillDir : StartSkillDir = aim;
        Shoot(actor, emitPos + aim * Data.DisFromEmitteCenter.At(Level), direction);
    }

    private void Shoot(IAtkable? actor, Vector2 start, Vector2 direction)
    {
        var cone = Data.EmitteRandomAngle.At(Level);
        // One toss fixes the side for the whole burst: a cone of 60 over 4 emissions gives steps
        // of 15 degrees.
        var sweepStep = (float)cone / Math.Max(1, Data.EmitteCount.At(Level)) * (Rng.Value < 0.5f ? 1 : -1);
        Vector2? last = null;
        Burst(() =>
            {
                // Each emission draws its own angle within the cone, unless RandomAngleFixed is
                // set: then only the first is drawn and the others step on from it.
                last =
                    Data.RandomAngleFixed && last is { } swept
                        ? Clockwise(swept, sweepStep)
                        : Clockwise(direction, Rng.Range(-cone / 2f, cone / 2f));
                FireFan(actor, start, last.Value);
            })
            .Forget();
    }

    private void FireFan(IAtkable? actor, Vector2 start, Vector2 middle)
    {
        var count = Math.Max(1, Data.EmitteOnceAmount.At(Level));
        for (var index = 0; index < count; index++)
        {
            // Centres the fan on the middle: 3 projectiles at 10 degrees get -10, 0 and 10, and 2
            // get -5 and 5.
            var direction = Clockwise(middle, Data.EmitteAngle.At(Level) * (index - (count - 1) / 2f));
            CreateRes(actor, start, direction, 0);
            if (Data.ballisticType == BallisticType.Wave && Data.WaveDouble.At(Level))
                CreateRes(actor, start, direction, 1);
        }
    }

    private void CreateRes(IAtkable? actor, Vector2 start, Vector2 direction, int wavePhase)
    {
        // Must come first, since the offsets below are measured along and across the direction.
        if (direction == Vector2.Zero)
            direction = Vector2.FromHeading(Rng.Range(0f, 360f));
        if (Data.RealTimeShootPoint && !Owner.IsDead)
            start = Owner.ShootPos + direction * Data.DisFromEmitteCenter.At(Level);

        start += direction.Rotated(90) * (Rng.Range(-0.5f, 0.5f) * Data.EmitteRandomWidth.At(Level));
        Spawn(start, Shot.Of(this, actor, direction, wavePhase));
    }

    /// <summary>A projectile's start, kept for the next once it has flown off: a crowd's skills fire hundreds a second.</summary>
    private sealed class Shot : SpawnOrder<BallisticSkillEffect>
    {
        private static readonly Stack<Shot> Free = new();

        private BallisticSkill? _skill;
        private IAtkable? _actor;
        private Vector2 _direction;
        private int _wavePhase;

        public static Shot Of(BallisticSkill skill, IAtkable? actor, Vector2 direction, int wavePhase)
        {
            var shot = Free.TryPop(out var free) ? free : new Shot();
            (shot._skill, shot._actor, shot._direction, shot._wavePhase) = (skill, actor, direction, wavePhase);
            return shot;
        }

        protected override void Begin(BallisticSkillEffect hit) =>
            hit.InitData(_skill!, _actor, _direction, _wavePhase);

        /// <summary>
        /// Runs even if the object was not wanted. Dropping the references keeps an idle shot from
        /// holding on to a skill or actor.
        /// </summary>
        protected override void Done()
        {
            (_skill, _actor) = (null, null);
            Free.Push(this);
        }
    }
}
