/*
 * Takes a hero through being hurt, dying and getting up. OnDead takes it out of the battle's team
 * and resets the revival clock, UpdateDead runs that clock while the team has members, and
 * Resurrection restores full health with a short spell of protection. Protection is held in
 * separate flags by source, which IsGod joins, so that ending one leaves the others in force.
 */
namespace Lanternmarch.Client;

// Being hurt, falling and getting up again.
public sealed partial class Hero
{
    // As strong as an enemy's flash: a hero's face still shows through, in a fight where hits come often.
    private const float FlashStrength = 0.45f;
    private const float FlashTime = 0.18f;
    private const float GraceAfterRevival = 1;
    private const string RevivalEffect = "ResurrectionEffect";

    /// <summary>Seconds until a fallen hero gets up, as long as the team fights on.</summary>
    public float ReviveTime = 60;

    [Transient]
    public bool godKill;

    private bool petGod;
    private float curReviveTime;

    public override bool GodKill => godKill;

    public override bool IsGod() => ClientEntry.Global.GM_God || god || godKill || petGod || _skillGod;

    public void SetGod(bool isGod, float spdUp = 0) => petGod = isGod;

    public void KillSelf() => Hurt(int.MaxValue);

    public override void Hurt(int dmg)
    {
        // The pattern also matches when there is no battle, so damage then still lands; only a
        // finished battle blocks it. KillSelf passes through here too, and does nothing to a
        // protected hero.
        if (Battle.Instance is not { GameOver: true } && !IsGod())
            base.Hurt(dmg);
    }

    public override void UpdateHeadBar(float change) => HpBar?.SetState(_hp, _maxHp, change);

    public override void HpClear(BaseSkill? skill) => OnDead(KillType.Hero, skill);

    public override void HurtChangeFillColor()
    {
        if (ArtSprite is not { } art || hurtTime.Invalid())
            return;
        // A second hit may come within the 0.36 seconds of a flash; the old fade would otherwise
        // pull against the new one.
        Tween.KillAll(art);
        art.Material.FlashColor = Color.Red;
        TweenFillPhase(art, FlashStrength, FlashTime, () => TweenFillPhase(art, 0, FlashTime));
    }

    public override void OnDead(KillType killtype, BaseSkill? skill)
    {
        // A further lethal hit must not restart the revival clock or take the hero out of the team
        // twice.
        if (_isDead)
            return;

        curReviveTime = 0;
        // An empty bar would float on over the fading body.
        HpBar?.SetActive(false);
        EnableCollider(false);
        StopAllMove();
        PlayAnim(HeroAction.Dead);
        if (roleTable is { } role)
            LogicRoot?.ShowReviveHead(role);
        Battle.Instance?.RemoveTeamHero(this);
        base.OnDead(killtype, skill);
        if (Battle.Instance?.CurStayChunk?.Table is { } map)
            ChannelLogic.SendEvent("DeathInfo", "DeathMap", ClientEntry.Localization.GetString(map.MapName));
    }

    /// <param name="addData">Also puts the hero back into the battle's team.</param>
    public void Resurrection(bool addData)
    {
        ActionBar?.SetActive(false);
        _isDead = false;
        Hold = false;
        AbandonSkillUse();
        _hp = _maxHp;
        EnableCollider(true);
        ResetSpineAnim();
        if (Battle.Instance is { } battle)
        {
            if (!TeleportIfFarFrom(battle))
                SimplePlayEffect(RevivalEffect, Transform, this, true);
            if (addData)
                battle.AddTeamHero(this);
        }
        SetTimeGod(GraceAfterRevival);
        _fightEffect?.Revive();
    }

    protected override void UpdateAlive(Battle battle, float dt)
    {
        base.UpdateAlive(battle, dt);
        // Ends only the timed protection; godKill, petGod and _skillGod stay until they are
        // cleared themselves.
        if (Time.Now > GodTime)
            god = false;
    }

    protected override void UpdateDead(Battle battle, float dt)
    {
        base.UpdateDead(battle, dt);
        // The fallen leave the team in OnDead, so once it is empty the clock halts and nobody gets
        // up by it.
        if (battle.HeroTeams.Count > 0)
            AutoResurrection(battle, dt);
    }

    private void AutoResurrection(Battle battle, float dt)
    {
        HpBar?.SetActive(false);
        // During a transfer the clock pauses and keeps its time. In the arena it does not run, so
        // a fallen hero stays down there.
        if (FightsInArena || battle.IsTransmiting)
            return;

        curReviveTime += dt;
        ActionBar?.SetState(curReviveTime, ReviveTime, 0);
        if (curReviveTime <= ReviveTime)
            return;
        curReviveTime = 0;
        Resurrection(true);
    }
}
