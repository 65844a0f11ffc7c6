/*
 * Runs animated widgets on a bare driver and checks them before, during and after their motion.
 * The objects are built in code under one page, and time moves only through the driver's Step,
 * Wait and Until. For the reel, the Reel helper lays out a path and fills it with Slot items,
 * which record the position and data they are given so that the tests can read them back.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Controls;

/// <summary>The self-running widgets: the reel, the panel that scales in and out, and a window's pop-in.</summary>
public sealed class MotionTests : IDisposable
{
    private readonly Driver _driver = Driver.Bare();
    /// <summary>
    /// Field initializers run from top to bottom, so the driver exists before the page is made.
    /// </summary>
    private readonly Transform _page = Driver.PageAbove();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_reel_stops_as_the_item_its_result_is_counted_from_passes_the_end_and_reports_the_result()
    {
        var reel = Reel(6);
        reel.RealIndexOffset = 2;
        BaseScrollItem? reported = null;

        reel.StartDraw(1, item => reported = item);
        _driver.Until(() => reported != null, "the reel's stop", 20);

        // Item 1 − 2 + 6 has just wrapped round to the first point, and nothing moves any more.
        Assert.Same(reel.Items[1], reported);
        var stopped = Places(reel);
        Assert.Equal(reel.AniPosition[0], stopped[5]);
        // The result could be reported while items still drift, so the places are compared again
        // half a second later.
        _driver.Wait(0.5f);
        Assert.Equal(stopped, Places(reel));
    }

    [Fact]
    public void A_reel_given_too_few_data_says_so_and_fills_the_items_it_can()
    {
        var reel = Reel(4);
        _driver.AllowErrors("数据数量不匹配!");

        reel.SetData<string>(["gold", "wood", "gems"]);
        _driver.Step();

        // Three data for four items: the last slot is never given any and keeps its initial empty
        // string.
        Assert.Equal(["0:gold", "1:wood", "2:gems", ""], reel.Items.Select(item => ((Slot)item).Shown));
    }

    [Fact]
    public void A_panel_ignores_a_press_while_it_is_still_scaling()
    {
        var panel = GameObject.WithRect("Panel", _page);
        panel.SetActive(false);
        var toggle = GameObject.WithRect("Toggle", _page).AddComponent<UIShowObjByScale>();
        toggle.Root = panel.Transform;

        Assert.True(toggle.OnClickObj());
        // This press comes in the same frame as the first. It is refused and must not turn the
        // panel back, so IsShow stays true.
        Assert.False(toggle.OnClickObj());
        Assert.Equal((true, true), (toggle.IsShow, panel.ActiveSelf));
        _driver.Wait(toggle.animTime + 0.1f);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        Assert.True(toggle.OnClickObj());
        _driver.Wait(toggle.animTime + 0.1f);
        // The panel is switched off by the time the scaling has ended, not merely shrunk.
        Assert.Equal((false, false), (toggle.IsShow, panel.ActiveSelf));
    }

    [Fact]
    public void A_window_that_pops_in_at_each_showing_starts_from_nothing_each_time()
    {
        var window = GameObject.WithRect("Window", _page);
        window.SetActive(false);
        window.AddComponent<UIOpenAnim>().enableTirgger = true;
        var group = window.GetOrAddComponent<CanvasGroup>();

        // The second round is the one that matters: the first ends at full alpha and scale, so the
        // window must be reset when it is shown again.
        for (var showing = 0; showing < 2; showing++)
        {
            window.SetActive(true);
            _driver.Step();
            Assert.InRange(group.Alpha, 0f, 0.5f);
            Assert.InRange(window.Transform.LocalScale.X, 0.1f, 0.9f);
            _driver.Wait(0.3f);
            Assert.Equal((1f, Vector3.One), (group.Alpha, window.Transform.LocalScale));
            window.SetActive(false);
        }
    }

    /// <summary>
    /// Copies the places into a new array, so that two moments can be compared.
    /// </summary>
    private static Vector2[] Places(ScrollDraw reel) => [.. reel.Items.Select(item => ((Slot)item).At)];

    /// <summary>A reel of <paramref name="count"/> items on a path of as many points, 100 apart.</summary>
    private ScrollDraw Reel(int count)
    {
        var reel = GameObject.WithRect("Reel", _page).AddComponent<ScrollDraw>();
        reel.AniPosition = [.. Enumerable.Range(0, count).Select(point => new Vector2(point * 100, 0))];
        reel.Items =
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => GameObject.WithRect($"{index}", reel.Transform).AddComponent<Slot>()),
        ];
        return reel;
    }

    private sealed class Slot : BaseScrollItem
    {
        public Vector2 At { get; private set; }
        public string Shown { get; private set; } = "";

        public override void SetLocalPosition(Vector2 _pos) => At = _pos;

        public override void SetData<T>(int _index, T _data) => Shown = $"{_index}:{_data}";
    }
}
