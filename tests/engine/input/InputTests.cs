/*
 * Feeds pointer, key and text events through InputFeed, steps GameLoop and reads what Input
 * reports for that frame. An event that would hide an earlier one waits for a later frame, so a
 * test steps once for each state it expects. The state is shared between tests and is reset before
 * each one.
 */
namespace Lanternmarch.Engine.Tests.Input;

using Input = Lanternmarch.Engine.Input;

public sealed class InputTests
{
    public InputTests() => GameLoop.Reset();

    [Fact]
    public void A_click_within_one_frame_is_spread_over_two_and_stays_where_it_was_made()
    {
        InputFeed.MovePointer(new Vector2(10, 20));
        InputFeed.Press();
        InputFeed.Release();
        // This move comes after the release, so it must not shift the position that the frame of
        // the release reports.
        InputFeed.MovePointer(new Vector2(500, 500));

        GameLoop.Step();
        Assert.Equal((true, true, false), (Input.PointerDown, Input.PointerHeld, Input.PointerUp));
        GameLoop.Step();
        Assert.Equal((false, false, true), (Input.PointerDown, Input.PointerHeld, Input.PointerUp));
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);
    }

    [Fact]
    public void A_second_finger_counts_until_the_frame_after_it_lifts_and_leaves_the_first_pointer_alone()
    {
        InputFeed.MovePointer(new Vector2(10, 20));
        InputFeed.Press();
        InputFeed.MovePointer(new Vector2(300, 40), pointer: 1);
        InputFeed.Press(1);
        InputFeed.Release(1);
        InputFeed.Press(1);

        var frames = Enumerable
            .Range(0, 5)
            .Select(frame =>
            {
                if (frame == 3)
                    InputFeed.Release();
                GameLoop.Step();
                return (Input.TouchCount, Input.PointerHeld, Input.IsPointerHeld(1));
            })
            .ToArray();

        // Finger 1's press, lift and second press take frames 0 to 2. The first pointer lifts in
        // frame 3 but still counts there, so the count falls to 1 in frame 4.
        Assert.Equal([(2, true, true), (2, true, false), (2, true, true), (2, false, true), (1, false, true)], frames);
        Assert.Equal((new Vector2(10, 20), new Vector2(300, 40)), (Input.PointerPosition, Input.PositionOf(1)));
        Assert.False(Input.PointerDown);
    }

    [Fact]
    public void A_repeat_types_again_but_is_no_new_press()
    {
        InputFeed.KeyDown(Key.Escape);
        InputFeed.KeyDown(Key.Escape);

        GameLoop.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        GameLoop.Step();
        Assert.Equal((false, true), (Input.GetKeyDown(Key.Escape), Input.GetKeyTyped(Key.Escape)));
    }

    [Fact]
    public void Text_and_editing_keys_keep_their_order()
    {
        InputFeed.Type("a");
        InputFeed.KeyDown(Key.Backspace);
        InputFeed.Type("b");

        var frames = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                GameLoop.Step();
                return Input.GetKeyTyped(Key.Backspace) ? Input.TypedText + "<" : Input.TypedText;
            });

        // The query is lazy: the three steps run here. A bare "<" shows that no text arrives in
        // the frame of the Backspace.
        Assert.Equal(["a", "<", "b"], frames.ToArray());
    }

    [Fact]
    public void Losing_the_focus_stops_the_steering()
    {
        InputFeed.KeyDown(Key.W);
        InputFeed.KeyDown(Key.Left);
        GameLoop.Step();
        Assert.Equal(new Vector2(-1, 1), Input.Steering);

        // No KeyUp is fed, so the loss of focus alone must let go of both keys.
        Application.SetFocus(false);
        GameLoop.Step();
        // Given back before the assertion, so that a failure here does not leave the application
        // unfocused.
        Application.SetFocus(true);

        Assert.Equal(Vector2.Zero, Input.Steering);
    }
}
