/*
 * Updates the battle on the map, tracks whether the team fights, and handles arrival in a safe
 * area. NormalBattleUpdate polls FightStateCheck, which compares live targets with FightState and
 * calls the enter or leave method only on a change. EnterSafeArea ends the fight directly, without
 * waiting for that check.
 */
namespace Lanternmarch.Client;

// Whether the team on the map is fighting, or resting in a safe area.
public partial class Battle
{
    private readonly IntervalTime fightStateCheck = new(1f);

    public float LastGetOutFightTime { get; set; }

    public void NormalBattleUpdate()
    {
        PointDropUpdate();
        FightStateCheck();
        if (gameMode != GameMode.World)
            return;
        FrameTheTeam();
        ShowTheLookedCamp();
        FindPointsToStandBeside();
        FadeSceneryOverTheTeam();
    }

    public void FightStateCheck()
    {
        if (fightStateCheck.Invalid())
            return;

        // One monster or hero with a live target is enough. OfType drops null monsters, and
        // HasLiveTarget turns null heroes away.
        var fighting = ViewMonsterList.OfType<ActorBase>().Concat(HeroTeams).Any(HasLiveTarget);
        if (fighting && !FightState)
            EnterFightState();
        else if (!fighting && FightState)
            GetOutFightState();
    }

    public void EnterFightState()
    {
        FightState = true;
        foreach (var hero in HeroTeams.Where(hero => hero != null))
            hero.EnterFightEvent();
        foreach (var boss in BossEnemys.Where(boss => boss != null))
            boss.EnterFightEvent();
    }

    public void GetOutFightState()
    {
        FightState = false;
        LastGetOutFightTime = Time.Now;
        foreach (var hero in HeroTeams.Where(hero => hero != null))
            hero.GetOutFightEvent();
        foreach (var boss in BossEnemys.Where(boss => boss != null))
            boss.GetOutFightEvent();
    }

    public void EnterSafeArea(bool enter)
    {
        // Worked out before InSafeArea is overwritten: the trigger keeps reporting while the team
        // stays, and only the first report may send the revive call and raise heroes.
        var arrives = enter && !InSafeArea;
        InSafeArea = enter;
        if (!arrives)
            return;

        ClientEntry.Global.RpcWorldReviveReset().Forget();
        GetOutFightState();
        if (!IsTransmiting)
            RaiseFallenHeroes();
    }

    /// <summary>
    /// A pooled object is not destroyed, so the pool has to be asked as well.
    /// </summary>
    private static bool HasLiveTarget(ActorBase actor) =>
        actor != null
        && actor.curAttackTarget is Component { IsDestroyed: false } target
        && !BattleEntityPool.InPool(target.GameObject);

    private void RaiseFallenHeroes()
    {
        // FindAll makes a new list, so the loop holds even if Resurrection changes DeadHeroTeams.
        foreach (var hero in DeadHeroTeams.FindAll(hero => hero != null))
        {
            hero.Resurrection(false);
            if (!HeroTeams.Contains(hero))
                HeroTeams.Add(hero);
        }
        DeadHeroTeams.Clear();
    }
}
