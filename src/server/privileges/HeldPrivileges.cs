/*
 * Keeps the ids of the privileges a player holds and answers what they add up to. Questions go
 * through RowsOf, which joins the held ids to their table rows, so bonuses follow the table and
 * are not stored. Grants and revokes both go through Set, which changes the list and opens a
 * notice batch. The batch compares the list before the first change with the list at the flush,
 * and so tells only the net difference.
 */
using proto.user;

namespace Lanternmarch.Server;

/// <summary>Lasting bonuses. The held ids are a set, so each source grants ids of its own.</summary>
public static class HeldPrivileges
{
    public static bool HoldsPrivilege(this Player player, int id) => Ids(player).Contains(id);

    public static bool HasPrivilege(this Player player, PrivilegeType kind) => RowsOf(player, kind).Any();

    /// <summary>
    /// Adds up the first parameter, so two rows of 0.1 and 0.2 give 0.3, and holding none gives 0.
    /// </summary>
    public static float PrivilegeTotal(this Player player, PrivilegeType kind) =>
        RowsOf(player, kind).Aggregate(0f, (sum, row) => sum + row.Param1);

    /// <summary>For the kinds whose first parameter names a target.</summary>
    public static float PrivilegeTotal(this Player player, PrivilegeType kind, int target) =>
        RowsOf(player, kind).Where(row => row.Param1 == target).Aggregate(0f, (sum, row) => sum + row.Param2);

    public static bool HasPrivilege(this Player player, PrivilegeType kind, int target) =>
        RowsOf(player, kind).Any(row => row.Param1 == target);

    public static void GrantPrivilege(this Player player, int id) => Set(player, id, held: true);

    public static void RevokePrivilege(this Player player, int id) => Set(player, id, held: false);

    /// <summary>
    /// Hands out the stored list itself, not a copy: Set changes the player's state through it.
    /// </summary>
    [Handles(CallIds.RpcPrivilegesInfo)]
    private static List<int> Ids(Player player) => player.State<Held>().Ids;

    private static void Set(Player player, int id, bool held)
    {
        var row = player.Tables.Get<DRPrivilege>(id);
        var ids = Ids(player);
        // Granting what is held, or revoking what is not, ends here without a notice.
        if (ids.Contains(id) == held)
            return;

        // The copy must be taken before the list changes, and only the first change of a batch
        // takes it. Holding 1 and 2, then gaining 3 and losing 1, sends Add 3 and Del 1.
        player.Batch<PrivilegeNotice>().Before ??= [.. ids];
        if (held)
            ids.Add(id);
        else
            ids.Remove(id);
        if ((PrivilegeType)row.EftId == PrivilegeType.TalentBaseAdd)
            player.AllHeroesChanged();
    }

    /// <summary>
    /// An id without a table row gives null, which OfType drops, so it stays held but counts for
    /// nothing.
    /// </summary>
    private static IEnumerable<DRPrivilege> RowsOf(Player player, PrivilegeType kind) =>
        Ids(player).Select(player.Tables.Find<DRPrivilege>).OfType<DRPrivilege>().Where(row => row.EftId == (int)kind);

    private sealed class Held
    {
        public List<int> Ids { get; } = [];
    }

    private sealed class PrivilegeNotice : INoticeBatch
    {
        public List<int>? Before { get; set; }

        public int Order => NoticeOrder.Privileges;

        public void Flush(Player player)
        {
            var now = Ids(player);
            var before = Before ?? now;
            player.Notify(
                GameNoticeCode.PrivilegeUpdate,
                new PrivilegeNotification { Add = { now.Except(before) }, Del = { before.Except(now) } }
            );
        }
    }
}
