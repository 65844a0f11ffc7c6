namespace ClientFramework;

/// <summary>Where the game server and its login gateway are, and the preference keys of the login state.</summary>
public static class GameConstants
{
    public const string AuthTokenKey = "AuthToken_key";
    public const string RefreshTokenKey = "RefreshToken_key";
    public const string DeviceIdKey = "DeviceId_key";
    public const string LastLoginAccount = "LastLoginAccount_key";
    public const string LocalLoginTag = "LocalLoginTag_key";
    public const string LocalContinentRegionTag = "LocalContinentRegionTag_key";

    // No remote deployment exists: these names all stay on this machine.
    private const string TestHost = "test.localhost";
    private const string InternalHost = "internal.localhost";
    private const string ReviewHost = "review.localhost";
    private const string FormalHost = "game.localhost";
    private const string FormalIosHost = "ios.localhost";

    public static string ServerScheme { get; set; } = "http";

    public static string ServerHost { get; private set; } = FormalHost;

    public static int ServerPort { get; private set; } = 57350;

    public static string ServerKey { get; set; } = ServiceProtocol.ServerKey;

    /// <summary>Names the login to the attribution service.</summary>
    public static string LoginAttributionToken =>
        Environment.GetEnvironmentVariable("LANTERNMARCH_ATTRIBUTION_TOKEN") ?? "q7vk3d";

    public static string serverStateUrl { get; set; } = "";

    public static string serverConstUrl { get; set; } = "";

    public static string testPlatformUrl => $"{ServerScheme}://{TestHost}:9003{ServiceProtocol.GatewayPath}";

    public static string formalPlatformUrl => $"{ServerScheme}://gateway.localhost:9003{ServiceProtocol.GatewayPath}";

    public static string RTQPlatformUrl => $"{ServerScheme}://rtq.localhost:15003";

    /// <summary>The local server's gateway, from the entry point. It replaces the gateway of any server kind.</summary>
    public static string? LocalGatewayUrl { get; set; }

    /// <summary>Why the local server could not start, from the entry point. The launch then shows it and goes no further.</summary>
    public static DataFolderFault? LocalServerFault { get; set; }

    /// <summary>
    /// From the entry point: opens the data again after <see cref="LocalServerFault"/>, and sets both it and the
    /// gateway anew. Returns the fault that is left, null once the data opens.
    /// </summary>
    public static Func<DataFolderFault?>? ReopenLocalServer { get; set; }

    /// <summary>The login gateway in use.</summary>
    public static string PlatformUrl
    {
        get => LocalGatewayUrl ?? field;
        private set;
    } = "";

    public static bool LinkServerType { get; set; }

    /// <param name="region">Every region has the same servers.</param>
    /// <param name="init">False only logs the current address.</param>
    public static void InitServerInfo(
        StandaloneGame.PlatformType platform,
        StandaloneGame.Server serverKind,
        StandaloneGame.RegionServer region,
        bool init
    )
    {
        if (init)
        {
            var formalHost = platform == StandaloneGame.PlatformType.IOS ? FormalIosHost : FormalHost;
            (ServerHost, ServerPort, PlatformUrl) = serverKind switch
            {
                StandaloneGame.Server.测试服 => (TestHost, 29350, testPlatformUrl),
                StandaloneGame.Server.内部服 => (InternalHost, 27350, testPlatformUrl),
                StandaloneGame.Server.审核服 => (ReviewHost, 27350, formalPlatformUrl),
                StandaloneGame.Server.正式服 => (formalHost, 7350, formalPlatformUrl),
                _ => (ServerHost, ServerPort, testPlatformUrl),
            };
        }
        Utils.Debugger.LogFormat("Server : {0}  {1}", ServerHost, ServerPort);
    }

    public static void SetServer(string host, int port)
    {
        ServerHost = host;
        ServerPort = port;
        Utils.Debugger.LogFormat("Set Server : {0} {1}", host, port);
    }

    public static void SetPort(int port)
    {
        ServerPort = port;
        Utils.Debugger.LogFormat("Set port : {0}", port);
    }

    public static void SetHost(string host)
    {
        ServerHost = host;
        Utils.Debugger.Log("Set Host : " + host);
    }
}
