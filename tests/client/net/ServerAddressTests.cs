/*
 * Checks how InitServerInfo sets host, port and gateway from a server kind, and that SetServer
 * then replaces host and port only. The settings are static, so the calls build on one another and
 * their order matters.
 */
using ClientFramework;
using static Lanternmarch.Client.StandaloneGame;
using ServerKind = Lanternmarch.Client.StandaloneGame.Server;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>Which game server and gateway a build's server kind chooses, and what the gateway's answer then changes.</summary>
public sealed class ServerAddressTests : IDisposable
{
    /// <summary>
    /// Host, port and local gateway are taken before the constructor body runs and put back by
    /// Dispose, as other tests share them.
    /// </summary>
    private readonly (string Host, int Port, string? Gateway) _saved = (
        GameConstants.ServerHost,
        GameConstants.ServerPort,
        GameConstants.LocalGatewayUrl
    );

    /// <summary>
    /// Cleared because the test compares PlatformUrl with the fixed formal and test gateways.
    /// </summary>
    public ServerAddressTests() => GameConstants.LocalGatewayUrl = null;

    public void Dispose()
    {
        GameConstants.SetServer(_saved.Host, _saved.Port);
        GameConstants.LocalGatewayUrl = _saved.Gateway;
    }

    [Fact]
    public void A_server_kind_chooses_an_address_and_a_gateway_and_the_gateways_answer_wins()
    {
        GameConstants.InitServerInfo(PlatformType.Google, ServerKind.正式服, RegionServer.Asia, true);
        var formal = (GameConstants.ServerHost, GameConstants.ServerPort, GameConstants.PlatformUrl);
        GameConstants.InitServerInfo(PlatformType.IOS, ServerKind.正式服, RegionServer.NorthAmerica, true);
        var formalOnIos = (GameConstants.ServerHost, GameConstants.ServerPort, GameConstants.PlatformUrl);

        Assert.Equal((7350, GameConstants.formalPlatformUrl), (formal.ServerPort, formal.PlatformUrl));
        // Between these two calls only the host may differ; port and gateway stay the same.
        Assert.Equal((formal.ServerPort, formal.PlatformUrl), (formalOnIos.ServerPort, formalOnIos.PlatformUrl));
        Assert.NotEqual(formal.ServerHost, formalOnIos.ServerHost);

        // Another kind keeps the address and takes the test servers' gateway; a call that does not choose changes nothing.
        GameConstants.InitServerInfo(PlatformType.Editor, (ServerKind)7, RegionServer.Asia, true);
        GameConstants.InitServerInfo(PlatformType.Editor, ServerKind.测试服, RegionServer.Asia, false);
        Assert.Equal(
            (formalOnIos.ServerHost, 7350, GameConstants.testPlatformUrl),
            (GameConstants.ServerHost, GameConstants.ServerPort, GameConstants.PlatformUrl)
        );

        GameConstants.InitServerInfo(PlatformType.Editor, ServerKind.审核服, RegionServer.Asia, true);
        // Stands for the gateway's answer: host and port change, while the formal gateway chosen
        // by the line before stays.
        GameConstants.SetServer("answered.localhost", 4000);
        Assert.Equal(
            ("answered.localhost", 4000, GameConstants.formalPlatformUrl),
            (GameConstants.ServerHost, GameConstants.ServerPort, GameConstants.PlatformUrl)
        );
    }
}
