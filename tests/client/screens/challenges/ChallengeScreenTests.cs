/*
 * Drives the challenge screens in a running world and reads what they show: the page each mode
 * reports, the tries counted on the hub, the supply ladder's cells, the sweep dialog, and the
 * refusals of a night or an arena refresh. A test first sets the tries and clears, in the client
 * through Record, on the server through OnServer, or in both, and only then opens the screen.
 * Ladder and OpenSweep open the gold run's screens for the tests that share them.
 */
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;
using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client.Tests.Screens.Challenges;

public sealed class ChallengeScreenTests : WorldFixture
{
    private const int FirstGoldRun = 50001;
    private const int LastGoldRun = 50012;

    [Theory]
    [InlineData(LevelType.Rogue, "UIChallengeRogue", "挑战_武装战")]
    [InlineData(LevelType.DefenseTower, "UIChallengeTower", "挑战_据点战")]
    [InlineData(LevelType.RushTower, "UIChallengeRushTower", "挑战_试练塔")]
    [InlineData(LevelType.PVP, "UIChallengePVP", "挑战_竞技场")]
    [InlineData(LevelType.ResSilverCoin, "UIChallengeResource", "挑战_补给战")]
    public void EachModesScreenReportsItsOwnPageAsItOpens(LevelType mode, string screen, string page)
    {
        List<string> pages = [];
        void Record(LogEntry entry)
        {
            // The log carries other entries too, so only those that name the page_enter event are
            // kept.
            if (entry.Message.Contains(EMEvent.page_enter, StringComparison.Ordinal))
                pages.Add(entry.Message);
        }

        // The reports are read from the log, so the switch and the handler must both be in place
        // before the screen opens.
        StandaloneGame.Instance.MaiDianLog = true;
        Log.Written += Record;
        try
        {
            Action open = mode switch
            {
                LevelType.Rogue => UIChallengeItemType.OpenRogueUI,
                LevelType.DefenseTower => UIChallengeItemType.OpenDefenseTowerUI,
                LevelType.RushTower => UIChallengeItemType.OpenRushTowerUI,
                LevelType.PVP => UIChallengeItemType.OpenPVPUI,
                _ => UIChallengeItemType.OpenChallengeResUI,
            };
            open();
            Game.Until(screen);
        }
        finally
        {
            // The event outlives the test, so the handler is taken off even when the screen fails
            // to open; otherwise it would go on collecting during later tests.
            Log.Written -= Record;
        }

        Assert.Contains(pages, line => line.Contains(page, StringComparison.Ordinal));
    }

    [Fact]
    public void EachModeOfTheHubSaysThatItsCountIsOfFreeTriesLeft()
    {
        // Server and client are given the same one used try, so the hub reads 1 of 2 whichever of
        // the two records it counts from.
        Game.OnServer(player => player.LevelRecord((int)LevelType.Rogue).FreeTimes = 1);
        Record(LevelType.Rogue, 0, used: 1, bought: 0);
        Game.Tap("UIWorldMain/Challenge");

        Game.UntilText("UIChallengeEntrance/LongNight/Count/Label", "Free tries 1/2");
    }

    [Fact]
    public void The_supply_runs_count_on_the_hub_is_of_its_gold_and_food_tries_together()
    {
        // Only the server's records change here, so the hub is right only once the client has
        // them. Two gold tries and one food try used leave (2 - 2) + (2 - 1) = 1 of 4.
        Game.OnServer(player =>
        {
            player.LevelRecord((int)LevelType.ResSilverCoin).FreeTimes = 2;
            player.LevelRecord((int)LevelType.ResFood).FreeTimes = 1;
        });
        Game.Tap("UIWorldMain/Challenge");

        Game.UntilText("UIChallengeEntrance/SupplyRun/Count/Label", "Free tries 1/4");
        Game.Tap("UIChallengeEntrance/SupplyRun/Enter");
        // The gold run has no free try left, and counts the tries to buy instead.
        Game.UntilText("UIChallengeResource/Count", "3/3");
        // The second tab is the food run, which has one of its two free tries left and so still
        // counts those.
        Game.Tap("UIChallengeResource/Runs/1");
        Game.UntilText("UIChallengeResource/Count", "1/2");
    }

    [Fact]
    public void TheSweepOfAllTriesKeepsPurchasesOnWithoutFreeTries()
    {
        Record(LevelType.ResSilverCoin, 50004, used: 2, bought: 0);
        // The purchase is settled on the server, which keeps its own record, so the client's copy
        // set above is not enough.
        Game.OnServer(player => player.LevelRecord(5).FreeTimes = 2);
        OpenSweep();
        var dialog = Game.Find("UIOneKeySweeping").GetComponent<UIOneKeySweeping>()!;
        Assert.True(dialog.UseCost);
        // The tap tries to turn purchases off. With no free try left there would be nothing to
        // sweep, so the dialog answers with a tip and the toggle stays on.
        Game.Tap("UIOneKeySweeping/buyToggle");
        Game.Until("UITips/@Tips_InstanceFreeTimesLack");
        Assert.True(dialog.UseCost && dialog.buyToggle.IsOn);

        var diamonds = Global.Diamond;
        Game.Tap("UIOneKeySweeping/OK");
        Game.UntilGone("UIOneKeySweeping");
        // The buy count is awaited before the diamonds are compared, as the client learns of the
        // purchase only after the dialog has closed.
        Game.Until(() => Global.GetLevelTypeData(LevelType.ResSilverCoin)?.BuyTimes == 3, "three tries bought");
        Assert.Equal(diamonds - 50 - 100 - 150, Global.Diamond);
    }

    [Fact]
    public void WithoutPurchasesLeftTheSweepOffersTheFreeTriesAlone()
    {
        // All three purchases are used and both free tries remain, which is the 2 in the expected
        // text.
        Record(LevelType.ResSilverCoin, 50004, used: 0, bought: 3);
        OpenSweep();
        var dialog = Game.Find("UIOneKeySweeping").GetComponent<UIOneKeySweeping>()!;
        Assert.False(dialog.UseCost || dialog.buyToggle.IsOn);
        Game.Expect("UIOneKeySweeping/content", Utils.Text.GetLanguageText("Tips_SweepAllFree", 2));
    }

    [Fact]
    public void BeforeAnyClearTheLadderOffersItsFirstLevelAndLocksTheRest()
    {
        // A highest clear of 0 stands for no clear: 50001 can be fought, 50002 is locked, and the
        // page has nothing to sweep.
        Record(LevelType.ResSilverCoin, 0, used: 0, bought: 0);
        var cells = Ladder();
        Assert.True(cells[FirstGoldRun].FightBtn.ActiveSelf && !cells[FirstGoldRun].LockTag.ActiveSelf);
        Assert.True(cells[FirstGoldRun + 1].LockTag.ActiveSelf && !cells[FirstGoldRun + 1].FightBtn.ActiveSelf);
        var page = Game.Find("UIChallengeResource").GetComponentInChildren<ResourceFightPage>()!;
        Assert.False(page.SweepBtn.ActiveSelf || page.NoPowerSweepBtn.ActiveSelf);
    }

    [Fact]
    public void WithTheLastLevelClearedItIsSweptAndNothingIsFought()
    {
        // No level follows 50012, so no cell offers a fight. With both free tries used, its sweep
        // is a priced one and the count turns to the three tries for sale.
        Record(LevelType.ResSilverCoin, LastGoldRun, used: 2, bought: 0);
        var cells = Ladder();
        var last = cells[LastGoldRun];
        Assert.True(last.SweepBtn.ActiveSelf && last.CostSweep.ActiveSelf && !last.FreeSweep.ActiveSelf);
        Assert.DoesNotContain(cells.Values, cell => cell.FightBtn.ActiveSelf);
        Assert.True(cells[LastGoldRun - 1].PassTag.ActiveSelf);
        Game.Expect("UIChallengeResource/Count", "3/3");
    }

    /// <summary>
    /// Once the free tries are used, the fight and the sweep show the price of a try only while one can be bought; with
    /// none left the count says 0 of 3, and the buttons say so too: grey, no price, and a tap that says no try is left.
    /// </summary>
    [Theory]
    [InlineData(0, "3/3")]
    [InlineData(3, "0/3")]
    public void A_supply_run_names_a_price_only_while_a_try_can_be_bought(int bought, string count)
    {
        // Clearing 50001 makes it the cell to sweep and 50002 the cell to fight, so both kinds of
        // button are in the list.
        Record(LevelType.ResSilverCoin, FirstGoldRun, used: 2, bought);
        var cells = Ladder();
        var (fight, sweep) = (cells[FirstGoldRun + 1], cells[FirstGoldRun]);
        var buys = bought == 0;
        Game.Expect("UIChallengeResource/Count", count);
        Assert.False(fight.FreeFightObj.ActiveSelf || sweep.FreeSweep.ActiveSelf);
        Assert.Equal([buys, buys], [fight.BuyCostObj.ActiveSelf, sweep.CostSweep.ActiveSelf]);

        Game.Tap("UIChallengeResource/List/FightBtn");
        if (buys)
            Game.Until("UIMsgBoxBuyOrAD");
        else
        {
            Game.Until("UITips/@Tips_InstanceAllTimesLack");
            // A box that opened by mistake could take some frames to appear, so its absence is
            // checked only after ten steps.
            Game.Step(10);
            Game.ExpectNo("UIMsgBoxBuyOrAD");
        }
    }

    [Fact]
    public void A_mode_opened_from_the_hub_shows_its_page_in_the_frame_that_opens_it()
    {
        Game.Tap("UIWorldMain/Challenge");
        Game.Tap("UIChallengeEntrance/SupplyRun/Enter");
        Game.Until("UIChallengeResource/Header");

        // There is no wait between the header and this check, so a scene that came later than its
        // header would fail the test.
        Game.Expect("UIChallengeResource/Fight/Scene");
    }

    [Fact]
    public void ANightWithoutAStartingHeroSaysWhyAndStartsNothing()
    {
        // The team has an id and no heroes, which is what makes the start refuse.
        Global.UpdateLevelTeam(new proto.role.RoleTeam { Id = (int)TeamType.Rogue });
        UIChallengeItemType.OpenRogueUI();
        Game.Tap("UIChallengeRogue/FightBtn");
        Game.Until("UITips/@Tips_NoStartingHero");
        Game.Step(10);
        Assert.Null(Utils.UI.FindUI<UIBattle>());
    }

    [Fact]
    public void A_priced_refresh_without_the_diamonds_says_so_and_sends_nothing()
    {
        UIChallengeItemType.OpenPVPUI();
        Game.Until("UIPVPFightPage/Refresh");
        // The free refreshes first.
        while (!Game.Sees("UIPVPFightPage/Refresh/Cost"))
        {
            // Each pass waits until the count has risen by one before it taps again, so that every
            // tap is answered. The loop ends when the button shows a cost.
            var used = Global.arenaInfo!.RefreshTimes;
            Game.Tap("UIPVPFightPage/Refresh");
            Game.Until(() => Global.arenaInfo!.RefreshTimes == used + 1, "a free refresh");
            Game.Wait(1);
        }
        Game.Until("UIPVPFightPage/Refresh/Cost");
        Game.SpendDownTo(Const.DiamondID);
        // Read after the free refreshes are used up, so that any later rise could only come from
        // the priced tap.
        var priced = Global.arenaInfo!.RefreshTimes;

        Game.Tap("UIPVPFightPage/Refresh");

        Game.Until("UITips/@DiamondNotEnough_Title");
        Game.Step(10);
        Assert.Equal(priced, Global.arenaInfo!.RefreshTimes);
    }

    /// <summary>The cells of the gold runs that the list shows, by level.</summary>
    private Dictionary<int, ResourceLevelItem> Ladder()
    {
        // The start page is static and keeps what was last set, so it is set before opening;
        // otherwise the list could show another kind of run.
        ResourceFightPage.startPage = ResourceFightPage.PageType.Silver;
        UIChallengeItemType.OpenChallengeResUI();
        Game.Until("UIChallengeResource/List/ResourceLevelItem");
        // The first cell's arrival does not mean that the list is filled, so the rest get half a
        // second.
        Game.Wait(0.5f);
        // Hidden cells and those without data are left out, and a level shown by two cells would
        // throw here. A level that the list does not show has no key, so looking it up throws as
        // well.
        return Game.Find("UIChallengeResource/List")
            .GetComponentsInChildren<ResourceLevelItem>()
            .Where(cell => cell.GameObject.ActiveInHierarchy && cell.Data is not null)
            .ToDictionary(cell => cell.Data!.levelTable.Id);
    }

    private void OpenSweep()
    {
        // The tries are read as the dialog opens, so a test must call Record first, with 50004 as
        // its highest clear to match the level swept here.
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIOneKeySweeping,
            new Parameter.UIOneKeySweeping
            {
                levelID = 50004,
                TimesData = ChallengeLevelType.GetLevelTimes(LevelType.ResSilverCoin),
            }
        );
        Game.Until("UIOneKeySweeping/OK");
    }

    /// <summary>
    /// Changes the client's side only. A test whose outcome the server decides must set the
    /// server's record too, as the sweep of all tries does.
    /// </summary>
    private static void Record(LevelType type, int cleared, int used, int bought) =>
        Global.UpdateLevelTypeData(
            new LevelTypeData
            {
                Type = (int)type,
                MaxCompleteLevel = cleared,
                FreeTimes = used,
                BuyTimes = bought,
            }
        );
}
