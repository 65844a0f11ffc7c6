/*
 * Checks role records against data built in the test, without a running game. The first two tests
 * fill a fresh RoleRecords through Roles or Statistics and read it back. In the second the order
 * of calls matters, because each count changes what the next call returns. The last one looks a
 * rank's text key up in the text tables on disk, so it needs the content folder.
 */
using Lanternmarch.Engine;
using proto.inventory;
using proto.role;

namespace Lanternmarch.Client.Tests.State.Heroes;

/// <summary>The inventory's roles, how often each has been obtained, and the names of the proficiency ranks.</summary>
public sealed class RoleRecordsTests
{
    [Fact]
    public void Only_active_roles_count_and_a_role_is_found_by_its_role_id()
    {
        // The map's keys differ from the role ids, and the inactive role has the highest level, so
        // mixing up either shows in the results.
        var records = new RoleRecords
        {
            Roles = new RoleList
            {
                List =
                {
                    ["a"] = new Role
                    {
                        RoleId = "2000001",
                        Active = true,
                        Level = 12,
                    },
                    ["b"] = new Role
                    {
                        RoleId = "2000002",
                        Active = false,
                        Level = 40,
                    },
                    ["c"] = new Role
                    {
                        RoleId = "2000003",
                        Active = true,
                        Level = 5,
                    },
                },
            },
        };

        Assert.Equal((2, 17), (records.ActiveCount(), records.ActiveLevels()));
        // The highest active level is 12, so 12.5 is not met although the inactive role stands at
        // 40.
        Assert.Equal((true, false), (records.AnyActiveAt(12), records.AnyActiveAt(12.5f)));
        Assert.Equal(("b", ""), (records.ServerId("2000002"), records.ServerId("2000009")));
        // Find takes the map's key, not the role id, and returns inactive roles too.
        Assert.Equal(40, records.Find("b")!.Level);
    }

    [Fact]
    public void Only_the_first_of_a_role_is_new_and_nothing_counts_before_the_logins_answer()
    {
        var records = new RoleRecords();
        // A count made without statistics is dropped, not kept for later: role 7 is still new
        // below.
        Assert.False(records.CountObtained(7));
        Assert.Equal(0, records.Obtained(7));

        records.Statistics = new RoleStatisticsData
        {
            Data =
            {
                [3] = new RoleStatistics { AddTimes = 3 },
                [5] = new RoleStatistics { AddTimes = 0 },
            },
        };

        // A role never seen, one seen three times, and one whose entry says none yet.
        Assert.Equal([true, false, true, false], new[] { 7, 3, 5, 7 }.Select(records.CountObtained));
        // Role 7 was counted twice from nothing, 3 went from 3 to 4, and 5 from 0 to 1.
        Assert.Equal(
            (2, 4, 1, 0),
            (records.Obtained(7), records.Obtained(3), records.Obtained(5), records.Obtained(9))
        );
    }

    [Theory]
    [InlineData(-1, "Role_Proficiency01")]
    [InlineData(0, "Role_Proficiency02")]
    [InlineData(3, "Role_Proficiency05")]
    [InlineData(5, "Role_Proficiency07")]
    [InlineData(6, "Role_Proficiency01")]
    public void Every_proficiency_rank_is_named_and_a_rank_out_of_range_reads_as_the_first_name(int rank, string key)
    {
        // Ranks 0 to 5 map to the number two higher, so 3 gives 05; 01 is left for the rest.
        Assert.Equal(key, RoleRecords.ProficiencyKey(rank));
        var texts = Directory
            .GetFiles(Content.PathOf("texts"), "*.tsv")
            .SelectMany(File.ReadLines)
            .Select(line => line.Split('\t'))
            .Where(columns => columns[0] == key);
        // Exactly one row across the files may carry the key with both text columns filled.
        Assert.Single(texts, columns => columns.Length == 3 && columns[1] != "" && columns[2] != "");
    }
}
