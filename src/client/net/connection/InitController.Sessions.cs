/*
 * Obtains the server session for the account in curAccount. InitializeGame calls GetSession, which
 * picks a path by account type: during a reconnect the visitor, Google and IOS paths first try the
 * stored tokens, while e-mail goes straight to a full login. A Google or IOS login whose account
 * is missing falls back to the account of this device, then to creating one. Remember writes the
 * login kind and both tokens to the preferences, and RestoreSession reads them back at a later
 * reconnect.
 */
namespace ClientFramework;

// How each kind of account obtains its session. A step that ends with none has reported why.
public sealed partial class InitController
{
    /// <summary>
    /// A stored token must outlast this margin to be used as it is: one with 30 hours left is
    /// returned unchanged, one with 20 hours left is refreshed first.
    /// </summary>
    private static readonly TimeSpan RestoreMargin = TimeSpan.FromDays(1);

    /// <summary>Logs in by the visitor id of the Qz account service.</summary>
    public async Task<Session?> GetQzSession(ServiceClient client)
    {
        try
        {
            var session = await CreateByQzId(client);
            // Only the tokens are stored here; the remembered login kind stays what it was, unlike
            // in Remember.
            StoreTokens(session);
            return session;
        }
        catch (ServiceException error)
        {
            ProcessNetError(error);
            return null;
        }
    }

    /// <summary>
    /// Failure reaches InitializeGame in two ways: as null, after which it checks _storageRefusal,
    /// or as a ServiceException that ends the login at once. An account type without a case here
    /// also gives null.
    /// </summary>
    private async Task<Session?> GetSession(ServiceClient client, bool reconnecting)
    {
        var kind = Account.loginType;
        var session = kind switch
        {
            AccountType.Visitor => await GetVisitorSession(client, reconnecting),
            AccountType.Google => await GetGoogleSession(client, reconnecting),
            AccountType.IOS => await GetIOSSession(client, reconnecting),
            AccountType.Email => await GetEmailSession(client),
            _ => null,
        };
        // Runs even when the session is null, but not when the login step threw.
        if (kind is AccountType.Google or AccountType.IOS)
            ReportBindingTime();
        return session;
    }

    private async Task<Session?> GetVisitorSession(ServiceClient client, bool reconnecting) =>
        await RestoreSession(client, LoginType.Visitor, reconnecting) ?? await VisitorSession(client);

    private async Task<Session?> GetGoogleSession(ServiceClient client, bool reconnecting) =>
        await RestoreSession(client, LoginType.Google, reconnecting) ?? await GoogleSession(client);

    private async Task<Session?> GetIOSSession(ServiceClient client, bool reconnecting) =>
        await RestoreSession(client, LoginType.IOS, reconnecting) ?? await IOSSession(client);

    /// <summary>
    /// Has no restore step, so a reconnect sends the address and password again.
    /// </summary>
    private Task<Session> GetEmailSession(ServiceClient client) => EmailSession(client);

    private static async Task<Session?> RestoreSession(ServiceClient client, LoginType kind, bool reconnecting)
    {
        // All kinds share one pair of token keys, so the stored tokens count only if the last
        // login was of the same kind. Null sends the caller on to a full login.
        if (!reconnecting || GetLoginType() != kind)
            return null;

        var session = Session.Restore(
            SecretPreferences.Get(GameConstants.AuthTokenKey),
            SecretPreferences.Get(GameConstants.RefreshTokenKey)
        );
        if (session is null || !session.ExpiresBefore(Time.Device.GetUtcNow() + RestoreMargin))
            return session;
        try
        {
            session = await client.RefreshSessionAsync(session);
            // Only the auth token is replaced; the stored refresh token stays, as in RenewTokens.
            SecretPreferences.Set(GameConstants.AuthTokenKey, session.AuthToken);
            if (kind == LoginType.Visitor)
                Utils.Debugger.Log("GetVisitorSession 刷新令牌进入");
            return session;
        }
        catch (ServiceException)
        {
            // Not shown to the player, because the caller now tries a full login, which handles
            // its own errors.
            return null;
        }
    }

    private async Task<Session?> VisitorSession(ServiceClient client)
    {
        // Declared outside the try so that a failure after authentication keeps the session: if
        // linking the Qz id fails, the error is shown and the session is still returned, but
        // Remember is skipped.
        Session? session = null;
        try
        {
            Utils.Debugger.Log("Visitor login");
            session = await client.AuthenticateAsync(Device(Account.deviceID), create: true);
            if (Account.MaxLoginDataParam is { Length: > 0 } qzId)
                await LinkQzId(client, session, qzId);
            Remember(LoginType.Visitor, session);
        }
        catch (ServiceException error)
        {
            ProcessNetError(error);
        }
        return session;
    }

    private static async Task LinkQzId(ServiceClient client, Session session, string qzId)
    {
        if ((await client.GetAccountAsync(session)).HasDevice(qzId))
        {
            Utils.Debugger.Log("The Qz visitor id is already linked");
            return;
        }

        Utils.Debugger.Log("Linking the Qz visitor id");
        await client.LinkAsync(session, Device(qzId));
    }

    private Task<Session?> GoogleSession(ServiceClient client)
    {
        Utils.Debugger.Log("GoogleSession ");
        return ChannelSession(client, LoginType.Google, Device(Account.quickSDKLoginID), create: true);
    }

    private Task<Session?> IOSSession(ServiceClient client)
    {
        // Without a Game Center record there are no credentials to send, so the device's account
        // is tried directly. With one, create is false, so that a missing account leads to the
        // same fallback instead of a new account.
        if (curAccount?.gameCenterAccount is { } record)
            return ChannelSession(client, LoginType.IOS, GameCenterCredentials(record), create: false);

        Utils.Debugger.Log("IOS 账号异常，游客登录");
        return TryGetVisitorSession(client);
    }

    private async Task<Session?> ChannelSession(
        ServiceClient client,
        LoginType kind,
        Credentials credentials,
        bool create
    )
    {
        try
        {
            // Remember runs only after authentication succeeds, so a failed login leaves the
            // stored kind and tokens untouched.
            return Remember(kind, await client.AuthenticateAsync(credentials, create));
        }
        catch (ServiceException error) when (IsAccountMissing(error))
        {
            return await TryGetVisitorSession(client);
        }
        catch (ServiceException error)
        {
            ProcessNetError(error);
            // Rethrown after being shown, so Login fails with this error and InitializeGame goes
            // no further.
            throw;
        }
    }

    /// <summary>The device's own account if it has one, otherwise a new one for the channel's identity.</summary>
    private async Task<Session?> TryGetVisitorSession(ServiceClient client)
    {
        try
        {
            var session = await client.AuthenticateAsync(Device(Account.deviceID), create: false);
            // The device id found the account, yet the channel's kind is recorded, not Visitor.
            SetLoginType(Account.loginType == AccountType.Google ? LoginType.Google : LoginType.IOS);
            return session;
        }
        catch (ServiceException error) when (IsAccountMissing(error))
        {
            return await CreateChannelAccount(client);
        }
        catch (ServiceException error)
        {
            ProcessNetError(error);
            return null;
        }
    }

    private static async Task<Session> CreateChannelAccount(ServiceClient client)
    {
        if (Account is { loginType: AccountType.IOS, gameCenterAccount: { } record })
            return Remember(LoginType.IOS, await client.AuthenticateAsync(GameCenterCredentials(record), create: true));
        // Beyond this point only Google remains. An IOS account without a Game Center record has
        // no identity to create an account from.
        if (Account.loginType != AccountType.Google)
            throw new ServiceException(ServiceProtocol.AccountNotFound);

        // The new account is made for the Qz id, not for the quickSDKLoginID that GoogleSession
        // tried first.
        var session = await CreateByQzId(client);
        ClientEntry.Global.LinkGoogle = true;
        return Remember(LoginType.Google, session);
    }

    private async Task<Session> EmailSession(ServiceClient client)
    {
        try
        {
            var login = new EmailLogin(Account.email ?? "", Account.password ?? "");
            Utils.Debugger.Log("E-mail login " + login.Address);
            // With create set, an unknown address registers a new account.
            return Remember(
                LoginType.Email,
                await client.AuthenticateAsync(new Credentials { Email = login }, create: true)
            );
        }
        catch (ServiceException error)
        {
            ProcessNetError(error);
            throw;
        }
    }

    private static Task<Session> CreateByQzId(ServiceClient client)
    {
        Utils.Debugger.Log("Qz login");
        return client.AuthenticateAsync(Device(Account.MaxLoginDataParam), create: true);
    }

    /// <summary>
    /// Looks for the text anywhere in the message, so words around it do not matter.
    /// </summary>
    private static bool IsAccountMissing(Exception error) => error.Message.Contains(ServiceProtocol.AccountNotFound);

    private static Credentials Device(string? id) => new() { DeviceId = id ?? "" };

    private static Credentials GameCenterCredentials(AccountInfo.GameCenterJsonData record)
    {
        var identity = new GameCenterIdentity(
            record.app_bundle_id,
            record.player_id,
            record.public_key_url,
            record.salt,
            record.signature,
            record.timestamp
        );
        Utils.Debugger.Log(identity.ToString());
        return new Credentials { GameCenter = identity };
    }

    /// <summary>
    /// Kind and tokens are written together because RestoreSession accepts the tokens only under a
    /// matching kind.
    /// </summary>
    private static Session Remember(LoginType kind, Session session)
    {
        SetLoginType(kind);
        StoreTokens(session);
        return session;
    }

    private static void StoreTokens(Session session)
    {
        SecretPreferences.Set(GameConstants.AuthTokenKey, session.AuthToken);
        SecretPreferences.Set(GameConstants.RefreshTokenKey, session.RefreshToken);
    }
}
