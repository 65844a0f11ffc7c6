using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternmarch.Messages;

/// <summary>
/// What client and server agree on below the game's calls. Every path but the socket's takes a POST of one JSON
/// record and answers with another, or with a <see cref="ServiceError"/> under a failure status.
/// </summary>
public static class ServiceProtocol
{
    public const string GatewayPath = "/server/address";

    /// <summary>Starts a new saved game over a damaged one that the gateway named; answers as the gateway does.</summary>
    public const string StartAfreshPath = "/server/start-afresh";
    public const string AuthenticatePath = "/session/authenticate";
    public const string RefreshPath = "/session/refresh";
    public const string LogoutPath = "/session/logout";
    public const string AccountPath = "/account/read";
    public const string UpdateAccountPath = "/account/update";
    public const string LinkPath = "/account/link";
    public const string ListStoragePath = "/storage/list";
    public const string WriteStoragePath = "/storage/write";
    public const string SocketPath = "/socket";

    public const string ServerKeyHeader = "X-Server-Key";

    /// <summary>The channel that the desktop build reports; the gateway switches its adverts on.</summary>
    public const int DesktopChannelType = 100;

    // The client recognises these failures by their text.
    public const string AccountNotFound = "User account not found";
    public const string AccountBanned = "User account banned";
    public const string GoogleRejected = "Could not authenticate Google profile";
    public const string GameCenterRejected = "Could not authenticate Game Center profile";
    public const string GameCenterUnavailable = "Game Center sign-in cannot be checked by this server";
    public const string RefreshTokenRejected = "Refresh token invalid or expired";
    public const string AuthTokenRejected = "Auth token invalid or expired";

    /// <summary>The refusal of a refresh token whose session a later login of the same account ended.</summary>
    public const string SessionEndedElsewhere = "Session ended by a newer login";
    public const string LoginsPaused = "Too many wrong passwords: try again in";
    public const string WrongPassword = "Invalid credentials";
    public const string EmailAddressInvalid = "Invalid e-mail address";
    public const string PasswordLengthInvalid = "Invalid password length";

    /// <summary>The refusal of a login to an account that has had too many wrong passwords of late.</summary>
    public static string LoginWait(long seconds) => $"{LoginsPaused} {seconds} s";

    /// <summary>The seconds that a refusal of <see cref="LoginWait"/> names; null for any other text.</summary>
    public static long? LoginWaitOf(string message)
    {
        var at = message.IndexOf(LoginsPaused, StringComparison.Ordinal);
        if (at < 0)
            return null;
        var rest = message[(at + LoginsPaused.Length)..].TrimStart();
        var digits = rest[..rest.TakeWhile(char.IsAsciiDigit).Count()];
        return long.TryParse(digits, out var seconds) ? seconds : null;
    }

    /// <summary>The key that a client presents to log in: a setting of the deployment.</summary>
    public static string ServerKey =>
        Environment.GetEnvironmentVariable("LANTERNMARCH_SERVER_KEY") ?? "plainentry@gorsefield";

    public static JsonSerializerOptions Json { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

    /// <summary>Stands for a token or device id wherever the secret itself must not be kept.</summary>
    public static string Fingerprint(string secret) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
