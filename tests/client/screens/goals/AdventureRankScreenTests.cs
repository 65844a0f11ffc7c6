using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Goals;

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

    // The strip frames the rank whose tasks show. The first rank opens the strip at its left with the next ones beside
    // it, rather than in the middle of an empty third; an arrow moves the frame on, and the second rank stands in the
    // middle.
    [Fact]
    public void The_rank_strip_frames_the_chosen_rank_and_starts_at_the_first()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Growth");
        game.Tap("UIWorldMain/Rank");
        game.Until("UIAdventureLevel/Tasks/AdventureLevelTaskPrefab");
        game.Until("UIAdventureLevel/Strip/AdventureLevelPrefab");
        game.Expect("UIAdventureLevel/Banner/Title", "Bronze Lamplighter");

        var strip = Canvas.ScreenRect(game.Find("UIAdventureLevel/Strip").RectTransform);
        var badges = Badges(game);
        Assert.InRange(badges[0].Area.X - strip.X, 0, 40);
        Assert.True(badges.Count >= 3, $"{badges.Count} ranks in sight");
        Assert.Equal([0], Chosen(badges));

        game.Tap("UIAdventureLevel/Right");
        game.Wait(1.5f);
        badges = Badges(game);
        var chosen = Assert.Single(Chosen(badges));
        Assert.InRange(badges[chosen].Area.Center.X - strip.Center.X, -20, 20);
        Assert.NotEqual("Bronze Lamplighter", game.TextOf("UIAdventureLevel/Banner/Title"));
    }

    /// <summary>The ranks in sight on the strip, from the left.</summary>
    private static List<(Rect Area, bool Framed)> Badges(Driver game) =>
        [
            .. game.Find("UIAdventureLevel/Strip")
                .GetComponentsInChildren<AdventureLevelPrefab>()
                .Where(badge => badge.GameObject.ActiveInHierarchy)
                .Select(badge => (Area: Canvas.ScreenRect(badge.RectTransform), Framed: badge.chosenFrame!.ActiveSelf))
                .OrderBy(badge => badge.Area.X),
        ];

    private static List<int> Chosen(List<(Rect Area, bool Framed)> badges) =>
        [.. badges.Index().Where(badge => badge.Item.Framed).Select(badge => badge.Index)];
}
