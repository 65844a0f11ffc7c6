using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using proto.map;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>A bubble by the team waits while the map holds the team and the camera shows another place.</summary>
public sealed class BubbleHoldTests
{
    private const int SouthGate = 500003;
    private const int CityGate = 500001;
    private const int Welcome = 400002;
    private const int CityBeacon = 100002;

    /// <summary>
    /// The team comes into Emberhaven within reach of its beacon and of the welcome's words, which begin a moment later
    /// and end with a look at the Great Lantern far from the team: the beacon's bubble shows neither as the words are
    /// about to begin, where a tap on it would fall on the words, nor while the camera is away, where the bubble would
    /// ride off under the dock; once the camera is back on the team the bubble stands by it.
    /// </summary>
    [Fact]
    public void The_beacons_bubble_waits_through_the_citys_welcome_and_its_look()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var road = new Explorer(game);
        road.Use(SouthGate);
        game.UntilGone("UIWorldMain");
        game.Until("UIWorldMain", 30);
        road.Rest(3);
        var forgotten = game.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player => player.State<WorldPoints>().Data.Remove(Welcome)
        );
        Assert.True(forgotten, "The server kept no record of the welcome.");
        game.Restart();
        game.EnterWorld();
        road.Rest(2);

        road.Use(CityGate);
        game.UntilGone("UIWorldMain");
        game.Until("UIWorldMain", 30);
        var battle = Battle.Instance;
        var shown = new List<string>();
        void Watch(string when)
        {
            if (game.Sees("PointInteracitve/UILogicButton"))
                shown.Add($"{when}, at frame {Time.FrameCount}");
        }
        for (var frame = 0; frame < 300 && !game.Sees("UIDialogue"); frame++)
        {
            Watch("as the welcome was about to begin");
            game.Step();
        }
        Assert.True(game.Sees("UIDialogue"), "The welcome never began.");
        while (game.Sees("UIDialogue"))
        {
            game.Wait(1.5f);
            if (game.Sees("UIDialogue/Next"))
                game.Tap("UIDialogue/Next");
        }
        var lookedAway = false;
        for (
            var frame = 0;
            frame < 600 && (battle.controlModel != ControlModel.Hero || !Battle.LogicCamera.FollowsTeam);
            frame++
        )
        {
            lookedAway |= !Battle.LogicCamera.FollowsTeam;
            Watch("while the team was held");
            game.Step();
        }
        Assert.True(lookedAway, "The camera never looked away from the team.");
        Assert.Empty(shown);

        game.Until("PointInteracitve/UILogicButton", 5);
        Assert.Contains(PointInteracitve.PointsUp(), point => point is MapBasePoint { pointID: CityBeacon });
    }
}
