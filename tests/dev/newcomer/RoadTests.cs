/*
 * Checks the record that Road keeps across a kill, without killing the game. Keep writes the
 * holdings and the land last passed to a file in the data folder, and a second Road on that folder
 * reads it back in Check and compares it with the running game. Each test case gets its own
 * instance of the class, hence a fresh folder and a new account. Tests shape the outcome by moving
 * the team, editing the file or changing the player's state before Check.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Client.Tests;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>What the newcomer holds a launch to after a kill: the same holdings, and the team by the last land's beacon.</summary>
public sealed class RoadTests : IDisposable
{
    /// <summary>
    /// Keep takes the land numbers, while WalkTo takes the beacon's number as a point on the map.
    /// </summary>
    private const int FallenCart = 402;
    private const int MillBridge = 403;
    private const int FallenCartBeacon = 100001;

    private readonly string _folder = Directory.CreateTempSubdirectory("lanternmarch-road-").FullName;
    private readonly Driver _game;

    public RoadTests()
    {
        _game = Driver.Launch(new() { Account = AccountKind.New, DataFolder = _folder });
        _game.EnterWorld();
        // Entering the world does not yet mean that a land can be read, so the tests start only
        // once Road.Land has one.
        _game.Until(() => Road.Land() is not null, "the map");
    }

    public void Dispose()
    {
        // The game runs on this folder, so it has to stop before the folder is deleted.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_launch_that_keeps_all_that_was_owned_by_the_last_lands_beacon_passes()
    {
        new Explorer(_game).WalkTo(FallenCartBeacon);
        new Road(_folder).Keep(FallenCart, MillBridge, place: null);

        Assert.Empty(new Road(_folder).Check(_game));
        Assert.True(Sights.WorldShows());
    }

    [Fact]
    public void A_changed_count_and_a_thing_no_longer_owned_are_each_named_with_what_is_owned_after()
    {
        new Explorer(_game).WalkTo(FallenCartBeacon);
        new Road(_folder).Keep(FallenCart, MillBridge, place: null);
        var file = Path.Combine(_folder, "newcomer-road.txt");
        var lines = File.ReadAllLines(file).ToList();
        // At least one item must be owned: with no match the index is -1 and the next line throws.
        var owned = lines.FindIndex(line => line.StartsWith("owned item ", StringComparison.Ordinal));
        var kept = lines[owned];
        // Keeps the text up to and including the last space and swaps the count: "owned item 1
        // Nothing: 3" would become "owned item 1 Nothing: 99999". The expected messages drop the
        // six characters of "owned " with [6..].
        var changed = kept[..(kept.LastIndexOf(' ') + 1)] + "99999";
        lines[owned] = changed;
        lines.Add("owned item 1 Nothing: 3");
        File.WriteAllLines(file, lines);

        var faults = new Road(_folder).Check(_game);

        Assert.Equal(
            [
                $"Before the kill the player owned {changed[6..]}; after the relaunch owns {kept[6..]}.",
                "Before the kill the player owned item 1 Nothing: 3; after the relaunch owns none.",
            ],
            faults
        );
    }

    [Fact]
    public void A_team_away_from_the_last_lands_beacon_is_named_where_it_stands()
    {
        // Keep's first argument is the land whose beacon Check looks for. The team has not left
        // Fallen Cart, so naming Mill Bridge gives the one fault, and the untouched holdings add
        // none.
        new Road(_folder).Keep(MillBridge, FallenCart, place: null);

        var faults = new Road(_folder).Check(_game);

        Assert.Equal(
            [
                "After the relaunch the team stands in Fallen Cart, not by the beacon of Mill Bridge, the last land it passed.",
            ],
            faults
        );
    }

    /// <summary>
    /// A relaunch a day after its kill is there to come beside the strip's claim with the day's sign-in due: a player of
    /// level five with the first goal met and no sign-in shown passes, and a player of level one, whose strip offers no
    /// claim and whose sign-in has not opened, is named with what was missing.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(
        false,
        "After a day away the relaunch finds no claim on the goal strip and the day's sign-in not due, where it was to find both."
    )]
    public void A_relaunch_a_day_later_must_come_beside_the_strips_claim_with_the_days_sign_in_due(
        bool claimAndSignIn,
        string? fault
    )
    {
        new Explorer(_game).WalkTo(FallenCartBeacon);
        if (claimAndSignIn)
        {
            // Sums the experience of the rows for levels 1 to 4, which takes a new player from
            // level one to five.
            var toLevelFive = Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < 5).Sum(row => row.Exp);
            _game.OnServer(player =>
            {
                player.Grant(ItemIds.Experience, toLevelFive);
                player.Did(TaskCondition.MonsterKilled, 3);
            });
            ClientEntry.Global.RpcStaminaInfo().Forget();
            ClientEntry.Global.SignInTime = 0;
            // The request above is not awaited and the grants were made on the server, so this
            // wait holds Keep back until the client shows both.
            _game.Until(() => Sights.GoalClaimable() && Road.SignInDue(), "the claim, with the sign-in due");
        }
        new Road(_folder).Keep(FallenCart, MillBridge, place: null, away: true);

        Assert.Equal(fault is null ? [] : [fault], new Road(_folder).Check(_game, withTravel: false));
    }

    /// <summary>
    /// Heights count up from the foot of the screen: at x 360, y 400 is under the stick, 700 is
    /// clear and 1200 is under the header.
    /// </summary>
    [Theory]
    [InlineData(360, 700, null)]
    [InlineData(360, 1200, "the header")]
    [InlineData(40, 700, "the left-hand column")]
    [InlineData(690, 700, "the right-hand column")]
    [InlineData(200, 200, "the goal strip and the chat line")]
    [InlineData(360, 400, "the stick")]
    public void A_spot_on_the_main_screen_is_named_by_the_part_that_covers_it(float x, float y, string? part) =>
        Assert.Equal(part, Sights.Covering(new Vector2(x, y)));
}
