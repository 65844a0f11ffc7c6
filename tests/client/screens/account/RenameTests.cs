/*
 * Drives the rename screen through a refused name, an accepted one, a wait between renames and a
 * name with emoji. RenameTimes in the client's user info is the common measure: it stays at 0
 * after a refusal and is 1 after the free rename. Each test launches a Chinese game of its own, so
 * the free rename is still unused when it starts.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Screens.Account;

/// <summary>
/// The player's card and its rename screen, in a Chinese game: the name that a new account was given reads in Chinese,
/// and a name that the server refuses is kept for the player to mend.
/// </summary>
public sealed class RenameTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch(new() { Account = AccountKind.Veteran, Language = "zh" });

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_name_that_the_server_refuses_stays_typed_under_its_tip_and_a_taken_one_closes_the_screen()
    {
        _driver.EnterWorld();
        _driver.Tap("UIWorldMain/Portrait");
        _driver.UntilText("UIPlayerInfo/playerName", "漫游者1");
        _driver.Tap("UIPlayerInfo/Rename");
        _driver.Tap("UIChangeName/input");
        _driver.Type("漫游者5");
        // This name passes the form and is refused by the server, which logs an error, so that
        // error has to be allowed before the button is pressed.
        _driver.AllowErrors("rpc_rename", "name is taken");
        _driver.Tap("UIChangeName/btn");
        _driver.UntilText("UITips", "这个名字已被使用。");
        _driver.Wait(1);
        _driver.AllowErrors();

        var screen = Utils.UI.FindUI<UIChangeName>();
        Assert.Equal("漫游者5", screen?.input.Value);
        // A refused name must not use up the free rename.
        Assert.Equal(0, ClientEntry.Global.UserInfo.RenameTimes);

        _driver.Tap("UIChangeName/input");
        // The refused name is still in the field, so it is selected whole for the next typing to
        // replace it; otherwise the new name would be added to the old one.
        _driver.Keys(0, Key.Control, Key.A);
        _driver.Type("提灯旅人");
        _driver.Tap("UIChangeName/btn");
        _driver.Until(() => Utils.UI.FindUI<UIChangeName>() is null, "the screen to close on the new name");
        _driver.UntilText("UIPlayerInfo/playerName", "提灯旅人");
    }

    [Fact]
    public void The_rename_after_the_free_one_names_its_wait_and_its_price_and_a_press_during_the_wait_says_so()
    {
        _driver.EnterWorld();
        // The free rename is made by a direct call, since only the screen's state after it is
        // under test. The call is not awaited, so the next line waits for the count.
        ClientEntry.Global.ChangeUserName("提灯旅人").Forget();
        _driver.Until(() => ClientEntry.Global.UserInfo.RenameTimes == 1, "the free rename");
        _driver.Tap("UIWorldMain/Portrait");
        _driver.Tap("UIPlayerInfo/Rename");

        // The pattern takes any minutes and seconds, because the wait goes on counting down
        // between the label and the tip.
        const string Wait = @"^\d+分\d+秒后可再次改名$";
        Assert.Matches(Wait, _driver.TextOf("UIChangeName/timeLabel"));
        _driver.Expect("UIChangeName/costObj/Label", "100");
        _driver.Tap("UIChangeName/btn");
        _driver.Until("UITips");
        Assert.Matches(Wait, _driver.TextOf("UITips"));
        // Still 1, so the press during the wait renamed nothing.
        Assert.Equal(1, ClientEntry.Global.UserInfo.RenameTimes);
    }

    [Fact]
    public void A_name_with_emoji_is_refused_with_a_tip_before_anything_is_sent()
    {
        _driver.EnterWorld();
        _driver.Tap("UIWorldMain/Portrait");
        _driver.Tap("UIPlayerInfo/Rename");
        _driver.Tap("UIChangeName/input");
        _driver.Type("Aa😀😀灯");
        _driver.Tap("UIChangeName/btn");

        // No errors are allowed in this test, so a name that reached the server and was refused
        // there would fail it, even with a tip on show.
        _driver.Until("UITips/\"名字不能包含表情或图形符号。\"");
        Assert.Equal("Aa😀😀灯", Utils.UI.FindUI<UIChangeName>()?.input.Value);
        Assert.Equal(0, ClientEntry.Global.UserInfo.RenameTimes);
    }
}
