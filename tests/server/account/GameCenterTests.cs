/*
 * Logs in through the server with identities signed by a key made for each test. Signed builds an
 * identity and its signature, LogIn sends it and returns the account's id, and the verifier set in
 * the constructor checks it against the key found for its address. Refused logins are also checked
 * for leaving no player behind.
 */
using System.Security.Cryptography;

namespace Lanternmarch.Server.Tests.Account;

/// <summary>Game Center logins, checked against a key that the test makes and publishes at one address.</summary>
public sealed class GameCenterTests : IDisposable
{
    private const string KeyAddress = "https://keys.example/gc.cer";
    /// <summary>
    /// In base64 these bytes are AQIDBAUG, so the forged AQIDBAUH differs in the last byte only.
    /// </summary>
    private static readonly byte[] Salt = [1, 2, 3, 4, 5, 6];

    private readonly TestGame _game = new();
    private readonly RSA _key = RSA.Create(2048);

    /// <summary>
    /// The lookup gives the test's key for the one address and null for others. The verifier shares
    /// the game's clock, so advancing that clock also moves the time by which it judges a
    /// timestamp.
    /// </summary>
    public GameCenterTests() =>
        _game.Options = _game.Options with
        {
            IdentityVerifier = new GameCenterVerifier(url => url == KeyAddress ? _key : null, _game.Clock),
        };

    public void Dispose()
    {
        _key.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_signed_identity_leads_to_one_account_each_time()
    {
        // The second login may not create an account, so it passes only if the first one is found
        // again, though its timestamp and signature are new.
        var first = LogIn(Signed("G:1234"), create: true);
        _game.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(first, LogIn(Signed("G:1234"), create: false));
        Assert.NotEqual(first, LogIn(Signed("G:5678"), create: true));
    }

    [Fact]
    public void A_forged_identity_gets_nothing()
    {
        var good = Signed("G:1234");
        using var stranger = RSA.Create(2048);
        var stale = Signed("G:1234", when: TestGame.Start - TimeSpan.FromHours(1));
        // Most entries change one field and keep the signature made for the old content. Others
        // cannot be read at all: text that is not base64, a negative timestamp, and one above the
        // unsigned 64-bit limit of 18446744073709551615. The stale entry is properly signed but an
        // hour old, so only its age speaks against it.
        GameCenterIdentity[] forged =
        [
            good with
            {
                PlayerId = "G:9999",
            },
            good with
            {
                BundleId = "org.other.game",
            },
            good with
            {
                Timestamp = (long.Parse(good.Timestamp) + 1).ToString(),
            },
            good with
            {
                Salt = "AQIDBAUH",
            },
            good with
            {
                PublicKeyUrl = "https://elsewhere.example/gc.cer",
            },
            good with
            {
                Signature = Signed("G:1234", key: stranger).Signature,
            },
            good with
            {
                Signature = "not base64!",
            },
            good with
            {
                Timestamp = "-5",
            },
            good with
            {
                Timestamp = "99999999999999999999",
            },
            stale,
        ];
        foreach (var identity in forged)
        {
            var refusal = Assert.Throws<Refusal>(() => LogIn(identity, create: true));
            Assert.Equal(ServiceProtocol.GameCenterRejected, refusal.Message);
        }
        // The logins asked for an account to be created, so an empty list shows that the check
        // comes first.
        Assert.Empty(_game.Server.Run(call => call.AllPlayers()));
    }

    [Fact]
    public void Without_a_platform_service_the_login_is_refused_plainly()
    {
        // The identity itself is well signed, so the refusal comes from the replaced verifier
        // alone, with its own message.
        _game.Options = _game.Options with { IdentityVerifier = new NoIdentityService() };
        var refusal = Assert.Throws<Refusal>(() => LogIn(Signed("G:1234"), create: true));
        Assert.Equal(ServiceProtocol.GameCenterUnavailable, refusal.Message);
        Assert.Empty(_game.Server.Run(call => call.AllPlayers()));
    }

    private string LogIn(GameCenterIdentity identity, bool create) =>
        _game.Server.Run(call =>
            call.Authenticate(new AuthenticateRequest(new Credentials { GameCenter = identity }, create)).Id
        );

    /// <summary>
    /// Uses the game's present time and the test's key unless told otherwise. The identity is built
    /// first because the bytes to sign are worked out from it, and the signature is then put into a
    /// copy.
    /// </summary>
    private GameCenterIdentity Signed(string player, DateTimeOffset? when = null, RSA? key = null)
    {
        var milliseconds = (when ?? _game.Clock.GetUtcNow()).ToUnixTimeMilliseconds();
        var identity = new GameCenterIdentity(
            "org.lanternmarch.game",
            player,
            KeyAddress,
            Convert.ToBase64String(Salt),
            "",
            milliseconds.ToString()
        );
        // The bytes come from the verifier's own method, so both sides agree on their layout. They
        // take the raw salt and the numeric timestamp, while the identity carries both as text.
        var signature = (key ?? _key).SignData(
            GameCenterVerifier.Signed(identity, (ulong)milliseconds, Salt),
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
        return identity with { Signature = Convert.ToBase64String(signature) };
    }
}
