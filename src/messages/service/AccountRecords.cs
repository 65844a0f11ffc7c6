namespace Lanternmarch.Messages;

/// <summary>One way of proving who a player is. Exactly one member is set.</summary>
public sealed class Credentials
{
    public string? DeviceId { get; init; }
    public EmailLogin? Email { get; init; }
    public string? GoogleToken { get; init; }
    public GameCenterIdentity? GameCenter { get; init; }
}

public sealed record EmailLogin(string Address, string Password)
{
    public override string ToString() => Address;
}

public sealed record GameCenterIdentity(
    string BundleId,
    string PlayerId,
    string PublicKeyUrl,
    string Salt,
    string Signature,
    string Timestamp
)
{
    public override string ToString() => $"{BundleId}  {PlayerId}  {PublicKeyUrl}  {Salt}  {Timestamp}";
}

public sealed record AuthenticateRequest(Credentials Credentials, bool Create);

public sealed record RefreshRequest(string RefreshToken);

/// <param name="Kept">The damaged saved game's file, as the gateway named it: the one the player was told of.</param>
public sealed record StartAfreshRequest(string Kept);

/// <summary>Each token reads "user id.expiry in Unix seconds.secret".</summary>
public sealed record SessionTokens(string AuthToken, string RefreshToken);

/// <param name="CreateTime">ISO 8601 in UTC, in whole seconds.</param>
public sealed record UserRecord(string Id, string Username, string GoogleId, string CreateTime);

/// <param name="Devices">Fingerprints of the linked device ids.</param>
public sealed record AccountRecord(UserRecord User, string Wallet, IReadOnlyList<string> Devices)
{
    public bool HasDevice(string deviceId) => Devices.Contains(ServiceProtocol.Fingerprint(deviceId));
}

public sealed record UpdateAccountRequest(string Username);
