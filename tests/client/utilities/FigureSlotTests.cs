using ClientFramework;
using Google.Protobuf;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.guild;
using proto.level;
using proto.rankings;
using proto.shop;

namespace Lanternmarch.Client.Tests.Utilities;

/// <summary>
/// The pedestals, cells and panels that a figure stands in, given a new holder by a refresh or a scroll before the figure of
/// the old one has loaded.
/// </summary>
public sealed class FigureSlotTests : WorldPageFixture
{
    private const int WrenHead = 2;
    private const int IsoldeHead = 6;

    /// <summary>
    /// A figure arrives some frames after it is asked for: the old holder's, asked for before the place was given
    /// another, must not stand there beside the new holder's.
    /// </summary>
    [Theory]
    [InlineData("bounty party")]
    [InlineData("star call's wish")]
    [InlineData("arena podium")]
    [InlineData("guild boss podium")]
    [InlineData("draw ranking podium")]
    [InlineData("tavern stand")]
    [InlineData("recruit's reveal")]
    [InlineData("limited package")]
    [InlineData("rogue hero choice")]
    [InlineData("star call's hero")]
    [InlineData("star call's portrait")]
    [InlineData("hero record's portrait")]
    [InlineData("refill's featured hero")]
    [InlineData("story's speaker")]
    public void A_place_given_a_new_holder_before_the_old_figure_arrives_shows_only_the_new_one(string place)
    {
        var (root, newModel) = place switch
        {
            "bounty party" => Bounty(),
            "star call's wish" => StarCallWish(),
            "arena podium" => Podium<UIPVPRankHero>(
                "UI/View/UIChallengePVP/RankHero",
                (hero, head) => hero.UpdateHero(new ArenaRank { Name = "Fern", Icon = head }),
                hero => hero.HeroRoot
            ),
            "guild boss podium" => Podium<GuildBossSelfRankShow>(
                "UI/View/UIGuildBossRank/PlayerPodium",
                (podium, head) =>
                    podium.SetData(
                        new RankingsRecord
                        {
                            Rank = 1,
                            Meta = JsonFormatter.Default.Format(new GuildMemberInfo { Name = "Fern", Icon = head }),
                        }
                    ),
                podium => podium.SpineRoot
            ),
            "tavern stand" => Cell<HeroStandInfo>(
                "UI/View/UIPubRecruit/Stand",
                (stand, hero) => stand.Refresh(new TavernResult { Id = hero.Id }, false),
                stand => stand.HeroRoot
            ),
            "recruit's reveal" => Cell<SingleDrawItem>(
                "UI/View/UIGachaRecruitResult/UIGachaRecruitResult",
                (item, hero) => item.SetViewData(hero, () => { }),
                item => item.root
            ),
            "limited package" => LimitedPackage(),
            "rogue hero choice" => RogueHeroChoice(),
            "star call's hero" => StarCallPool(portrait: false),
            "star call's portrait" => StarCallPool(portrait: true),
            "hero record's portrait" => HeroRecord(),
            "refill's featured hero" => RefillFeatured(),
            "story's speaker" => StorySpeaker(),
            _ => Podium<RankPlatform>(
                "UI/View/UINewActivity/PodiumPlace",
                (podium, head) =>
                    podium.SetData(new RankingsRecord { Rank = 1, Meta = $$"""{"name":"Fern","icon":{{head}}}""" }),
                podium => podium.root
            ),
        };
        Game.Step(30);

        Assert.Equal([$"{newModel}(Clone)"], root.Children.Select(child => child.Name));
    }

    [Fact]
    public void A_draw_ranking_podium_whose_place_is_emptied_keeps_no_figure()
    {
        var podium = EngineObject
            .Instantiate(Resources.Load<GameObject>("UI/View/UINewActivity/PodiumPlace")!, Page)
            .GetComponent<RankPlatform>()!;
        podium.SetData(new RankingsRecord { Rank = 1, Meta = $$"""{"name":"Fern","icon":{{IsoldeHead}}}""" });
        Game.Step(30);
        Assert.NotEmpty(podium.root.Children);

        podium.SetData(null);
        Game.Step(2);

        Assert.Empty(podium.root.Children);
    }

    /// <summary>
    /// A place filled twice before its figure arrives, as a second refresh of the same page or screen does, keeps one
    /// figure.
    /// </summary>
    [Theory]
    [InlineData("refill's gift page")]
    [InlineData("guild boss")]
    [InlineData("activity pop-up's hero")]
    public void A_place_filled_twice_before_its_figure_arrives_shows_it_once(string place)
    {
        Transform root;
        if (place == "activity pop-up's hero")
        {
            // The star call's panel, which draws a featured hero of its pool at random on each refresh.
            var info = EngineObject
                .Instantiate(Resources.Load<GameObject>("UI/View/UIActivityPop/Info")!, Page)
                .GetComponent<ActivityPopInfo>()!;
            Game.Step(2);
            info.Refresh(Const.TableDefine.ActivityType.StarCall);
            info.Refresh(Const.TableDefine.ActivityType.StarCall);
            root = info.root;
        }
        else if (place == "guild boss")
        {
            GuildSteps.Found(Game);
            Game.Tap("UIGuild/Boss/Go");
            Game.Until("UIGuildBoss");
            Game.Step(30);
            var boss = Game.Find("UIGuildBoss").GetComponent<UIGuildBoss>()!;
            boss.UpdateBossFightInfo();
            boss.UpdateBossFightInfo();
            root = boss.BossSpineRoot;
        }
        else
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIRefillSkip);
            Game.Until("UIRefillSkip");
            Game.Step(30);
            // The outfit's page, not yet shown.
            var page = (GiftHeroPage)Game.Find("UIRefillSkip").GetComponent<UIRefillSkip>()!.Pages[2];
            page.Refresh();
            page.Refresh();
            root = page.StandRoot;
        }
        Game.Step(30);

        Assert.Single(root.Children);
    }

    // Wren's head on the podium, then Isolde's in the same frame.
    private (Transform Root, string Model) Podium<T>(string template, Action<T, int> hold, Func<T, Transform> root)
        where T : Component
    {
        var podium = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, Page).GetComponent<T>()!;
        Game.Step(2);
        hold(podium, WrenHead);
        hold(podium, IsoldeHead);
        return (root(podium), Utils.Table.Load<DRHeadIcon>(IsoldeHead)!.Spine);
    }

    // One hero of the party, then another of another look in the same frame.
    private (Transform Root, string Model) Bounty()
    {
        var slot = GameObject.WithRect("Slot", Page).AddComponent<BountySlot>();
        slot.StandRoot = GameObject.WithRect("StandRoot", slot.Transform).Transform;
        slot.MaskRoot = GameObject.WithRect("MaskRoot", slot.Transform);
        var heroes = Global.HeroCardList.DistinctBy(Utils.Game.GetRoleSkinModel).Take(2).ToList();
        slot.Refresh(heroes[0].serID, _ => { });
        slot.Refresh(heroes[1].serID, _ => { });
        return (slot.StandRoot, Utils.Game.GetRoleSkinModel(heroes[1]));
    }

    // The wish's first hero, then its second in the same frame.
    private (Transform Root, string Model) StarCallWish()
    {
        foreach (var target in new[] { "UIWorldMain/StarCall", "UIActivityList/@Act_StarCall", "UIStarCall/Choose" })
            Game.Tap(target);
        Game.Until("StarCallSelectRole/Icons/ItemCommonPrefab[1]");
        var wish = Game.Find("StarCallSelectRole").GetComponent<StarCallSelectRole>()!;
        var icons = wish.iconRoot.GetComponentsInChildren<ItemCommonPrefab>().ToList();
        Game.Step(30);
        icons[0].OnClickIconBtn();
        icons[1].OnClickIconBtn();
        return (wish.root, Utils.Table.Load<DRRole>(icons[1].ModuleId)!.Model);
    }

    // Two heroes of different looks, the first asked for and then the second in the same frame.
    private (Transform Root, string Model) Cell<T>(string template, Action<T, DRRole> hold, Func<T, Transform> root)
        where T : Component
    {
        var cell = EngineObject
            .Instantiate(Resources.Load<GameObject>(template)!, Page)
            .GetComponentInChildren<T>(includeInactive: true)!;
        Game.Step(2);
        var (first, second) = TwoLooks();
        hold(cell, first);
        hold(cell, second);
        return (root(cell), second.Model);
    }

    private static (DRRole First, DRRole Second) TwoLooks()
    {
        var heroes = Utils
            .Table.Rows<DRRole>()
            .Where(role => role.Model != "" && role.Portrait != "")
            .DistinctBy(role => role.Model)
            .Take(2)
            .ToList();
        return (heroes[0], heroes[1]);
    }

    // One package, then the next, as the window's tabs or the pop-up's "next" give them.
    private (Transform Root, string Model) LimitedPackage()
    {
        var view = EngineObject
            .Instantiate(Resources.Load<GameObject>("UI/View/UILimitPackagePopUp/Offer")!, Page)
            .GetComponent<LimitPackageView>()!;
        Game.Step(2);
        var packages = Utils.Table.Rows<DRLimitGift>().Where(row => row.Model != "").DistinctBy(row => row.Model);
        var (first, second) = (packages.First(), packages.Skip(1).First());
        var ends = (long)Utils.TimeHelp.CurTime + 3600;
        view.Show(new LimitGift { GiftId = first.Id, EndTime = ends }, null);
        view.Show(new LimitGift { GiftId = second.Id, EndTime = ends }, null);
        return (view.SpineRoot, second.Model);
    }

    // The rogue team's heroes offered at one level and then at the next.
    private (Transform Root, string Model) RogueHeroChoice()
    {
        var choice = EngineObject
            .Instantiate(Resources.Load<GameObject>("UI/View/UIBattle/HeroChoice")!, Page)
            .GetComponent<BattleHeroSelectItem>()!;
        Game.Step(2);
        var heroes = Global.HeroCardList.DistinctBy(Utils.Game.GetRoleSkinModel).Take(2).ToList();
        choice.SetData(heroes[0], null);
        choice.SetData(heroes[1], null);
        return (choice.SpineRoot, Utils.Game.GetRoleSkinModel(heroes[1]));
    }

    // The star call shown with its first wish, then refreshed with its second.
    private (Transform Root, string Model) StarCallPool(bool portrait)
    {
        Game.Tap("UIWorldMain/StarCall");
        Game.Tap("UIActivityList/@Act_StarCall");
        Game.Until("UIStarCall");
        Game.Step(30);
        var gacha = Game.Find("UIStarCall").GetComponent<UIStarCall>()!.gachaInfo;
        var call = UIStarCall.Running()!;
        var pool = Utils.Table.Load<DRGachaSchedule>(call.RelatId)!;
        var unit = Global.GachaInfo.Gachas[pool.Id];
        DRRole? hero = null;
        foreach (var wish in new[] { 1, 2 })
        {
            unit.SelectDropSeq = wish;
            gacha.Refresh(call);
            var drop = Utils.Table.Load<DRDrop>(pool.SelectContent[wish - 1].inters[1])!;
            hero = Utils.Table.Load<DRRole>(drop.RegularDrop[0].inters[0]);
        }
        return portrait ? (gacha.PortraitRoot, hero!.Portrait) : (gacha.root, hero!.Model);
    }

    // The records' detail given one hero's page, then another's.
    private (Transform Root, string Model) HeroRecord()
    {
        Game.Tap("UIWorldMain/Growth");
        Game.Tap("UIWorldMain/Rank");
        Game.Tap("UIAdventureLevel/Footer/Pages/2");
        Game.Until("UIAdventureLevel/Records/Detail/Name/Title");
        Game.Step(30);
        var info = Game.Find("UIAdventureLevel/Records").GetComponent<HeroRecordInfo>()!;
        var pages = Utils
            .Table.Rows<DRHeroRecord>()
            .DistinctBy(row => Utils.Table.Load<DRRole>(row.LinkRole)?.Portrait)
            .Take(3)
            .ToList();
        info.UpdateInfo(pages[1], 1);
        info.UpdateInfo(pages[2], 2);
        return (info.root, Utils.Table.Load<DRRole>(pages[2].LinkRole)!.Portrait);
    }

    // The refill screen's featured hero, given one gift's hero and then another's.
    private (Transform Root, string Model) RefillFeatured()
    {
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIRefillSkip);
        Game.Until("UIRefillSkip");
        Game.Step(30);
        var screen = Game.Find("UIRefillSkip").GetComponent<UIRefillSkip>()!;
        var (first, second) = TwoLooks();
        screen.OnRefrshSpeicalReward(new(FeaturedFigure.Hero, first.Id));
        screen.OnRefrshSpeicalReward(new(FeaturedFigure.Hero, second.Id));
        return (screen.SpineRoot, second.Portrait);
    }

    // A conversation's first speaker, then the next line's as soon as the conversation opens.
    private (Transform Root, string Model) StorySpeaker()
    {
        var line = Utils
            .Table.Rows<DRSceneDialogue>()
            .First(row =>
                row is { Icon: not "", Next: > 0 } && Utils.Table.Load<DRSceneDialogue>(row.Next)!.Icon != row.Icon
            );
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIDialogue, new Utils.UIParameter.UIDialogue { dialogID = line.Id });
        UIDialogue? talk = null;
        for (var frame = 0; frame < 300 && (talk = Utils.UI.FindUI<UIDialogue>()) is null; frame++)
            Game.Step(1);
        // The line typed out at once, and the next taken.
        talk!.NextMark.SetActive(true);
        talk.OnClickDialog();
        return (talk.ArtRoot, Utils.Table.Load<DRSceneDialogue>(line.Next)!.Icon);
    }
}
