using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using RedDot;

namespace Lanternmarch.Client.Tests;

/// <summary>A dot on the main screen leads on: the screen it opens marks what can be claimed or raised there.</summary>
public sealed class BadgeTrailTests
{
    [Theory]
    [InlineData("GiftPacks", "UIGiftList")]
    [InlineData("Challenge", "UIChallengeEntrance")]
    [InlineData("TopUp", "UIGiftBag")]
    [InlineData("Recruit", "UIGachaRecruit")]
    [InlineData("Heroes", "UIHeroList")]
    public void A_lit_entry_of_the_main_screen_opens_on_a_lit_dot(string entry, string screen)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Wait(2);
        Assert.True(Lit(game.Find($"UIWorldMain/{entry}").Transform).Any(), $"{entry} shows no dot");

        game.Tap($"UIWorldMain/{entry}");
        game.Until(screen);
        game.Wait(1);
        Assert.True(Lit(game.Find(screen).Transform).Any(), $"nothing in {screen} shows a dot");
    }

    // The dots shown under a control: badge widgets, and the dots that screens set on their own cells and tabs.
    private static IEnumerable<GameObject> Lit(Transform under) =>
        under
            .GetComponentsInChildren<RedDotItem>()
            .Where(item => item.reddotObj is { ActiveInHierarchy: true })
            .Select(item => item.GameObject)
            .Concat(
                under
                    .GetComponentsInChildren<Image>()
                    .Where(image =>
                        image.GameObject.ActiveInHierarchy
                        && image.GameObject.Name != "Dot"
                        && image.GameObject.Name.Contains("dot", StringComparison.OrdinalIgnoreCase)
                    )
                    .Select(image => image.GameObject)
            );
}
