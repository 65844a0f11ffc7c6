namespace Lanternmarch.Client;

/// <summary>The emitter of one stage of a skill. Its hit objects read their values from it.</summary>
public abstract class BaseSkill : GameComponent
{
    private float[]? loopInterval;
    private LogicSoundComponent.SoundHandle? soundHandle;
    private float curSoundTime;
    private WeaponEffectSkin? skinEffectData;

    public ActorBase Owner { get; private set; } = null!;
    public SkillWrap Wrap { get; private set; } = null!;
    public SkillType skillType { get; private set; }

    /// <summary>-1 until the first emission.</summary>
    public int Level { get; private set; } = -1;
    public Vector2 StartSkillDir { get; set; }

    /// <summary>Only a start stage sets off loop and end stages.</summary>
    public bool startSkill => loopInterval != null;
    public float LoopEmitTime => loopInterval?.At(Level) ?? 0;
    public int damage => Scaled(Common.dmgParams);
    public float Treatment => Scaled(Common.treatmentParams);
    public int DmgBuff => Common.dmgAddBuff.At(Level);
    public int TreatmentBuff => Common.treatmentAddBuff.At(Level);
    public int buffTriggerCount => Common.buffTriggerCount.At(Level);
    public int BuffAddCount => Common.buffAddCount.At(Level);
    public bool SkillLayer => Common.skillLayer.At(Level);
    public float duration => Common.Duration.At(Level);
    public SkillCollisionType CollisionType => Common.skillCollisionType.At(Level);
    public float CollisionDmgInterval => Common.CollisionDmgInterval.At(Level);
    public float GrowLargerSpd => Common.GrowLargerSpd.At(Level);
    public float MaxLarger => Common.MaxLarger.At(Level);
    public bool Flips => Common.Flips;
    public bool ProcessTargetOnce => Common.TargetOnce;
    public SkillTarget TargetType => Common.skillTarget;
    public int MultipleTarget =>
        Common.MultipleTarget.At(Level) + (Wrap.Table is { } row ? Owner.RogueSkill_MultipleTarget(row.Class) : 0);
    public float Size => Common.Size.At(Level) + (Wrap.Table is { } row ? Owner.RogueSkill_Size(row.Class) : 0);
    public Vector2 Dir =>
        Owner.curAttackTarget is var target && target.IsInPlay()
            ? (target.ActorPosCache - Owner.LPosition).Normalized
            : Vector2.Zero;
    public string ResName =>
        skinEffectData is { mainRes.Length: > 0 } ? skinEffectData.mainRes : Common.defaultSkin.mainRes;
    public string ResOtherName =>
        skinEffectData is { otherRes.Length: > 0 } ? skinEffectData.otherRes : Common.defaultSkin.otherRes;
    public List<string> OtherResDatas =>
        skinEffectData is { EffectRes.Count: > 0 } ? skinEffectData.EffectRes : Common.defaultSkin.EffectRes;
    public bool BreakEmit => Owner.ForceBreakSkill || Common.BreakEmit.At(Level);
    public bool BreakDelete => Owner.ForceBreakSkill || Common.BreakDelete.At(Level);

    protected SkillDataTypeBase Common { get; private set; } = null!;

    /// <summary>The emitter whose hit object set this stage off.</summary>
    protected BaseSkill? parentSkill { get; private set; }
    protected Vector2 startSkillAtkPos { get; private set; }
    protected bool breakIgnoreMove { get; set; }

    public void InitSkill(ActorBase _actor, SkillType _type, SkillWrap _wrap, float[]? _loopInterval)
    {
        Owner = _actor;
        skillType = _type;
        Wrap = _wrap;
        loopInterval = _loopInterval;
    }

    public void UpdateData(SkillGroup _data, int _lv)
    {
        if (_lv >= 0)
            Level = _lv;
        Common = _data.Of(skillType) ?? Common;
        skinEffectData = Owner.CurSkin is { SkinEffect: >= 1 } skin
            ? Common.effectSkins.Find(art => art.SkinID == skin.SkinEffect)
            : null;
    }

    public void SetTargetPos(Vector2 _pos) => startSkillAtkPos = _pos;

    /// <param name="_targetPos">Zero lets the stage choose its target.</param>
    public void Emitted(
        int _lv,
        SkillGroup _data,
        Vector2 _Pos,
        Vector2 _targetPos,
        BaseSkill? _parentSkill,
        bool _deadUse
    )
    {
        if (Owner == null || (Owner.IsDead && !_deadUse))
            return;

        parentSkill = _parentSkill;
        if (_lv != Level)
            UpdateData(_data, _lv);
        PlaySound();
        Launch(_Pos, _targetPos);
    }

    public void UpdateSkill(float _deltaTime)
    {
        if (Level < 0)
            return;

        if (Common.AudioTime > 0 && (curSoundTime += _deltaTime) >= Common.AudioTime)
            StopSound();
        CustomUpdate(_deltaTime);
    }

    public bool IsBreak() => Wrap == null || Wrap.IsBreak(breakIgnoreMove);

    public bool BreakEmittor() => (BreakEmit || BreakDelete) && IsBreak();

    public void RecordDamage(int _add) => Wrap?.AddRecordDmg(_add);

    public void LockActor() => Owner.Hold = true;

    /// <summary>A skill that holds its caster for its whole use time lets go by itself.</summary>
    public void UnLockActor() => Owner.Hold &= Wrap.SkillingNoMove;

    public override void OnClear() => StopSound();

    protected abstract void Launch(Vector2 _EmitPos, Vector2 _targetPos);

    protected virtual void CustomUpdate(float _deltaTime) { }

    /// <summary>Zero if nobody is in reach.</summary>
    protected Vector2 RandomTargetPos() =>
        Wrap.GetRandomTarget(Wrap.AtkRadius) is var target && target.IsInPlay() ? target.ActorPosCache : Vector2.Zero;

    /// <summary>Shoots at each of the stage's several targets.</summary>
    protected void AimAtSeveral(Action<IAtkable?, Vector2> shoot)
    {
        var count = MultipleTarget;
        var targets = Wrap.AroundTargets(TargetType, count, Common.treatTargetFind);
        for (var found = targets.Count; found < count && Common.MultipleTargetForce.At(Level); found++)
        {
            if (Wrap.UseTarget(TargetType) is { } again)
                targets.Add(again);
        }
        foreach (var target in targets)
        {
            if (!AimAt(target, shoot))
                return;
        }
    }

    protected void AimAtOne(Action<IAtkable?, Vector2> shoot) =>
        AimAt(Wrap.UseTarget(TargetType, null, Common.treatTargetFind), shoot);

    /// <summary>Runs the stage's emissions, the first at once, until they are done or broken off.</summary>
    protected async Task Burst(Action emit)
    {
        var count = Common.EmitteCount.At(Level);
        var interval = Common.EmitteInterval.At(Level);
        for (var done = 0; done < count && !BreakEmittor(); done++)
        {
            emit();
            if (interval > 0 && done + 1 < count)
                await Utils.TaskDelay.Delay(interval, this);
        }
    }

    /// <summary>The object comes from its pool in a later frame, by when the skill may be gone.</summary>
    protected void Spawn<T>(Vector2 position, Action<T> begin, EntityBase? parent = null)
        where T : BaseSkillCase =>
        BattleEntityPool.Get<T>(
            ResName,
            hit =>
            {
                if (Arrived(hit, position))
                    begin(hit);
            },
            BattleEntityPool.EntityType.Weapon,
            parent
        );

    /// <summary>
    /// As the spawn that takes a callback, for a skill that spawns many objects a second: what the object begins with
    /// is kept in an order, which the skill may reuse once it is done, rather than in closures made for each.
    /// </summary>
    protected void Spawn<T>(Vector2 position, SpawnOrder<T> order, EntityBase? parent = null)
        where T : BaseSkillCase
    {
        order.Skill = this;
        order.Position = position;
        BattleEntityPool.Get<T, SpawnOrder<T>>(
            ResName,
            order,
            static (hit, order) => order.Arrive(hit),
            BattleEntityPool.EntityType.Weapon,
            parent
        );
    }

    /// <summary>True when the object came and the skill still wants it, standing at its place; else it goes back.</summary>
    private bool Arrived<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] T? hit, Vector2 position)
        where T : BaseSkillCase
    {
        if (hit == null)
            return false;
        if (IsDestroyed)
        {
            BattleEntityPool.Release(hit);
            return false;
        }

        hit.SetVisible(true);
        hit.LPosition = position;
        return true;
    }

    /// <summary>What a spawned object begins with. Done is called once it has begun or was not wanted.</summary>
    protected abstract class SpawnOrder<T>
        where T : BaseSkillCase
    {
        internal BaseSkill? Skill { get; set; }
        internal Vector2 Position { get; set; }

        protected abstract void Begin(T hit);

        protected abstract void Done();

        internal void Arrive(T? hit)
        {
            try
            {
                if (Skill!.Arrived(hit, Position))
                    Begin(hit);
            }
            finally
            {
                Skill = null;
                Done();
            }
        }
    }

    /// <summary>A target that is gone gives way to any other in reach; false if there is none.</summary>
    private bool AimAt(IAtkable? target, Action<IAtkable?, Vector2> shoot)
    {
        if (target.IsInPlay())
            shoot(target, target.ActorPosCache);
        else if (RandomTargetPos() is var place && place != Vector2.Zero)
            shoot(null, place);
        else
            return false;
        return true;
    }

    private int Scaled(float[] factors) =>
        int.CreateSaturating(MathF.Ceiling(factors.At(Level) * (Wrap.DamageByHp ? (float)Owner.MaxHp : Owner.Atk)));

    private void PlaySound()
    {
        StopSound();
        if (Common.AudioID > 0)
            soundHandle = Utils.Sound.PlaySound(Common.AudioID, Common.AudioTime >= 0);
    }

    private void StopSound()
    {
        if (soundHandle != null && ClientEntry.LogicSound != null)
            Utils.Sound.StopSound(soundHandle);
        soundHandle = null;
        curSoundTime = 0;
    }
}
