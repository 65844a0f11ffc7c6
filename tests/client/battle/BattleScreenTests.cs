using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

public sealed class BattleScreenTests : IDisposable
{
    private const int GoldRun = 50001;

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
}
