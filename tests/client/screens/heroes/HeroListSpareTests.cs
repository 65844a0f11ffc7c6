using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>Empty frames fill out the roster while its cards are too few to scroll, and only then.</summary>
public sealed class HeroListSpareTests
{
    [Theory]
    [InlineData(AccountKind.New, true)]
    [InlineData(AccountKind.Veteran, false)]
    public void The_frames_show_only_while_the_cards_fit_in_the_view(AccountKind account, bool shown)
    {
        using var game = Driver.Launch(new() { Account = account });
        game.EnterWorld();
        game.Tap("UIWorldMain/Heroes");
        game.Until("UIHeroList/Bag/list/HeroCardIconPrefab");
        game.Wait(0.2f);

        Assert.Equal(shown, game.Sees("UIHeroList/Bag/Spares/Frames"));
        var grid = game.Find("UIHeroList/Bag/list").GetComponent<OSAGridAdapter>()!;
        Assert.Equal(shown, grid.Content.Size.Y <= grid.Viewport.Size.Y);
    }
}
