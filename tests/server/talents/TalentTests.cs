/*
 * Checks how talents are unlocked: what one costs, what it adds to the team, and the order and
 * level it asks for. The test framework builds the class anew for each test, so each starts from a
 * fresh game and a player with some experience, no wood and 100 crystals. Both lanes go through
 * the same server call, and only the request's IsSpecial flag tells them apart.
 */
using proto.user;

namespace Lanternmarch.Server.Tests.Talents;

public sealed class TalentTests : IDisposable
{
    private const string Unlock = "rpc_up_evolve";
    private const int FirstKey = 9;
    private const int TenthOff = 402;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public TalentTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player =>
        {
            // Adds up the experience of the first four rows of the level table, which keeps the
            // player's level low enough for the refusal by level below.
            player.Grant(ItemIds.Experience, player.Tables.All<DRPlayerLevel>().Take(4).Sum(row => row.Exp));
            // Clears whatever wood a new player holds, so that the 4 granted later are the whole
            // stock and the price can be read from what is left.
            player.Spend(ItemIds.Wood, player.CountOf(ItemIds.Wood));
            player.Grant(ItemIds.Crystal, 100);
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_talent_costs_the_discounted_price_and_strengthens_the_team()
    {
        Assert.Equal(err.CostNotEnough, _player.Refused(Unlock, Common(1)));
        _player.Edit(player =>
        {
            player.GrantPrivilege(TenthOff);
            // The discounted price must be exactly 4: a higher one would refuse the call, and a
            // lower one would leave wood over when the count is expected to be 0.
            player.Grant(ItemIds.Wood, 4);
        });
        // Read after the privilege is granted, so that only the talent can account for the rise in
        // power.
        var before = _player.Read(player => player.TeamPower());

        Assert.Equal(1, _player.Call<EvolveData>(Unlock, Common(1)).Commons);
        Assert.Equal(0, _player.Read(player => player.CountOf(ItemIds.Wood)));
        Assert.True(_player.Read(player => player.TeamPower()) > before);
    }

    [Fact]
    public void Each_lane_unlocks_once_in_order_and_by_level()
    {
        Assert.Equal(err.PreNotFinish, _player.Refused(Unlock, Common(2)));
        // The key lane does not begin at 1, so this is refused as out of order, while key 9 goes
        // through with nothing unlocked before it.
        Assert.Equal(err.PreNotFinish, _player.Refused(Unlock, Key(1)));
        Assert.Equal(err.BadInput, _player.Refused(Unlock, Common(-1)));

        _player.Call(Unlock, Key(FirstKey));
        Assert.True(_player.Read(player => player.HoldsPrivilege(player.Tables.Get<DRTalent>(FirstKey).KeyEft)));
        Assert.Equal(err.AlreadyBought, _player.Refused(Unlock, Key(FirstKey)));
        Assert.Equal(err.LevelNotEnough, _player.Refused(Unlock, Key(12)));
    }

    private static EvolveActiveReq Common(int id) => new() { Id = id };

    private static EvolveActiveReq Key(int id) => new() { Id = id, IsSpecial = true };
}
