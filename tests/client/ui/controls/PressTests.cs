/*
 * Works a button and a raw touch recogniser by simulated pointer in a launched game, and checks
 * the signals, sounds and scale that follow. Each test builds its control through Button or Touch,
 * whose listeners add names to the shared _events list, so that the list shows both what was
 * raised and in which order. The tests set the pointer through InputFeed and then run frames with
 * _driver for the control to answer, so the steps between press, move and release are part of the
 * case.
 */
using ClientFramework;
using Kv.UI;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Controls;

/// <summary>The game's button and the raw touch recogniser, worked by the pointer.</summary>
public sealed class PressTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch();
    private readonly Transform _page;
    private readonly List<string> _events = [];
    /// <summary>
    /// Counts sounds that do not loop. Button sets it back to zero, so the sounds of reaching the
    /// menu stay out of a test's count.
    /// </summary>
    private int _sounds;

    public PressTests()
    {
        _driver.ReachMenu();
        _driver.Wait(1);
        _page = Driver.PageAbove();
        ClientEntry.Event.Subscribe(SoundStartedEventArgs.EventId, CountSound);
    }

    public void Dispose()
    {
        ClientEntry.Event.Unsubscribe(SoundStartedEventArgs.EventId, CountSound);
        _driver.Dispose();
    }

    [Fact]
    public void A_tap_clicks_once_aloud_and_the_button_dips_and_recovers_by_the_frame()
    {
        var button = Button();
        InputFeed.MovePointer(Screen.Center);
        InputFeed.Press();
        _driver.Step(2);
        var pressed = button.Transform.LocalScale.X;
        _driver.Step();
        Assert.Equal(pressed - 0.05f, button.Transform.LocalScale.X, 0.001f);

        // The dip is 0.05 a frame and stops at 0.8, four frames down from 1. Eight frames have run
        // since the press by the next check, so the scale must hold there while the finger stays
        // down.
        _driver.Step(5);
        Assert.Equal(0.8f, button.Transform.LocalScale.X, 0.001f);

        InputFeed.Release();
        _driver.Step();
        // Recovery is faster, 0.09 a frame: 0.8, 0.89, 0.98, and then 1 rather than 1.07. Sampling
        // after one frame leaves the next a whole step to make.
        var released = button.Transform.LocalScale.X;
        _driver.Step();
        Assert.Equal(released + 0.09f, button.Transform.LocalScale.X, 0.001f);
        _driver.Wait(0.5f);

        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.Equal(["click"], _events);
        Assert.Equal(1, _sounds);
    }

    [Fact]
    public void A_hasty_second_tap_only_clicks_aloud_and_a_deaf_button_stays_silent()
    {
        var button = Button();
        _driver.Tap(Screen.Center);
        _driver.Wait(0.2f);
        _driver.HastyTap(Screen.Center);
        _driver.Wait(0.6f);
        Assert.Equal((1, 2), (_events.Count, _sounds));

        (button.IsUpdateButonEvent, button.IsResponse) = (true, false);
        _driver.Tap(Screen.Center);
        _driver.Wait(0.6f);
        Assert.Equal((1, 2), (_events.Count, _sounds));
    }

    [Fact]
    public void A_long_press_repeats_ever_faster_and_ends_without_a_click()
    {
        var button = Button();
        var repeats = new List<int>();
        var longFrames = 0;
        button.onLongClick.AddListener(() => longFrames++);
        button.onContinuousLongClick.AddListener(() => repeats.Add(Time.FrameCount));
        button.onEndLongClick.AddListener(() => _events.Add("end"));

        _driver.Hold("Page/Press", 3.5f);

        // Frames of 16 ms: 1.5 s to start, then 800 ms, then from 2 s on 200 ms shorter every 100 ms, down to 10 ms.
        var gaps = repeats.Zip(repeats.Skip(1), (first, next) => next - first).ToList();
        Assert.Equal(800 / 16, gaps[0]);
        // Sorted and reversed, the gaps run from longest to shortest, so this holds if none of the
        // three is longer than the one before it; equal neighbours pass.
        Assert.True(gaps.Skip(1).Take(3).SequenceEqual(gaps.Skip(1).Take(3).Order().Reverse()));
        // 10 ms is shorter than a 16 ms frame, so by the end a repeat comes in each frame and the
        // gap is 1.
        Assert.All(gaps.TakeLast(10), gap => Assert.Equal(1, gap));
        // 3.5 s held less 1.5 s to start leaves 2 s, so one call a frame gives between 115 and
        // 125.
        Assert.InRange(longFrames, 2 * 60 - 5, 2 * 60 + 5);
        Assert.Equal(["end"], _events);
    }

    [Fact]
    public void Sliding_off_a_held_button_ends_the_touch_and_its_long_press()
    {
        var button = Button();
        var ends = 0;
        var longClicks = 0;
        button.onTouchEnd.AddListener(() => ends++);
        button.onLongClick.AddListener(() => longClicks++);

        InputFeed.MovePointer(Screen.Center);
        InputFeed.Press();
        _driver.Step(10);
        InputFeed.MovePointer(Screen.Center + new Vector2(0, 400));
        // The wait is longer than the 1.5 s that start a long press, so a press still running
        // after the slide would show in longClicks.
        _driver.Wait(2);

        Assert.Equal((1, 0), (ends, longClicks));
        InputFeed.Release();
        _driver.Step(2);
        Assert.Empty(_events);
    }

    /// <summary>
    /// At 5 the touch is both drag and click, at 30 a drag alone. The last two rows make the same
    /// move, 10 across and 3 down: it is mostly sideways, so a lock to Horizon drags, while a lock
    /// to Vertical reports a plain move and still clicks.
    /// </summary>
    [Theory]
    [InlineData(DragDirection.Both, 5, 0, "begin drag-begin end drag-end click")]
    [InlineData(DragDirection.Both, 30, 0, "begin drag-begin end drag-end")]
    [InlineData(DragDirection.Vertical, 10, 3, "begin move end click")]
    [InlineData(DragDirection.Horizon, 10, 3, "begin drag-begin end drag-end click")]
    public void A_touch_is_a_click_a_drag_or_both_by_how_far_and_which_way_it_moves(
        DragDirection lockedTo,
        float right,
        float down,
        string heard
    )
    {
        Touch(lockedTo, longTouch: false, "begin move end drag-begin drag drag-end click");

        _driver.Drag(Screen.Center, Screen.Center + new Vector2(right, down), seconds: 0, rest: 0.1f);

        Assert.Equal(heard, string.Join(' ', _events));
    }

    [Theory]
    [InlineData(0, "begin end click")]
    [InlineData(3, "begin long-begin drag-begin end long-end drag-end click")]
    [InlineData(15, "begin drag-begin end drag-end click")]
    public void A_touch_held_still_is_known_as_long_only_when_it_moves_again_within_reach(float moved, string heard)
    {
        Touch(DragDirection.Both, longTouch: true, "begin end long-begin long-end drag-begin drag-end click");

        InputFeed.MovePointer(Screen.Center);
        InputFeed.Press();
        // The wait by itself raises no long signal, as the 0 row shows. The move after it decides:
        // 3 makes it a long touch, 15 is too far and starts only a drag.
        _driver.Wait(1.2f);
        if (moved > 0)
        {
            InputFeed.MovePointer(Screen.Center + new Vector2(moved, 0));
            _driver.Step();
        }
        InputFeed.Release();
        _driver.Step(2);

        Assert.Equal(heard, string.Join(' ', _events));
    }

    [Theory]
    [InlineData(true, "begin end click")]
    [InlineData(false, "")]
    public void A_second_finger_suspends_recognition_until_only_one_remains(bool firstFingerFirst, string heard)
    {
        const int Second = 1;
        Touch(DragDirection.Both, longTouch: false, "begin move end drag-begin click");

        InputFeed.MovePointer(Screen.Center);
        // This finger is 300 from the centre, outside the recogniser's area, which reaches 200
        // each way, so a finger elsewhere on the screen counts too.
        InputFeed.MovePointer(Screen.Center + new Vector2(0, 300), Second);
        foreach (
            var finger in firstFingerFirst ? new[] { InputFeed.FirstPointer, Second } : [Second, InputFeed.FirstPointer]
        )
        {
            InputFeed.Press(finger);
            // Frames between the presses let the first finger's touch begin alone. In the other
            // order two fingers are down as soon as the one over the area lands, so begin is not
            // raised and nothing is heard.
            _driver.Step(2);
        }

        // Moved while both are down: no drag, and the lift of the second finger still leaves it unseen.
        InputFeed.MovePointer(Screen.Center + new Vector2(8, 0));
        _driver.Step(2);
        InputFeed.Release(Second);
        _driver.Step(2);
        InputFeed.Release();
        _driver.Step(2);

        Assert.Equal(heard, string.Join(' ', _events));
    }

    /// <summary>
    /// A touch recogniser over the middle of the page that writes down each signal of <paramref name="heard"/> as it
    /// is raised, by its name there: begin, move, end, long-begin, long-end, drag-begin, drag, drag-end, click.
    /// </summary>
    private void Touch(DragDirection lockedTo, bool longTouch, string heard)
    {
        var names = heard.Split(' ');
        var area = GameObject.WithRect("Touch", _page);
        area.RectTransform.Size = new Vector2(400, 400);
        var touch = area.AddComponent<UITouchDelegate>();
        (touch.EnableTouch, touch._enableLongTouch, touch._dragDirection) = (true, longTouch, lockedTo);
        List<string> signals = [];
        Hear(touch._touchBegin, "begin");
        Hear(touch._touchMove, "move");
        Hear(touch._touchEnd, "end");
        Hear(touch._longTouchBegin, "long-begin");
        Hear(touch._longTouchEnd, "long-end");
        Hear(touch._dragBegin, "drag-begin");
        Hear(touch._drag, "drag");
        Hear(touch._dragEnd, "drag-end");
        Hear(touch._click, "click");
        // Subset takes the larger set first: each name asked for must be a known signal, as a
        // misspelt one would otherwise just go unheard.
        Assert.Subset(signals.ToHashSet(), names.ToHashSet());
        _driver.Step(2);

        void Hear<T>(Signal<T> signal, string name)
        {
            signals.Add(name);
            if (names.Contains(name))
                signal.AddListener(_ => _events.Add(name));
        }
    }

    private UILogicButton Button()
    {
        var press = GameObject.WithRect("Press", _page);
        press.RectTransform.Size = new Vector2(300, 120);
        press.AddComponent<Image>();
        var button = press.AddComponent<UILogicButton>();
        button.OnClick.AddListener(() => _events.Add("click"));
        _driver.Step(2);
        _sounds = 0;
        return button;
    }

    private void CountSound(object? sender, GameEventArgs e)
    {
        if (!((SoundStartedEventArgs)e).Loop)
            _sounds++;
    }
}
