/*
 * Feeds oil to a player's artifact and charms to its companions, and checks levels, costs,
 * refusals and the items left over. Feed takes an amount of oil, while Raise and Choose take a
 * companion's number. Every test starts from a player with enough experience for these calls and
 * grants the items it needs itself.
 */
using proto.inventory;

namespace Lanternmarch.Server.Tests.Artifacts;

public sealed class ArtifactTests : IDisposable
{
    private const string Feed = "rpc_artifact_upgrade";
    private const string Raise = "rpc_artifact_upgrade_sp";
    private const string Choose = "rpc_artifact_battle";
    private const int Oil = 1000229;
    private const int WickCharm = 1018001;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public ArtifactTests()
    {
        _player = _game.NewPlayer();
        // Adds up the first 25 rows of the level table, so the player's level follows the table
        // and not a fixed amount.
        _player.Edit(player =>
            player.Grant(ItemIds.Experience, player.Tables.All<DRPlayerLevel>().Take(25).Sum(row => row.Exp))
        );
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Oil_raises_the_artifact_level_by_level_and_strengthens_every_hero()
    {
        Assert.Equal(err.CostNotEnough, _player.Refused(Feed, 1L));
        _player.Edit(player => player.Grant(Oil, 5));
        Assert.Equal(err.BadInput, _player.Refused(Feed, 0L));
        // Asking for more than is held is refused as a whole: all five pieces are still there for
        // the call below.
        Assert.Equal(err.CostNotEnough, _player.Refused(Feed, 6L));
        var before = _player.Read(player => player.TeamPower());

        // Ten experience a piece: 30 leave level 1, and 20 are kept towards the 40 of level 2.
        var raised = _player.Call<ArtifactData>(Feed, 5L);
        Assert.Equal((2, 20), (raised.Level, raised.Exp));
        Assert.Equal(0, _player.Read(player => player.CountOf(Oil)));
        Assert.True(_player.Read(player => player.TeamPower()) > before);

        _game.Restart();
        Assert.Equal((2, 20), _player.Read(player => (player.State<ArtifactData>().Level, player.State<ArtifactData>().Exp)));
    }

    [Fact]
    public void Oil_beyond_the_last_level_stays_in_the_bag()
    {
        // A piece gives ten experience, so this is the oil for all levels together; the 40 pieces
        // on top must come back unspent.
        var needed = _player.Read(player => player.Tables.All<DRArtifact>().Sum(row => row.UpGradeExp)) / 10;
        _player.Edit(player => player.Grant(Oil, needed + 40));

        var top = _player.Call<ArtifactData>(Feed, needed + 40L);
        Assert.Equal((55, 0), (top.Level, top.Exp));
        Assert.Equal(40, _player.Read(player => player.CountOf(Oil)));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(Feed, 1L));
    }

    [Fact]
    public void A_companion_is_unlocked_and_starred_for_the_listed_charms_and_only_then_chosen()
    {
        Assert.Equal(err.NotAllowed, _player.Refused(Choose, 1));
        Assert.Equal(err.BadInput, _player.Refused(Raise, 99));
        // The unlocking and the first star use 20 charms together, which leaves 4, too few for
        // another.
        _player.Edit(player => player.Grant(WickCharm, 24));

        Assert.Equal(1, _player.Call<ArtifactData>(Raise, 1).SpData[1]);
        Assert.Equal(2, _player.Call<ArtifactData>(Raise, 1).SpData[1]);
        Assert.Equal(err.CostNotEnough, _player.Refused(Raise, 1));
        Assert.Equal(4, _player.Read(player => player.CountOf(WickCharm)));

        Assert.Equal(1, _player.Call<ArtifactData>(Choose, 1).BattleArtifact);
        Assert.Equal(err.NotAllowed, _player.Refused(Choose, 2));

        // The star is set to 10 directly and charms are plentiful, so the refusal can only come
        // from the limit.
        _player.Edit(player => player.State<ArtifactData>().SpData[1] = 10);
        _player.Edit(player => player.Grant(WickCharm, 100));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(Raise, 1));
    }
}
