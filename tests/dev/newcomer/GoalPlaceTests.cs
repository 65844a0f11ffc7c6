using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Client.Tests;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Battle = Lanternmarch.Client.Battle;
using Driver = Lanternmarch.Dev.Driver;

/// <summary>What the newcomer does at the place that the goal strip's way showed, once the goal has moved on there.</summary>
public sealed class GoalPlaceTests
{
    /// <summary>Firefly Glade's goal of 25 kills, which names the camp by the glade's first trees.</summary>
    private const int GladeKills = 60280;

    private const int NamedCamp = 601001;

    /// <summary>Firefly Glade's goal of 120 wood, which names the tree by the glade's first camp.</summary>
    private const int GladeWood = 60290;

    private const int NamedTree = 801001;

    /// <summary>
    /// The glade's named camp, beaten by the team that the strip's way sent there, holds no more foes than the goal's
    /// 25 and no other camp with foes stands in sight: the player asks the strip again at once, and goes on to the camp
    /// that its way shows, where the goal moves on, rather than standing by the empty camp until its patience runs out,
    /// as it once did at camp after camp for minutes of the glade.
    /// </summary>
    [Fact]
    public void By_a_beaten_camp_the_player_asks_the_strip_again_and_goes_on_to_a_camp_with_foes()
    {
        using var game = InTheGlade(GladeKills);
        var log = new StringWriter();
        var newcomer = new Dev.Newcomer(game, log);
        var named = Explorer.Point(NamedCamp);

        PlayUntil(newcomer, () => named.UsedUp && Battle.Instance.TeamDistance(named.Position) < 3, 60, log);
        Assert.True(Sights.GoalUnderWay(), $"the goal {Sights.Goal()} under way once the camp is beaten");
        PlayUntil(newcomer, () => newcomer.Place is { } place && Vector2.Distance(place, named.Position) > 3, 10, log);
        var led = Dev.Newcomer.PointAt(newcomer.Place!.Value);
        Assert.True(led is MapEnemyPoint { UsedUp: false }, $"the way leads on to {led?.pointID}\n{log}");
        var counted = ClientEntry.Global.MainTask!.Value;
        PlayUntil(newcomer, () => ClientEntry.Global.MainTask!.Value > counted, 30, log);
    }

    /// <summary>
    /// The glade's named tree, felled by the team that the strip's way sent there with its neighbour beside it, leaves
    /// no tree standing in sight while the third stands across the glade, not yet grown in the team's sight: the player
    /// asks the strip again at once, whose way leads to that tree, and the count moves there, rather than standing by the
    /// stumps until its patience runs out, as it once did six times in the glade.
    /// </summary>
    [Fact]
    public void By_a_felled_tree_the_player_asks_the_strip_again_and_goes_on_to_a_standing_tree()
    {
        using var game = InTheGlade(GladeWood);
        var log = new StringWriter();
        var newcomer = new Dev.Newcomer(game, log);
        var named = Explorer.Point(NamedTree);

        PlayUntil(newcomer, () => named.UsedUp && Battle.Instance.TeamDistance(named.Position) < 3, 60, log);
        PlayUntil(newcomer, () => newcomer.Place is { } place && Vector2.Distance(place, named.Position) > 3, 10, log);
        var led = Dev.Newcomer.PointAt(newcomer.Place!.Value);
        Assert.True(led is MapResourcePoint { Spent: false }, $"the way leads on to {led?.pointID}\n{log}");
        var counted = ClientEntry.Global.MainTask!.Value;
        PlayUntil(newcomer, () => ClientEntry.Global.MainTask!.Value > counted, 30, log);
    }

    // A veteran whose goal under way is the one given, with the team at the foot of Whisperwood.
    private static Driver InTheGlade(int goal)
    {
        var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.OnServer(player => player.BeginMainTask(player.Tables.Get<DRTask>(goal)));
        game.Restart();
        game.EnterWorld();
        ClientEntry.Global.GM_OpenMapPoint();
        MapTunnelPoint.TransToPos = new Vector2(0, 2);
        Utils.Game.ChangeSceneMap("Whisperwood");
        game.Until(
            () => !StandaloneGame.Instance.isLoading && Battle.Instance.CurStayChunk?.Table?.Scene == "Whisperwood",
            "the team in Whisperwood"
        );
        return game;
    }

    private static void PlayUntil(Dev.Newcomer newcomer, Func<bool> done, float seconds, StringWriter log)
    {
        var until = Dev.Newcomer.Now + seconds;
        while (!done())
        {
            Assert.True(Dev.Newcomer.Now < until, $"not within {seconds} s, the goal \"{Sights.Goal()}\":\n{log}");
            newcomer.Act();
        }
    }
}
