using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev.Tests.Shots;

using static Lanternmarch.Dev.Tests.Shots.PageWidgets;

/// <summary>The shots trust the overlap check to fail a screen whose texts run into each other, and to pass the rest.</summary>
public sealed class TextOverlapTests : AuditedPage
{
    [Theory]
    [InlineData(40f, 10f, false, true)]
    [InlineData(40f, -50f, false, false)] // the next line down
    [InlineData(100f, 0f, true, false)] // their boxes overlap, but the title's glyphs end before the price's begin
    public void Two_labels_overlap_where_their_glyphs_meet(float x, float y, bool alignedRight, bool overlaps)
    {
        AddLabel("Title", "Lantern Road", Page, Vector2.Zero, Alignment.Left);
        AddLabel("Price", "$0.99", Page, new Vector2(x, y), alignedRight ? Alignment.Right : Alignment.Left);

        var faults = Faults();

        if (overlaps)
            Assert.Equal(["Page/Title: \"Lantern Road\" is overlapped by \"$0.99\" of Page/Price"], faults);
        else
            Assert.Empty(faults);
    }

    [Fact]
    public void Lines_stacked_closer_than_a_line_meet_only_where_their_ink_does()
    {
        // A list of a hero's bonuses: rows of 23 for text of 22, whose ink nearly touches.
        foreach (var (name, says, row) in new[] { ("Attack", "攻击 +5", 0), ("Health", "生命 +60", 1) })
            AddLabel(name, says, Page, new Vector2(0, -23 * row), Alignment.Left).FontSize = 22;
        Assert.Empty(Faults());

        AddLabel("Defence", "防御 +3", Page, new Vector2(0, -34), Alignment.Left).FontSize = 22;
        Assert.Equal(["Page/Health: \"生命 +60\" is overlapped by \"防御 +3\" of Page/Defence"], Faults());
    }

    [Fact]
    public void What_the_player_cannot_see_under_a_text_is_no_overlap()
    {
        AddLabel("Hidden", "Lantern Road", Page, Vector2.Zero);
        AddLabel("Faded", "Lantern Road", Page, Vector2.Zero).Color = Color.White.WithAlpha(0);
        var icon = AddImage("Icon", Page, new Vector2(80, 80), new Vector2(200, 300));
        AddLabel("Count", "12", icon.Transform, Vector2.Zero);

        // A shadow drawn by hand, as a copy a little down and to the side.
        AddLabel("Shadow", "Brave", Page, new Vector2(2, -302));
        AddLabel("Face", "Brave", Page, new Vector2(0, -300));

        // A pop-up's panel over a page beneath.
        var panel = AddImage("Popup", Page, new Vector2(500, 200), Vector2.Zero);
        AddLabel("Question", "Buy the lantern?", panel.Transform, Vector2.Zero);
        Assert.Empty(Faults());

        panel.Color = Color.White.WithAlpha(0.2f);
        Assert.Contains(Faults(), fault => fault.StartsWith("Page/Hidden: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_over_a_text_of_its_own_page_buries_it()
    {
        AddLabel("Note", "With the pack", Page, new Vector2(0, -400));
        var face = AddImage("Buy", Page, new Vector2(300, 84), new Vector2(0, -400));
        AddLabel("Price", "$9.99", face.Transform, Vector2.Zero);
        Assert.Empty(Faults());

        face.GameObject.AddComponent<Button>();
        Assert.Equal(["Page/Note: \"With the pack\" is overlapped by \"$9.99\" of Page/Buy/Price"], Faults());
    }

    [Fact]
    public void A_text_scrolled_out_of_its_mask_overlaps_nothing()
    {
        var view = Add<RectMask>("View", Page, new Vector2(400, 100));
        AddLabel("Row", "Lantern Road", view.Transform, new Vector2(0, 100));
        AddLabel("Header", "Lantern Heroes", Page, new Vector2(0, 100));
        Assert.Empty(Faults());

        view.RectTransform.SizeDelta = new Vector2(400, 400);
        Assert.Single(Faults());
    }
}
