using System.Security.Cryptography;

namespace Lanternmarch.Server;

internal sealed record LoginSession(string Id, string PlayerId);

/// <summary>A new session's tokens, and the sessions of the same account that it ended.</summary>
internal sealed record OpenedSession(SessionTokens Tokens, IReadOnlyList<string> Ended);

/// <summary>
/// Login tokens. They are random, and only their fingerprints are stored. An account holds a few sessions at once, as a
/// session holds a few sockets: a login past them ends the account's oldest session, whose tokens stop working and
/// whose sockets are closed. The ended session's refresh token is kept, as a mark, until it would have expired, so that
/// its client hears that a newer login ended it rather than that its login has lapsed, and does not log in again.
/// </summary>
internal static class Sessions
{
    private const int AuthSeconds = 2 * 60 * 60;
    private const int RefreshSeconds = 30 * Calendar.SecondsPerDay;
    private const int SecretLength = 64;
    private const string AuthKind = "auth";
    private const string RefreshKind = "refresh";

    /// <summary>The refresh token of a session that a newer login ended: it opens nothing.</summary>
    private const string EndedKind = "ended";

    public static OpenedSession Open(Player player)
    {
        var call = player.Call;
        call.Database.Execute("DELETE FROM tokens WHERE account = $1 AND expires <= $2", player.Id, call.Now);

        // A session's refresh token is issued with it and kept through its refreshes, so it tells the session's age.
        var ended = call.Database.Texts(
            "SELECT session FROM tokens WHERE account = $1 AND kind = $2 "
                + "ORDER BY expires DESC, rowid DESC LIMIT -1 OFFSET $3",
            player.Id,
            RefreshKind,
            Math.Max(0, call.Options.SessionsPerAccount - 1)
        );
        foreach (var id in ended)
        {
            call.Database.Execute("DELETE FROM tokens WHERE session = $1 AND kind <> $2", id, RefreshKind);
            call.Database.Execute("UPDATE tokens SET kind = $2 WHERE session = $1", id, EndedKind);
        }

        var session = new LoginSession(Guid.NewGuid().ToString("N"), player.Id);
        var tokens = new SessionTokens(
            Issue(call, session, AuthKind, AuthSeconds),
            Issue(call, session, RefreshKind, RefreshSeconds)
        );
        return new OpenedSession(tokens, ended);
    }

    /// <summary>The refresh token stays the same, because the client stores it only at login.</summary>
    public static SessionTokens Refresh(Call call, RefreshRequest request)
    {
        if (IsEnded(call, request.RefreshToken))
            throw new Refusal(err.NotAllowed, ServiceProtocol.SessionEndedElsewhere) { Unauthenticated = true };
        var session = Verify(call, request.RefreshToken, RefreshKind, ServiceProtocol.RefreshTokenRejected);
        return new SessionTokens(Issue(call, session, AuthKind, AuthSeconds), request.RefreshToken);
    }

    public static LoginSession Authorize(Call call, string authToken) =>
        Verify(call, authToken, AuthKind, ServiceProtocol.AuthTokenRejected);

    /// <summary>A socket outlives the token that opened it, but not a logout or a ban.</summary>
    public static void RequireOpen(Call call, LoginSession session) =>
        call
            .Database.Text("SELECT session FROM tokens WHERE session = $1 AND kind <> $2", session.Id, EndedKind)
            .OrRefuse(err.NotAllowed, "The session has ended");

    public static void Close(Call call, LoginSession session) =>
        call.Database.Execute("DELETE FROM tokens WHERE session = $1", session.Id);

    private static bool IsEnded(Call call, string refreshToken) =>
        call.Database.Text(
            "SELECT session FROM tokens WHERE fingerprint = $1 AND kind = $2 AND expires > $3",
            ServiceProtocol.Fingerprint(refreshToken),
            EndedKind,
            call.Now
        )
            is not null;

    private static string Issue(Call call, LoginSession session, string kind, int seconds)
    {
        var expires = call.Now + seconds;
        var token = $"{session.PlayerId}.{expires}.{RandomNumberGenerator.GetHexString(SecretLength)}";
        call.Database.Execute(
            "INSERT INTO tokens VALUES ($1, $2, $3, $4, $5)",
            ServiceProtocol.Fingerprint(token),
            kind,
            session.Id,
            session.PlayerId,
            expires
        );
        return token;
    }

    private static LoginSession Verify(Call call, string token, string kind, string rejection) =>
        call.Database.Rows(
                row => new LoginSession(row.GetString(0), row.GetString(1)),
                "SELECT session, account FROM tokens WHERE fingerprint = $1 AND kind = $2 AND expires > $3",
                ServiceProtocol.Fingerprint(token),
                kind,
                call.Now
            )
            .SingleOrDefault()
        ?? throw new Refusal(err.NotAllowed, rejection) { Unauthenticated = true };
}
