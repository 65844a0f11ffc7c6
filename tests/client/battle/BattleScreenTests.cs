using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

public sealed class BattleScreenTests : IDisposable
{
    private const int GoldRun = 50001;
    private const int LongNight = 10001;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public BattleScreenTests() => _game.EnterWorld();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheModesPanelKeepsTheClock()
    {
        LevelCommand.Start(_game, GoldRun);
        _game.Wait(3.5f);
        var screen = UIBattle.UI!;
        Assert.IsType<UIBattle_Resources>(screen.curBattleType);
        Assert.Equal("00:03", screen.curBattleType!.TimeLabel!.Value);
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
        var levels = Battle.RogueSkillDatas.Values.Sum(level => level + 1);
        Assert.Equal(turntable.finalStayIndexList.Count, levels);
        turntable.InterruptAnim();
        _game.Back();
        _game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIMarquee), "the turntable to close");

        Assert.Equal(levels, Battle.RogueSkillDatas.Values.Sum(level => level + 1));
        Assert.Equal(FightUIState.Normal, Utils.UI.fightUIState);
        Assert.False(ClientEntry.Base.IsGamePaused);
    }
}
