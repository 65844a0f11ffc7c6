/*
 * Checks that a page's visit gift pays once a day, and that claims naming an unknown page or a
 * wrong amount of diamonds change nothing. Each test compares the diamonds before and after, and
 * the visit records the server reports.
 */
using proto.user;

namespace Lanternmarch.Server.Tests.Welfare;

/// <summary>The daily gifts for visiting a page, and the fight turntable's diamonds, which the client names.</summary>
public sealed class GuideRewardTests : IDisposable
{
    private const int CardsVisit = 1001;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public GuideRewardTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AVisitGiftPaysOnceADayAndIsKeptAcrossARestart()
    {
        var diamonds = Count(ItemIds.Diamond);
        var record = _player.Call<UiLeadRewardData>(CallIds.rpc_uilead_reward_claim, CardsVisit).Data[CardsVisit];
        // The test clock stands still, so the recorded time can be compared to the very second.
        Assert.Equal((1, _game.Clock.GetUtcNow().ToUnixTimeSeconds()), (record.Times, record.RewardTime));
        Assert.Equal(diamonds + 10, Count(ItemIds.Diamond));

        _game.Restart();
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_uilead_reward_claim, CardsVisit));
        Assert.Equal(1, _player.Call<UiLeadRewardData>(CallIds.rpc_uilead_reward_info).Data[CardsVisit].Times);

        _game.Clock.Advance(TimeSpan.FromDays(1));
        // The next day's claim is counted on from the first: Times goes to 2, and the two gifts of
        // 10 make 20 diamonds.
        Assert.Equal(
            2,
            _player.Call<UiLeadRewardData>(CallIds.rpc_uilead_reward_claim, CardsVisit).Data[CardsVisit].Times
        );
        Assert.Equal(diamonds + 20, Count(ItemIds.Diamond));
    }

    /// <summary>
    /// The second payload begins with a valid page number but is text, and must not be taken for
    /// that page. The last one must not take diamonds away.
    /// </summary>
    [Theory]
    [InlineData(CallIds.rpc_uilead_reward_claim, "999")]
    [InlineData(CallIds.rpc_uilead_reward_claim, "\"1001; drop\"")]
    [InlineData(CallIds.RpcLevelDiamondTurntable, "500")]
    [InlineData(CallIds.RpcLevelDiamondTurntable, "-5")]
    public void WhatWasNotWonPaysNothing(string call, string payload)
    {
        var diamonds = Count(ItemIds.Diamond);
        Assert.Equal(err.BadInput, _player.Refused(call, payload));
        Assert.Equal(diamonds, Count(ItemIds.Diamond));
        Assert.Empty(_player.Call<UiLeadRewardData>(CallIds.rpc_uilead_reward_info).Data);
    }

    /// <summary>
    /// A spin that won nothing reports 0. A refusal would throw, so returning is the whole check.
    /// </summary>
    [Fact]
    public void AnEmptyTurntableIsAccepted() => _player.Call(CallIds.RpcLevelDiamondTurntable, 0);

    private long Count(int item) => _player.Read(player => player.CountOf(item));
}
