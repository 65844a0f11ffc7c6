using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Lanternmarch.Server;

/// <summary>
/// Checks a Game Center identity as the platform signs it: RSA with SHA-256 over the player id, the bundle id, the
/// timestamp in milliseconds (eight bytes, big-endian) and the decoded salt, by the key that the identity names.
/// </summary>
/// <param name="keyAt">The platform's public key published at an address, or null for an address it does not own.</param>
public sealed class GameCenterVerifier(Func<string, RSA?> keyAt, TimeProvider clock) : IIdentityVerifier
{
    /// <summary>How far the signing time may lie from the server's clock, either way.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromMinutes(10);

    public string? VerifyGoogle(string token) => null;

    public bool VerifyGameCenter(GameCenterIdentity identity)
    {
        if (
            !long.TryParse(identity.Timestamp, NumberStyles.None, CultureInfo.InvariantCulture, out var milliseconds)
            || (
                clock.GetUtcNow() - DateTimeOffset.FromUnixTimeMilliseconds(Math.Min(milliseconds, MaxMilliseconds))
            ).Duration() > Tolerance
            || Decode(identity.Salt) is not { } salt
            || Decode(identity.Signature) is not { } signature
            || identity.PlayerId.Length == 0
            || keyAt(identity.PublicKeyUrl) is not { } key
        )
            return false;

        return key.VerifyData(
            Signed(identity, (ulong)milliseconds, salt),
            signature,
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
    }

    /// <summary>The bytes that the platform signs for an identity.</summary>
    public static byte[] Signed(GameCenterIdentity identity, ulong milliseconds, byte[] salt)
    {
        var player = Encoding.UTF8.GetBytes(identity.PlayerId);
        var bundle = Encoding.UTF8.GetBytes(identity.BundleId);
        var data = new byte[player.Length + bundle.Length + sizeof(ulong) + salt.Length];
        player.CopyTo(data, 0);
        bundle.CopyTo(data, player.Length);
        BinaryPrimitives.WriteUInt64BigEndian(data.AsSpan(player.Length + bundle.Length), milliseconds);
        salt.CopyTo(data, data.Length - salt.Length);
        return data;
    }

    private static readonly long MaxMilliseconds = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private static byte[]? Decode(string text)
    {
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) && length > 0 ? bytes[..length] : null;
    }
}
