using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client.Tests;

/// <summary>The screens over a level, in a running game.</summary>
public sealed class BattleScreenTests : IDisposable
{
    private const int GoldRun = 50001;
    private const int LongNight = 10001;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public BattleScreenTests() => _game.EnterWorld();

    public void Dispose() => _game.Dispose();

    private static Battle Battle => Battle.Instance;
    private static GlobalComponent Global => ClientEntry.Global;

    [Fact]
    public void TheModesPanelKeepsTheClockAndStopsItWhilePaused()
    {
        LevelCommand.Start(_game, GoldRun);
        _game.Wait(3.5f);
        var panel = Assert.IsType<UIBattle_Resources>(UIBattle.UI!.curBattleType);
        Assert.Equal("00:03", panel.TimeLabel!.Value);

        _game.Back();
        _game.Until("UIBattle/Pause/Continue");
        Assert.True(ClientEntry.Base.IsGamePaused);
        _game.Wait(3);
        Assert.Equal("00:03", panel.TimeLabel.Value);
        _game.Tap("UIBattle/Pause/Continue");
        _game.Wait(2.2f);
        Assert.Equal("00:05", panel.TimeLabel.Value);
    }

    [Fact]
    public void AFightIsSettledOnceAndTheBackKeyLeavesItsResult()
    {
        LevelCommand.Start(_game, GoldRun);
        _game.Wait(1);
        var record = Global.GetLevelTypeData(LevelType.ResSilverCoin)!.Clone();
        Battle.PassFail(LevelType.Normal);
        Battle.PassLevel(LevelType.Normal);
        _game.Until("UIChallengeFail/okBtn");
        _game.Wait(1);
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeVictory));
        Assert.Equal(record.MaxCompleteLevel, Global.GetLevelTypeData(LevelType.ResSilverCoin)!.MaxCompleteLevel);

        _game.Back();
        _game.Until(() => ClientEntry.Procedure.CurrentProcedure is not ProcedureBattle, "the way out of the fight");
        _game.Until("UIWorldMain");
    }

    [Fact]
    public void AFailedSettlementOpensTheErrorBoxInsteadOfTheResult()
    {
        LevelCommand.Start(_game, GoldRun);
        _game.Wait(1);
        _game.AllowErrors("");
        _game.Server.Game.Run(Global.User!.Id, player => player.State<LevelSeedData>().Seed = "another fight");

        Battle.PassLevel(LevelType.Normal);
        _game.UntilText("UIMessageBox", Utils.Text.GetLanguageText("BattleError_desc"));

        _game.Wait(1);
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeVictory));
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeFail));
        Assert.False(StandaloneGame.Instance.waitLock.isLock);
    }

    [Fact]
    public void ARevivalIsPaidOnceHoweverOftenItIsPressed()
    {
        LevelCommand.Start(_game, GoldRun);
        _game.Wait(1);
        foreach (var hero in Battle.HeroTeams.ToList())
            hero.Hurt(int.MaxValue);
        _game.Until("UIReborn/CostBtn/Revive");
        Assert.True(Battle.GameOver);

        // Neither the back key nor the background closes it.
        _game.Back();
        _game.Wait(0.5f);
        var screen = Utils.UI.FindUI<UIReborn>()!;
        screen.OnClickBackGround();
        Assert.True(Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn));

        var diamonds = Global.Diamond;
        var price = Battle.GetResurrectionDiamondNeed();
        screen.OnClickDiamond();
        screen.OnClickDiamond();
        _game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn), "the revival");
        _game.Wait(0.5f);
        Assert.Equal(diamonds - price, Global.Diamond);
        Assert.Equal(1, Global.GetLevelTypeData(LevelType.ResSilverCoin)!.ReviveTimes);
        Assert.False(Battle.GameOver);
        Assert.NotEmpty(Battle.HeroTeams);
    }

    [Fact]
    public void GivingUpEndsOnTheDefeatScreenAndItsAdviceNamesThePage()
    {
        LevelCommand.Start(_game, GoldRun);
        _game.Wait(1);
        _game.Tap("UIBattle/PauseButton");
        _game.Tap("UIBattle/Pause/Giveup");
        _game.Until("UIChallengeFail/okBtn");
        Assert.True(Global.ChallengeGiveUp);
        _game.Tap("UIChallengeFail/Ways/Heroes");
        _game.Until("UIHeroList");
    }

    [Fact]
    public void TheTurntableGrantsOnceAndLetsTheFightGoOnHoweverItCloses()
    {
        LevelCommand.Start(_game, LongNight);
        _game.Wait(1);
        Battle.PickTurnTableBox(Const.TableDefine.MarqueeType.Skill, BattleDropType.Boss);
        _game.Until("UIMarquee/Spin");
        Assert.Equal(FightUIState.TurnTable, Utils.UI.fightUIState);
        Assert.True(ClientEntry.Base.IsGamePaused);

        // The back key does nothing before the spin, then stops the light, then takes the rewards.
        _game.Back();
        _game.Wait(0.5f);
        var turntable = Utils.UI.FindUI<UIMarquee>()!;
        _game.Tap("UIMarquee/Spin");
        _game.Wait(0.3f);
        _game.Back();
        _game.Until("UIMarquee/Take");
        Assert.True(turntable.Granted);

        // The won banner lies over the whole of the title, which would otherwise show through the veil.
        var title = Canvas.ScreenRect(turntable.Transform.Find("Ribbon")!.RectTransform);
        var won = Canvas.ScreenRect(turntable.Transform.Find("Results/Ribbon")!.RectTransform);
        Assert.Equal(title, title.Intersect(won));
        var levels = Battle.RogueSkillDatas.Values.Sum(level => level + 1);
        Assert.Equal(turntable.finalStayIndexList.Count, levels);
        turntable.InterruptAnim();
        _game.Back();
        _game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIMarquee), "the turntable to close");

        Assert.Equal(levels, Battle.RogueSkillDatas.Values.Sum(level => level + 1));
        Assert.Equal(FightUIState.Normal, Utils.UI.fightUIState);
        Assert.False(ClientEntry.Base.IsGamePaused);
    }

    [Fact]
    public void GivingUpAnArenaFightLosesItAsAnArenaFight()
    {
        Utils.Game.PeakTestFight = true;
        Utils.Game.ChangeFightScene(
            new Tables.DRLevel
            {
                Scene = "BattleMeadow",
                Type = (int)LevelType.Peak,
                Difficulty = 1,
            }
        );
        _game.Until(() => UIBattle.UI?.curBattleType is UIBattle_PVP && !StandaloneGame.Instance.isLoading, "the duel");
        UIBattle.UI!.curBattleType!.Enabled = false;
        _game.Tap("UIBattle/PauseButton");
        _game.Tap("UIBattle/Pause/Giveup");

        // A practice duel reports nothing, so only the arena's way can show the defeat.
        _game.Until("UIChallengeFail/okBtn");
        Assert.False(Battle.IsVictory);
    }

    [Fact]
    public void ALevelUpStopsTheNightUntilABoonOrACompanionIsTaken()
    {
        LevelCommand.Start(_game, LongNight);
        _game.Wait(1);
        var panel = Assert.IsType<UIBattle_Rogue>(UIBattle.UI!.curBattleType);
        panel.OnSelectEvent(RogueSelectType.Skill);
        panel.OnSelectEvent(RogueSelectType.Hero);

        // One choice at a time, and the fight stands still meanwhile.
        _game.Until("UIBattle/LvUpPage/Skill1");
        Assert.True(ClientEntry.Base.IsGamePaused);
        Assert.Equal(FightUIState.SelectWeapon, Utils.UI.fightUIState);
        var offered = Utils.Table.Rows<Tables.DRRoguelikeSkill>().Count;
        var cards = Scenes.Find<BattleRogue_SkillSelect>()!.GetSkills;
        Assert.Equal(Math.Min(3, offered), cards.Distinct().Count());
        var boon = cards[0];

        // The back key neither dismisses the choice nor lays the pause page over it.
        _game.Back();
        _game.Back();
        _game.Wait(0.5f);
        Assert.False(_game.Sees("UIBattle/Pause/Continue"));
        _game.Tap("UIBattle/LvUpPage/Skill1");
        Assert.Equal(0, Battle.RogueSkillLevel(boon.Id));

        _game.Until("UIBattle/LvUpPage/Hero1");
        var heroes = Battle.HeroTeams.Count;
        _game.Tap("UIBattle/LvUpPage/Hero1");
        _game.Until(() => Battle.HeroTeams.Count == heroes + 1, "the companion");
        Assert.False(ClientEntry.Base.IsGamePaused);
        Assert.Equal(FightUIState.Normal, Utils.UI.fightUIState);
    }

    [Fact]
    public void WhenTheEmberHasCooledTheFightIsLost()
    {
        LevelCommand.Start(_game, GoldRun);
        _game.Wait(1);
        foreach (var hero in Battle.HeroTeams.ToList())
            hero.Hurt(int.MaxValue);
        _game.Until("UIReborn/Giveup");
        var seconds = Const.GetTableConst(Const.TableDefine.ConstType.RebornTime);
        _game.Wait(seconds - 2);
        Assert.True(Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn));
        _game.Until("UIChallengeFail/okBtn", 6);
        Assert.False(Battle.IsVictory);
    }
}
