using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

public sealed class AdventureRankScreenTests
{
    // The first rank strengthens nobody: its line says so, where a blank would sit beside the icons, and the lines of
    // the overview never show the bonus of a rank drawn in them before.
    [Fact]
    public void A_rank_without_a_bonus_says_it_adds_nothing()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Growth");
        game.Tap("UIWorldMain/Rank");
        game.Until("UIAdventureLevel/Tasks/AdventureLevelTaskPrefab");

        game.Tap("UIAdventureLevel/Actions/Bonuses");
        game.UntilText("UIAdventureLevel/ThisRank/Attack/Value", "Attack Bonus:+0%");
        game.Expect("UIAdventureLevel/ThisRank/Health/Value", "Health Bonus:+0%");
        game.Expect("UIAdventureLevel/NextRank/Attack/Value", "Attack Bonus:+2%");

        game.Tap("UIAdventureLevel/BonusWindow/Card/Close");
        game.Tap("UIAdventureLevel/Actions/Ranks");
        game.Until("UIAdventureLevel/RankList/AdventureLevelPrefab");
        var lines = game.Find("UIAdventureLevel/RankList").GetComponentsInChildren<AdventureLevelPrefab>();
        var first = lines.First(line => line.adventureName!.Value == "Bronze Lamplighter");
        Assert.Equal(("Attack Bonus:+0%", "Health Bonus:+0%"), (first.atkTxt.Value, first.hpTxt.Value));
    }
}
