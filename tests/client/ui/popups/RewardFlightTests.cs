using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>The reward window and the flight of what it gave to the counters of the top bar.</summary>
public sealed class RewardFlightTests : WorldFixture
{
    private const int Hero = 2000001;
    private const int Gain = 500_000;

    [Fact]
    public void Each_hero_has_an_icon_of_its_own_and_only_plain_items_fly_ten_icons_each_to_their_counter()
    {
        Utils.Game.PopRewardUI(new Dictionary<int, long> { [Hero] = 3, [ItemIds.Gold] = 500 });
        Game.Until($"UIAward/{ItemIds.Gold}");
        Game.Wait(1);
        var icons = Game.Find("UIAward").GetComponentsInChildren<ItemCommonPrefab>();
        Assert.Equal([$"{Hero}", $"{Hero}", $"{Hero}", $"{ItemIds.Gold}"], icons.Select(icon => icon.Name));
        Assert.Equal(["1", "1", "1", "500"], icons.Select(icon => icon.Count.ToString()));

        Game.Back();
        Game.Until("UIAwardAnimation");
        Game.Wait(0.5f);
        Assert.Equal(10, Game.Find("UIAwardAnimation").GetComponentsInChildren<UIResAnimationItem>().Count);

        // It closes a moment after the last icon has landed.
        Game.UntilGone("UIAwardAnimation", 4);
    }

    [Fact]
    public void The_counter_shows_the_new_total_when_the_gold_lands_and_not_when_the_flight_ends()
    {
        var counter = GoldCounter();
        var (total, shown) = GrantUnshown(counter);

        Utils.Game.PopRewardUI(new Dictionary<int, long> { [ItemIds.Gold] = Gain });
        Game.Until($"UIAward/{ItemIds.Gold}");
        Game.Wait(1);
        Game.Back();
        Game.Until("UIAwardAnimation");
        Assert.Equal(shown, counter.countLabel.Value);

        // The first icon lands after its burst and flight, well before the animation closes.
        Game.Wait(1.25f);
        Assert.True(Game.Sees("UIAwardAnimation"));
        Assert.Equal(Utils.Game.GetNumberK(total), counter.countLabel.Value);
    }

    /// <summary>
    /// Under a screen that covers the main screen, as the playtime gifts do, no icon flies to the header's counters,
    /// which still show above it: once the reward is collected they show the new totals at once, while the letters
    /// that came with it are still on their way to the bag.
    /// </summary>
    [Fact]
    public void A_counter_that_a_screen_covers_shows_the_new_total_as_the_reward_is_collected()
    {
        var counter = GoldCounter();
        Game.Tap("UIWorldMain/Playtime");
        Game.Until("UIOnlineTimeReward");
        var (total, shown) = GrantUnshown(counter);

        Utils.Game.PopRewardUI(new Dictionary<int, long> { [ItemIds.Gold] = Gain, [1000201] = 2 });
        Game.Until($"UIAward/{ItemIds.Gold}");
        Game.Wait(1);
        Assert.Equal(shown, counter.countLabel.Value);
        Game.Tap("UIAward/CloseBg");
        Game.Until("UIAwardAnimation");
        Game.Wait(0.2f);
        Assert.True(Game.Sees("UIAwardAnimation"));
        Assert.Equal(Utils.Game.GetNumberK(total), counter.countLabel.Value);
    }

    /// <summary>The header's gold counter on the main screen.</summary>
    private static ResourceUIPrefab GoldCounter() =>
        Utils
            .UI.FindUI<UIWorldMain>()!
            .GetComponentsInChildren<ResourceUIPrefab>()
            .First(widget => widget.restype == Const.SilverCoinID);

    /// <summary>
    /// Grants the gain on the server, as a reward's comes before its window: answers the new total and what the counter
    /// shows meanwhile, which is not yet that.
    /// </summary>
    private (long Total, string Shown) GrantUnshown(ResourceUIPrefab counter)
    {
        var total = Global.Gold + Gain;
        Game.Tell(player => player.Grant(ItemIds.Gold, Gain, announce: false), () => Global.Gold == total, "the gold");
        var shown = counter.countLabel.Value;
        Assert.NotEqual(Utils.Game.GetNumberK(total), shown);
        return (total, shown);
    }
}
