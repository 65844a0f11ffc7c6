using System.Globalization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Dev;

/// <summary><c>level ID</c>: starts a level from the world with the main team, as its page would, on a free attempt.</summary>
public sealed class LevelCommand : IScriptCommand
{
    public string Name => "level";

    /// <summary>The last level started, and how many of each of its victory's rewards the player held then.</summary>
    public static (int Level, Dictionary<int, long> Held)? Started { get; private set; }

    public static void Start(Driver driver, int id)
    {
        var level =
            Utils.Table.Load<DRLevel>(id, errorLog: false) ?? throw new DriveException($"There is no level {id}.");
        Started = (id, level.VictoryReward.Keys.ToDictionary(item => item, ClientEntry.Global.GetItemCount));
        // The strongest first: the long night is fought by the team's first hero alone.
        var main = ClientEntry
            .Global.GetHeroTeam(TeamType.Normal)
            .OrderByDescending(card => card.RoleData!.Power)
            .Select(card => card.RoleData!.Id)
            .ToList();
        foreach (var team in new[] { TeamType.Rogue, TeamType.DefenseTower, TeamType.RushTower, TeamType.Resource })
            ClientEntry.Global.UpdateLevelTeam(new() { Id = (int)team, RoleIds = { main } });

        Utils.Game.RequestDungeonFight(id, TeamType.Normal, Const.ServerEnum.LevelStartType.Free);
        driver.Until(
            () =>
                ClientEntry.Procedure.CurrentProcedure is ProcedureBattle
                && Battle.Instance is { HeroTeams.Count: > 0 },
            $"the fight in {level.Scene}"
        );
    }

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var text] || !int.TryParse(text, CultureInfo.InvariantCulture, out var id))
            throw new DriveException("Write: level ID");
        Start(driver, id);
    }
}
