/*
 * Builds small pages by hand on a bare driver, runs script lines against them, and checks which
 * clicks arrived or how a step failed. Each button made here writes its caption to one list when
 * clicked, so the list shows the order of taps and proves that a failed step clicked nothing.
 * Buttons are placed from the middle of their parent with y upwards, while scripts count from the
 * lower left corner: y 100 on the 720 by 1280 page is 360,740. xUnit makes a new instance for each
 * test, so driver, page and list start afresh.
 */
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev.Tests.Driver;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>Every journey trusts the driver and the audit, so these show that they fail when they should.</summary>
public sealed class DriverTests : IDisposable
{
    private readonly Driver _driver = Driver.Bare();
    private readonly Transform _canvas = GameObject.WithRect("Page").AddComponent<Canvas>().Transform;
    private readonly List<string> _clicks = [];

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_script_finds_controls_by_name_text_and_place()
    {
        AddButton("Buy", "Buy <b>12</b> gems", _canvas, y: 100);
        AddButton("Buy", "Buy 120 gems", _canvas, y: -100);

        // Indexes count from 0, so Buy[1] is the second button. "12 gems" finds the first although
        // its caption has tags inside, and does not match "120 gems". The point 360,540 is 100
        // below the middle, which is the second button again.
        Run("tap Page/Buy[1]  # the second", "tap \"12 gems\"", "tap 360,540", "expect Buy \"120\"", "expect not Sell");

        Assert.Equal(["Buy 120 gems", "Buy <b>12</b> gems", "Buy 120 gems"], _clicks);
        Assert.Contains("Buy <Button> 360,740 300x80", _driver.Tree());
    }

    [Theory]
    [InlineData("Defeat 25 monsters", "Defeat {0} monsters", true)]
    [InlineData("击败25只怪物", "击败{0}只怪物", true)]
    [InlineData("Spend 1,200 gold on 3 heroes", "Spend {0:N0} gold on {1} heroes", true)]
    [InlineData("Light the next beacon", "Light the next beacon", true)]
    [InlineData("Defeat monsters", "Defeat {0} monsters", false)]
    [InlineData("Defeat 25 monsters first", "Defeat {0} monsters", false)]
    [InlineData("Light the next beacon", "Light the next {0}", true)]
    [InlineData("Light the beacon", "Light the next {0}", false)]
    public void A_text_key_is_shown_with_any_words_in_its_slots(string shown, string text, bool matches)
    {
        // The lookup is static and would outlive this test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var localize = Text.Localize;
        Text.Localize = key => key == "Goal_Text" ? text : key;
        try
        {
            AddButton("Goal", shown, _canvas, y: 0);
            if (matches)
                Run("expect Page/@Goal_Text");
            else
                Assert.Contains("not visible", Assert.Throws<DriveException>(() => Run("expect @Goal_Text")).Message);
        }
        finally
        {
            Text.Localize = localize;
        }
    }

    [Theory]
    [InlineData("tap Buy", "goes to Page/Veil")]
    [InlineData("tap Sell", "Sell is not visible")]
    [InlineData("expect Buy \"12\"", "shows \"Buy 120\"")]
    [InlineData("until not Buy 1", "still visible")]
    [InlineData("type hello", "No text field")]
    [InlineData("wait soon", "not a number")]
    [InlineData("dance", "no such command")]
    public void A_step_that_cannot_be_done_fails_with_its_line(string step, string cause)
    {
        AddButton("Buy", "Buy 120", _canvas, y: 0);
        // The veil covers the whole page and is added after the button, so it takes the tap meant
        // for Buy.
        Add<HitArea>("Veil", _canvas, new Vector2(720, 1280));

        var failure = Assert.Throws<DriveException>(() => Run("", step));

        Assert.StartsWith("story:2: ", failure.Message);
        Assert.Contains(cause, failure.Message);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_logged_error_fails_the_step_unless_it_is_allowed()
    {
        // The caption is recorded before this listener logs its error, so the click itself goes
        // through and it is the log that fails the step.
        AddButton("Buy", "Buy", _canvas, y: 0).OnClick.AddListener(() => Log.Error("sold out"));

        Assert.Contains("sold out", Assert.Throws<DriveException>(() => Run("tap Buy")).Message);
        Run("allow \"sold\"", "tap Buy");
    }

    [Fact]
    public void A_script_stops_where_the_game_quits()
    {
        AddButton("Quit", "Quit", _canvas, y: 0).OnClick.AddListener(Application.Quit);

        // Quitting on the last line is a pass. With a line still to run, the script fails at the
        // line that quit, and that next line is not tapped: the two clicks are one from each run.
        Run("tap Quit");
        var failure = Assert.Throws<DriveException>(() => Run("tap Quit", "tap Quit"));
        Assert.StartsWith("story:1: tap Quit: The game quit here", failure.Message);
        Assert.Equal(["Quit", "Quit"], _clicks);
    }

    [Fact]
    public void A_tap_scrolls_to_its_target()
    {
        var list = Add<HitArea>("List", _canvas, new Vector2(400, 400)).GameObject;
        list.AddComponent<RectMask>();
        var content = Add<HitArea>("Content", list.Transform, new Vector2(400, 3000)).RectTransform;
        list.AddComponent<ScrollRect>().Content = content;
        // The list shows 200 each side of its middle, so a button at -1400 in the content is
        // masked until the list scrolls. The content reaches down to -1500, which leaves room to
        // bring it into view.
        AddButton("Last", "Last", content, y: -1400);

        Run("expect not Last", "tap Last");

        Assert.Equal(["Last"], _clicks);
    }

    /// <summary>The game's buttons ignore a click that follows another within a moment, as a double tap.</summary>
    [Fact]
    public void A_second_tap_on_a_button_is_never_lost_to_its_guard()
    {
        var button = AddButton<UILogicButton>("Claim", "Claim", _canvas, y: 0);

        // The third tap goes by place, so the guard must be waited out for a point as well as for
        // a name.
        Run("tap Claim", "tap Claim", "tap 360,640");

        Assert.Equal(["Claim", "Claim", "Claim"], _clicks);
        // Time left on the guard after the last tap shows that the guard was really at work, and
        // that the taps did not pass for want of one.
        Assert.True(button.GuardLeft > 0);
    }

    /// <summary>
    /// A window that grows past its size and back, or slides in ever more slowly, moves its buttons less than a few
    /// pixels in some frames on its way: a tap waits until it is in place, as drawn.
    /// </summary>
    [Theory]
    [InlineData("grows")]
    [InlineData("slides")]
    public void A_tap_waits_for_its_window_to_come_to_rest(string how)
    {
        var window = Add<HitArea>("Window", _canvas, new Vector2(600, 800));
        // Records where the window stood at the moment of the click. The third part of the format
        // prints a tiny negative height, such as -0.01, as 0.0 and not as -0.0, so rounding cannot
        // break the comparison.
        AddButton("Open", "Open", window.Transform, y: -300)
            .OnClick.AddListener(() =>
                _clicks.Add(
                    $"at {window.Transform.LocalScale.X:0.00} scale and {window.RectTransform.AnchoredPosition.Y:0.0;-0.0;0.0} high"
                )
            );
        if (how == "grows")
        {
            window.Transform.LocalScale = Vector3.One * 0.1f;
            // OutBack carries the scale past 1 and back again, so reaching full size once is not
            // yet rest.
            window.Transform.TweenScale(Vector3.One, 0.6f).SetEase(Ease.OutBack).SetUnscaled();
        }
        else
        {
            // The window is inactive while the fade's length and starting offset are set, so that
            // it is switched on with both already in place.
            window.GameObject.SetActive(false);
            var slide = window.GameObject.AddComponent<UIFadeIn>();
            (slide.Seconds, slide.From) = (0.6f, new Vector2(0, -30));
            window.GameObject.SetActive(true);
        }

        Run("tap Open");

        Assert.Equal(["Open", "at 1.00 scale and 0.0 high"], _clicks);
    }

    /// <summary>What bobs for ever is tapped as it bobs.</summary>
    [Fact]
    public void A_tap_lands_on_a_button_that_never_stops_bobbing()
    {
        var button = AddButton("Start", "Start", _canvas, y: 0);
        // This tween has no end, so a tap that held out for complete rest would not come.
        button.Transform.TweenLocalMoveY(3, 0.4f).SetLoops(Tween.Forever, LoopType.Yoyo).SetUnscaled();

        Run("tap Start");

        Assert.Equal(["Start"], _clicks);
    }

    [Fact]
    public void Game_time_stands_still_while_an_answer_is_on_its_way()
    {
        var answered = false;
        async Task Ask()
        {
            // The delay runs on the real clock, 200 milliseconds, while the frame count below may
            // reach no more than 3. The wait must therefore hold frames back while the task is
            // pending, and not step through them.
            await Task.Delay(200).Expected();
            answered = true;
        }
        MainThread.Post(() => Ask().Forget());

        _driver.Until(() => answered, "the answer");

        Assert.InRange(Time.FrameCount, 1, 3);
    }

    /// <summary>A failed wait is as long on a busy machine as on an idle one, or a seeded run would play otherwise.</summary>
    [Fact]
    public void A_wait_in_vain_runs_the_same_frames_however_slowly_they_come()
    {
        var slowness = new GameObject("Slowness").AddComponent<Slowness>();
        int FramesOfAFailedWait(int milliseconds)
        {
            slowness.Milliseconds = milliseconds;
            var start = Time.FrameCount;
            // The half second has to be counted in frames: by the real clock, frames of 40
            // milliseconds would fit in it only about 12 times, and the two counts would differ.
            Assert.Throws<DriveException>(() => _driver.Until(() => false, "nothing", 0.5f));
            return Time.FrameCount - start;
        }

        Assert.Equal(FramesOfAFailedWait(0), FramesOfAFailedWait(40));
    }

    [Fact]
    public void The_audit_finds_what_no_finished_screen_has()
    {
        using var audit = new ScreenAudit();
        AddButton("Sound", "Buy", _canvas, y: 0);
        _driver.Step();
        // A sound button must raise nothing first, or the four faults below could come from the
        // page itself.
        Assert.Empty(audit.TakeFaults());

        AddButton("Key", "Shop_Title", _canvas, y: 100);
        AddButton("Long", string.Join(' ', Enumerable.Repeat("lantern", 12)), _canvas, y: 200);
        // The button spans 620 to 700 and the page ends at 640, so it counts as off the screen
        // though its lowest 20 are still inside.
        AddButton("Away", "Buy", _canvas, y: 660);
        Resources.Load<Sprite>("Nowhere/Gem");
        _driver.Step();

        // Collection checks the number and the order as well: the missing sprite comes first, then
        // the controls in the order they were added.
        Assert.Collection(
            audit.TakeFaults(),
            fault => Assert.Contains("Nowhere/Gem is missing", fault),
            fault => Assert.Contains("shows a text key", fault),
            fault => Assert.Contains("is clipped", fault),
            fault => Assert.Contains("Away: the control is off the screen", fault)
        );
    }

    /// <summary>
    /// The name given here is the "story" that failure messages start with, followed by the line's
    /// number from 1.
    /// </summary>
    private void Run(params string[] lines) => new Script("story", lines).Run(_driver, TextWriter.Null);

    private Button AddButton(string name, string caption, Transform parent, float y) =>
        AddButton<Button>(name, caption, parent, y);

    private T AddButton<T>(string name, string caption, Transform parent, float y)
        where T : Button, new()
    {
        // The hit area is what a tap lands on, and the label is a child of the same size. The
        // recording listener is added before the button is returned, so a caption comes ahead of
        // whatever a test's own listener adds.
        var face = Add<HitArea>(name, parent, new Vector2(300, 80));
        face.RectTransform.AnchoredPosition = new Vector2(0, y);
        Add<Text>("Label", face.Transform, new Vector2(300, 80)).Value = caption;
        var button = face.GameObject.AddComponent<T>();
        button.OnClick.AddListener(() => _clicks.Add(caption));
        return button;
    }

    private sealed class Slowness : Behaviour
    {
        public int Milliseconds { get; set; }

        /// <summary>
        /// Sleeping in Update makes each frame take at least this long on the real clock, without
        /// touching game time.
        /// </summary>
        protected override void Update() => Thread.Sleep(Milliseconds);
    }

    private static T Add<T>(string name, Transform parent, Vector2 size)
        where T : Component, new()
    {
        var widget = GameObject.WithRect(name, parent);
        widget.RectTransform.SizeDelta = size;
        return widget.AddComponent<T>();
    }
}
