using ClientFramework;
using Lanternmarch.Dev;
using proto.map;

namespace Lanternmarch.Client.Tests;

public sealed class MapChestTests
{
    private const int FirstCamp = 600001;
    private const int FirstChest = 700001;

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void The_days_last_chest_offers_more_once_its_reward_is_put_away(int left, bool offered)
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        var daily = ClientEntry.Global.DailyMaxChest;
        game.OnServer(player => player.State<WorldPoints>().ChestTimes = daily - left);
        // The counters come with the points, at login.
        game.Restart();
        game.EnterWorld();

        road.Use(FirstChest);
        game.Tap("UIMapTreasureChest/Btn");
        game.Until("UIAward");
        game.Wait(2);
        game.Back();
        game.UntilGone("UIAward");
        game.Wait(1);
        Assert.Equal(offered, game.Sees("UIFreeBoxWindom"));
        Assert.Equal(daily - left + 1, ClientEntry.Global.mapChestTimes);
    }
}
