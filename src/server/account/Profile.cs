using proto.user;

namespace Lanternmarch.Server;

/// <summary>The server's clock, and the account record that the client reads from storage.</summary>
public static class Profile
{
    /// <summary>Changes the account record and its copy in storage.</summary>
    public static UserInfo UpdateUserInfo(this Player player, Action<UserInfo> change)
    {
        var info = player.State<UserInfo>();
        change(info);
        player.WriteStorage(StorageKeys.UserInfo, info);
        return info;
    }

    [Handles(CallIds.rpc_server_info)]
    private static ServerInfo TellTime(Player player) => new() { ServerTime = player.Now };

    [Listens]
    private static void RecordCreation(Player player, AccountCreated _) =>
        player.UpdateUserInfo(info => info.CreateTime = player.Now);

    [Listens]
    private static void RecordLogin(Player player, LoggedIn _) =>
        player.UpdateUserInfo(info => info.LoginTime = player.Now);
}
