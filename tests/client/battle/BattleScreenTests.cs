/*
 * Plays levels in the game that WorldFixture provides and checks the screens over them: clock and
 * pause, settlement, revival, turntable, level-up choices and giving up. A test starts a level,
 * lets it run for a moment, then brings about an event through Battle or the interface and waits
 * for the screen that answers it. Many wait again before asserting that something did not happen,
 * so that a late second effect would be caught. Pausing shows in ClientEntry.Base.IsGamePaused,
 * and the open choice in Utils.UI.fightUIState.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The screens over a level, in a running game.</summary>
public sealed class BattleScreenTests : WorldFixture
{
    private const int GoldRun = 50001;
    private const int LongNight = 10001;

    /// <summary>
    /// Read anew at each use, so it gives the battle that is the instance at that moment.
    /// </summary>
    private static Battle Battle => Battle.Instance;

    [Fact]
    public void TheModesPanelKeepsTheClockAndStopsItWhilePaused()
    {
        LevelCommand.Start(Game, GoldRun);
        // Half a second past the whole one, so that a few frames more or less do not change the
        // label.
        Game.Wait(3.5f);
        var panel = Assert.IsType<UIBattle_Resources>(UIBattle.UI!.curBattleType);
        Assert.Equal("00:03", panel.TimeLabel!.Value);

        Game.Back();
        Game.Until("UIBattle/Pause/Continue");
        Assert.True(ClientEntry.Base.IsGamePaused);
        Game.Wait(3);
        Assert.Equal("00:03", panel.TimeLabel.Value);
        Game.Tap("UIBattle/Pause/Continue");
        // 3.5 and 2.2 seconds of play make 5.7, hence 00:05. Had the three paused seconds counted,
        // the label would read 00:08.
        Game.Wait(2.2f);
        Assert.Equal("00:05", panel.TimeLabel.Value);
    }

    [Fact]
    public void AFightIsSettledOnceAndTheBackKeyLeavesItsResult()
    {
        LevelCommand.Start(Game, GoldRun);
        Game.Wait(1);
        // A copy, so that a settlement changing the live record cannot change the value it is
        // compared with.
        var record = Global.GetLevelTypeData(LevelType.ResSilverCoin)!.Clone();
        Assert.True(Game.Sees("Battle/Joystick"));
        // Both endings come in the same frame. The first one, the defeat, has to stand: no victory
        // screen opens and the best level stays as it was.
        Battle.PassFail(LevelType.Normal);
        Battle.PassLevel(LevelType.Normal);
        Game.Until("UIChallengeFail/okBtn");
        Game.Wait(1);
        Assert.False(Game.Sees("Battle/Joystick"));
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeVictory));
        Assert.Equal(record.MaxCompleteLevel, Global.GetLevelTypeData(LevelType.ResSilverCoin)!.MaxCompleteLevel);

        Game.Back();
        Game.Until(() => ClientEntry.Procedure.CurrentProcedure is not ProcedureBattle, "the way out of the fight");
        Game.Until("UIWorldMain");
    }

    [Fact]
    public void A_supply_runs_victory_tells_its_pick_ups_from_its_prize()
    {
        const int gold = 1004000;
        LevelCommand.Start(Game, GoldRun);
        Game.Wait(20);
        // These 28 come on top of whatever the team picked up in 20 seconds of fighting, so the
        // total is read back and not fixed. With 28 alone, the screen would tell 28 from 2,200 and
        // show 2228 as the reward.
        Battle.AddLevelItem(gold, 28);
        // What the fight's counter of gold reads.
        var picked = Global.PaidPickUp(gold, Battle.getItems[gold]);
        Assert.InRange(picked, 28, 2199);

        Battle.PassLevel(LevelType.Normal);

        Game.UntilText("UIChallengeVictory/Parts", $"{picked} Gold picked up on the way and 2,200 Gold for the win.");
        Game.UntilText("UIChallengeVictory/Rewards", $"{2200 + picked}");
    }

    [Fact]
    public void AFailedSettlementOpensTheErrorBoxInsteadOfTheResult()
    {
        LevelCommand.Start(Game, GoldRun);
        Game.Wait(1);
        Game.AllowErrors("");
        // Changing the seed on the server after the start makes it disagree with the fight being
        // played, so the settlement below is refused. It has to happen before PassLevel.
        Game.OnServer(player => player.State<LevelSeedData>().Seed = "another fight");

        Battle.PassLevel(LevelType.Normal);
        Game.UntilText("UIMessageBox", Utils.Text.GetLanguageText("BattleError_desc"));

        Game.Wait(1);
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeVictory));
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeFail));
        // The lock taken while waiting for the server must be released on failure too, or the
        // player could not go on.
        Assert.False(StandaloneGame.Instance.waitLock.isLock);
    }

    [Fact]
    public void TheRevivalPageWaitsForTheTeamToFallAndNotForALevelEndedMeanwhile()
    {
        LevelCommand.Start(Game, GoldRun);
        Game.Wait(1);
        // Goes over a copy, since a fallen hero may leave HeroTeams, and a list changed during its
        // own foreach throws.
        foreach (var hero in Battle.HeroTeams.ToList())
            hero.Hurt(int.MaxValue);
        // The revival page comes only some time after the last hero falls. Half a second in, it is
        // still due, which leaves room for the level to end first.
        Game.Wait(0.5f);
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn));

        // As when the level's clock runs out while the last of the team falls.
        Battle.PassFail(LevelType.Normal);
        Game.Until("UIChallengeFail/okBtn");
        Game.Wait(1);
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn));
    }

    [Fact]
    public void ARevivalIsPaidOnceHoweverOftenItIsPressed()
    {
        LevelCommand.Start(Game, GoldRun);
        Game.Wait(1);
        foreach (var hero in Battle.HeroTeams.ToList())
            hero.Hurt(int.MaxValue);
        Game.Until("UIReborn/CostBtn/Revive");
        Assert.True(Battle.GameOver);

        // Neither the back key nor the background closes it.
        Game.Back();
        Game.Wait(0.5f);
        var screen = Utils.UI.FindUI<UIReborn>()!;
        screen.OnClickBackGround();
        Assert.True(Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn));

        // Balance and price are read before paying, as the revival changes the balance and is
        // itself counted in ReviveTimes.
        var diamonds = Global.Diamond;
        var price = Battle.GetResurrectionDiamondNeed();
        // Both calls come without a step between them, so the second arrives before the first
        // payment has been answered.
        screen.OnClickDiamond();
        screen.OnClickDiamond();
        Game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn), "the revival");
        Game.Wait(0.5f);
        Assert.Equal(diamonds - price, Global.Diamond);
        Assert.Equal(1, Global.GetLevelTypeData(LevelType.ResSilverCoin)!.ReviveTimes);
        Assert.False(Battle.GameOver);
        Assert.NotEmpty(Battle.HeroTeams);
    }

    [Fact]
    public void GivingUpEndsOnTheDefeatScreenAndItsAdviceNamesThePage()
    {
        LevelCommand.Start(Game, GoldRun);
        Game.Wait(1);
        Game.Tap("UIBattle/PauseButton");
        Game.Tap("UIBattle/Pause/Giveup");
        Game.Until("UIChallengeFail/okBtn");
        Assert.True(Global.ChallengeGiveUp);
        Game.Tap("UIChallengeFail/Ways/Heroes");
        Game.Until("UIHeroList");
    }

    [Fact]
    public void TheTurntableGrantsOnceAndLetsTheFightGoOnHoweverItCloses()
    {
        LevelCommand.Start(Game, LongNight);
        Game.Wait(1);
        Battle.PickTurnTableBox(Const.TableDefine.MarqueeType.Skill, BattleDropType.Boss);
        Game.Until("UIMarquee/Spin");
        Assert.Equal(FightUIState.TurnTable, Utils.UI.fightUIState);
        Assert.True(ClientEntry.Base.IsGamePaused);

        // The back key does nothing before the spin, then stops the light, then takes the rewards.
        Game.Back();
        Game.Wait(0.5f);
        // Found only after the back key was pressed, which also shows that the key did not close
        // the page.
        var turntable = Utils.UI.FindUI<UIMarquee>()!;
        Game.Tap("UIMarquee/Spin");
        Game.Wait(0.3f);
        Game.Back();
        Game.Until("UIMarquee/Take");
        // The rewards are already granted when the light has stopped, before anything is taken, so
        // no way of closing the page can lose them.
        Assert.True(turntable.Granted);

        // The won banner lies over the whole of the title, which would otherwise show through the veil.
        var title = Canvas.ScreenRect(turntable.Transform.Find("Ribbon")!.RectTransform);
        var won = Canvas.ScreenRect(turntable.Transform.Find("Results/Ribbon")!.RectTransform);
        // The overlap equals the title only if the banner covers all of it.
        Assert.Equal(title, title.Intersect(won));
        // Levels are stored from 0, so each boon counts as its level plus one. Three winning
        // slots, two of them for one boon, store 1 and 0 and give 2 + 1 = 3.
        var levels = Battle.RogueSkillDatas.Values.Sum(level => level + 1);
        Assert.Equal(turntable.finalStayIndexList.Count, levels);
        turntable.InterruptAnim();
        Game.Back();
        Game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIMarquee), "the turntable to close");

        // The same sum as before the page closed: closing must not grant the rewards a second
        // time.
        Assert.Equal(levels, Battle.RogueSkillDatas.Values.Sum(level => level + 1));
        Assert.Equal(FightUIState.Normal, Utils.UI.fightUIState);
        Assert.False(ClientEntry.Base.IsGamePaused);
    }

    [Fact]
    public void GivingUpAnArenaFightLosesItAsAnArenaFight()
    {
        // Set before the scene changes, so that the hand-made Peak level starts as a test duel.
        Utils.Game.PeakTestFight = true;
        Utils.Game.ChangeFightScene(
            new Tables.DRLevel
            {
                Scene = "BattleMeadow",
                Type = (int)LevelType.Peak,
                Difficulty = 1,
            }
        );
        // The panel can be there while the scene is still loading, so both are awaited before
        // anything is tapped.
        Game.Until(() => UIBattle.UI?.curBattleType is UIBattle_PVP && !StandaloneGame.Instance.isLoading, "the duel");
        UIBattle.UI!.curBattleType!.Enabled = false;
        Game.Tap("UIBattle/PauseButton");
        Game.Tap("UIBattle/Pause/Giveup");
        Game.Tap("UIMessageBox/OkBtn");

        // A practice duel reports nothing, so only the arena's way can show the defeat.
        Game.Until("UIChallengeFail/okBtn");
        Assert.False(Battle.IsVictory);
    }

    [Fact]
    public void ALevelUpStopsTheNightUntilABoonOrACompanionIsTaken()
    {
        LevelCommand.Start(Game, LongNight);
        Game.Wait(1);
        var panel = Assert.IsType<UIBattle_Rogue>(UIBattle.UI!.curBattleType);
        // Two choices are raised in the same frame. The second must wait its turn and appear once
        // the first is taken.
        panel.OnSelectEvent(RogueSelectType.Skill);
        panel.OnSelectEvent(RogueSelectType.Hero);

        // One choice at a time, and the fight stands still meanwhile.
        Game.Until("UIBattle/LvUpPage/Skill1");
        Assert.True(ClientEntry.Base.IsGamePaused);
        Assert.Equal(FightUIState.SelectWeapon, Utils.UI.fightUIState);
        var offered = Utils.Table.Rows<Tables.DRRoguelikeSkill>().Count;
        var cards = Scenes.Find<BattleRogue_SkillSelect>()!.GetSkills;
        // Three different boons are offered, or all there are if the table has fewer than three.
        Assert.Equal(Math.Min(3, offered), cards.Distinct().Count());
        var boon = cards[0];

        // The back key neither dismisses the choice nor lays the pause page over it.
        Game.Back();
        Game.Back();
        Game.Wait(0.5f);
        Assert.False(Game.Sees("UIBattle/Pause/Continue"));
        Game.Tap("UIBattle/LvUpPage/Skill1");
        // A boon taken for the first time is at level 0, not 1.
        Assert.Equal(0, Battle.RogueSkillLevel(boon.Id));

        Game.Until("UIBattle/LvUpPage/Hero1");
        // Counted before the tap, so that the companion shows as exactly one hero more.
        var heroes = Battle.HeroTeams.Count;
        Game.Tap("UIBattle/LvUpPage/Hero1");
        Game.Until(() => Battle.HeroTeams.Count == heroes + 1, "the companion");
        Assert.False(ClientEntry.Base.IsGamePaused);
        Assert.Equal(FightUIState.Normal, Utils.UI.fightUIState);
    }

    [Fact]
    public void WhenTheEmberHasCooledTheFightIsLost()
    {
        LevelCommand.Start(Game, GoldRun);
        Game.Wait(1);
        foreach (var hero in Battle.HeroTeams.ToList())
            hero.Hurt(int.MaxValue);
        Game.Until("UIReborn/Giveup");
        var seconds = Const.GetTableConst(Const.TableDefine.ConstType.RebornTime);
        // Checks both sides of the limit: two seconds before the end the page is still open, and
        // within the six seconds after that the defeat must show without a tap.
        Game.Wait(seconds - 2);
        Assert.True(Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn));
        Game.Until("UIChallengeFail/okBtn", 6);
        Assert.False(Battle.IsVictory);
    }
}
