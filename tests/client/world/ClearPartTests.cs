using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.World;

/// <summary>
/// The part of the map's view that the camera, the pointers and the bubbles keep things in stands clear of the main
/// screen's columns as they are drawn.
/// </summary>
public sealed class ClearPartTests
{
    /// <summary>
    /// Every button of the columns down the sides, with the name under it, stands outside the clear part, in either
    /// language: the names stand wider than the buttons, and the clear part held off the buttons alone let the beacon
    /// that the camera showed stand half behind a name.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void The_clear_part_stands_clear_of_the_columns_and_their_names(string language)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        game.EnterWorld();
        var clear = ViewFraming.ClearOnScreen(Screen.Size);

        var drawn = (
            from column in new[] { "Offers", "Events" }
            from graphic in game.Find($"UIWorldMain/{column}").GetComponentsInChildren<Graphic>()
            where graphic.GameObject.ActiveInHierarchy && (graphic is Text || graphic.GameObject.Name == "Plate")
            select (Column: column, Graphic: graphic, Box: Canvas.ScreenRect(graphic.RectTransform))
        ).ToList();

        // Both columns show their buttons and names, in this player's game.
        Assert.Equal(
            ["Events", "Offers"],
            drawn.Where(one => one.Graphic is Text).Select(one => one.Column).Distinct().Order()
        );
        var covering = drawn
            .Where(one => one.Box.XMax > clear.XMin && one.Box.XMin < clear.XMax)
            .Select(one =>
                $"{one.Column}'s {one.Graphic.Transform.Parent?.GameObject.Name}/{one.Graphic.GameObject.Name} at {one.Box.XMin}-{one.Box.XMax}"
            )
            .ToList();
        Assert.True(
            covering.Count == 0,
            $"The clear part from {clear.XMin} to {clear.XMax} across meets {string.Join(", ", covering.Take(4))}."
        );
    }
}
