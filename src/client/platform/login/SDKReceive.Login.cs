/*
 * Turns each platform's login answer into an AccountInfo for the single registered callback, where
 * a new registration replaces the last.
 */
namespace Lanternmarch.Client;

public sealed partial class SDKReceive
{
    /// <summary>Unlike the other slots, it keeps its callback after an answer.</summary>
    private Action<AccountInfo>? OnLoginResultEvent;

    public void AddLoginResultEvent(Action<AccountInfo>? callback) => OnLoginResultEvent = callback;

    public void ThirdLoginResult(ChannelUser? user)
    {
        SDKConst.IOSIsLogin = false;
        // An empty text makes an AccountInfo whose sucess is false.
        OnLoginResultEvent?.Invoke(user is null ? new(AccountType.Google, "") : new(AccountType.Google, user));
    }

    public void OnIOSGoogleLogin(string login) =>
        OnLoginResultEvent?.Invoke(new AccountInfo(AccountType.Google, login));

    public void OnIOSLoginSuc(string identity)
    {
        // An empty identity leaves the flag as it was and yields a failed login.
        SDKConst.IOSIsLogin |= identity.Length > 0;
        OnLoginResultEvent?.Invoke(new AccountInfo(AccountType.IOS, identity));
    }

    public void OnIOSLoginFail(string _ = "") => OnLoginResultEvent?.Invoke(new AccountInfo(AccountType.IOS, ""));
}
