using ClientFramework;
using Google.Protobuf;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.guild;
using proto.level;
using proto.rankings;

namespace Lanternmarch.Client.Tests.Utilities;

/// <summary>
/// The pedestals and cells that a figure stands in, given a new holder by a refresh or a scroll before the figure of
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
}
