/*
 * Taps through a running game from the world to an arena duel, then gives up twice from the pause
 * page: the first time cancelled, the second confirmed. The test owns its game, and Dispose ends
 * it.
 */
using ClientFramework;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The pause page's give up in an arena duel, which costs score.</summary>
public sealed class BattlePauseTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Giving_up_an_arena_duel_from_the_pause_asks_first_and_a_cancel_keeps_the_duel()
    {
        _game.EnterWorld();
        _game.Tap("UIWorldMain/Challenge");
        _game.Tap("UIChallengeEntrance/Arena/Enter");
        _game.Tap("UIPVPFightListItem[2]/FightBtn");
        _game.Until(() => Battle.Instance is { PVPHeros.Count: > 0 }, "the rivals");

        _game.Tap("UIBattle/PauseButton");
        _game.Tap("UIBattle/Giveup");
        _game.Until("UIMessageBox/\"Give up this duel? It counts as lost.\"");
        _game.Tap("UIMessageBox/CancelBtn");
        // A second is time enough for a duel wrongly ended or resumed by the cancel to show before
        // the pause is checked.
        _game.Wait(1);
        Assert.True(_game.Sees("UIBattle/Giveup"));
        Assert.True(ClientEntry.Base.IsGamePaused);

        _game.Tap("UIBattle/Giveup");
        _game.Tap("UIMessageBox/OkBtn");
        _game.Until("UIChallengeFail");
    }
}
