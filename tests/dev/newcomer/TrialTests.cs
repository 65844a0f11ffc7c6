using Lanternmarch.Client;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>How the newcomer tells a lost trial: by what the defeat screen says, as its failure quotes the screen on top.</summary>
public sealed class TrialTests
{
    [Fact]
    public void A_lost_fight_is_told_by_the_words_of_its_defeat_screen_from_the_moment_it_opens()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Challenge");
        game.Tap("UIChallengeEntrance/Arena/Enter");
        game.Tap("UIPVPFightListItem[2]/FightBtn");
        game.Wait(3);
        game.Tap("UIBattle/Surrender");
        game.Tap("UIMessageBox/OkBtn");
        game.Until(() => Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeFail), "the defeat screen");

        var seen = Dev.Newcomer.Defeat(game);

        Assert.StartsWith("The light went out The fog won this time.", seen);
        Assert.EndsWith("Onward", seen);
        Assert.Contains("; on top, UIChallengeFail says \"The light went out The fog won this time.", Sights.Seen());
    }
}
