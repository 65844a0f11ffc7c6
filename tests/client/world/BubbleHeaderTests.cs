using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>A bubble keeps below the header by the rule that bounds the clear part of the view.</summary>
public sealed class BubbleHeaderTests
{
    private const int GladeBeacon = 101001;

    /// <summary>
    /// The team comes to a point straight ahead at the edge of a long reach, whose bubble rises up under the header
    /// further than the camera can lean while it keeps the team's heads in the clear: once it has popped up the bubble
    /// stands below the header, where the clear part of the view begins, on both shapes of window.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void A_bubble_ahead_of_the_team_stands_below_the_header_where_the_clear_part_begins(int height)
    {
        using var game = Driver.Launch(
            new()
            {
                Account = AccountKind.Veteran,
                Developer = true,
                Window = new(Screen.CanvasWidth, height),
            }
        );
        game.EnterWithEveryPointOpen("Whisperwood");
        var beacon = Explorer.Point(GladeBeacon);
        // So far ahead that the camera, which keeps the team's heads in the clear, cannot lean far enough to show it.
        beacon.radius = 4.5f;
        game.Wait(2);
        Battle.Instance.SetVirtualTargetPos(beacon.Position + Vector2.Down * 4.4f);
        game.Until("PointInteracitve/UILogicButton");
        var header = Screen.Height - ViewFraming.HeaderHeight;
        // The bubble pops up a little larger than it stands, for a fifth of a second.
        game.Wait(0.25f);
        var highest = float.MinValue;
        for (var frame = 0; frame < 60; frame++)
        {
            var face = Canvas.ScreenRect(game.Find("PointInteracitve/UILogicButton").RectTransform);
            highest = Math.Max(highest, face.YMax);
            game.Step();
        }
        Assert.True(highest <= header + 1, $"the bubble's top reached {highest}, under the header below {header}");
    }
}
