using proto.args;
using proto.map;

namespace Lanternmarch.Server;

/// <summary>The values of <see cref="DRWorldPoint.Type"/> that the server's rules read.</summary>
public enum PointKind
{
    Beacon = 1,
    Gate = 2,
    Captive = 3,
    Dialogue = 4,
    Tunnel = 5,
    Camp = 6,
    Chest = 7,
    Resource = 8,
}

/// <summary>The map's points. One is complete once it has a record, and the client reads it the same way.</summary>
public static class MapPoints
{
    private enum Access
    {
        Unlock = 1,
        Drop = 2,
        TreasureChest = 3,
        Interactive = 4,
    }

    public static PointKind Kind(this DRWorldPoint row) => (PointKind)row.Type;

    /// <summary>Makes the point's record if there is none, without asking a price or giving a reward.</summary>
    public static WorldPoint CompletePoint(this Player player, int id)
    {
        var records = player.State<WorldPoints>().Data;
        if (records.TryAdd(id, new WorldPoint { Id = id }))
            player.Did(TaskCondition.PointCompleted, 1, id);
        return records[id];
    }

    internal static WorldPoint? RecordOf(this Player player, int id) =>
        player.State<WorldPoints>().Data.GetValueOrDefault(id);

    /// <summary>Whether the way to the point is open. A developer may walk through gates.</summary>
    internal static bool CanReach(this Player player, DRWorldPoint row) =>
        row.ResourceGroup == 0 || player.RecordOf(row.ResourceGroup) is not null || player.Call.Options.Developer;

    internal static bool IsLit(this Player player, DRWorldPoint beacon) =>
        beacon.Consumption.Count == 0 || player.RecordOf(beacon.Id) is not null;

    /// <summary>Empties a point that the server refills. False if it is still empty from last time.</summary>
    internal static bool TryEmpty(this Player player, DRWorldPoint row)
    {
        var record = player.CompletePoint(row.Id);
        if (record.RefreshTime > player.Now)
            return false;

        record.RefreshTime = player.Now + row.Refresh;
        return true;
    }

    [Handles(CallIds.rpc_world_point_info, Base64Request = true, Base64Reply = true)]
    private static WorldPoints Tell(Player player, ArgInt32List ids)
    {
        var reply = player.State<WorldPoints>().Clone();
        foreach (var id in reply.Data.Keys.Except(ids.Value).ToList())
            reply.Data.Remove(id);
        return reply;
    }

    [Handles(CallIds.rpc_world_point_access, Base64Request = true, Base64Reply = true)]
    private static WorldPointAccessResList Visit(Player player, WorldPointAccessReq request)
    {
        if ((Access)request.Type == Access.Drop)
            return Spoils.Collect(player, request.Id, request.Chapter);

        Refuse.Unless(request.Id.Count == 1, err.BadInput);
        var id = request.Id[0];
        var result = (Access)request.Type switch
        {
            Access.Unlock => Unlock(player, Approach(player, id)),
            Access.Interactive => Pass(player, Approach(player, id)),
            Access.TreasureChest => MapChests.Open(player, id, request.ChestRewardType),
            _ => throw new Refusal(err.BadInput, "Unknown access"),
        };
        return new WorldPointAccessResList { List = { result } };
    }

    private static DRWorldPoint Approach(Player player, int id)
    {
        var row = player.Tables.Find<DRWorldPoint>(id).OrRefuse(err.BadInput);
        Refuse.Unless(player.CanReach(row), err.PreNotFinish);
        Refuse.If(row.Task > 0 && player.Tally(TaskCondition.TaskClaimed, row.Task) == 0, err.PreNotFinish);
        Refuse.If(player.Level() < row.PlayerLevel, err.LevelNotEnough);
        return row;
    }

    // A repeat costs and gives nothing, so that a lost answer can be asked for again.
    private static WorldPointAccessRes Unlock(Player player, DRWorldPoint row)
    {
        Refuse.Unless(
            row.Kind() is PointKind.Beacon or PointKind.Gate or PointKind.Captive or PointKind.Dialogue,
            err.BadInput
        );
        if (player.RecordOf(row.Id) is { } known)
            return new WorldPointAccessRes { Point = known };

        if (row.RadarCondition.Count > 0)
            Refuse.If(row.RadarCondition.Any(need => player.Proficiency(need.Key) < need.Value), err.PreNotFinish);
        else
            player.Spend(row.Consumption);
        if (row.Rescue > 0)
            Rescue(player, row.Rescue);

        var rewards = player.Grant(player.Roll(row.Drop));
        return new WorldPointAccessRes { Point = player.CompletePoint(row.Id), Rewards = { rewards.ToWire() } };
    }

    private static void Rescue(Player player, int roleId)
    {
        var hero = player.AddHero(roleId);
        var team = player.Team();
        if (team.Count < player.TeamSlots() && team.TrueForAll(member => member.RoleId != roleId))
            player.SetTeam(team.Append(hero).Select(member => member.Id));
    }

    private static WorldPointAccessRes Pass(Player player, DRWorldPoint row)
    {
        Refuse.Unless(
            row.Kind() == PointKind.Tunnel || (row.Kind() == PointKind.Beacon && player.IsLit(row)),
            err.NotAllowed
        );
        return new WorldPointAccessRes { Point = player.CompletePoint(row.Id) };
    }

    // The time also keeps the answer about points from being empty, which the client would take for none.
    [Listens]
    private static void BeginDay(Player player, DayChanged _)
    {
        var points = player.State<WorldPoints>();
        points.ResetTime = player.Now;
        points.ChestTimes = 0;
        points.ChestAdTimes = 0;
        Revivals.Reset(player);
    }
}
