/*
 * Fills the cells of the peak ladder, the reports, the reward table and the ranking with made-up
 * data, then reads back their labels, colours and active objects. Show puts a cell's template on
 * the fixture's page, UpdateViews fills it, and Rival and Record build the data. The cells also
 * depend on shared state in ClientEntry.Global, such as the player's own place, the tries used and
 * the likes given. A test that relies on such a value sets it before the call that reads it.
 */
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using proto.level;

namespace Lanternmarch.Client.Tests.Screens.Arena;

/// <summary>The arenas' cells, filled as their lists fill them, on a page above the world.</summary>
public sealed class ArenaCellTests : WorldPageFixture
{
    /// <summary>
    /// Places count from zero at the top, so a smaller index is a better one. From index 10, place
    /// 5 offers a fight, place 15 practice and place 10 only the mark for oneself. An own index of
    /// -1, outside the ladder, offers none of them.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, false, false, false)]
    [InlineData(10, 5, true, false, false)]
    [InlineData(10, 15, false, true, false)]
    [InlineData(10, 10, false, false, true)]
    public void A_place_offers_a_fight_above_and_practice_below(
        int own,
        int place,
        bool fight,
        bool practise,
        bool self
    )
    {
        ClientEntry.Global.SelfPeakIndex = own;
        var cell = Show<PeakItem>("UI/View/UIPeakPVP/Place");
        // The player's own place must also carry the player's own id, or the place and its holder
        // would contradict each other.
        var holder = own == place ? ClientEntry.Global.User!.Id : "stranger-7";
        cell.UpdateViews(new PeakModel(place, Rival(holder, "Fern")));
        Assert.Equal(
            (fight, practise, self),
            (cell.FightBtn.ActiveSelf, cell.TestFightBtn.ActiveSelf, cell.SelfObj.ActiveSelf)
        );
    }

    [Fact]
    public void A_recycled_cell_of_an_empty_place_forgets_its_holder()
    {
        ClientEntry.Global.SelfPeakIndex = 20;
        var cell = Show<PeakItem>("UI/View/UIPeakPVP/Place");
        cell.UpdateViews(new PeakModel(3, Rival("stranger-7", "Fern")));
        Assert.True(cell.FightBtn.ActiveSelf);

        // The second filling has an ArenaRival without id or name, so whatever the first one left
        // must be cleared, not merely left unset.
        cell.UpdateViews(new PeakModel(4, new ArenaRival()));
        Assert.Null(cell.arenaRival);
        Assert.Equal("", cell.userID);
        Assert.False(cell.FightBtn.ActiveSelf || cell.TestFightBtn.ActiveSelf || cell.SelfObj.ActiveSelf);
        Assert.Equal("", cell.NameLabel.Value);
        // Called directly because the hidden button cannot be tapped. The steps after it give a
        // battle started by mistake time to open.
        cell.OnClickFight();
        Game.Step(3);
        Assert.Null(Utils.UI.FindUI<UIBattle>());
    }

    /// <summary>
    /// A figure loads some frames after it is asked for: one that the cell had asked for before a scroll gave it
    /// another holder must not stand there beside the new holder's, dressing one hero in the other's hat and staff.
    /// </summary>
    [Fact]
    public void A_cell_given_another_holder_before_its_figure_has_loaded_shows_only_the_new_holders_figure()
    {
        ClientEntry.Global.SelfPeakIndex = 20;
        var cell = Show<PeakItem>("UI/View/UIPeakPVP/Place");
        // Two different heroes, so that the name of the loaded figure tells which holder it
        // belongs to.
        var (wren, isolde) = (Utils.Table.Load<DRHeadIcon>(2)!, Utils.Table.Load<DRHeadIcon>(6)!);

        cell.UpdateViews(new PeakModel(3, Rival("stranger-7", "Fern", wren.Id)));
        // No frame passes between the two fillings, so the first figure is still on its way when
        // the second is asked for.
        cell.UpdateViews(new PeakModel(4, Rival("stranger-8", "Moss", isolde.Id)));
        // Enough frames for both loads to end; checking sooner could miss a first figure that
        // arrives late.
        Game.Step(30);

        var figures = cell.roleRoot.Children.Select(child => child.Name).ToList();
        Assert.Equal([$"{isolde.Spine}(Clone)"], figures);
    }

    [Fact]
    public void A_fight_above_without_a_free_try_says_so_and_starts_nothing()
    {
        ClientEntry.Global.SelfPeakIndex = 20;
        var tries = Utils.Table.Load<DRLevelType>((int)Const.TableDefine.Level.LevelType.Peak)!;
        // FreeTimes counts the tries already used, so setting it to the table's ChallengeNumber
        // leaves none.
        ClientEntry.Global.UpdateLevelTypeData(
            new LevelTypeData { Type = tries.Id, FreeTimes = tries.ChallengeNumber }
        );
        var cell = Show<PeakItem>("UI/View/UIPeakPVP/Place");
        // Place 3 lies above the player's 20, so the place itself allows the fight and only the
        // missing try can stop it.
        cell.UpdateViews(new PeakModel(3, Rival("stranger-7", "Fern")));

        cell.OnClickFight();

        Game.Until("UITips/\"No free tries left today.\"");
        Assert.Null(Utils.UI.FindUI<UIBattle>());
    }

    /// <summary>
    /// The change is the new score minus the old: 92 - 100 gives "-8". A gain has no plus sign, and
    /// a change of zero takes the Loss colour.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 92, "-8", false)]
    [InlineData(true, 1000, 1010, "10", true)]
    [InlineData(true, 1000, 1000, "0", false)]
    public void An_arena_report_shows_the_score_change(bool attack, int before, int after, string shown, bool gain)
    {
        var cell = Show<UIPVPFightReportItem>("UI/View/UIChallengePVP/Report");
        cell.UpdateViews(new UIPVPFightReportModel(Record(attack, before, after)));
        Assert.Equal(shown, cell.scoreLabel.Value);
        Assert.Equal(gain ? ArenaReportItem.Gain : ArenaReportItem.Loss, cell.scoreLabel.Color);
        Assert.Equal(attack, cell.AttackerObjs[0].ActiveSelf);
        Assert.Equal(!attack, cell.DefenseObj[0].ActiveSelf);
    }

    /// <summary>
    /// Places count the other way from scores: 30 to 25 is 30 - 25, shown as "+5". Here a plus sign
    /// is written, and no change gives "+0" in the Gain colour, unlike the arena report.
    /// </summary>
    [Theory]
    [InlineData(30, 25, "+5", true)]
    [InlineData(25, 25, "+0", true)]
    [InlineData(25, 31, "-6", false)]
    public void A_peak_report_counts_the_places_climbed(int before, int after, string shown, bool gain)
    {
        var cell = Show<PeakPVPReportItem>("UI/View/UIChallengePVP/PeakReport");
        cell.UpdateViews(new PeakPVPReportModel(Record(true, before, after)));
        Assert.Equal(shown, cell.scoreLabel.Value);
        Assert.Equal(gain ? ArenaReportItem.Gain : ArenaReportItem.Loss, cell.scoreLabel.Color);
    }

    [Fact]
    public void A_reward_row_shows_a_medal_for_the_first_three_places_only()
    {
        var cell = Show<UIPVPRewardRankItem>("UI/View/UIChallengePVP/RewardRow");
        var rows = Utils.Table.Rows<DRLevelReward>().Where(row => row.LevelType == 4 && row.RewardType == 0).ToList();
        // The pattern [2] matches only a range with the single element 2, and First throws if the
        // table has no such row. Medals are indexed from zero, so second place lights index 1.
        cell.UpdateViews(new UIPVPRewardRankModel(rows.First(row => row.RankRange is [2]), 0));
        Assert.Equal([false, true, false], cell.rankIcon.Select(medal => medal.ActiveSelf));

        // The same cell is filled again, so the medal of second place has to go out before the
        // worded band stands alone.
        cell.UpdateViews(new UIPVPRewardRankModel(rows.First(row => row.RankRange is [4, 10]), 0));
        Assert.All(cell.rankIcon, medal => Assert.False(medal.ActiveSelf));
        Assert.Equal(Utils.Text.GetLanguageText("Reward_Places_4_10"), cell.rankLabel.Value);

        // Rank 0 means unranked: the cell shows its notice and hides the reward slots.
        ClientEntry.Global.ArenaRankings = new ArenaRankingsRes { Rank = 0 };
        cell.UpdateSelfRankData(rows);
        Assert.True(cell.NullLabel.GameObject.ActiveSelf);
        Assert.All(cell.Items, slot => Assert.False(slot.GameObject.ActiveSelf));

        // Rank 7 falls in the band from 4 to 10, so a reward appears. The label shows the player's
        // own rank, not the band.
        ClientEntry.Global.ArenaRankings = new ArenaRankingsRes { Rank = 7 };
        cell.UpdateSelfRankData(rows);
        Assert.False(cell.NullLabel.GameObject.ActiveSelf);
        Assert.Equal("7", cell.rankLabel.Value);
        Assert.True(cell.Items[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void Once_the_days_likes_are_given_the_like_buttons_are_grey_and_say_so()
    {
        var arena = ClientEntry.Global.arenaInfo ??= new ArenaInfo();
        arena.LikeUsers.Clear();
        // Fills the day's likes exactly to the limit with ids other than stranger-7, so a like
        // that slipped through would show both in the count and by its id.
        arena.LikeUsers.AddRange(Enumerable.Range(1, UIPvPRankPage.LikesADay).Select(n => $"liked-{n}"));
        var cell = Show<UIPVPHeroRankItem>("UI/View/UIChallengePVP/Ranked");
        cell.UpdateViews(new UIPVPHeroRankModel(4, new ArenaRank { UserId = "stranger-7", Name = "Fern" }, null));
        Assert.Equal(ClientEntry.MaterialCache.ImageGrayMaterial, cell.raiseBtn!.GetComponent<Image>()!.Material);

        Game.Tap("Ranked(Clone)/Like/Give");

        Game.Until("UITips/\"You have given all of today's likes. Come back tomorrow.\"");
        // Lets a like sent in spite of the tip take effect before the list is checked.
        Game.Step(10);
        Assert.Equal(UIPvPRankPage.LikesADay, ClientEntry.Global.arenaInfo!.LikeUsers.Count);
        Assert.DoesNotContain("stranger-7", ClientEntry.Global.arenaInfo.LikeUsers);
    }

    private static ArenaRival Rival(string id, string name, int icon = 1) =>
        new()
        {
            UserId = id,
            Name = name,
            Power = 1200,
            Level = 9,
            Icon = icon,
        };

    /// <summary>
    /// Win follows the number going up, which suits scores but not places. A climb from 30 to 25
    /// therefore carries Win = false and is still expected in the Gain colour, so the peak report
    /// cannot go by Win alone.
    /// </summary>
    private static ArenaRecord Record(bool attack, int before, int after) =>
        new()
        {
            Atk = attack,
            Win = after >= before,
            OldScore = before,
            NewScore = after,
            RivalUserId = "stranger-7",
            RivalName = "Fern",
            RivalIcon = 1,
        };

    /// <summary>
    /// Steps two frames so that the new cell has started before a test fills it. The copy's name
    /// ends in "(Clone)", which the tap path to the like button relies on.
    /// </summary>
    private T Show<T>(string template)
        where T : Component
    {
        var cell = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, Page);
        Game.Step(2);
        return cell.GetComponent<T>()!;
    }
}
