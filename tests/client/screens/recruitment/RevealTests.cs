using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>The stagecraft of a drawn hero on the result screen.</summary>
public sealed class RevealTests
{
    private const int ElitePool = 10002;
    private const int Letter = 1000202;
    private const int Rowan = 2000001;
    private const int StarCall = 40001;
    private const int LuckyPoint = 1000206;
    private const int CampPoint = 1000207;
    private const int LuckyCall = 4901;
    private const int CampPointsCall = 4902;

    /// <summary>What a tap aimed at a word may miss it by, in canvas units.</summary>
    private const float Fingertip = 80;

    // Skipped, or tapped on while its opening plays, a single draw shows its hero whole at once, named and with its
    // buttons in place, rather than closing over a hero not yet seen; the next tap closes it.
    [Theory]
    [InlineData("UIGachaRecruitResult/skipBtn")]
    [InlineData("UIGachaRecruitResult/Continue")]
    public void A_single_draw_cut_short_as_it_opens_shows_its_hero_named_and_its_buttons_at_once(string control)
    {
        using var game = DrawFromTheElitePool();
        game.Until("UIGachaRecruitResult/skipBtn");
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        var portrait = game.Find("UIGachaRecruitResult/PortraitRoot").Transform;
        var rest = screen.BtnRoot.Transform.LocalPosition;

        // Tapped in the very frame that the button shows, before the pools' data change arrives.
        Assert.Equal(0, portrait.ChildCount);
        game.Tap(control, covered: true);
        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the prompt to go on", 0.3f);
        Assert.Equal(1, portrait.ChildCount);
        Assert.Equal(Color.White, portrait.GetChild(0).RequireComponent<UISpine>().Spine.Color);
        Assert.Equal(rest, screen.BtnRoot.Transform.LocalPosition);
        Assert.NotEqual("", screen.singleItem.roleName.Value);
        game.Expect("UIGachaRecruitResult/BtnRoot/Again");

        game.Tap("UIGachaRecruitResult/Continue", covered: true);
        game.UntilGone("UIGachaRecruitResult");
    }

    [Fact]
    public void The_prompt_to_tap_on_comes_only_once_the_heros_name_stands_in_place()
    {
        using var game = DrawFromTheElitePool();
        game.Until("UIGachaRecruitResult/singleItem");
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        var name = screen.singleItem.roleName.Transform;

        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the prompt", 10);
        var shownAt = name.Position;
        Assert.True(name.GameObject.ActiveInHierarchy, "the prompt shows before the name");
        game.Wait(0.5f);
        Assert.Equal(shownAt, name.Position);
        game.Expect("UIGachaRecruitResult/tipsObj");
    }

    // A single draw ends with its price and the prompt to go on: a tap on the prompt, or a fingertip above it, only
    // goes on, in either language and on a tall window.
    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("zh", 540, 1170)]
    public void The_prompt_to_go_on_stands_a_fingertip_below_the_price_of_another_draw(
        string language,
        int width,
        int height
    )
    {
        using var game = DrawFromTheElitePool(new() { Language = language, Window = new(width, height) });
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the prompt", 10);
        game.Until("UIGachaRecruitResult/BtnRoot/Again");
        game.Wait(0.6f);

        var prompt = Canvas.ScreenRect(screen.tipsObj.RequireComponent<RectTransform>());
        foreach (
            var paid in new[] { screen.BtnRoot, screen.normalObj, game.Find("UIGachaRecruitResult/BtnRoot/Again") }
        )
        {
            var rect = Canvas.ScreenRect(paid.RequireComponent<RectTransform>());
            Assert.True(
                rect.YMin - prompt.YMax >= Fingertip,
                $"{paid.Name} at {rect} stands {rect.YMin - prompt.YMax} above the prompt at {prompt}"
            );
        }

        var global = ClientEntry.Global;
        var held = (global.GetItemCount(Const.DiamondID), global.GetItemCount(Letter));
        game.Tap(new Vector2(prompt.Center.X, prompt.YMax + Fingertip * 0.75f));
        game.UntilGone("UIGachaRecruitResult");
        Assert.Equal(held, (global.GetItemCount(Const.DiamondID), global.GetItemCount(Letter)));
    }

    // A tap while a hero of ten is still stepping out brings that hero to rest, named under its ribbon with its stars
    // and the prompt, rather than passing it by unseen; only the next tap goes on. Tapped during the first hero's
    // opening, during a later hero's portrait coming out of the light, and while its name's ribbon is still dropping in.
    [Fact]
    public void A_tap_on_a_hero_of_ten_still_stepping_out_brings_it_to_rest_and_only_the_next_goes_on()
    {
        using var game = Veteran();
        game.OnServer(player => player.Grant(Letter, PoolOffer.TenDraws, announce: false));
        var pool = Utils.Table.Load<DRGachaSchedule>(ElitePool)!;
        ClientEntry.Global.RpcGacha(pool.Request(PoolOffer.TenDraws), null, ShowResultType.GachaNormal).Forget();
        game.Until("UIGachaRecruitResult/singleItem");
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();

        foreach (var into in new[] { 0.5f, 0.3f, 1.9f })
        {
            game.Wait(into);
            Assert.False(screen.tipsObj.ActiveInHierarchy, $"the hero stands at rest {into} s into its reveal");
            var hero = Figure(screen);
            game.Tap(Screen.Center);
            AtRest(game, screen);
            Assert.Same(hero, Figure(screen));

            game.Tap(Screen.Center);
            game.Until(() => Figure(screen) != hero, "the next hero");
            Assert.False(screen.tipsObj.ActiveInHierarchy);
        }
    }

    // A hero shown for viewing, as a freed captive is, closes with a tap anywhere, but not before its name has dropped
    // in: a tap while the ribbon is still on its way brings it to rest, and the next closes.
    [Fact]
    public void A_hero_shown_for_viewing_closes_only_with_a_tap_once_it_stands_named()
    {
        using var game = Veteran();
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIGachaRecruitResult,
            new Utils.UIParameter.UIGachaRecruitResult { SRtype = GlobalComponent.NewHeroResultKind, poolId = Rowan }
        );
        game.Until("UIGachaRecruitResult/singleItem");
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        game.Wait(1.9f);
        Assert.False(screen.tipsObj.ActiveInHierarchy, "the hero stands at rest before its ribbon has dropped in");

        game.Tap(Screen.Center);
        AtRest(game, screen);
        game.Expect("UIGachaRecruitResult");
        game.Tap(Screen.Center);
        game.UntilGone("UIGachaRecruitResult");
    }

    /// <summary>
    /// A quit while a draw's hero is still stepping out: the hero is the player's, and the next visit to the pools
    /// reveals it, with its name; once a reveal has shown it, a later visit reveals nothing.
    /// </summary>
    [Fact]
    public void A_draw_whose_reveal_a_quit_cut_short_is_revealed_at_the_next_visit_to_the_pools()
    {
        using var game = Veteran();
        game.OnServer(player => player.Grant(Letter, 1, announce: false));
        var held = game.OnServer(player => player.Heroes().Select(hero => hero.Id).ToList());
        var pool = Utils.Table.Load<DRGachaSchedule>(ElitePool)!;
        ClientEntry.Global.RpcGacha(pool.Request(1), null, ShowResultType.GachaNormal).Forget();
        game.Until("UIGachaRecruitResult/singleItem");
        var drawn = game.OnServer(player => player.Heroes().Single(hero => !held.Contains(hero.Id)).RoleId);

        game.Restart();
        game.EnterWorld();
        game.Tap("UIWorldMain/Recruit");
        game.Until("UIGachaRecruitResult/singleItem", 5);
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the drawn hero to be named", 10);
        Assert.Equal(
            Utils.Text.GetLanguageText(Utils.Table.Load<DRRole>(drawn)!.Name),
            screen.singleItem.roleName.Value
        );
        game.Tap("UIGachaRecruitResult/Continue", covered: true);
        game.UntilGone("UIGachaRecruitResult");

        game.Restart();
        game.EnterWorld();
        game.Tap("UIWorldMain/Recruit");
        game.Until("UIGachaRecruit/TenButton");
        game.Wait(2);
        game.ExpectNo("UIGachaRecruitResult");
    }

    /// <summary>
    /// A newcomer's ten that wait to be kept, and a draw never shown: the ten come first, whole, to be kept or drawn
    /// again, and the draw is revealed at the next visit to the pools.
    /// </summary>
    [Fact]
    public void A_newcomers_ten_waiting_to_be_kept_come_before_a_draw_never_shown()
    {
        using var game = Veteran();
        game.Tap("UIWorldMain/Recruit");
        game.Tap("UIGachaRecruit/TenButton");
        game.Until("UIGachaRecruitResult/skipBtn", 5);
        game.OnServer(player =>
        {
            var pools = player.State<proto.shop.GachaInfo>().Gachas;
            pools[ElitePool] = new proto.shop.GachaUnit
            {
                Id = ElitePool,
                Unseen = new()
                {
                    Rewards =
                    {
                        new proto.shop.GachaResUnit { Id = $"{Rowan}", Num = 1 },
                    },
                },
            };
        });

        game.Restart();
        game.EnterWorld();
        game.Tap("UIWorldMain/Recruit");
        game.Tap("UIGachaRecruitResult/skipBtn");
        game.Until("UIGachaRecruitResult/CacheRoot/Keep", 5);
        game.Expect("UIGachaRecruitResult/ResetTimes", "Redraws left: 3");
        game.Tap("UIGachaRecruitResult/CacheRoot/Keep");
        game.UntilGone("UIGachaRecruitResult");

        game.Keys(0.1f, Key.Escape);
        game.UntilGone("UIGachaRecruit");
        game.Tap("UIWorldMain/Recruit");
        game.Until("UIGachaRecruitResult/singleItem", 5);
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the drawn hero to be named", 10);
        Assert.Equal("Rowan", screen.singleItem.roleName.Value);
    }

    /// <summary>
    /// A quit while the reveal of a draw from any other pool of heroes plays: the next visit to that pool, in the hall
    /// or on its activity's page, reveals the draw's heroes, the first of them named; once tapped through, a later
    /// visit reveals nothing.
    /// </summary>
    [Theory]
    [InlineData(10004, 5, ShowResultType.CampRecruit, "UIWorldMain/Recruit")]
    [InlineData(30001, 1, ShowResultType.OnlyView, "UIWorldMain/Recruit")]
    [InlineData(30002, 1, ShowResultType.CampRecruit, "UIWorldMain/Recruit")]
    [InlineData(40001, 10, ShowResultType.StarRecruit, "UIWorldMain/StarCall|UIActivityList/\"Star Call\"")]
    [InlineData(40002, 1, ShowResultType.GachaActivity, "UIWorldMain/HeroEvent")]
    public void A_draw_from_another_pool_of_heroes_whose_reveal_a_quit_cut_short_is_revealed_at_the_next_visit(
        int poolId,
        int draws,
        ShowResultType kind,
        string way
    )
    {
        using var game = Veteran();
        game.OnServer(player =>
        {
            player.Grant(1005000, 10_000, announce: false);
            player.Grant(LuckyPoint, 80, announce: false);
            player.Grant(CampPoint, 40, announce: false);
            player.GrantPrivilege(LuckyCall);
            player.GrantPrivilege(CampPointsCall);
            var pools = player.State<proto.shop.GachaInfo>().Gachas;
            if (!pools.ContainsKey(StarCall))
                pools[StarCall] = new proto.shop.GachaUnit { Id = StarCall };
            pools[StarCall].SelectDropSeq = 1;
        });
        var pool = Utils.Table.Load<DRGachaSchedule>(poolId)!;
        ClientEntry.Global.RpcGacha(pool.Request(draws), null, kind, show => show()).Forget();
        game.Until(() => game.Sees("UIGachaRecruitResult") || game.Sees("UIActivityGachaResult"), "the reveal", 10);
        var first = game.OnServer(player => player.State<proto.shop.GachaInfo>().Gachas[poolId].Unseen.Rewards[0].Id);

        game.Restart();
        game.EnterWorld();
        Array.ForEach(way.Split('|'), step => game.Tap(step));
        game.Until("UIGachaRecruitResult/singleItem", 5);
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the drawn hero to be named", 10);
        Assert.Equal(
            Utils.Text.GetLanguageText(Utils.Table.Load<DRRole>(int.Parse(first))!.Name),
            screen.singleItem.roleName.Value
        );
        for (var taps = 0; taps < 20 && game.Sees("UIGachaRecruitResult"); taps++)
        {
            game.Until(() => screen.tipsObj.ActiveInHierarchy, "the next hero to be named", 10);
            game.Tap(
                screen.fullClose.ActiveInHierarchy ? "UIGachaRecruitResult/fullClose" : "UIGachaRecruitResult/Continue",
                covered: true
            );
            game.Wait(0.3f);
        }
        game.UntilGone("UIGachaRecruitResult");

        game.Restart();
        game.EnterWorld();
        Array.ForEach(way.Split('|'), step => game.Tap(step));
        game.Wait(2);
        game.ExpectNo("UIGachaRecruitResult");
    }

    /// <summary>
    /// A ten shown whole, by Skip to its summary or tapped through until its last hero stands named, or a single draw
    /// left by the back key as its hero steps out: a quit a moment later, and the next visit to the pools reveals
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("skip")]
    [InlineData("last named")]
    [InlineData("single left")]
    public void A_draw_shown_whole_or_left_is_not_revealed_again_after_a_quit(string end)
    {
        using var game = Veteran();
        var screen = DrawFromTheElitePoolByHand(game, end == "single left" ? 1 : PoolOffer.TenDraws);
        switch (end)
        {
            case "skip":
                game.Until("UIGachaRecruitResult/skipBtn", 5);
                game.Tap("UIGachaRecruitResult/skipBtn");
                game.Until("UIGachaRecruitResult/BtnRoot/Again", 10);
                break;
            case "last named":
                for (var hero = 0; hero < PoolOffer.TenDraws; hero++)
                {
                    if (hero > 0)
                        game.Tap("UIGachaRecruitResult/Continue", covered: true);
                    game.Until(() => screen.tipsObj.ActiveInHierarchy, $"hero {hero + 1} to be named", 10);
                }
                game.ExpectNo("UIGachaRecruitResult/BtnRoot/Again");
                break;
            default:
                Assert.False(screen.tipsObj.ActiveInHierarchy, "the hero stands named already");
                game.Keys(0.1f, Key.Escape);
                game.UntilGone("UIGachaRecruitResult");
                break;
        }
        game.Wait(0.5f);

        VisitThePools(game);
        game.Wait(2);
        game.ExpectNo("UIGachaRecruitResult");
    }

    /// <summary>
    /// The back key in the middle of a ten's reveal goes on to the next hero, and shows the draw no more than that: a
    /// quit then brings the whole ten back at the next visit to the pools, from its first hero to its summary.
    /// </summary>
    [Fact]
    public void A_ten_cut_short_after_the_back_key_mid_reveal_comes_back_whole_at_the_next_visit()
    {
        using var game = Veteran();
        var screen = DrawFromTheElitePoolByHand(game, PoolOffer.TenDraws);
        var first = game.OnServer(player =>
            player.State<proto.shop.GachaInfo>().Gachas[ElitePool].Unseen.Rewards.Select(hero => hero.Id).ToList()
        );
        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the first hero to be named", 10);
        for (var press = 0; press < 3; press++)
            game.Keys(0.1f, Key.Escape);
        game.Expect("UIGachaRecruitResult/skipBtn");
        game.Wait(0.5f);

        VisitThePools(game);
        game.Until("UIGachaRecruitResult/singleItem", 5);
        screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the first hero to be named", 10);
        Assert.Equal(
            Utils.Text.GetLanguageText(Utils.Table.Load<DRRole>(int.Parse(first[0]))!.Name),
            screen.singleItem.roleName.Value
        );
        game.Tap("UIGachaRecruitResult/skipBtn");
        game.Until("UIGachaRecruitResult/BtnRoot/Again", 10);
        Assert.Equal(PoolOffer.TenDraws, screen.tenAni.root.ChildCount);
    }

    private static UIGachaRecruitResult DrawFromTheElitePoolByHand(Driver game, int draws)
    {
        game.OnServer(player => player.Grant(Letter, draws, announce: false));
        game.Tap("UIWorldMain/Recruit");
        game.Tap("UIGachaRecruit/Pools/Elite");
        game.Tap(draws == 1 ? "UIGachaRecruit/OnceButton" : "UIGachaRecruit/TenButton");
        game.Until("UIGachaRecruitResult/singleItem", 5);
        return game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
    }

    private static void VisitThePools(Driver game)
    {
        game.Restart();
        game.EnterWorld();
        game.Tap("UIWorldMain/Recruit");
        game.Until("UIGachaRecruit/TenButton");
    }

    private static object? Figure(UIGachaRecruitResult screen) =>
        screen.singleItem.root.ChildCount > 0 ? screen.singleItem.root.GetChild(0) : null;

    // The hero stands still, its ribbon whole on the screen with its name, its stars and the prompt to go on shown.
    private static void AtRest(Driver game, UIGachaRecruitResult screen)
    {
        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the prompt to go on", 0.3f);
        var ribbon = game.Find("UIGachaRecruitResult/Above/Ribbon").RequireComponent<RectTransform>();
        var shown = Canvas.ScreenRect(ribbon);
        game.Wait(0.3f);
        Assert.Equal(shown, Canvas.ScreenRect(ribbon));
        Assert.True(shown.YMin >= 0 && shown.YMax <= Screen.Height, $"the ribbon at {shown} is cut by the screen");
        Assert.NotEqual("", screen.singleItem.roleName.Value);
        game.Expect("UIGachaRecruitResult/Above/star");
    }

    private static Driver Veteran() =>
        Driver.Launch(new() { Account = AccountKind.Veteran }).SetUp(game => game.EnterWorld());

    /// <summary>Enters the world as a veteran and draws once from the elite pool by a draw button planted on the map.</summary>
    private static Driver DrawFromTheElitePool(DriverOptions? options = null)
    {
        return Driver
            .Launch((options ?? new()) with { Account = AccountKind.Veteran })
            .SetUp(game =>
            {
                game.EnterWorld();
                var draw = Utils
                    .UI.InstantiateUI(
                        Resources.Load<GameObject>("UI/Widgets/DrawButton")!,
                        UIWorldMain.worldUI!.Transform
                    )
                    .RequireComponent<ShopCostBtn>();
                draw.SetData(Utils.Table.Load<DRGachaSchedule>(ElitePool)!);
                game.Tap("ShopCostBtn");
            });
    }
}
