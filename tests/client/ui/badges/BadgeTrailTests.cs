/*
 * Launches a game for each test and checks badges in two ways. The trail tests tap from screen to
 * screen and look for visible dots with Lit; the others ask a rule directly and set its answer
 * against the server's state or its reply to a call. Changes made on the server are followed by a
 * wait on the client's data before the rule is asked again. Each game is disposed when its test
 * ends, so no account state passes from one test to the next.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using RedDot;

namespace Lanternmarch.Client.Tests.Ui.Badges;

/// <summary>A dot on the main screen leads on: the screen it opens marks what can be claimed or raised there.</summary>
public sealed class BadgeTrailTests
{
    [Theory]
    [InlineData("GiftPacks", "UIGiftList")]
    [InlineData("Challenge", "UIChallengeEntrance")]
    [InlineData("TopUp", "UIGiftBag")]
    [InlineData("Recruit", "UIGachaRecruit")]
    [InlineData("Heroes", "UIHeroList")]
    public void A_lit_entry_of_the_main_screen_opens_on_a_lit_dot(string entry, string screen)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Wait(2);
        // The entry has to be lit to begin with, otherwise a dot on the opened screen would say
        // nothing about the trail.
        Assert.True(Lit(game.Find($"UIWorldMain/{entry}").Transform).Any(), $"{entry} shows no dot");

        game.Tap($"UIWorldMain/{entry}");
        game.Until(screen);
        game.Wait(1);
        Assert.True(Lit(game.Find(screen).Transform).Any(), $"nothing in {screen} shows a dot");
    }

    [Fact]
    public void The_mail_trail_leads_from_the_main_screen_to_the_letters_and_goes_out_once_they_are_claimed()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Wait(2);
        Assert.NotEmpty(Lit(game.Find("UIWorldMain/More").Transform));
        game.Tap("UIWorldMain/More");
        Assert.NotEmpty(Lit(game.Find("UIWorldMain/MorePanel/Mail").Transform));
        game.Tap("UIWorldMain/MorePanel/Mail");
        game.Until("UIEmail/emailList/Mail1");
        game.Wait(1);
        Assert.NotEmpty(Lit(game.Find("UIEmail").Transform));

        game.Tap("UIEmail/receBtn");
        game.Wait(2);
        // Claiming can leave other pages on top of the mail. They are closed one at a time until
        // the mail is topmost, and the loop also ends if the mail is no longer found.
        while (Utils.UI.FindUI(Const.Path.PrefabUI.UIEmail) is { } mail && !mail.IsTopActive())
        {
            game.Back();
            game.Wait(1);
        }
        // What is left lit is unread; reading each letter puts its dot out.
        for (
            var read = 0;
            read < 30 && Lit(game.Find("UIEmail/emailList").Transform).FirstOrDefault() is { } dot;
            read++
        )
        {
            // The tap goes to the middle of the dot's parent, not to the dot itself.
            game.Tap(Canvas.ScreenRect(dot.Transform.Parent!.RectTransform).Center);
            game.Until("UIEmail/info");
            game.Tap("UIEmail/info/Close");
            game.UntilGone("UIEmail/info");
        }
        Assert.Empty(Lit(game.Find("UIEmail").Transform));
        game.Back();
        game.UntilGone("UIEmail");
        // The main screen gets time to refresh its own dots before they are checked.
        game.Wait(1.5f);
        Assert.Empty(Lit(game.Find("UIWorldMain/More").Transform));
        game.Tap("UIWorldMain/More");
        Assert.Empty(Lit(game.Find("UIWorldMain/MorePanel/Mail").Transform));
    }

    [Fact]
    public void A_free_pack_is_marked_only_once_its_conditions_let_the_server_give_it()
    {
        const int DailyFreePack = 2001;
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var global = ClientEntry.Global;
        var pack = Utils.Table.Load<Tables.DRProduction>(DailyFreePack)!;
        // Single makes the test fail if the pack ever gains a second condition, since only the
        // level is raised below.
        var needed = (int)pack.UnlockCondition.Single().Value;
        Assert.True(global._Wallet.Level < needed);
        bool Marked() => MainRedDotFunction.Instance.EveryDayLimitPackageRedDot();

        Assert.False(Marked());
        // The purchase is expected to be refused, and the refusal is logged as an error, so it is
        // allowed beforehand. The missing purchase record then shows that nothing was given.
        game.AllowErrors(GlobalComponent.RefusalLog + "rpc_gift_bag_buy");
        global.RpcGiftBagBuy(DailyFreePack).Forget();
        game.Wait(1);
        Assert.Null(global.GiftBags.GiftBags_.GetValueOrDefault(DailyFreePack));

        game.OnServer(player =>
        {
            // Adds up the experience of the rows before the needed level: for level 5, those with
            // ids up to 4.
            var experience = player
                .Tables.All<Tables.DRPlayerLevel>()
                .Where(row => row.Id < needed)
                .Sum(row => row.Exp);
            player.Grant(ItemIds.Experience, experience);
            return true;
        });
        game.Until(() => global._Wallet.Level >= needed, "the level");
        Assert.True(Marked());
        global.RpcGiftBagBuy(DailyFreePack).Forget();
        game.Until(() => global.GiftBags.GiftBags_.GetValueOrDefault(DailyFreePack)?.BuyCount == 1, "the pack");
    }

    [Fact]
    public void Epic_scrolls_mark_the_epic_pool_only_once_it_opens()
    {
        const int EpicPool = 10003;
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var global = ClientEntry.Global;
        // The first two numbers of the price are the item and its count; a price with fewer than
        // two throws.
        var (scroll, count) = Utils.Table.Load<Tables.DRGachaSchedule>(EpicPool)!.TenTimePrice[0].inters switch
        {
            [var item, var needed, ..] => (item, needed),
            _ => throw new InvalidOperationException("no ten-draw price"),
        };
        // The scrolls come first, while the pool is still closed, so that the missing mark cannot
        // be put down to a lack of scrolls.
        game.OnServer(player =>
        {
            player.Grant(scroll, count);
            return true;
        });
        game.Until(() => global.GetItemCount(scroll) == count, "the scrolls");
        bool Marked() => RedDot.RedDotManage.CheckCustomArgs(RedDot.RedDotType.Recruit, EpicPool);

        Assert.False(global.FuncUnLock(Const.TableDefine.Function.Recruit_Epic));
        Assert.False(Marked());

        game.OnServer(player =>
        {
            // The experience of the whole level table is granted, so the test need not know at
            // which level the pool opens.
            player.Grant(ItemIds.Experience, player.Tables.All<Tables.DRPlayerLevel>().Sum(row => row.Exp));
            return true;
        });
        game.Until(() => global.FuncUnLock(Const.TableDefine.Function.Recruit_Epic), "the epic pool");
        Assert.True(Marked());
    }

    [Fact]
    public void A_free_draw_lights_no_recruitment_badge_while_the_roster_has_no_room_for_its_hero()
    {
        const int ElitePool = 10002;
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var global = ClientEntry.Global;
        bool Marked() => RedDot.RedDotManage.CheckCustomArgs(RedDot.RedDotType.Recruit, ElitePool);

        // The order matters, since heroes are only ever added: first one place is left free, then
        // none.
        foreach (var (roomLeft, marked) in new[] { (1, true), (0, false) })
        {
            var held = game.OnServer(player =>
            {
                var role = player.Tables.All<Tables.DRRole>()[0].Id;
                // With room for 100, the first round stops at 99 heroes and the second adds one
                // more.
                while (player.Heroes().Count < player.RosterCapacity() - roomLeft)
                    player.AddHero(role);
                return player.Heroes().Count;
            });
            // The client fetches its heroes again, and the rule is asked only once its count
            // equals the server's.
            global.RpcHeroInfo().Forget();
            game.Until(() => global.HeroCards.Count == held, "the filled roster");
            Assert.Equal(marked, Marked());
        }
    }

    // The dots shown under a control: badge widgets, and the dots that screens set on their own cells and tabs.
    private static IEnumerable<GameObject> Lit(Transform under) =>
        under
            .GetComponentsInChildren<RedDotItem>()
            .Where(item => item.reddotObj is { ActiveInHierarchy: true })
            .Select(item => item.GameObject)
            .Concat(
                under
                    .GetComponentsInChildren<Image>()
                    .Where(image =>
                        image.GameObject.ActiveInHierarchy
                        && image.GameObject.Name != "Dot"
                        && image.GameObject.Name.Contains("dot", StringComparison.OrdinalIgnoreCase)
                    )
                    .Select(image => image.GameObject)
            );
}
