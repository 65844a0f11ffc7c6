using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

/// <summary>The bot and the journeys walk the map through the explorer: a point that it cannot finish stalls them.</summary>
public sealed class ExplorerTests : IDisposable
{
    // A crystal vein of the Elder's Grove, two steps from the region's beacon, whose shelter lets nobody work.
    private const int VeinByTheBeacon = 801019;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_team_that_comes_from_a_beacon_works_a_vein_just_outside_its_shelter()
    {
        _game.EnterWorld();
        new Script(
            "to the grove",
            [
                "tap UIWorldMain/Travel",
                "tap UITransmitMap/WorldList/\"Whisperwood\"",
                "tap \"Elder's Grove\"",
                "until UIWorldMain 60",
                "rest 4",
            ]
        ).Run(_game, TextWriter.Null);

        new Explorer(_game).Clear(VeinByTheBeacon);

        Assert.Equal(0, Explorer.Point(VeinByTheBeacon).curAmount);
    }
}
