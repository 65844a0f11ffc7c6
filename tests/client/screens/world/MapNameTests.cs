using Lanternmarch.Client.Tests.World;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The banner that names a land as the team enters it leaves what the player looks at in sight.</summary>
public sealed class MapNameTests
{
    private const int FirstBeacon = 100001;

    /// <summary>
    /// The team stands below a beacon, whose bubble rises high in the clear part of the view, as the banner of a land
    /// comes: the banner stands lower, off the bubble and the heads, where it stood over the bubble's face.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void The_banner_of_a_land_leaves_a_bubble_and_the_heads_in_sight(int height)
    {
        using var game = Driver.Launch(new() { Window = new(Screen.CanvasWidth, height) });
        game.EnterWorld();
        Battle.Instance.SetVirtualTargetPos(Explorer.Point(FirstBeacon).Position + new Vector2(0, -2.6f));
        game.Until("PointInteracitve/UILogicButton");
        game.Wait(1.5f);

        UIWorldMain.worldUI!.SetMapName("Mill Bridge");
        game.Wait(0.5f);
        var banner = Canvas.ScreenRect(game.Find("UIWorldMain/mapName/Banner").RectTransform);
        var face = Canvas.ScreenRect(game.Find("PointInteracitve/UILogicButton").RectTransform);
        Assert.False(banner.Overlaps(face), $"The banner at {banner} covers the bubble at {face}.");
        Assert.Empty(TeamHeads.Under(banner));
    }
}
