/*
 * Starts logins and role reports for the game. A visitor or e-mail login calls back before
 * returning, while platform logins leave the callback with SDKReceive, which calls it when the
 * answer arrives. Every path yields an AccountInfo.
 */
namespace Lanternmarch.Client;

public static partial class ChannelLogic
{
    public static void VisitorLogin(Action<AccountInfo>? callback)
    {
        // Cleared before the callback, so that code run by it already sees the new state.
        SDKConst.IOSIsLogin = false;
        callback?.Invoke(Visitor());
    }

    /// <summary>
    /// AccountInfo splits the text at the first separator: "a@b|x|y" gives the address "a@b" and
    /// the password "x|y". If either part is empty, both stay null.
    /// </summary>
    public static void EmailLogin(string email, string password, Action<AccountInfo>? callback) =>
        callback?.Invoke(new AccountInfo(AccountType.Email, $"{email}|{password}"));

    /// <summary>The channel's login. Without a channel the player is a visitor.</summary>
    public static void GoogleLogin(string type, Action<AccountInfo>? callback)
    {
        Utils.Debugger.Log("GoogleLogin " + type);
        if (!IsPhone)
        {
            callback?.Invoke(Visitor());
            return;
        }

        // Registered before the request, because an answer given during the call would otherwise
        // go to the previous callback. SDKIos does answer that way when it has no plug-in.
        SDKReceive.Instance.AddLoginResultEvent(callback);
        PlatformBridge.Channel.Login();
    }

    /// <summary>Never calls back on another platform.</summary>
    public static void AppleLogin(Action<AccountInfo>? callback)
    {
        if (!IsIOS)
            return;

        Utils.Debugger.Log("AppleLogin....");
        SDKReceive.Instance.AddLoginResultEvent(callback);
        sdk?.Login("IOS");
    }

    /// <summary>
    /// Has no platform check: without an sdk the callback is stored but nothing is requested.
    /// </summary>
    public static void SDKLogin(Action<AccountInfo>? callback)
    {
        SDKReceive.Instance.AddLoginResultEvent(callback);
        Utils.Debugger.Log("SDKLogin");
        sdk?.Login("");
    }

    /// <param name="callback">Not called: the channel reports a logout to its listener.</param>
    public static void SignOut(Action? callback) => PlatformBridge.Channel.Logout();

    /// <summary>
    /// Outside Google builds the callback is not called.
    /// </summary>
    public static void QzSDKBind(Action<int, string> callback)
    {
        if (IsGoogle)
            sdk?.QzSdkBind(callback);
    }

    public static bool HasLindedGoogle()
    {
        if (!IsGoogle)
            return false;

        var linked = sdk?.QzGetLinkedList()?.Contains("gg") == true;
        Utils.Debugger.Log(linked ? "已绑定google账号" : "未绑定google账号");
        return linked;
    }

    public static void QuickSDKCreateRole() => PlatformBridge.Channel.ReportRole(RoleReport.Created, GetRoleInfo());

    public static void QuickSDKEnterRole() => PlatformBridge.Channel.ReportRole(RoleReport.Entered, GetRoleInfo());

    public static void QuickSDKUpdateRole() => PlatformBridge.Channel.ReportRole(RoleReport.Updated, GetRoleInfo());

    /// <summary>
    /// Reads the player afresh for each report. Without a user, name and id are empty; without a
    /// guild, the party fields take fixed fallbacks such as id "1" and role id "2".
    /// </summary>
    public static ChannelRole GetRoleInfo()
    {
        var global = ClientEntry.Global;
        return new ChannelRole
        {
            Name = global.User?.Username ?? "",
            Id = global.User?.Id ?? "",
            VipLevel = $"{global.GetVipLevel(global.GetRemingExp())}",
            Level = $"{global._Wallet.Level}",
            PartyName = global.GuildInfoData?.Name ?? "无",
            PartyId = global.GuildInfoData?.Id ?? "1",
            PartyRoleId = global.GuildSelfMemberInfo?.Job.ToString() ?? "2",
            PartyRoleName = global.IsGuildLeader() ? "会长" : "成员",
            CreateTime = $"{Utils.TimeHelp.CurTime}",
        };
    }

    /// <summary>
    /// The text is kept in Param but not parsed; the Visitor kind alone makes the login count as
    /// successful.
    /// </summary>
    private static AccountInfo Visitor() => new(AccountType.Visitor, "test");
}
