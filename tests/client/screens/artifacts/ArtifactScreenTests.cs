/*
 * Checks the artifact screens' rules for pouring and sorting with plain values, and the lantern's
 * badge in a running world. The badge test changes the player on the server and waits for the
 * client to catch up before it asks for the badge.
 */
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.inventory;
using RedDot;

namespace Lanternmarch.Client.Tests.Screens.Artifacts;

public sealed class ArtifactScreenTests
{
    /// <summary>
    /// Whole pieces only, rounded down but never below one: (100 - 30) / 20 is 3.5 and gives 3,
    /// while 5 / 10 gives 1. A piece worth 0 also gives 1 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 20, 3)]
    [InlineData(100, 95, 10, 1)]
    [InlineData(100, 99, 20, 1)]
    [InlineData(40, 0, 10, 4)]
    [InlineData(40, 0, 0, 1)]
    public void The_one_key_button_pours_at_least_one_piece(int needed, int exp, int perPiece, int pieces) =>
        Assert.Equal(pieces, BasicsArtifactInfo.PiecesToNextLevel(needed, exp, perPiece));

    [Fact]
    public void The_chosen_companion_leads_then_the_unlocked_ones_then_the_rest_by_id()
    {
        DRArtifactSp[] rows =
        [
            new() { Id = 400, Group = 4 },
            new() { Id = 300, Group = 3 },
            new() { Id = 200, Group = 2 },
            new() { Id = 100, Group = 1 },
        ];
        // Groups 1 and 3 have no entry, so they count as zero stars and stay locked.
        var stars = new Dictionary<int, int> { [2] = 1, [4] = 3 };

        var sorted = SpArtifactInfo.SortSpList(rows, battle: 4, group => stars.GetValueOrDefault(group));

        Assert.Equal([4, 2, 1, 3], sorted.Select(row => row.Group));
    }
}

public sealed class ArtifactBadgeTests : WorldFixture
{
    private const int Oil = 1000229;

    [Fact]
    public void The_lantern_badge_wants_a_piece_even_when_less_than_one_is_missing()
    {
        Game.OnServer(player =>
        {
            // Level 1 needs 30: five short is less than the ten that a piece gives.
            player.State<ArtifactData>().Exp = 25;
            player.Spend(Oil, player.CountOf(Oil));
            return true;
        });
        // Asks for the changed lantern without awaiting the answer; the Until below does the
        // waiting.
        Global.RpcArtifactInfo().Forget();
        Game.Until(() => Global.ArtifactInfo.Exp == 25 && Global.GetItemCount(Oil) == 0, "the emptied lantern");
        Assert.False(MainRedDotFunction.Instance.BasicArtifactRedDot());

        Game.OnServer(player => player.Grant(Oil, 1));
        Game.Until(() => Global.GetItemCount(Oil) == 1, "one piece of oil");
        Assert.True(MainRedDotFunction.Instance.BasicArtifactRedDot());
    }
}
