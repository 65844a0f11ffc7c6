using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev.Tests.Shots;

using static Lanternmarch.Dev.Tests.Shots.PageWidgets;

/// <summary>
/// The shots trust these checks to fail a screen that misleads though its texts are whole: a header naming another tab,
/// an old price that is not struck through, a figure under its own plus, and a Chinese character left alone.
/// </summary>
public sealed class ScreenReadingTests : AuditedPage
{
    [Theory]
    [InlineData("Footer", true)]
    [InlineData("Footer", false)]
    [InlineData("Body", false)]
    public void A_page_header_names_the_tab_shown(string place, bool kitBar)
    {
        var title = AddHeader();
        var tabs = AddTabs(Place(place), kitBar, "Bounties", "Patrol");

        Assert.Equal([$"Page/{place}/Tabs: the header \"Patrol\" does not name the tab shown, \"Bounties\""], Faults());

        title.Value = "Patrol · Bounties";
        Assert.Empty(Faults());
        tabs.Toggles[1].IsOn = true;
        title.Value = "Bounties";
        Assert.Equal([$"Page/{place}/Tabs: the header \"Bounties\" does not name the tab shown, \"Patrol\""], Faults());
    }

    [Fact]
    public void Toggles_on_the_body_are_tabs_only_with_words_on_each_and_none_along_the_footer()
    {
        AddHeader();
        var pictures = AddTabs(Place("Body"), kitBar: false, null, null);
        Assert.Empty(Faults());

        pictures.GameObject.SetActive(false);
        AddTabs(Place("Body"), kitBar: false, "Day 1", "Day 2");
        Assert.Equal(["Page/Body/Tabs: the header \"Patrol\" does not name the tab shown, \"Day 1\""], Faults());

        // Under the footer's tabs, the body's pick among what the footer's tab shows.
        AddTabs(Place("Footer"), kitBar: true, "Patrol", "Bounties");
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_dialog_title_or_a_line_beside_its_tabs_names_the_tab_shown()
    {
        var window = GameObject.WithRect("Window", Page).Transform;
        var ribbon = GameObject.WithRect("Ribbon", window).Transform;
        var title = AddLabel("Title", "Reset", ribbon, new Vector2(0, 400));
        var body = GameObject.WithRect("Body", window).Transform;
        var tabs = AddTabs(body, kitBar: false, "Level", "Stars");

        Assert.Equal(
            ["Page/Window/Body/Tabs: the dialog's title \"Reset\" does not name the tab shown, \"Level\""],
            Faults()
        );

        title.Value = "Reset · Level";
        Assert.Empty(Faults());
        tabs.Toggles[1].IsOn = true;
        var stale =
            "Page/Window/Body/Tabs: the dialog's title \"Reset · Level\" names the tab \"Level\", not the tab shown, \"Stars\"";
        Assert.Equal([stale], Faults());

        // A line under the tabs names the tab as well as the title does, unless the title names another.
        title.Value = "Reset";
        var line = AddLabel("Line", "Nothing to reset", body, new Vector2(0, -200));
        Assert.Equal(
            ["Page/Window/Body/Tabs: the dialog's title \"Reset\" does not name the tab shown, \"Stars\""],
            Faults()
        );
        line.Value = "Stars given back";
        Assert.Empty(Faults());
        title.Value = "Reset · Level";
        Assert.Equal([stale], Faults());

        // Beside a tab whose name holds it, the dialog's name is said twice; not where it is only a part of a word.
        tabs.Toggles[1].GetComponentInChildren<Text>()!.Value = "每日奖励";
        title.Value = "奖励·每日奖励";
        Assert.Equal(
            [
                "Page/Window/Body/Tabs: the title \"奖励·每日奖励\" says \"奖励\" twice, beside the tab's name \"每日奖励\" that holds it",
            ],
            Faults()
        );
        title.Value = "挑战奖励·每日奖励";
        Assert.Equal(
            [
                "Page/Window/Body/Tabs: the title \"挑战奖励·每日奖励\" says \"奖励\" twice, beside the tab's name \"每日奖励\" that holds it",
            ],
            Faults()
        );
        title.Value = "每日奖励";
        Assert.Empty(Faults());
        tabs.Toggles[1].GetComponentInChildren<Text>()!.Value = "Restart";
        title.Value = "Art · Restart";
        Assert.Empty(Faults());
        tabs.Toggles[1].GetComponentInChildren<Text>()!.Value = "Stars";

        // A tip that answers the dialog rests clear of its title.
        title.Value = "Reset · Stars";
        var tip = GameObject.WithRect("Tip", Page);
        tip.RectTransform.AnchoredPosition = new Vector2(0, 400);
        tip.RectTransform.SizeDelta = new Vector2(500, 80);
        tip.AddComponent<TipsPrefab>();
        tip.Transform.LocalScale = Vector3.One;
        AddLabel("Label", "Too short", tip.Transform, Vector2.Zero);
        Assert.Contains("Page/Tip: the tip \"Too short\" hides the dialog's title \"Reset · Stars\"", Faults());
        tip.RectTransform.AnchoredPosition = new Vector2(0, 250);
        Assert.Empty(Faults());
        tip.SetActive(false);

        // A row of radios sets a value: its mark lights in a box, not the whole tab.
        title.Value = "Reset · Stars";
        var radios = AddTabs(body, kitBar: false, "Anyone", "By approval");
        radios.RectTransform.AnchoredPosition = new Vector2(0, -400);
        foreach (var radio in radios.Toggles)
        {
            radio.RectTransform.SizeDelta = new Vector2(300, 64);
            radio.Graphic = AddImage("Mark", radio.Transform, new Vector2(30, 30), Vector2.Zero);
        }
        Assert.Empty(Faults());
    }

    private Text AddHeader()
    {
        var header = GameObject.WithRect("Header", Page);
        return AddLabel("Title", "Patrol", header.Transform, new Vector2(0, 600));
    }

    private Transform Place(string name) => Page.Find(name) ?? GameObject.WithRect(name, Page).Transform;

    /// <summary>Tabs with these captions, or none where a caption is null, the first of them on.</summary>
    private static ToggleGroup AddTabs(Transform place, bool kitBar, params string?[] captions)
    {
        var tabs = GameObject.WithRect("Tabs", place);
        ToggleGroup group = kitBar ? tabs.AddComponent<UITabBar>() : tabs.AddComponent<ToggleGroup>();
        var toggles = captions
            .Select(
                (caption, index) =>
                {
                    var tab = GameObject.WithRect($"{index}", tabs.Transform).AddComponent<Toggle>();
                    if (caption is not null)
                        AddLabel(
                            "Label",
                            caption,
                            tab.Transform,
                            new Vector2(200 * index - 100, place.Name == "Footer" ? -600 : 0)
                        );
                    tab.Group = group;
                    return tab;
                }
            )
            .ToArray();
        if (group is UITabBar bar)
            bar.Tabs = toggles;
        toggles[0].IsOn = true;
        return group;
    }

    [Fact]
    public void An_old_price_is_struck_through()
    {
        var both = AddLabel("Label", "330 100", Page, Vector2.Zero);
        Assert.Equal(["Page/Label: \"330 100\" shows an old price beside the new one, not struck through"], Faults());

        both.Value = "100";
        var old = AddLabel("OldPrice", "330", Page, new Vector2(0, 100));
        Assert.Equal(["Page/OldPrice: the old price \"330\" is not struck through"], Faults());

        // A stroke under the figures, or a short one, strikes nothing out.
        var stroke = AddImage("Stroke", old.Transform, new Vector2(300, 4), new Vector2(0, -30));
        Assert.Single(Faults());
        stroke.RectTransform.AnchoredPosition = Vector2.Zero;
        Assert.Empty(Faults());
        stroke.RectTransform.SizeDelta = new Vector2(10, 4);
        Assert.Single(Faults());
    }

    [Fact]
    public void A_figure_keeps_clear_of_the_plus_beside_it()
    {
        var pill = GameObject.WithRect("Food", Page);
        pill.RectTransform.SizeDelta = new Vector2(170, 44);
        var count = AddLabel("Label", "5,068K", pill.Transform, Vector2.Zero, Alignment.Right);
        count.RectTransform.SizeDelta = new Vector2(150, 44);
        var add = AddImage("Add", pill.Transform, new Vector2(40, 40), new Vector2(70, 0));
        add.GameObject.AddComponent<Button>();

        Assert.Equal(["Page/Food/Label: \"5,068K\" runs under its button Page/Food/Add"], Faults());

        count.RectTransform.SizeDelta = new Vector2(120, 44);
        count.RectTransform.AnchoredPosition = new Vector2(-30, 0);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_wrapped_chinese_line_leaves_no_character_alone()
    {
        // Two characters a line leave the layout nothing to hand down.
        var words = AddLabel("Words", "罗恩说。", Page, Vector2.Zero);
        words.RectTransform.SizeDelta = new Vector2(64, 200);
        words.Alignment = Alignment.Left;
        Assert.Equal(["Page/Words: \"罗恩说。\" leaves \"说。\" alone on its last line"], Faults());

        words.RectTransform.SizeDelta = new Vector2(400, 200);
        Assert.Empty(Faults());
    }
}
