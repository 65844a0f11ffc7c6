/*
 * Works controls with taps, wheel, keys and drags, then reads back their values, callbacks and
 * drawn layout. Kit templates come through Show, which lets three frames pass, while text labels
 * are built on bare rectangles. Those labels get their size and text first and then, where a test
 * reads link boxes or mesh quads, some frames in which to be laid out.
 */
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Ui.Widgets;

/// <summary>The kit's controls, on a page above the game and worked by real input.</summary>
public sealed class WidgetTests : MenuPageFixture
{
    [Theory]
    [InlineData("Grid")]
    [InlineData("List")]
    public void A_thousand_entries_scroll_with_only_the_cells_in_view(string name)
    {
        Show("Kit/Gallery");
        var view = Game.Find($"Lists/{name}");
        var entries = Enumerable.Range(0, 1000).Select(index => new TestModel($"E{index}"));
        view.GetComponent<IOSAAdapter>()!.SetItems(entries);
        Game.UntilText(name, "E0");

        // The loop stops as soon as the last entry is seen. The limit of 500 turns only keeps a
        // list that will not scroll from hanging the test, and the check after it then reports the
        // failure.
        for (var turn = 0; turn < 500 && !Game.Sees($"{name}/\"E999\""); turn++)
        {
            Game.Wheel(name, -20);
            Game.Step(5);
        }

        Game.Expect(name, "E999");
        Game.ExpectNo($"{name}/\"E0\"");
        // The lines that the viewport can show at once, one more that is half in, and the template.
        var cells = view.GetComponentsInChildren<TestSITem>(includeInactive: true).ToList();
        var (viewport, cell) = (view.RectTransform.Size, cells[^1].RectTransform.Size);
        // For a viewport 400 wide and 600 high with cells of 100 by 100, this gives 7 lines of 4
        // cells, so at most 29 with the template.
        var lines = (int)MathF.Ceiling(viewport.Y / cell.Y) + 1;
        Assert.InRange(cells.Count, 2, lines * (int)(viewport.X / cell.X) + 1);

        view.GetComponent<IOSAAdapter>()!.SetItems([]);
        Game.Until($"{name}/EmptyState");
        Game.ExpectNo($"{name}/TestSITem");
    }

    /// <summary>
    /// First is switched on silently, so the list starts empty, and setting it on again adds
    /// nothing. The second tap on Second is also silent: in a group, a tap does not switch off the
    /// toggle that is on.
    /// </summary>
    [Fact]
    public void A_toggle_reports_only_changes_and_the_old_one_goes_off_first()
    {
        var group = Page.GameObject.AddComponent<ToggleGroup>();
        List<string> events = [];
        var first = Radio("First", 100);
        var second = Radio("Second", -100);
        first.SetIsOnWithoutNotify(true);

        first.IsOn = true;
        Game.Tap("Second");
        Game.Tap("Second");
        first.IsOn = true;

        Assert.Equal(["First False", "Second True", "Second False", "First True"], events);
        Assert.False(second.IsOn);

        Toggle Radio(string name, float y)
        {
            var toggle = Show("Kit/Radio", name, y).RequireComponent<Toggle>();
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(isOn => events.Add($"{name} {isOn}"));
            return toggle;
        }
    }

    [Fact]
    public void A_field_takes_any_script_up_to_its_limit_and_a_slider_and_dropdown_follow_the_finger()
    {
        Show("Kit/Gallery");
        var field = Game.Find("Input").RequireComponent<InputField>();
        field.CharacterLimit = 5;

        Game.Tap("Input");
        Game.Type("灯笼 march");
        // The limit of 5 cuts the typed text to "灯笼 ma", each Chinese character counting as one,
        // and the backspace then takes the "a".
        Game.Keys(0, Key.Backspace);
        Game.Drag(Game.Reach("Panel/Slider[1]"), new Vector2(Screen.Width - 1, Screen.Height / 2f));
        Game.Tap("Dropdown");
        Game.Tap("\"Three\"");

        Assert.Equal("灯笼 m", field.Value);
        Assert.Equal(1, Game.Find("Panel/Slider[1]").RequireComponent<Slider>().Value);
        // Values count from zero, so the third option is 2.
        Assert.Equal(2, Game.Find("Dropdown").RequireComponent<Dropdown>().Value);
    }

    /// <summary>
    /// The address goes to the clipboard in every row; only the opening depends on its scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    public void A_link_is_copied_and_opened_only_if_it_is_a_web_address(string address, bool opens)
    {
        var label = GameObject.WithRect("Link", Page).AddComponent<Text_Link>();
        label.RectTransform.Size = new Vector2(400, 80);
        label.Alignment = Alignment.Center;
        label.OpenURL = true;
        label.Value = $"<a i={address}>read more</a>";
        var opened = false;
        void Note(Uri _) => opened = true;

        Application.UrlOpened += Note;
        Game.Tap("Link");
        // The event is reached through the type and not through this test's objects, so the
        // handler is taken off again before later cases run.
        Application.UrlOpened -= Note;

        Assert.Equal((address, opens), (Input.Clipboard, opened));
    }

    [Fact]
    public void A_link_is_coloured_boxed_on_each_line_it_wraps_over_and_only_a_tap_inside_calls_back()
    {
        // At this size the text is too long for a width of 300, which makes the link wrap and
        // gives it a box on each of two lines.
        var label = GameObject.WithRect("Link", Page).AddComponent<Text_Link>();
        (label.RectTransform.Size, label.Wrap, label.FontSize) = (new Vector2(300, 200), true, 32);
        label.Value = "See <a i=item1>the lantern of the old road</a> today";
        List<string> followed = [];
        label.Set_TextLinkFuncCB(followed.Add);
        Game.Step(2);

        var link = Assert.Single(label.m_HrefInfos);
        var coloured = label
            .TextLayout.Characters.ToArray()
            .Where(c => c.Color == label.linkColor && c.Bold && c.Italic);
        Assert.Equal("item1", link.name);
        Assert.Equal("thelanternoftheoldroad", string.Concat(coloured.Select(c => (char)c.CodePoint)).Replace(" ", ""));
        Assert.Equal(2, link.boxes.Count);

        // Boxes are in the label's own space, so the centre goes through world space to the
        // screen. The second box is used to show that the wrapped part answers too.
        Game.Tap(Canvas.WorldToScreen(label.Transform, label.Transform.TransformPoint(link.boxes[1].Center).XY));
        Game.Wait(0.6f);
        // This point is near a corner of the label and away from the link, so a callback here
        // would mean that the whole label answers.
        Game.Tap(Canvas.WorldToScreen(label.Transform, label.Transform.TransformPoint(new Vector3(140, -95, 0)).XY));

        Assert.Equal(["item1"], followed);
    }

    [Fact]
    public void Links_turned_off_show_only_their_text_until_a_handler_turns_them_on()
    {
        var label = GameObject.WithRect("Link", Page).AddComponent<Text_Link>();
        (label.RectTransform.Size, label.Alignment) = (new Vector2(400, 80), Alignment.Center);
        label.Value = "Go <a i=item1>here</a>.";
        List<string> followed = [];
        label.bool_IsLink = false;
        Game.Step(2);

        Assert.Equal("Go here.", label.m_OutputText);
        Assert.Empty(label.m_HrefInfos);
        // The styled text can be had even while links are off; only the shown text and the list of
        // links leave them out.
        Assert.Equal("Go <i><b><color=#F49037>here</color></b></i>.", label.GetOutputText_Init());

        // Setting a handler turns links on by itself, without bool_IsLink being touched, and the
        // links are listed again once frames have passed.
        label.Set_TextLinkFuncCB(followed.Add);
        Game.Step(2);
        Assert.Equal(label.GetOutputText_Init(), label.m_OutputText);
        var link = Assert.Single(label.m_HrefInfos);
        Game.Tap(Canvas.WorldToScreen(label.Transform, label.Transform.TransformPoint(link.boxes[0].Center).XY));
        Assert.Equal(["item1"], followed);
    }

    [Theory]
    [InlineData("a[2]b", true, new[] { 1 })]
    [InlineData("a[zz]b", true, new int[0])]
    [InlineData("[zz][2]", true, new[] { 2 })]
    [InlineData("a[2]b", false, new int[0])]
    public void A_known_tag_becomes_one_picture_in_place_of_its_two_stand_ins(string text, bool rich, int[] pictures)
    {
        var label = GameObject.WithRect("Emoji", Page).AddComponent<EmojText>();
        (label.RectTransform.Size, label.RichText, label.Value) = (new Vector2(400, 80), rich, text);
        Game.Step(2);
        var sheet = Resources.Load<Sprite>("Emotes/Sheet")!.Texture;

        var mesh = label.Mesh;
        var drawn = Enumerable.Range(0, mesh.QuadCount).Where(quad => mesh.Textures[quad] == sheet);

        Assert.Equal(text.Replace("[2]", "%%").Replace("[zz]", "%%"), label.emojiText);
        Assert.Equal(pictures, drawn);
        Assert.All(pictures, quad => Assert.Null(mesh.Textures[quad + 1]));
    }

    [Fact]
    public void An_icon_that_ignores_taps_lets_them_reach_the_control_below()
    {
        var below = Show("Kit/Button", "Below");
        var clicks = 0;
        below.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var icon = Show("UI/Widgets/ItemIcon").GetComponent<ItemCommonPrefab>()!;
        // The icon becomes a child of the button and lies over it, so the same tap can go to
        // either, depending on DisableTouch.
        icon.Transform.SetParent(below.Transform, keepWorldPlacement: false);
        icon.RefreshData(1005000, 10);

        icon.DisableTouch(true);
        Game.Tap("Below/ItemIcon", covered: true);
        Assert.Equal(1, clicks);
        Game.ExpectNo("UIItemInfo");

        icon.DisableTouch(false);
        Game.Tap("Below/ItemIcon", covered: true);
        // The count stays at 1 because the icon now takes the tap itself and opens the item's
        // details.
        Assert.Equal(1, clicks);
        Game.Until("UIItemInfo");
    }

    /// <summary>
    /// The height y is used only together with a name; without one, the widget keeps the template's
    /// name and place.
    /// </summary>
    private GameObject Show(string template, string? name = null, float y = 0)
    {
        var widget = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, Page);
        if (name is not null)
            (widget.Name, widget.RectTransform.AnchoredPosition) = (name, new Vector2(0, y));
        Game.Step(3);
        return widget;
    }
}
