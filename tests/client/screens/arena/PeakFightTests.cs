using ClientFramework;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Screens.Arena;

/// <summary>A fight of the peak arena, begun from its ladder as a player begins one.</summary>
public sealed class PeakFightTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Its_header_shows_both_places_in_the_ladder()
    {
        _game.EnterWorld();
        // A sweep in the arena ranks the player there, which gives a place in the peak arena.
        _game.Tap("UIWorldMain/Challenge");
        _game.Tap("UIChallengeEntrance/Arena/Enter");
        _game.Tap("UIPVPFightListItem[0]/CrushBtn");
        _game.Tap("UIChallengeVictory/OKBtn");
        _game.Tap("UIChallengePVP/Back");
        _game.Tap("UIChallengeEntrance/PeakArena/Enter");

        // Ranked last, the player fights one of the places above.
        _game.Tap("FightBtn");

        var own = ClientEntry.Global.SelfPeakIndex;
        Assert.InRange(Utils.Game.PeakRivalIndex, 0, own - 1);
        _game.UntilText("UIBattle/Mine/ScoreLabel", $"No. {own + 1}");
        _game.UntilText("UIBattle/Rival/ScoreLabel", $"No. {Utils.Game.PeakRivalIndex + 1}");
    }
}
