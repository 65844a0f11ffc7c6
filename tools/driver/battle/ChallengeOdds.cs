using System.Globalization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.level;
using proto.role;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Dev;

/// <summary>How a fight of a challenge level went: the power that fought it, and what was left of the team.</summary>
/// <param name="City">The share of the city's health left in a siege; 1 elsewhere.</param>
public sealed record ChallengeFight(
    int Level,
    int Asks,
    int Power,
    bool Won,
    int Seconds,
    double HealthLeft,
    double City
)
{
    public override string ToString() =>
        $"{Level}: asks {Asks, 6}, team {Power, 6}, {(Won ? "won" : "lost")} in {Seconds, 3} s, "
        + $"health left {Percent(HealthLeft)}{(City < 1 ? $", the city {Percent(City)}" : "")}";

    private static string Percent(double share) => share.ToString("P0", CultureInfo.InvariantCulture);
}

/// <summary>
/// Fights a challenge level by the keys, as <c>fight</c> does, with the veteran's team cut down to a chosen power, to
/// set the level's shown ask beside the teams that win and lose it. The hero trial is fought by the team its row gives.
/// </summary>
public static class ChallengeOdds
{
    private const int HeroTrial = 8;
    private const int MostHeroLevel = 100;

    /// <summary>The team of most of the way, before the sixth slot's talent.</summary>
    public const int FullTeam = 5;

    /// <summary>
    /// Fights level <paramref name="id"/> on the signed-in veteran account, with its strongest <paramref name="team"/>
    /// heroes all raised or lowered to one level: <paramref name="heroLevel"/>, or the first at which the team holds
    /// <paramref name="power"/> (fewer heroes where even level 1 holds more). The city's tower stands at
    /// <paramref name="tower"/> unless that is 0. Restarts the game, so that the client reads the changed team, on the
    /// chance of the launch before: every fight of one game meets the same luck, and teams of other powers are weighed
    /// against one another rather than against their luck.
    /// </summary>
    public static ChallengeFight Fight(
        Driver game,
        int id,
        int power = 0,
        int heroLevel = 0,
        int team = FullTeam,
        int tower = 0
    )
    {
        var level =
            Utils.Table.Load<DRLevel>(id, errorLog: false) ?? throw new DriveException($"There is no level {id}.");
        game.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player => Prepare(player, level, team, heroLevel, power, tower)
        );
        game.Restart(sameChance: true);
        game.EnterWorld();

        // The siege's page fetches the tower before a player can start one.
        var fetched = false;
        ClientEntry.Global.RpcLevelTowerInfo(_ => fetched = true).Forget();
        game.Until(() => fetched, "the city's tower");
        var held = ClientEntry.Global.GetTotalPower(TeamType.Normal);
        if (level.Type == HeroTrial)
            StartTrial(game, level);
        else
            LevelCommand.Start(game, id);
        var battle = Battle.Instance!;
        if (level.Type == HeroTrial)
            held = battle.HeroTeams.Sum(PowerOf);
        // The asks were set by a team that walks at the foes and never steps out of a warning: it is held to them so.
        FightCommand.Fight(game, watchful: false);
        return new(
            id,
            level.RecommendValue,
            held,
            battle.Settlement && battle.IsVictory,
            battle.FightTime,
            Share(battle.HeroTeams.Concat(battle.DeadHeroTeams)),
            battle.cityTower is { } city ? Share([city]) : 1
        );
    }

    /// <summary>
    /// The team cut to its strongest and set to one level, and the level made the next one to fight, with today's free
    /// tries of its kind all left, however many fights came before.
    /// </summary>
    private static void Prepare(Player player, DRLevel level, int team, int heroLevel, int power, int tower)
    {
        var heroes = player.Team().OrderByDescending(hero => hero.Power).Take(team).ToList();
        while (power > 0 && heroes.Count > 1 && PowerAt(player, heroes, 1) > power)
            heroes.RemoveAt(heroes.Count - 1);
        if (power > 0)
            heroLevel = Enumerable.Range(1, MostHeroLevel).FirstOrDefault(at => PowerAt(player, heroes, at) >= power);
        if (heroLevel > 0)
            PowerAt(player, heroes, heroLevel);
        var record = player.LevelRecord(level.Type);
        record.MaxCompleteLevel = level.Id - 1;
        record.FreeTimes = 0;
        if (tower > 0)
            player.State<TowerDefenceData>().Level = tower;
    }

    private static int PowerAt(Player player, List<RoleData> heroes, int heroLevel)
    {
        foreach (var hero in heroes)
        {
            hero.Level = heroLevel;
            player.HeroChanged(hero);
        }
        player.SetTeam(heroes.Select(hero => hero.Id));
        return player.TeamPower();
    }

    /// <summary>As the trail's page starts a level: the row's own team.</summary>
    private static void StartTrial(Driver game, DRLevel level)
    {
        var row =
            Utils.Table.Rows<DRRoleChallenge>().FirstOrDefault(row => row.LevelId == level.Id)
            ?? throw new DriveException($"No trial fights level {level.Id}.");
        Utils.Game.RequestDungeonFight(
            level.Id,
            TeamType.Custom,
            Const.ServerEnum.LevelStartType.Free,
            () => ClientEntry.Global.battleData.roleChallengeTable = row
        );
        game.Until(
            () =>
                ClientEntry.Procedure.CurrentProcedure is ProcedureBattle
                && Battle.Instance is { HeroTeams.Count: > 0 },
            $"the fight in {level.Scene}"
        );
    }

    /// <summary>As the server reckons a hero's power, less its skills' small share: five times attack, half health.</summary>
    private static int PowerOf(Hero hero) => (int)(5L * hero.Atk + (long)hero.MaxHp / 2);

    private static double Share(IEnumerable<ActorBase> actors)
    {
        var list = actors.Where(actor => actor != null).Distinct().ToList();
        var most = list.Sum(actor => (double)actor.MaxHp);
        return most > 0 ? list.Sum(actor => actor.IsDead ? 0 : (double)actor.Hp) / most : 0;
    }
}
