namespace Lanternmarch.Server;

internal static class NewAccount
{
    // Before the features, which may look at the team.
    [Listens(Order = -1)]
    private static void Equip(Player player, AccountCreated _)
    {
        player.Grant(player.Const(consts.AccountInitItemId), player.Const(consts.AccountInitItemNum), announce: false);
        player.SetTeam([player.AddHero(player.Const(consts.AccountInitRoleId)).Id]);
        player.Did(TaskCondition.PlayerLevel, player.Level());
    }
}
