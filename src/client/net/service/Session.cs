namespace Lanternmarch.Client;

/// <summary>A login. A refresh renews it in place, so whoever holds it always has the newest tokens.</summary>
public sealed class Session
{
    internal Session(SessionTokens tokens) => Tokens = tokens;

    public string AuthToken => Tokens.AuthToken;

    public string RefreshToken => Tokens.RefreshToken;

    public string UserId => AuthToken.Split('.')[0];

    /// <summary>Unix seconds.</summary>
    public long ExpireTime => ExpiryOf(AuthToken);

    public long RefreshExpireTime => ExpiryOf(RefreshToken);

    internal SessionTokens Tokens { get; set; }

    /// <summary>Null when the auth token is not one of the server's.</summary>
    public static Session? Restore(string authToken, string refreshToken) =>
        ExpiryOf(authToken) == 0 ? null : new Session(new SessionTokens(authToken, refreshToken));

    public bool ExpiresBefore(DateTimeOffset time) => ExpireTime < time.ToUnixTimeSeconds();

    private static long ExpiryOf(string token) =>
        token.Split('.') is [_, var text, _] && long.TryParse(text, out var expiry) ? expiry : 0;
}
