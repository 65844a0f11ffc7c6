/*
 * Checks how the client reads two lists from the gateway: the one with the required version per
 * platform, and the one with server addresses and their version ranges. A game is launched first
 * because both readings depend on the running StandaloneGame instance.
 */
using ClientFramework;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>The gateway's server lists: the version a platform needs, and the last server that serves this client.</summary>
public sealed class ServerListTests : IDisposable
{
    private readonly Driver _game = Driver.Launch();

    public void Dispose()
    {
        GameConstants.LinkServerType = false;
        _game.Dispose();
    }

    /// <summary>
    /// The version comes from entry "1", wherever it stands in the list. If that entry is missing
    /// or malformed, or the text is not JSON, the result is int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("""{"1":{"Version":5},"x":{"Version":9},"3":{"Version":1}}""", 5, true)]
    [InlineData("""{"3":{"Version":2},"1":{"Version":4},"2":{"Version":8}}""", 4, false)]
    [InlineData("""{"2":{"Version":8},"4":{"Version":1}}""", int.MaxValue, false)]
    [InlineData("""{"1":5}""", int.MaxValue, false)]
    [InlineData("not a list", int.MaxValue, false)]
    public void The_platforms_entries_give_the_version_and_the_link_kind(string json, int version, bool linked)
    {
        _game.AllowErrors("");
        // The expected values hold for a platform other than iOS.
        Assert.NotEqual(StandaloneGame.PlatformType.IOS, StandaloneGame.Instance.platfrom);

        Assert.Equal(version, GlobalComponent.GetServerConstData(json));
        Assert.Equal(linked, GameConstants.LinkServerType);
    }

    [Fact]
    public void The_last_server_whose_range_holds_this_version_is_chosen()
    {
        var version = StandaloneGame.Instance.clientVersion;
        string Server(string ip, int low, int high) => $$"""{"Ip":"{{ip}}","Port":1,"Version":[{{low}},{{high}}]}""";
        // For version 10 the ranges are 10 to 10, 11 to 12, 9 to 10 and 8 to 9. Both ends count,
        // so "at" and "around" match, and the later one wins.
        string[] servers =
        [
            $"\"a\":{Server("at", version, version)}",
            $"\"b\":{Server("above", version + 1, version + 2)}",
            $"\"c\":{Server("around", version - 1, version)}",
            $"\"d\":{Server("below", version - 2, version - 1)}",
        ];

        Assert.Equal("around", GlobalComponent.GetServerStateData($"{{{string.Join(',', servers)}}}")?.Ip);
        Assert.Null(GlobalComponent.GetServerStateData($"{{{servers[1]}}}"));
    }
}
