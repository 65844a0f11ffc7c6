/*
 * Checks the whole order of the bounty board on one mixed list, whose input order differs from the
 * expected one. Each row becomes a BountyTask, and a side dictionary turns the sorted tasks back
 * into readable names.
 */
using proto.user;

namespace Lanternmarch.Client.Tests.State.Bounties;

/// <summary>The order of the bounty board's missions.</summary>
public sealed class BountyOrderTests
{
    [Fact]
    public void The_board_lists_finished_missions_then_the_newest_batch_running_before_free_then_the_other_free_then_the_other_running()
    {
        const long now = 100_000;
        var tasks = new List<BountyTask>();
        // Name, made at, running, finished long ago.
        (string Name, long Made, bool Running, bool Finished)[] board =
        [
            ("new free", 10, false, false),
            ("old free at 3", 3, false, false),
            ("finished", 1, true, true),
            ("new running", 10, true, false),
            ("old running", 4, true, false),
            ("old free at 5", 5, false, false),
            ("another old free at 3", 3, false, false),
            ("another new running", 10, true, false),
        ];
        // Keys go by instance, as protobuf messages compare by content and tasks with equal fields
        // would share one entry.
        var named = new Dictionary<BountyTask, string>(ReferenceEqualityComparer.Instance);
        foreach (var (name, made, running, finished) in board)
        {
            // The end time carries the state: 99,999 is past, 100,600 still runs and 0 was never
            // started.
            var task = new BountyTask
            {
                Id = name.Length,
                CreateTime = made,
                EndTime =
                    finished ? now - 1
                    : running ? now + 600
                    : 0,
            };
            if (running)
                task.RoleIds.Add(name);
            tasks.Add(task);
            named[task] = name;
        }

        var names = BountyOrder.Sort(tasks, now).Select(task => named[task]);
        // The newest batch is the one made at 10. Among older tasks being free outranks age, so
        // the running one made at 4 comes after the free one made at 5. Free ones go oldest first,
        // and equal ones, such as the two made at 3, keep their input order.
        Assert.Equal(
            [
                "finished",
                "new running",
                "another new running",
                "new free",
                "old free at 3",
                "another old free at 3",
                "old free at 5",
                "old running",
            ],
            names
        );
    }
}
