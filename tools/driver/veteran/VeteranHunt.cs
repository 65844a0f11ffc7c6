using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.inventory;

namespace Lanternmarch.Dev;

/// <summary>
/// The veteran has cleared each camp of the chapters it crossed about as often as their proficiency says, and beaten
/// each boss once, on days gone by. The handbook's monsters of the first region are raised as far as those kills
/// allow; the rest wait for the player.
/// </summary>
internal sealed class VeteranHunt : IVeteranSetup
{
    private const int FirstRegion = 1;
    private const int MonsterEntry = 1;

    // Before the team is made and the day's deeds are done, so that neither counts these kills.
    public int Order => -200;

    public void Apply(Player player)
    {
        foreach (var chapter in player.Tables.All<DRWorldMap>().Where(row => row.Id != VeteranWorld.UnvisitedChapter))
            Hunt(player, chapter.Id);
        Study(player, FirstRegion);

        new TaskBoard(player, TaskBoards.Daily).Restart();
        new TaskBoard(player, TaskBoards.Weekly).Restart();
    }

    /// <summary>The kills are told as a fight on the map tells them, so the handbook and the tallies count them.</summary>
    private static void Hunt(Player player, int chapter)
    {
        var camps = player
            .Tables.All<DRWorldPoint>()
            .Where(row => row.Chapter == chapter && row.Kind() == PointKind.Camp)
            .ToList();
        var perClearing = camps.Where(row => row.EnemyBox == 0).Sum(row => row.MaxNumber);
        var clearings = perClearing == 0 ? 0 : Math.Max(1, VeteranWorld.Kills / perClearing);
        foreach (var camp in camps)
        {
            if (camp.EnemyBox > 0)
                player.Did(TaskCondition.BossKilled, camp.MaxNumber, camp.Enemy);
            else
                player.Did(TaskCondition.MonsterKilled, (long)camp.MaxNumber * clearings, camp.Enemy);
        }
    }

    /// <summary>Raises each monster entry of the region level by level, as the handbook's raise does.</summary>
    private static void Study(Player player, int region)
    {
        var book = player.State<HandbookData>();
        var entries = player
            .Tables.All<DRGuideList>()
            .Where(row => row.IsShow && row.Type == MonsterEntry && row.WorldID == region);
        foreach (var entry in entries)
        {
            if (book.Data.GetValueOrDefault(entry.Type)?.Units.GetValueOrDefault(entry.Id) is not { } unit)
                continue;
            while (
                unit.Level < entry.MedalReward.Count
                && unit.Level < entry.LvRequire.Count
                && unit.Progress >= entry.LvRequire[unit.Level]
            )
            {
                book.Medal += entry.MedalReward[unit.Level];
                unit.Level++;
                player.Did(TaskCondition.HandbookUpgraded);
            }
        }
    }
}
