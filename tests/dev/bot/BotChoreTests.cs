using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Client.Tests;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.level;

namespace Lanternmarch.Dev.Tests.Bot;

/// <summary>
/// The bot's chores beside the map read screens that can change under them: a chore that no longer finds its
/// buttons does nothing, and the run only looks slower. A player well into the game has something to do in each.
/// </summary>
public sealed class BotChoreTests : VeteranBotFixture
{
    [Fact]
    public void A_veteran_fights_both_arenas_likes_its_best_opens_its_boxes_fuses_gear_shops_and_takes_its_travel_gifts()
    {
        Game.EnterWorld();
        var bot = NewBot();
        Game.AllowRefusals();

        foreach (var chore in new[] { "arenas", "bag", "heroes", "market", "counting house", "travel gifts" })
            bot.Do(chore);

        int Of(string what) => bot.Activity.GetValueOrDefault(what);
        var said = $"{bot.Activities()}\n{BotLog}";
        Assert.True(Of("arena wins") + Of("arena losses") + Of("arena sweeps") >= 5, said);
        // A rival about as strong as the team is fought rather than the weak one swept.
        Assert.True(Of("arena wins") + Of("arena losses") >= 1, said);
        Assert.True(Of("arena likes") >= 1, said);
        Assert.True(Of("peak arena wins") + Of("peak arena losses") >= 1, said);
        Assert.True(Of("fusions") >= 1, said);
        Assert.True(Of("market buys") >= 3, said);
        Assert.True(Of("market refreshes") >= 1, said);
        Assert.True(Of("box openings") >= 1, said);
        Assert.True(Of("purses of gold") >= 3, said);
        Assert.True(Of("travel gifts") >= 1 && Of("chapter rewards") >= 1, said);
        // What the bot counted reached the server: the day's free arena tries are spent, and the shelf's free goods taken.
        Assert.False(ChallengeLevelType.GetLevelTimes(Const.TableDefine.Level.LevelType.PVP).HasFreeTimes, said);
        Assert.Contains(
            ClientEntry.Global.ShopDatas.Shops[10001].Goods.Values,
            goods => goods is { Id: 10001011, BuyCount: 1 }
        );
    }

    [Fact]
    public void A_veteran_merges_by_hand_the_rarer_pieces_that_the_quick_merge_leaves()
    {
        // Two spare copies of a purple blade, which the quick merge stops below; their merge waits for a fused hero.
        const int purpleBlade = 3001104;
        const int nextBlade = 3001105;
        Game.EnterWorld();
        var bot = NewBot();
        Game.AllowRefusals();
        bot.Do("heroes");
        Game.OnServer(player => player.Grant(purpleBlade, 2, announce: false));
        Game.Wait(1);

        bot.Do("merging");

        var said =
            $"{bot.Activities()}\n{ClientEntry.Global.Pieces.Count(piece => piece.EquipTable.Id == purpleBlade)} blades held\n{BotLog}";
        Assert.True(bot.Activity.GetValueOrDefault("merges by hand") >= 1, said);
        Assert.Contains(ClientEntry.Global.Pieces, piece => piece.EquipTable.Id == nextBlade);
    }

    [Fact]
    public void A_veteran_raises_the_city_tower_as_far_as_its_bricks_go()
    {
        const int bricks = 1000222;
        Game.EnterWorld();
        var bot = NewBot();
        var before = Game.OnServer(player => player.State<TowerDefenceData>().Level);

        bot.Do("city tower");

        var said = $"{bot.Activities()}\n{BotLog}";
        var (level, left) = Game.OnServer(player => (player.State<TowerDefenceData>().Level, player.CountOf(bricks)));
        Assert.True(level > before, said);
        Assert.Equal(level - before, bot.Activity.GetValueOrDefault("tower raises"));
        Assert.True(left < Utils.Table.Load<DRLevelTowerUp>(level)!.Cost[1], said);
    }

    [Fact]
    public void An_announcement_that_has_scrolled_by_does_not_turn_the_heroes_chore_back()
    {
        // The overlay stays open between announcements, its band hidden: the chore must not take it for a screen to close.
        Game.EnterWorld();
        var global = ClientEntry.Global;
        global.UpdateRollingNotice("""{"lanaugeNotice":{"English":{"content":"Lamps are lit","rollCount":1}}}""");
        Game.Until(() => global.IsPlayingRollNotice, "the notice to start");
        Game.Until(() => !global.IsPlayingRollNotice, "the notice to end", 15);
        Assert.True(Utils.UI.IsOpen(Const.Path.PrefabUI.UIRollingAnnouncement));

        var bot = NewBot();
        Game.AllowRefusals();
        bot.Do("heroes");

        var heroes = BotLog.ToString().Split('\n').Count(line => line.Contains("  hero at ", StringComparison.Ordinal));
        Assert.True(heroes >= 3, BotLog.ToString());
    }
}
