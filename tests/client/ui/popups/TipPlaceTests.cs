using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>A tip given over the main screen stands between its columns of buttons.</summary>
public sealed class TipPlaceTests
{
    /// <summary>
    /// A gate's refusal, the longest of the map's tips, in either language: the whole tip stands clear of the columns
    /// down both sides, where it lay over Stamina and Recruit.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_tip_over_the_main_screen_stands_between_its_columns(string language)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        game.EnterWorld();
        Utils.UI.OpenUITips(GateGuards.Refusal("Enemy_Name5001", Vector2.Zero, Vector2.One), language: false);
        game.Until("UITips/TipsPrefab");
        game.Wait(1);

        var face = Canvas.ScreenRect(game.Find("UITips/TipsPrefab").RectTransform);
        foreach (var column in (string[])["UIWorldMain/Events", "UIWorldMain/Offers"])
        {
            var buttons = Canvas.ScreenRect(game.Find(column).RectTransform);
            Assert.False(face.Overlaps(buttons), $"The tip at {face} lies over {column} at {buttons}.");
        }
    }
}
