/*
 * Turns the contacts of a hit object into damage, healing and buffs, and decides when a contact
 * ends it. Callbacks get through to ProcessHitEvent only once InitBaseData has set IsInit; it
 * looks up the actor by tag, passes a contact that lands to Affect, then works out whether the
 * object is spent. TakeSide fixes that tag and the layer during InitBaseData, once parent and
 * owner are known. InitBaseData also empties the touched colliders and buff counts, so neither
 * carries over to the pooled object's next use.
 */
namespace Lanternmarch.Client;

// The layer decides whom it can touch; the tag decides between harm and help.
public abstract partial class BaseSkillCase : ITriggerEnter2D, ITriggerStay2D, ICollisionEnter2D
{
    /// <summary>
    /// Serves two rules: contacts of type Once, and ProcessTargetOnce through WasProcessed.
    /// </summary>
    private readonly HashSet<Collider2D> RecordeProcessActor = [];
    private readonly Dictionary<IAtkable, int> ActorBuffCountDatas = [];
    private string targetActorTag = "";

    /// <summary>How many more targets it passes through.</summary>
    protected int passthrough { get; set; }

    public void OnTriggerEnter2D(Collider2D other) => SubTriggerEnter2D(other);

    public void OnCollisionEnter2D(Collider2D other) => SubTriggerEnter2D(other);

    public void OnTriggerStay2D(Collider2D other)
    {
        if (IsInit && parent.CollisionDmgInterval != 0)
            ProcessHitEvent(other, stay: true);
    }

    public override void SubTriggerEnter2D(Collider2D other)
    {
        if (IsInit && parent.CollisionType != SkillCollisionType.None)
            ProcessHitEvent(other, stay: false);
    }

    protected virtual bool CanProcessTarget(Collider2D other) => true;

    protected virtual bool HitTargetDestory(Collider2D other) => true;

    protected virtual void ForceEffects() { }

    protected void ProcessHitDmg(IAtkable? foe)
    {
        if (!foe.IsInPlay() || WasProcessed(foe))
            return;

        if (HitAudioID > 0)
            Utils.Sound.PlaySound(HitAudioID);
        AddBuffs(foe, parent.DmgBuff);
        foe.TakeDamage(owner, damage, parent, PopTextType.None);
        Attach(HitEffRes, foe);
    }

    protected void TreatmentTarget(ActorBase friend)
    {
        if (WasProcessed(friend))
            return;

        AddBuffs(friend, parent.TreatmentBuff);
        owner.TreatmentTeamEffect(parent.Wrap.EffSkillType, friend);
        friend.RecoveryHp((long)parent.Treatment, owner.TreatmentRate);
        Attach(HitTreatmentEffRes, friend);
    }

    private void TakeSide()
    {
        // An owner of type PvPTarget aims at heroes even if SelfIsEnemy is false.
        var hitsEnemies = !parent.Wrap.SelfIsEnemy() && owner.heroType != ActorBase.HeroType.PvPTarget;
        targetActorTag = hitsEnemies ? Const.Layer.Enemy : Const.Layer.Hero;
        var harmful = hitsEnemies ? Const.Layer.WeaponLayer : Const.Layer.EnemyWeaponLayer;
        GameObject.Layer = parent.SkillLayer || parent.Treatment > 0 ? Const.Layer.SkillLayer : harmful;
    }

    private void ProcessHitEvent(Collider2D other, bool stay)
    {
        var firstOnly = !stay && parent.CollisionType == SkillCollisionType.Once;
        if (owner == null || !CanProcessTarget(other) || (firstOnly && RecordeProcessActor.Contains(other)))
            return;

        var isFoe = other.CompareTag(targetActorTag);
        var touched = isFoe ? other.GetComponent<IAtkable>() : other.GetComponent<ActorBase>();
        if (!touched.IsInPlay())
            return;

        // A lingering contact between two of its blows lands nothing, and so spends nothing of its piercing.
        var lands = !stay || touched.CheckDamageTime(parent.CollisionDmgInterval);
        if (lands)
            Affect(touched, isFoe);
        // Recorded only after Affect: if it were added first, WasProcessed could take the same
        // collider for one already dealt with and drop the hit.
        if (firstOnly)
            RecordeProcessActor.Add(other);

        // The order of the tests matters, as only a landed hit on a target that isn't bulletproof
        // reaches the decrement. With passthrough 2 the first two hits leave 1 and 0, and the
        // third ends the object.
        var spent = lands && HitDestory && HitTargetDestory(other) && (touched.Bulletproof() || passthrough-- <= 0);
        if (spent || (isFoe && parent.CollisionType == SkillCollisionType.OnceDestroy))
            ClearSelf(endEmit: true);
    }

    private void Affect(IAtkable touched, bool isFoe)
    {
        if (isFoe)
        {
            ForceEffects();
            ProcessHitDmg(touched);
        }
        else if (parent.Treatment > 0)
        {
            TreatmentTarget((ActorBase)touched);
        }
        else
        {
            AddBuffs(touched, parent.TreatmentBuff);
        }
    }

    /// <summary>
    /// Tests and records in one step, so with ProcessTargetOnce a second call for the same body
    /// returns true. An actor without a collider is not recorded.
    /// </summary>
    private bool WasProcessed(IAtkable actor) =>
        parent.ProcessTargetOnce && actor.GetCollider2D() is { } body && !RecordeProcessActor.Add(body);

    private void AddBuffs(IAtkable actor, int buffId)
    {
        var given = ActorBuffCountDatas.GetValueOrDefault(actor);
        // With a buffTriggerCount of 2, counts 0 and 1 pass and the third call gives nothing. The
        // count rises even when buffId is below 1.
        if (given >= parent.buffTriggerCount)
            return;

        ActorBuffCountDatas[actor] = given + 1;
        AddEffectBuff(actor);
        if (buffId >= 1)
            actor.AddBuffCustom(buffId, parent.BuffAddCount, owner, parent);
    }

    private void AddEffectBuff(IAtkable actor)
    {
        // Without damage, the owner's skill buffs reach only actors of its own camp.
        if (damage < 1 && actor.GetCamp() != owner.GetCamp())
            return;
        if (owner.FightEffect?.GetSkillBuffs(parent.Wrap.EffSkillType) is not { } buffs)
            return;

        foreach (var (id, level) in buffs)
            actor.AddBuffCustom(id, level, owner, parent);
    }

    private void Attach(string effect, IAtkable actor)
    {
        // Asked again because the damage dealt just before may have taken the target out of play.
        if (actor.IsInPlay())
            parent.SimplePlayEffect(effect, actor.GetTF());
    }
}
