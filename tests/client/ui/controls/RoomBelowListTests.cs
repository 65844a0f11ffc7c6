using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Ui.Controls;

/// <summary>A 600 × 1000 panel whose list view stands 12 in from every edge, and a picture 300 wide under it.</summary>
public sealed class RoomBelowListTests : MenuPageFixture
{
    [Theory]
    // A short list leaves more room than the picture's most, as tall as it is wide, which is centred in it: the room
    // runs from 12 to 988 - 400 - 16 = 572, 260 more than the picture needs.
    [InlineData(400, false, true, 12 + 130, 572 - 130)]
    // Less room than the most: the picture fills it from the foot's margin to the gap under the last row.
    [InlineData(700, false, true, 12, 988 - 700 - 16)]
    // Too little room, or a list that scrolls: the picture hides.
    [InlineData(800, false, false, 0, 0)]
    [InlineData(1400, false, false, 0, 0)]
    // A list with no rows shows its own empty picture in that room instead.
    [InlineData(20, true, false, 0, 0)]
    public void The_picture_takes_the_room_a_short_list_leaves(
        float listHeight,
        bool empty,
        bool shown,
        float bottom,
        float top
    )
    {
        var panel = GameObject.WithRect("Panel", Page).RectTransform;
        panel.Size = new Vector2(600, 1000);
        var view = GameObject.WithRect("View", panel).RectTransform;
        view.Stretch(new Insets(12, 12, 12, 12));
        var content = GameObject.WithRect("Content", view).RectTransform;
        content.Size = new Vector2(576, listHeight);
        var showcase = GameObject.WithRect("Showcase", panel);
        showcase.RectTransform.Size = new Vector2(300, 100);
        var figure = GameObject.WithRect("Figure", showcase.Transform);
        var emptyState = GameObject.WithRect("EmptyState", view);
        emptyState.SetActive(empty);
        var room = showcase.AddComponent<RoomBelowList>();
        (room.View, room.Content, room.Empty, room.Tallness) = (view, content, emptyState, 1f);
        Game.Step(2);

        Assert.Equal(shown, figure.ActiveSelf);
        if (shown)
            Assert.Equal((bottom, top), (showcase.RectTransform.OffsetMin.Y, showcase.RectTransform.OffsetMax.Y));
    }
}
