using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using static Lanternmarch.Client.InteractiveObject;

namespace Lanternmarch.Dev;

// The map: the next thing to do on it, its points, bosses and ways on, and going round the camps.
public sealed partial class Bot
{
    private sealed record Step(string What, int Point, Action Act);

    /// <summary>The next thing to do on this map: what the open part holds, then its gate, then the way on.</summary>
    private Step? Plan()
    {
        var open = OpenChunks();
        if (open.Count == 0)
            return null;
        var frontier = Frontier(open);
        var reachable = open.SelectMany(chunk => chunk.MapPoints).Where(point => !IsDone(point)).ToList();
        var gold = Amount("UIWorldMain/Wallet/Gold");

        var next = reachable
            .Where(point =>
                point switch
                {
                    MapHeroPoint => true,
                    MapTreasureChestPoint => !DayChestsOpened,
                    MapTeleportPoint beacon => Price(beacon) <= gold,
                    _ => false,
                }
            )
            .Where(point => _failures.GetValueOrDefault(point.pointID) < TriesBeforeTraining || point is MapHeroPoint)
            .MinBy(point => Battle.Instance.TeamDistance(point.Position));
        if (next is not null)
            return new($"{Kind(next)} {next.pointID}", next.pointID, () => UsePoint(next));

        if (frontier is not null)
        {
            // A boss that has beaten the team stands again where it was, though its camp may count none for a while;
            // one that was beaten and has come back no longer bars its gate, and is left alone.
            var boss =
                frontier.LinkEnemyPoints.FirstOrDefault(camp => !IsDone(camp))
                ?? (
                    frontier.CheckLinkEnemyPoint(_tips: false)
                        ? frontier.LinkEnemyPoints.FirstOrDefault(camp => camp.curAmount >= 1)
                        : null
                );
            if (boss is not null)
                return new($"boss {boss.pointID}", boss.pointID, () => FightBoss(boss));
            return new($"gate {frontier.pointID}", frontier.pointID, () => UsePoint(frontier));
        }

        var tunnels = reachable
            .OfType<MapTunnelPoint>()
            .Concat(open.SelectMany(chunk => chunk.MapPoints).OfType<MapTunnelPoint>())
            .Where(tunnel => tunnel.ToScene is not ("NoviceBattle" or ""))
            .ToList();
        // A team that has strayed back to a map it has done goes on where it was.
        var onward =
            tunnels.FirstOrDefault(tunnel => !_visited.Contains(tunnel.ToScene))
            ?? tunnels.FirstOrDefault(tunnel => tunnel.ToScene == _furthest && SceneName() != _furthest);
        return onward is null ? null : new($"way to {onward.ToScene}", onward.pointID, () => Travel(onward));
    }

    /// <summary>The first gate still shut, if this map has one.</summary>
    private MapUnLockPoint? Frontier(List<MapChunk> open) =>
        open.Count == 0 ? null : open[^1].MapPoints.OfType<MapUnLockPoint>().FirstOrDefault(gate => !IsDone(gate));

    /// <summary>
    /// The wood that a player saving for a gate keeps for it rather than spend on talents: the gate's whole price, which
    /// the talents may eat into only with what is beyond it.
    /// </summary>
    private long WoodKept() => Frontier(OpenChunks())?.Table?.Consumption.GetValueOrDefault(Wood) ?? 0;

    /// <summary>The parts of the map up to and with the first whose gate is still shut.</summary>
    private List<MapChunk> OpenChunks()
    {
        var open = new List<MapChunk>();
        foreach (var chunk in Scenes.FindAll<MapChunk>().OrderBy(chunk => chunk.ID))
        {
            open.Add(chunk);
            if (chunk.MapPoints.OfType<MapUnLockPoint>().Any(gate => !IsDone(gate)))
                break;
        }
        return open;
    }

    private bool IsDone(MapBasePoint point) =>
        point switch
        {
            MapTunnelPoint => false,
            MapTeleportPoint beacon => beacon.IsOpen,
            MapEnemyPoint camp => camp.Table?.ServerRefresh != true || ClientEntry.Global.PointIsComplete(camp.pointID),
            _ => ClientEntry.Global.PointIsComplete(point.pointID) || _done.Contains(point.pointID),
        };

    private static int Price(MapBasePoint point) => point.Table?.Consumption.Values.Sum() ?? 0;

    private static string Kind(MapBasePoint point) =>
        point.GetPointType switch
        {
            PointType.Teleport => "beacon",
            PointType.Hero => "rescue",
            PointType.TreasureChest => "chest",
            _ => point.GetPointType.ToString().ToLowerInvariant(),
        };

    private void UsePoint(MapBasePoint point)
    {
        Team.Use(point.pointID);
        game.Wait(1);
        for (var steps = 0; steps < 5 && FollowGuide(game, Verbose ? log : null); steps++) { }
        // A chest that stays shut after this asks for what the bot lacks.
        if (point is MapTreasureChestPoint && OpenChest())
            _done.Add(point.pointID);
        Team.Rest(4);
    }

    /// <summary>
    /// The chest screen offers no opening until the next day, and the bot leaves the chests be rather than come back to
    /// them.
    /// </summary>
    private static bool DayChestsOpened => ClientEntry.Global.mapChestTimes >= ClientEntry.Global.DailyMaxChest;

    /// <summary>Opens the chest whose screen shows, if the day's chests are not all opened; false if it stays shut.</summary>
    private bool OpenChest()
    {
        if (!TapIfFree("UIMapTreasureChest/Btn"))
        {
            if (DayChestsOpened && TapIfFree("UIMapTreasureChest/CloseBtn"))
                Tell("the day's chests are all opened");
            return false;
        }
        game.Wait(1.5f);
        CloseAwards();
        return true;
    }

    private void FightBoss(MapEnemyPoint boss)
    {
        var name = $"boss {boss.pointID}";
        var again = IsDone(boss);
        try
        {
            Team.WalkTo(boss.pointID);
            Team.Linger(
                () => IsDone(boss) && boss.curAmount == 0 && !Battle.Instance.FightState,
                $"{name} to fall",
                240
            );
        }
        catch (DriveException fallen) when (fallen.Message.Contains("fallen", StringComparison.Ordinal))
        {
            Note($"lost to {name}");
            BackToMap();
            return;
        }
        if (again)
        {
            // Its chest comes again too, but would take one of the day's chests that the map's own still need.
            Tell($"beat {name} again");
            Team.Rest(3);
            return;
        }
        Note($"beat {name}");
        Team.Rest(3);
        // The boss leaves a chest where it fell, which stays until it is opened or its time runs out.
        Attempt(
            $"chest of {name}",
            () =>
            {
                Team.Use(boss.pointID);
                game.Wait(1);
                if (OpenChest())
                    Tell($"opened the chest of {name}");
            }
        );
        Team.Rest(3);
    }

    private void Travel(MapTunnelPoint tunnel)
    {
        var here = SceneName();
        Team.Use(tunnel.pointID);
        game.Until(() => SceneName() != here, "the journey", 10);
        game.Until(
            () => Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain) && SceneName() == tunnel.ToScene,
            "the arrival",
            60
        );
        Team.Rest(4);
    }

    /// <summary>Goes round the camps that are full, for experience and for what they drop.</summary>
    private void Grind(float seconds)
    {
        var end = Now + seconds;
        var tried = new HashSet<int>();
        while (Now < end)
        {
            var camp = OpenChunks()
                .SelectMany(chunk => chunk.MapPoints)
                .Where(point => point is MapEnemyPoint or MapResourcePoint)
                .Where(point =>
                    point.Table is { ServerRefresh: false } row
                    && point.curAmount > 0
                    && !tried.Contains(point.pointID)
                    && (row.ResourceGroup == 0 || ClientEntry.Global.PointIsComplete(row.ResourceGroup))
                )
                .MinBy(point => Battle.Instance.TeamDistance(point.Position));
            if (camp is null)
            {
                if (tried.Count == 0)
                {
                    Team.Rest(10);
                    continue;
                }
                tried.Clear();
                continue;
            }
            tried.Add(camp.pointID);
            try
            {
                Team.Clear(camp.pointID);
            }
            catch (DriveException fallen) when (fallen.Message.Contains("fallen", StringComparison.Ordinal))
            {
                BackToMap();
                return;
            }
        }
    }
}
