namespace Lanternmarch.Server;

/// <summary>Checks identities that an outside service issued.</summary>
public interface IIdentityVerifier
{
    /// <summary>The Google id that a token proves, or null.</summary>
    string? VerifyGoogle(string token);

    /// <summary>False for an identity that the platform did not sign.</summary>
    /// <exception cref="Refusal">The platform cannot be asked.</exception>
    bool VerifyGameCenter(GameCenterIdentity identity);
}

/// <summary>
/// The verifier of a server that reaches no platform service: it cannot vouch for anyone, and says so rather than
/// letting a login pass or fail for a reason that the player cannot see.
/// </summary>
public sealed class NoIdentityService : IIdentityVerifier
{
    public string? VerifyGoogle(string token) => null;

    public bool VerifyGameCenter(GameCenterIdentity identity) =>
        throw new Refusal(err.NotAllowed, ServiceProtocol.GameCenterUnavailable);
}
