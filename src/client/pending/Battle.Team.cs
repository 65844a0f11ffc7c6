/*
 * Keeps the state of a battle in public fields that callers change directly: flags, counters,
 * collections and the hero team. HeroTeamChange and ReturnMainScene have no effect, and
 * CurrentChapterId is null, so its readers must handle that.
 */
namespace Lanternmarch.Client;

// TODO: build with the battle session.
public partial class Battle
{
    public bool gameOver,
        FightState,
        InSafeArea,
        hasDeadHero;
    public int RefreshWeaponAmount,
        godCount,
        killEnemyAmount,
        killBossAmount,
        gold,
        ADRefreshWeaponCount,
        ADGetAllWeaponCount,
        UIMarqueeADUseCountInBattle;
    /// <summary>
    /// Both maps start empty, not null.
    /// </summary>
    public Dictionary<int, int> getItems = [],
        adCountDatas = [];
    public List<int> getEquipment = [];
    public List<Hero> HeroTeams = [];

    public void HeroTeamChange(bool go, HeroCardModel data, Vector2 pos) { }

    public Dictionary<int, int> KillEnemyMap = [];
    public ulong BattleTotalDamage;

    /// <summary>The MapGroup of the current chunk.</summary>
    public int? CurrentChapterId => null;

    public void ReturnMainScene(bool victory) { }

    public bool HasAdResurrection => false;
}
