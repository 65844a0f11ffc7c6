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
