namespace Lanternmarch.Server;

/// <summary>The developer panel's calls on the shared state. Those about one feature are in its folder.</summary>
internal static class DeveloperCalls
{
    private const string Done = "{}";

    [Handles(CallIds.rpc_add_money, Developer = true)]
    private static string AddGoods(Player player, Dictionary<int, int> goods)
    {
        foreach (var (id, count) in goods)
        {
            if (count < 0)
                player.Spend(id, -count);
            else
                player.Grant(id, count);
        }
        return Done;
    }

    [Handles(CallIds.rpc_del_equip, Developer = true)]
    private static string RemoveAllEquipment(Player player)
    {
        foreach (var piece in player.Equipment().ToList())
            player.RemoveEquipment(piece);
        return Done;
    }

    [Handles(CallIds.rpc_gm_active_privilege, Developer = true)]
    private static string GrantAllPrivileges(Player player)
    {
        foreach (var row in player.Tables.All<DRPrivilege>())
            player.GrantPrivilege(row.Id);
        return Done;
    }

    /// <summary>
    /// The city's buildings are not built in this game and the server keeps nothing of them, so the call is answered and
    /// changes nothing; the panel says so.
    /// </summary>
    [Handles(CallIds.rpc_gm_unlock_building, Developer = true)]
    private static string UnlockBuildings(Player player) => Done;

    [Handles(CallIds.rpc_gm_recreate_account, Developer = true)]
    private static string StartOver(Player player)
    {
        player.StartOver();
        return Done;
    }
}
