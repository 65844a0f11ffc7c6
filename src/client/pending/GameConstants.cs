/*
 * InitServerInfo takes the platform, server and region choices but changes no state when called.
 */
namespace ClientFramework;

// TODO: build with the connection.
public static partial class GameConstants
{
    public static void InitServerInfo(
        StandaloneGame.PlatformType _type,
        StandaloneGame.Server _serverType,
        StandaloneGame.RegionServer _region,
        bool _init
    ) { }
}
