namespace Lanternmarch.Server;

/// <summary>Checks identities that an outside service issued.</summary>
public interface IIdentityVerifier
{
    /// <summary>The Google id that a token proves, or null.</summary>
    string? VerifyGoogle(string token);

    bool VerifyGameCenter(GameCenterIdentity identity);
}
