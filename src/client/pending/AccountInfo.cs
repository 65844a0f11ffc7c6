/*
 * Bundles what a login carries: the account kind, its parameter, the device id read at
 * construction, and optional credentials. A Visitor starts with sucess set to true, the other
 * three kinds with false.
 */
namespace Lanternmarch.Client;

// TODO: build with the platform services.
public enum AccountType
{
    Visitor,
    Google,
    IOS,
    Email,
}

public partial class AccountInfo(AccountType kind, string text)
{
    public AccountType loginType = kind;
    public string Param = text;
    public bool sucess = kind == AccountType.Visitor;
    public string deviceID = InitController.GetDeviceId();
    public string? id;
    public string? token;
    public string? email;
    public string? password;
    public string MaxLoginDataParam = "";
    public string? quickSDKLoginID;
    public GameCenterJsonData? gameCenterAccount;

    public sealed class GameCenterJsonData
    {
        public string app_bundle_id = "";
        public string player_id = "";
        public string public_key_url = "";
        public string salt = "";
        public string signature = "";
        public string timestamp = "";
    }

    /// <summary>
    /// A shallow copy: its fields can be reassigned independently, but both objects share one
    /// gameCenterAccount.
    /// </summary>
    public AccountInfo Clone() => (AccountInfo)MemberwiseClone();
}
