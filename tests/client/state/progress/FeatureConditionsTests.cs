/*
 * Checks that FeatureConditions prefers a server entry to the table row and falls back to the row
 * without one. The list goes through the client's own RPC serialisation before Read sees it, so
 * the wire form is covered as well. The second Read shows that each list replaces the one before.
 */
using ClientFramework;
using Lanternmarch.Tables;
using proto.user;

namespace Lanternmarch.Client.Tests.State.Progress;

/// <summary>What opens each feature: its row, or the server's entry in its place.</summary>
public sealed class FeatureConditionsTests
{
    private const int Level = 1;
    private const int Recharge = 5;

    private static readonly DRFunction Listed = new()
    {
        Id = 301,
        State = true,
        Conditions = { [Level] = 7, [Recharge] = 6 },
    };

    private static readonly DRFunction Unlisted = new()
    {
        Id = 302,
        State = false,
        Conditions = { [Level] = 3 },
    };

    [Fact]
    public void An_entry_replaces_all_its_rows_conditions_and_switches_it_and_an_empty_list_leaves_the_rows_own()
    {
        var features = new FeatureConditions();
        var list = new FunctionList
        {
            List =
            {
                new FunctionInfo
                {
                    // The entry names conditions by text keys and double values; they come back
                    // under int keys as floats.
                    Id = Listed.Id,
                    State = 0,
                    Conditions = { ["1"] = 12.5 },
                },
            },
        };
        var payload = GlobalComponent.SerializeRpcData(list, json: false);

        features.Read(
            GlobalComponent.DeserializeRpcData(FunctionList.Parser, payload, json: false),
            [Listed, Unlisted]
        );

        // The row's recharge condition is gone: the entry's conditions are not merged with the
        // row's.
        Assert.Equal(new Dictionary<int, float> { [Level] = 12.5f }, features.Of(Listed));
        Assert.Equal(Unlisted.Conditions, features.Of(Unlisted));
        Assert.Equal((false, false), (features.SwitchedOn(Listed), features.SwitchedOn(Unlisted)));

        // An empty reply is a list without entries.
        features.Read(GlobalComponent.DeserializeRpcData(FunctionList.Parser, "", json: false), [Listed, Unlisted]);

        Assert.Equal(Listed.Conditions, features.Of(Listed));
        // The result is a copy, so changing it does not alter the table row.
        Assert.NotSame(Listed.Conditions, features.Of(Listed));
        Assert.Equal((true, false), (features.SwitchedOn(Listed), features.SwitchedOn(Unlisted)));
        // A row that was not passed to Read has no conditions at all, which is null and not an
        // empty set.
        Assert.Null(features.Of(new DRFunction { Id = 303 }));
    }
}
