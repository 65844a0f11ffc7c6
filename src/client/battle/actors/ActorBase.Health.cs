/*
 * Keeps the hit points, the shield and the steps of dying. CurentHpChange applies damage and
 * healing within 0 and the maximum, which MaxHp works out anew when the health multiplier has
 * changed. HpClear and BombActor both play the death animation and then call OnDead. The shield
 * counts hits, and its effect arrives through a callback and goes back to BattleEntityPool once
 * the charges are spent.
 */
namespace Lanternmarch.Client;

public abstract partial class ActorBase
{
    private const string ShieldEffectName = "ShildEffect";

    public float mountEffectSize = 1;

    protected ulong _hp = 99999;
    protected ulong _maxHp = 99999;
    protected ulong baseMaxHp;
    protected bool god;
    protected float GodTime;
    protected bool _skillGod;

    /// <summary>The health multiplier that the maximum was last worked out with.</summary>
    protected float DynHpRate;

    private Effect? ShildEffect;
    /// <summary>
    /// Set from the request until the release, so no second effect is asked for while the first is
    /// on its way.
    /// </summary>
    private bool createShildEffect;

    public ulong Hp => _hp;

    /// <summary>Hits that the shield will still absorb, whatever their size.</summary>
    public int ShieldAmount { get; protected set; }

    public ulong MaxHp
    {
        get
        {
            var rate = HpMultiplier;
            // Reading the property can therefore change both _maxHp and _hp.
            if (rate != DynHpRate)
                MaxHpChange(rate);
            return _maxHp;
        }
    }

    public bool SkillGod
    {
        set => _skillGod = value;
    }

    public virtual bool GodKill => false;

    private float HpMultiplier => Rate(ActorFightAttribute.HpRate) + 1;

    public void SetHp(ulong value) => _hp = value;

    public void InitHpMax() => MaxHpChange(HpMultiplier);

    /// <summary>The hit points keep their share of the maximum.</summary>
    public void MaxHpChange(float rate)
    {
        // RoundUp yields an int, which caps the maximum at 2147483647. With a base of 1000, a rate
        // of 1.25 gives 1250.
        var maximum = (ulong)Math.Max(1, RoundUp(baseMaxHp * rate));
        // Needs the old _maxHp, so it comes before the assignment below: 500 of 1000 becomes 625
        // of 1250.
        _hp = Math.Min(maximum, (ulong)((float)_hp / _maxHp * maximum));
        _maxHp = maximum;
        DynHpRate = rate;
    }

    public void CurentHpChange(long value, bool add)
    {
        if (ImmortalActor())
            return;
        // A negative value would turn into a huge one in the cast to ulong.
        if (value < 0)
        {
            Log.Warning($"{value} 数值错误");
            return;
        }

        if (!add)
        {
            // The type is unsigned and would wrap below zero, so no more is taken than is left: 50
            // damage on 30 points leaves 0.
            _hp -= Math.Min(_hp, (ulong)value);
            return;
        }

        // The property and not the field, so a changed multiplier rescales _hp before the healing
        // is added.
        var maximum = MaxHp;
        if (_hp < maximum)
            _hp += Math.Min(maximum - _hp, (ulong)value);
    }

    public void SetShildValue(int value)
    {
        if (value == 0)
            return;
        // Adds to the charges instead of replacing them, and a negative value takes some away.
        ShieldAmount += value;
        if (ShieldAmount <= 0 || createShildEffect)
            return;

        createShildEffect = true;
        MountEffect(
            ShieldEffectName,
            effect =>
            {
                effect.Transform.LocalScale = new Vector3(mountEffectSize, mountEffectSize, 1);
                ShildEffect = effect;
                // The charges may have run out before the effect arrived, when there was nothing
                // to release yet.
                if (ShieldAmount <= 0)
                    ReleaseShieldEffect();
            }
        );
    }

    /// <summary>Spends a charge on an incoming hit, if there is one.</summary>
    public bool CheckShild()
    {
        var absorbed = ShieldAmount >= 1;
        if (absorbed)
        {
            ShieldAmount--;
            // Called for each absorbed hit, not only for the one that breaks the shield.
            ShildDestory();
        }
        if (ShieldAmount <= 0)
            ReleaseShieldEffect();
        return absorbed;
    }

    public void SetTimeGod(float time)
    {
        god = true;
        // The later end wins: 5 seconds granted at 10 and 1 second at 12 leave it at 15.
        GodTime = MathF.Max(GodTime, Time.Now + time);
    }

    public virtual bool IsGod() => false;

    /// <summary>Its hit points never change.</summary>
    public virtual bool ImmortalActor() => false;

    /// <summary>Passes shields, invulnerability and the damage rule.</summary>
    public void BombActor(long dmg, bool heroKill = false)
    {
        if (_isDead)
            return;
        CurentHpChange(dmg, false);
        HurtChangeFillColor();
        HurtAnimation();
        if (_hp > 0)
            return;
        DeadAnimation();
        OnDead(KillType.Bomb, null);
    }

    public virtual void HpClear(BaseSkill? skill)
    {
        DeadAnimation();
        OnDead(KillType.Hero, skill);
    }

    public virtual void OnDead(KillType killtype, BaseSkill? skill)
    {
        ClearWarnings();
        DeadEvent();
        ClearShield();
        // DeadEvent still sees a living actor with its buffs. The flag goes up before they are
        // cleared, so AddBuff refuses new ones meanwhile.
        _isDead = true;
        buff.Clear();
    }

    public virtual void DeadEvent() { }

    public virtual void DeadAnimation() { }

    public virtual void ShildDestory() { }

    /// <summary>
    /// DynHpRate stays as it was, so the next read of MaxHp rescales these values if the multiplier
    /// differs from it.
    /// </summary>
    protected void SetFullHp(ulong hp) => _hp = _maxHp = baseMaxHp = hp;

    protected void ClearShield()
    {
        ShieldAmount = 0;
        ReleaseShieldEffect();
    }

    protected void ClearWarnings()
    {
        _skillRangeDetect?.ClearCircle();
        DeleteWarningHoldEff();
    }

    private void ReleaseShieldEffect()
    {
        // While the effect is still on its way, the request stays marked and the callback in
        // SetShildValue does the release.
        if (ShildEffect == null)
            return;
        BattleEntityPool.Release(ShildEffect);
        ShildEffect = null;
        createShildEffect = false;
    }

    /// <summary>Hangs an effect under the actor; whoever receives it gives it back.</summary>
    private void MountEffect(string name, Action<Effect> onArrived) =>
        BattleEntityPool.Get<Effect>(
            name,
            effect =>
            {
                if (effect == null || IsDestroyed)
                    return;
                effect.SetParent(Transform, Vector3.Zero, Vector3.Zero, false);
                onArrived(effect);
            },
            BattleEntityPool.EntityType.Effect,
            this
        );
}
