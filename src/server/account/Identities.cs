/*
 * Resolves credentials to an account through the identities table, for logging in and for linking
 * a further login. Both paths turn the credentials into a checked kind and subject, look up the
 * owner of that pair, and store a row only where none exists. The lookup also checks an e-mail's
 * password, so linking an address that already has an owner needs its password too.
 */
using Microsoft.AspNetCore.Identity;

namespace Lanternmarch.Server;

/// <summary>
/// The names are stored as text in the kind column, so renaming a member would cut off the logins
/// saved under the old name.
/// </summary>
internal enum IdentityKind
{
    Device,
    Email,
    Google,
    GameCenter,
}

/// <summary>The logins that lead to an account.</summary>
public static class Identities
{
    private const int MinDeviceIdLength = 10;
    private const int MinPasswordLength = 8;
    private const int MaxCredentialLength = 255;

    private static readonly PasswordHasher<string> Hasher = new();

    /// <summary>The player that the credentials prove, made new if there is none and the request allows it.</summary>
    public static Player Authenticate(this Call call, AuthenticateRequest request)
    {
        var identity = Identify(call, request.Credentials);
        var player = FindOwner(call, identity);
        if (player is null)
        {
            Refuse.Unless(request.Create, err.UserNotExist, ServiceProtocol.AccountNotFound);
            player = call.CreatePlayer();
            Store(player, identity);
        }

        Refuse.If(player.Account.Banned, err.NotAllowed, ServiceProtocol.AccountBanned);
        // A login starts from a Call, not a player id, so the catch-up that GameServer.Run makes
        // for a known player happens here, before listeners hear of the login.
        Calendar.CatchUp(player);
        player.Raise(new LoggedIn());
        return player;
    }

    internal static void Link(Player player, Credentials credentials)
    {
        var identity = Identify(player.Call, credentials);
        var owner = FindOwner(player.Call, identity);
        // Compares Player values, not ids, so linking one's own login again passes only if
        // FindPlayer gives an equal Player for the same id.
        Refuse.If(owner is not null && owner != player, err.NotAllowed, "Already linked to another account");
        if (owner is null)
            Store(player, identity);
    }

    /// <summary>
    /// For devices these are fingerprints, which AccountRecord.HasDevice compares against.
    /// </summary>
    internal static List<string> Linked(Player player, IdentityKind kind) =>
        player.Call.Database.Texts(
            "SELECT subject FROM identities WHERE account = $1 AND kind = $2",
            player.Id,
            kind.ToString()
        );

    private static Identity Identify(Call call, Credentials credentials)
    {
        // A login names one identity: with two, which account it proves would depend on the order they were read in.
        var named = new object?[]
        {
            credentials.DeviceId,
            credentials.Email,
            credentials.GoogleToken,
            credentials.GameCenter,
        };
        Refuse.If(named.Count(credential => credential is not null) > 1, err.BadInput, "More than one credential");
        var verifier = call.Options.IdentityVerifier;
        switch (credentials)
        {
            case { DeviceId: { } id }:
                Refuse.Unless(
                    id.Length is >= MinDeviceIdLength and <= MaxCredentialLength,
                    err.BadInput,
                    "Invalid device id"
                );
                return new Identity(IdentityKind.Device, ServiceProtocol.Fingerprint(id));

            case { Email: var (address, password) }:
                Refuse.Unless(
                    address.Contains('@') && address.Length <= MaxCredentialLength,
                    err.BadInput,
                    ServiceProtocol.EmailAddressInvalid
                );
                Refuse.Unless(
                    password.Length is >= MinPasswordLength and <= MaxCredentialLength,
                    err.BadInput,
                    ServiceProtocol.PasswordLengthInvalid
                );
                return new Identity(IdentityKind.Email, address.ToLowerInvariant(), password);

            case { GoogleToken: { } token }:
                var googleId = verifier?.VerifyGoogle(token);
                return new Identity(
                    IdentityKind.Google,
                    googleId.OrRefuse(err.NotAllowed, ServiceProtocol.GoogleRejected)
                );

            case { GameCenter: { } record }:
                // Comparing with true refuses a missing verifier as well as a failed check; the
                // verifier may also throw its own refusal.
                Refuse.Unless(
                    verifier?.VerifyGameCenter(record) == true,
                    err.NotAllowed,
                    ServiceProtocol.GameCenterRejected
                );
                return new Identity(IdentityKind.GameCenter, record.PlayerId);

            default:
                throw new Refusal(err.BadInput, "No credentials");
        }
    }

    private static Player? FindOwner(Call call, Identity identity)
    {
        var rows = call.Database.Rows(
            row => (Account: row.GetString(0), Hash: row.IsDBNull(1) ? "" : row.GetString(1)),
            "SELECT account, password_hash FROM identities WHERE kind = $1 AND subject = $2",
            identity.Kind.ToString(),
            identity.Subject
        );
        if (rows is not [var (account, hash)])
            return null;

        if (identity.Password is { } password)
        {
            // Comes before the password check, so during a pause even the right password is
            // refused.
            call.Passwords.RequireNoWait(account, call.Now);
            // Only Failed is refused: SuccessRehashNeeded logs in too, and the stored hash stays
            // as it is.
            if (Hasher.VerifyHashedPassword(identity.Subject, hash, password) == PasswordVerificationResult.Failed)
            {
                // Counted before the throw, in the server's PasswordPacing object and not in a
                // table, so the count outlives the transaction that the refusal undoes.
                call.Passwords.Failed(account, call.Now);
                throw new Refusal(err.NotAllowed, ServiceProtocol.WrongPassword);
            }
            call.Passwords.Succeeded(account);
        }
        return call.FindPlayer(account);
    }

    /// <summary>
    /// The values go in by position, so their order must match the table's columns. Each hash gets
    /// a fresh salt, so a password can be checked only through the hasher, not by comparing hashes
    /// in a query.
    /// </summary>
    private static void Store(Player player, Identity identity) =>
        player.Call.Database.Execute(
            "INSERT INTO identities VALUES ($1, $2, $3, $4)",
            identity.Kind.ToString(),
            identity.Subject,
            player.Id,
            identity.Password is null ? null : Hasher.HashPassword(identity.Subject, identity.Password)
        );

    /// <summary>
    /// Subject holds a fingerprint, a lower-case address or a platform's id. Password is plain
    /// text, and only its hash is stored.
    /// </summary>
    private sealed record Identity(IdentityKind Kind, string Subject, string? Password = null);
}
