using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>
/// A tip given over the main screen stands between its columns of buttons, and one that comes with a page rests clear
/// of it.
/// </summary>
public sealed class TipPlaceTests
{
    private static readonly Rect Screen = new(0, 0, 720, 1280);
    private static readonly Rect Tip = Rect.FromCenter(new(360, 900), new(520, 96));

    public static TheoryData<Rect, float> Clearances =>
        new()
        {
            // A short dialog in the middle leaves the tip where it is.
            { new(30, 440, 660, 400), 0 },
            // The item page: beneath it, 8 from its edge.
            { new(30, 160, 660, 920), 160 - 8 - 948 },
            // A page that reaches the bottom: above it.
            { new(30, 0, 660, 1000), 1000 + 8 - 852 },
            // One that fills the screen: no better place, so it stays.
            { new(0, 0, 720, 1280), 0 },
        };

    [Theory]
    [MemberData(nameof(Clearances))]
    public void A_tip_rests_beneath_the_window_it_would_hide_else_above_it(Rect window, float shift) =>
        Assert.Equal(shift, UITips.Clearance(Tip, window, Screen, 8));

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
