using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>A bubble keeps below the header and above the bars by the rules that bound the clear part of the view.</summary>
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

    /// <summary>
    /// The camera leaves the held team for a place far up the map, as a conversation's look does: the bubble by the team
    /// stays above the goal strip and the dock, where its tap still reaches it, instead of sinking under them.
    /// </summary>
    [Fact]
    public void A_bubble_by_a_team_held_while_the_camera_looks_away_stays_above_the_bars()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });
        game.EnterWithEveryPointOpen("Whisperwood");
        var beacon = Explorer.Point(GladeBeacon);
        game.Wait(2);
        Battle.Instance.SetVirtualTargetPos(beacon.Position + Vector2.Down * 1.5f);
        game.Until("PointInteracitve/UILogicButton");
        game.Wait(1);

        Battle.Instance.controlModel = ControlModel.Wait;
        var sight = new GameObject("Sight").Transform;
        sight.Position2D = beacon.Position + Vector2.Up * 4;
        Battle.LogicCamera.SetCustomTarget(sight);
        game.Wait(2);
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 30; frame++)
        {
            var face = Canvas.ScreenRect(game.Find("PointInteracitve/UILogicButton").RectTransform);
            lowest = Math.Min(lowest, face.YMin);
            game.Step();
        }
        Assert.True(
            lowest >= ViewFraming.BarsHeight - 1,
            $"the bubble's foot sank to {lowest}, under the bars up to {ViewFraming.BarsHeight}"
        );
        game.Tap("PointInteracitve/UILogicButton");
        game.Until("UITransmitMap");
    }
}
