/*
 * Tests the curios: raising them with pieces and polish, and breaking spare pieces down into
 * polish. The constructor gives the player enough experience to use them, and each test grants
 * exactly the items it needs. Costs come from the upgrade table, and results are read from the
 * reply, the bag and the saved state.
 */
using proto.inventory;

namespace Lanternmarch.Server.Tests.Curios;

public sealed class CurioTests : IDisposable
{
    private const string Raise = "rpc_collection_upgrade";
    private const string Resolve = "rpc_item_resolve";
    private const int Whistle = 1;
    private const int WhistlePiece = 1017001;
    private const int FireflyPiece = 1017005;
    private const int Polish = 1000228;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public CurioTests()
    {
        _player = _game.NewPlayer();
        // The experience is summed from the first twenty rows of the level table, so it follows
        // changes to them.
        _player.Edit(player =>
            player.Grant(ItemIds.Experience, player.Tables.All<DRPlayerLevel>().Take(20).Sum(row => row.Exp))
        );
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_curio_is_unlocked_and_starred_for_its_steps_and_strengthens_every_hero()
    {
        var steps = _player.Read(player =>
            player.Tables.All<DRCollectionUpgrade>().Where(row => row.Group == 1).ToList()
        );
        Assert.Equal(err.CostNotEnough, _player.Refused(Raise, Whistle));
        _player.Edit(player =>
        {
            // Grants just what two raises cost: pieces for both steps, and polish for the second
            // only. Both items must therefore be down to 0 afterwards.
            player.Grant(WhistlePiece, steps[0].Material + steps[1].Material);
            player.Grant(Polish, steps[1].Up);
        });
        // Measured before the first raise, so the later comparison covers the gain from unlocking
        // and from the star.
        var before = _player.Read(player => player.TeamPower());

        Assert.Equal(1, _player.Call<CollectionDatas>(Raise, Whistle).Datas[Whistle].Level);
        Assert.Equal(2, _player.Call<CollectionDatas>(Raise, Whistle).Datas[Whistle].Level);
        Assert.Equal(0, _player.Read(player => player.CountOf(WhistlePiece) + player.CountOf(Polish)));
        Assert.True(_player.Read(player => player.TeamPower()) > before);
        Assert.Equal(err.BadInput, _player.Refused(Raise, 999));

        // The level is set directly to the top and plenty of pieces are granted, so that the limit
        // and not the cost causes the refusal.
        _player.Edit(player => player.State<CollectionDatas>().Datas[Whistle].Level = 10);
        _player.Edit(player => player.Grant(WhistlePiece, 500));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(Raise, Whistle));

        _game.Restart();
        Assert.Equal(10, _player.Read(player => player.State<CollectionDatas>().Datas[Whistle].Level));
    }

    [Fact]
    public void Pieces_break_down_into_polish_and_the_whole_collection_comes_back()
    {
        _player.Edit(player =>
        {
            player.Grant(WhistlePiece, 5);
            player.Grant(FireflyPiece, 3);
            player.State<CollectionDatas>().Datas[Whistle] = new() { Level = 4 };
        });

        var record = _player.Call<CollectionDatas>(
            Resolve,
            new Dictionary<string, long> { ["1017001"] = 5, ["1017005"] = 2 }
        );

        // The request never names the curio itself, so finding it in the reply shows that the
        // whole collection is sent.
        Assert.Equal(4, record.Datas[Whistle].Level);
        // A Whistle piece gives 1 polish and a Firefly piece 2, so 5 and 2 of them make 9.
        Assert.Equal(5 * 1 + 2 * 2, _player.Read(player => player.CountOf(Polish)));
        Assert.Equal((0L, 1L), _player.Read(player => (player.CountOf(WhistlePiece), player.CountOf(FireflyPiece))));
    }

    /// <summary>
    /// The first row asks for 6 of the 5 held. The id with a plus sign would parse as the number of
    /// a held piece, yet must be refused as written. Item 1000229 is held too, but is no curio
    /// piece.
    /// </summary>
    [Theory]
    [InlineData("1017001", 6L, err.CostNotEnough)]
    [InlineData("1017001", 0L, err.BadInput)]
    [InlineData("1017001", -1L, err.BadInput)]
    [InlineData("+1017001", 1L, err.BadInput)]
    [InlineData("1000229", 1L, err.BadInput)]
    [InlineData("x", 1L, err.BadInput)]
    public void A_resolve_with_anything_not_held_or_no_curio_piece_is_refused_whole(string id, long count, err refusal)
    {
        _player.Edit(player =>
        {
            player.Grant(WhistlePiece, 5);
            player.Grant(FireflyPiece, 1);
            player.Grant(1000229, 5);
        });

        // A valid Firefly piece goes along in each request, and its unchanged count shows that one
        // bad entry stops the good one as well.
        var pieces = new Dictionary<string, long> { ["1017005"] = 1, [id] = count };
        Assert.Equal(refusal, _player.Refused(Resolve, pieces));
        Assert.Equal(
            (5L, 1L, 0L),
            _player.Read(player => (player.CountOf(WhistlePiece), player.CountOf(FireflyPiece), player.CountOf(Polish)))
        );
    }
}
