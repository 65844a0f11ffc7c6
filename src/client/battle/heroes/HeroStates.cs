/*
 * Ties each hero state to the work done in it. Idle, Control and Attack pass the update on to the
 * owner, while HeroCollect walks to the resource that FindWork chose and plays the clip whose
 * callback collects it.
 */
using SimpleFSM;

namespace Lanternmarch.Client;

public abstract class HeroBaseState(Hero owner) : BaseState<Hero>(owner);

public sealed class HeroIdle(Hero owner) : HeroBaseState(owner)
{
    public override void OnUpdate(float ElapseSeconds) => Owner.UpdateIdle(ElapseSeconds);
}

public sealed class HeroControl(Hero owner) : HeroBaseState(owner)
{
    public override void OnUpdate(float ElapseSeconds) => Owner.UpdateSteered();
}

public sealed class HeroAtk(Hero owner) : HeroBaseState(owner)
{
    public override void OnUpdate(float ElapseSeconds) => Owner.UpdateAttack(ElapseSeconds);
}

public sealed class HeroCollect(Hero owner) : HeroBaseState(owner)
{
    private const float collectRadius = 0.5f;

    public override void OnUpdate(float ElapseSeconds)
    {
        Owner.UseCollider(TeamActor.ActionRadius);
        // The resource may have gone back to the pool while the hero was on its way, so it looks
        // for other work or rests.
        if (Owner.curCollectRes is not { } resource || BattleEntityPool.InPool((IMapActor)resource))
        {
            Owner.SearchOrRest();
            return;
        }

        var place = resource.ActorPosCache;
        if (Owner.IsWithin(place, collectRadius))
        {
            Owner.StopAllMove();
            ProcessCollect(resource);
        }
        else if (!Owner.AgentMove(place) && Owner.Stuck)
        {
            Owner.MoveTowards(place, Owner.Speed);
        }
    }

    private void ProcessCollect(CollectRes resource)
    {
        // Updates keep coming while the clip plays; the flag stops them from starting it over.
        if (Owner.IsPlayingSkillAnimation)
            return;
        Owner.IsPlayingSkillAnimation = true;
        Owner.ActorFace(resource.ActorPosCache);
        Owner.PlayAnim(resource.acton, null, () => resource.BeCollect(), _force: true);
    }
}
