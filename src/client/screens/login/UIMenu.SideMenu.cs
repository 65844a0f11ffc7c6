/*
 * Builds the start page's column of round buttons in code. BuildStartPageSideMenu creates the
 * column under the page, walks the enabled entries of SideEntries, and gives each a rectangle, a
 * hit area and a click listener. DrawSideButton then layers circle, glyph and label inside it. The
 * column object doubles as the mark that the work is done: while it exists under the page, a
 * further call returns at once.
 */
namespace Lanternmarch.Client;

// The column of round buttons at the right edge.
public sealed partial class UIMenu
{
    private const string StartPageIconResourceRoot = "UI/StartPage/";
    private const string SideMenuName = "StartPageSideMenu";
    /// <summary>
    /// Side of the square picture in which each entry's ContentSize and ContentCentre are measured.
    /// A glyph picture of another size needs this number and those measurements changed together.
    /// </summary>
    private const float GlyphPictureSize = 1254;
    private const float GlyphSize = 32;

    private static readonly Color SideCircleColor = new(0.24705882f, 0.32156864f, 0.40784314f, 0.54901963f);
    private static readonly TextStyle SideLabelStyle = new(22, Color.White, new(0, 0, 0, 0.627451f), 1.2f);

    // The first button stands at the right of the band where a tip rests, which a tip leaves clear between the
    // columns.
    private const float SideColumnTop = -516;
    private const float SideButtonStep = 98;

    /// <summary>
    /// An instance property, since the entries bind instance methods as click handlers. An entry
    /// with Enabled false gets no button and leaves no gap.
    /// </summary>
    private SideEntry[] SideEntries =>
        [
            new("StartPageGlyphNotice", "Menu_Notice", OnClickNotice, true, new(811, 585), new(654.5f, 619.5f)),
            new(
                "StartPageGlyphCustomer",
                "Menu_Support",
                OnClickCustomerService,
                false,
                new(600, 627),
                new(627, 602.5f)
            ),
            new("StartPageGlyphRepair", "Menu_Repair", OnClickRepair, false, new(641, 666), new(649.5f, 587)),
            new(
                "StartPageGlyphAgreement",
                "Menu_Terms",
                OnClickUserPrivacyInfo,
                false,
                new(445, 577),
                new(637.5f, 603.5f)
            ),
        ];

    /// <summary>
    /// Asks before loading, so a missing picture ends as a logged error and null. The caller still
    /// builds the button, with no sprite on that image.
    /// </summary>
    private static Sprite? LoadSideSprite(string name, string complaint)
    {
        if (Resources.Exists<Sprite>(StartPageIconResourceRoot + name))
            return Resources.Load<Sprite>(StartPageIconResourceRoot + name);

        Utils.Debugger.LogError(complaint + name);
        return null;
    }

    private static Image AddSidePicture(
        RectTransform button,
        string name,
        Sprite? sprite,
        Vector2 position,
        Vector2 size
    )
    {
        // The component is added without looking for an existing one, so this relies on the
        // caller's guard against building the column twice.
        var image = GetOrCreateChild(button, name).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        Place(image.RectTransform, TopCentre, TopCentre, position, size);
        return image;
    }

    private void BuildStartPageSideMenu(RectTransform page)
    {
        if (ChildOf(page, SideMenuName) != null)
            return;

        var column = GetOrCreateChild(page, SideMenuName);
        var circle = LoadSideSprite("StartPageIconCircle", "Missing start-page side icon circle: ");
        // Numbering comes after the filter, so enabled buttons stay 98 apart: the second one shown
        // stands at -516 - 98 = -614 whichever entry it is.
        foreach (var (index, entry) in SideEntries.Where(entry => entry.Enabled).Index())
        {
            var button = GetOrCreateChild(column, "StartPageSideButton_" + entry.Glyph);
            SetStartPageRect(button, TopRight, new(-48, SideColumnTop - SideButtonStep * index), new(82, 84));
            button.GameObject.AddComponent<HitArea>();
            button.GameObject.AddComponent<Button>().OnClick.AddListener(entry.OnClick);
            DrawSideButton(button, entry, circle);
        }
    }

    private void DrawSideButton(RectTransform button, SideEntry entry, Sprite? circle)
    {
        var middle = Scaled(new(0, -26));
        AddSidePicture(button, "Circle", circle, middle, new(67.78378f, 67.433304f)).Color = SideCircleColor;

        // Scales by the longer side of the drawn part, so that glyphs with different margins look
        // equally big. For 811 by 585 the factor is 32 / 811, about 0.0395, and the whole picture
        // becomes about 49.5 wide.
        var factor = GlyphSize / Math.Max(entry.ContentSize.X, entry.ContentSize.Y);
        // How far the drawn part lies from the picture's middle, after scaling. A centre of
        // (654.5, 619.5) against 627 gives (27.5, -7.5), scaled to about (1.09, -0.30). The
        // picture is moved the opposite way; Y keeps its sign below because picture y runs down
        // and layout y runs up.
        var offCentre = (entry.ContentCentre - Vector2.One * (GlyphPictureSize / 2)) * factor;
        var glyph = LoadSideSprite(entry.Glyph, "Missing start-page side glyph: ");
        AddSidePicture(
            button,
            "Glyph",
            glyph,
            middle + new Vector2(-offCentre.X, offCentre.Y),
            Vector2.One * (GlyphPictureSize * factor)
        );

        var label = GetOrCreateStartPageText(button, "Label", SideLabelStyle);
        Place(label.RectTransform, TopCentre, TopCentre, Scaled(new(0, -67)), new(110, 30));
        label.SetText(entry.Label);
    }

    /// <param name="ContentSize">With its centre, the drawn part of the glyph's square picture; y is down.</param>
    private sealed record SideEntry(
        string Glyph,
        string Label,
        Action OnClick,
        bool Enabled,
        Vector2 ContentSize,
        Vector2 ContentCentre
    );
}
