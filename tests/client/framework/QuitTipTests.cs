using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Framework;

/// <summary>
/// The back key on the main screen tells that a second press quits. Once a screen covers the main screen the back key
/// closes that screen instead: the tip leaves with it, rather than fade over the new screen, and a press back on the main
/// screen is a first one again.
/// </summary>
public sealed class QuitTipTests
{
    [Fact]
    public void The_quit_tip_leaves_once_a_screen_covers_the_main_screen()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var tip = $"UITips/\"{Utils.Text.GetLanguageText(Utils.StringKey.Tips_EscapeQuitGame)}\"";

        game.Back();
        game.Until(tip);
        game.Tap("UIWorldMain/Stamina");
        game.Until("UIDailyRecords");
        game.ExpectNo(tip);

        game.Back();
        game.UntilGone("UIDailyRecords");
        game.Wait(0.5f);
        game.Back();
        game.Until(tip);
        Assert.False(Application.QuitRequested);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    public void A_second_press_soon_after_the_tip_quits(float apart)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();

        game.Back();
        game.Wait(apart);
        game.Back();
        Assert.True(Application.QuitRequested);
    }
}
