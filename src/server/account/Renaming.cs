using proto.user;

namespace Lanternmarch.Server;

/// <summary>The first new name is free. Later ones cost diamonds, and each starts a cool-down.</summary>
internal static class Renaming
{
    [Handles(CallIds.rpc_rename)]
    private static UserInfo ChangeName(Player player, string name)
    {
        var info = player.State<UserInfo>();
        Refuse.Unless(IsAcceptable(player, name), err.InvalidName);
        Refuse.If(name == player.Name, err.DuplicateName);
        // A name that the game gives belongs to a new account or a generated player, in whatever language it reads.
        Refuse.If(PlayerNames.IsGiven(name, Wording.Languages.Select(player.Call.Options.Texts.In)), err.DuplicateName);
        Refuse.If(player.Now < info.RenameTime, err.IsCoolingDown);
        if (info.RenameTimes > 0)
            player.Spend(ItemIds.Diamond, player.Const(consts.RenamingConsumesDiamonds));

        player.Rename(name);
        return player.UpdateUserInfo(changed =>
        {
            changed.RenameTimes++;
            changed.RenameTime = player.Now + player.Const(consts.RenameCooldown);
        });
    }

    private static bool IsAcceptable(Player player, string name) =>
        PlayerTexts.IsNameLength(name)
        && PlayerTexts.IsCleanName(name)
        && !BannedWords.Contain(player.Tables.All<DRBannedList>(), name);
}
