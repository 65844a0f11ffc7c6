using System.Text.Json;

namespace Lanternmarch.Client;

public enum AccountType
{
    Visitor,

    /// <summary>The channel's account on Android, the Google account on iOS.</summary>
    Google,

    /// <summary>Game Center.</summary>
    IOS,
    Email,
}

/// <summary>The result of a login with the platform: what the game server is then asked to accept.</summary>
public sealed class AccountInfo
{
    /// <param name="text">"address|password", "token@id" or Game Center's JSON, by the kind.</param>
    public AccountInfo(AccountType kind, string? text)
    {
        loginType = kind;
        Param = text ?? "";
        sucess = kind == AccountType.Visitor;
        if (Param.Length == 0)
            return;

        switch (kind)
        {
            // A password may contain the separator.
            case AccountType.Email when Param.Split('|', 2) is [{ Length: > 0 } address, { Length: > 0 } secret]:
                (email, password) = (address, secret);
                break;
            case AccountType.IOS:
                gameCenterAccount = new GameCenterJsonData(Param);
                sucess = gameCenterAccount.isOk;
                break;
            case AccountType.Google when Param.Split('@') is [var accountToken, var accountId, ..]:
                (token, id, sucess) = (accountToken, accountId, true);
                break;
            case AccountType.Google:
                Utils.Debugger.LogError("Error -> the login text has no account id");
                break;
        }
    }

    public AccountInfo(AccountType kind, ChannelUser user)
    {
        var channel = PlatformBridge.Channel.ParentChannelType;
        loginType = kind;
        sucess = true;
        quickSDKLoginID = $"QuickSDK|{channel}|{user.Id}|{user.Token}";
        Utils.Debugger.Log($"登录数据 {kind} {channel}");
    }

    public AccountType loginType { get; }
    public string Param { get; } = "";

    /// <summary>Whether the platform vouches for the account. An e-mail login is left to the server to judge.</summary>
    public bool sucess { get; }
    public string deviceID { get; } = InitController.GetDeviceId();
    public string? id { get; }
    public string? token { get; }
    public string? email { get; }
    public string? password { get; }
    public string? sid { get; init; }
    public string? uid { get; init; }
    public string MaxLoginDataParam { get; init; } = "";
    public GameCenterJsonData? gameCenterAccount { get; }
    public string? quickSDKLoginID { get; }

    /// <summary>Built anew from the login text, so the copy of a channel's account is not usable.</summary>
    public AccountInfo Clone() => new(loginType, Param);

    public sealed class GameCenterJsonData
    {
        public GameCenterJsonData(string text)
        {
            try
            {
                var json = JsonElement.Parse(text);
                app_bundle_id = json.GetProperty("app_bundle_id").ToString();
                player_id = json.GetProperty("player_id").ToString();
                public_key_url = json.GetProperty("public_key_url").ToString();
                salt = json.GetProperty("salt").ToString();
                signature = json.GetProperty("signature").ToString();
                timestamp = json.GetProperty("timestamp").ToString().Replace("G:", "");
                Utils.Debugger.Log($"{app_bundle_id} {player_id} {public_key_url} {timestamp}");
                isOk = true;
            }
            catch (Exception error) when (NativeText.IsMalformed(error))
            {
                isOk = false;
            }
        }

        public string app_bundle_id { get; } = "";
        public string player_id { get; } = "";
        public string public_key_url { get; } = "";
        public string salt { get; } = "";
        public string signature { get; } = "";
        public string timestamp { get; } = "";
        public bool isOk { get; }
    }
}
