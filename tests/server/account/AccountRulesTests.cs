/*
 * Tests account rules through the calls a client makes: renaming, the gifts for opened features
 * and the reward for following. Each test sets up a player with Edit, sends requests with Call or
 * Refused, and reads the outcome from the player's state. The test runner creates the class anew
 * for every case, so each has its own game, and players, names and clock do not carry over.
 */
using proto.user;

namespace Lanternmarch.Server.Tests.Account;

public sealed class AccountRulesTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstRenameIsFreeAndLaterOnesWaitAndCost()
    {
        var player = _game.NewPlayer();
        // With no diamonds left, the first rename can succeed only if it is free.
        player.Edit(owner => owner.Spend(ItemIds.Diamond, owner.CountOf(ItemIds.Diamond)));
        Assert.Equal(1, player.Call<UserInfo>(CallIds.rpc_rename, "Ember").RenameTimes);
        // The player has no diamonds here either, so this answer shows that the wait is checked
        // before the price. Once two hours have passed, the same request fails for want of
        // diamonds.
        Assert.Equal(err.IsCoolingDown, player.Refused(CallIds.rpc_rename, "Cinder"));

        _game.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(err.GemNotEnough, player.Refused(CallIds.rpc_rename, "Cinder"));
        player.Edit(owner => owner.Grant(ItemIds.Diamond, 130));
        player.Call(CallIds.rpc_rename, "Cinder");

        // 130 granted less 30 left makes a price of 100. The refused attempts took nothing.
        Assert.Equal(("Cinder", 30), player.Read(owner => (owner.Name, Diamonds(owner))));
        Assert.Equal(err.DuplicateName, _game.NewPlayer().Refused(CallIds.rpc_rename, "Cinder"));
    }

    /// <summary>
    /// Each name is the first rename of a new player, so neither the wait nor the price can be the
    /// cause of a refusal.
    /// </summary>
    [Theory]
    [InlineData("Abc")]
    [InlineData("Twenty-one characters")]
    [InlineData("    ")]
    [InlineData("<b>Bold")]
    [InlineData("Two\nlines")]
    [InlineData("SirShitalot")]
    [InlineData("Aa😀😀灯")]
    public void UnfitNamesAreRefused(string name) =>
        Assert.Equal(err.InvalidName, _game.NewPlayer().Refused(CallIds.rpc_rename, name));

    /// <summary>
    /// A name that the game gives, or one that reads as it in a language, would pass for a new account or a generated
    /// player of that name.
    /// </summary>
    [Theory]
    [InlineData("Wanderer5", true)]
    [InlineData("漫游者5", true)]
    [InlineData("MossKnight", true)]
    [InlineData("青苔骑士12", true)]
    [InlineData("WandererKai", false)]
    [InlineData("漫游者凯", false)]
    [InlineData("KnightMoss", false)]
    public void TheGamesOwnNamesAreTaken(string name, bool taken)
    {
        // The rows show the limit of the rule: a game name alone or followed by digits is taken,
        // while one followed by other letters, or with its parts swapped, is free.
        var player = _game.NewPlayer();
        if (taken)
            Assert.Equal(err.DuplicateName, player.Refused(CallIds.rpc_rename, name));
        else
            Assert.Equal(1, player.Call<UserInfo>(CallIds.rpc_rename, name).RenameTimes);
    }

    /// <summary>
    /// A feature's gift is paid once its conditions are met, and once only, after a restart too: travel from a lit beacon
    /// and top-up from the diamonds' plus, which a new player may use already, wait for their levels as the others do.
    /// </summary>
    [Theory]
    [InlineData(9, 3)]
    [InlineData(7, 5)]
    [InlineData(13, 6)]
    public void AFeatureRewardsOnceAndOnlyWhenOpen(int feature, int level)
    {
        var player = _game.NewPlayer();
        var request = new ReqGetFunctionReward { Id = feature };
        // Adds up the experience of the rows below the wanted level; for level 3, those with an Id
        // under 3. Granting one point less leaves the player just short, so the next single point
        // is what opens the feature.
        var toLevel = player.Read(owner =>
            owner.Tables.All<DRPlayerLevel>().Where(row => row.Id < level).Sum(row => row.Exp)
        );
        player.Edit(owner => owner.Grant(ItemIds.Experience, toLevel - 1));
        Assert.Equal(err.NotOpen, player.Refused(CallIds.rpc_get_function_reward, request));

        player.Edit(owner => owner.Grant(ItemIds.Experience, 1));
        // Read after the level is reached, so that the difference below is the gift alone.
        var before = player.Read(Diamonds);
        Assert.Equal([feature], player.Call<RpsFunctionReward>(CallIds.rpc_get_function_reward, request).Recevied);
        Assert.Equal(before + FeatureGifts.Diamonds, player.Read(Diamonds));

        // The restart shows that the claim is stored and not just held in memory.
        _game.Restart();
        Assert.Equal(err.AlreadyRecieved, player.Refused(CallIds.rpc_get_function_reward, request));
        Assert.Equal(before + FeatureGifts.Diamonds, player.Read(Diamonds));
    }

    [Fact]
    public void TheClientCanNameOnlyTheFollowRewardAndOnlyOnce()
    {
        // The refused count of 99999 neither pays nor uses up the reward, since 100 is still
        // accepted after it. The final balance shows that one payment was made.
        var player = _game.NewPlayer();
        var before = player.Read(Diamonds);
        Assert.Equal(err.BadInput, player.Refused(CallIds.RpcAdvertisementClientReward, Asking(99999)));
        player.Call(CallIds.RpcAdvertisementClientReward, Asking(100));
        Assert.Equal(err.AlreadyRecieved, player.Refused(CallIds.RpcAdvertisementClientReward, Asking(100)));
        Assert.Equal(before + 100, player.Read(Diamonds));

        // The reward is JSON text inside a string. With two dollar signs only double braces insert
        // a value, so 100 gives {"1005000":"100"}.
        static object Asking(int count) =>
            new { reward = $$"""{"1005000":"{{count}}"}""", reason = "FollowUs:1005000" };
    }

    private static int Diamonds(Player player) => (int)player.CountOf(ItemIds.Diamond);
}
