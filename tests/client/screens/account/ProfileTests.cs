using Lanternmarch.Dev;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Account;

/// <summary>The profile's frames: the large frame on its pedestal is the one shown in the card.</summary>
public sealed class ProfileTests : WorldFixture
{
    [Fact]
    public void The_large_frame_is_the_one_in_use_and_then_the_one_chosen()
    {
        Game.Tap("UIWorldMain/Portrait");
        Game.Tap("UIPlayerInfo/Tabs/2");
        var showcase = Game.Find("UIPlayerInfo/Showcase/Figure").RequireComponent<Image>();
        var card = Game.Find("UIPlayerInfo/Card/iconFrame").RequireComponent<Image>();
        Assert.Equal("Wood", showcase.Sprite?.Name);
        Assert.Equal(card.Sprite?.Name, showcase.Sprite?.Name);

        Game.Tap("UIPlayerInfo/itemlist/Cell1");
        Assert.Equal("Leaves", showcase.Sprite?.Name);
        Assert.Equal(card.Sprite?.Name, showcase.Sprite?.Name);
    }

    [Fact]
    public void The_card_names_the_id_that_it_shows_as_the_settings_do_and_shows_it_whole_on_one_line()
    {
        Game.Tap("UIWorldMain/Portrait");

        Game.Expect("UIPlayerInfo/Card/IdCaption", "Player ID");
        var id = Game.Find("UIPlayerInfo/playerId").RequireComponent<Text>();
        Assert.Equal(Global.User!.Id, id.Value);
        Assert.Equal(1, id.TextLayout.Lines.Length);
    }
}

/// <summary>The card's id in each language: an id is 32 hexadecimal digits, and the Chinese game's font draws them wider.</summary>
public sealed class ProfileIdTests
{
    // Where the id shows: the buttons that open the screen, and the id's label on it.
    [Theory]
    [InlineData("en", "UIWorldMain/Portrait", "UIPlayerInfo/playerId")]
    [InlineData("zh", "UIWorldMain/Portrait", "UIPlayerInfo/playerId")]
    [InlineData("en", "UIWorldMain/More UIWorldMain/Settings", "UISetup/PlayerID")]
    [InlineData("zh", "UIWorldMain/More UIWorldMain/Settings", "UISetup/PlayerID")]
    public void An_id_of_the_widest_digits_shows_whole_on_one_line(string language, string buttons, string label)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        game.EnterWorld();
        foreach (var button in buttons.Split(' '))
            game.Tap(button);
        var id = game.Find(label).RequireComponent<Text>();
        var clipped = "0123456789abcdef"
            .Select(digit => new string(digit, 32))
            .Where(shown =>
            {
                id.SetTextEx(shown);
                return id.IsClipped || id.TextLayout.Lines.Length != 1;
            })
            .ToList();
        Assert.Empty(clipped);
    }
}
