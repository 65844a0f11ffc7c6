/*
 * Places the parts of the start page from fixed reference numbers. ApplyStartPageLayout works out
 * the vertical scale first, and the Set helpers then pass their numbers through Scaled to Place,
 * which writes anchors, position and size. Place writes absolute values, so placing a part again
 * does not add to the earlier result.
 */
namespace Lanternmarch.Client;

// The page is placed at every opening, so that it fits any height. Numbers are for the tallest canvas: heights and
// vertical positions shrink with the page, widths do not. A part that the template lacks is skipped.
public sealed partial class UIMenu
{
    /// <summary>
    /// Keeps the scale above zero when the page has no height yet.
    /// </summary>
    private const float MinVerticalScale = 0.01f;

    private static readonly Vector2 StartPageReferenceResolution = new(720, 1560);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopCentre = new(0.5f, 1);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);

    private float _verticalScale = 1;

    private static void Place(RectTransform? rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        if (rect == null)
            return;

        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // With the pivot in the middle, every position given here is that of a part's centre.
        rect.Pivot = Centre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    private static RectTransform? ChildOf(RectTransform? parent, string name) => parent?.Find(name) as RectTransform;

    private void ApplyStartPageLayout()
    {
        if (FindStartPageRect("ViewRoot") is not { } page)
        {
            Utils.Debugger.LogError("UIMenu start page is missing ViewRoot.");
            return;
        }

        // Must precede the placing below, as Scaled reads it. A page 1170 high gives 1170 / 1560 =
        // 0.75, which moves the logo from -286 to -214.5 and leaves its width alone.
        _verticalScale = Math.Max(page.Size.Y / StartPageReferenceResolution.Y, MinVerticalScale);
        FindStartPageImage("StartPageBackground")?.PreserveAspect = false;
        var logo = FindStartPageRect("logo");
        SetStartPageRect(logo, TopCentre, new(0, -286), new(100, 100));
        // The picture bears the same name as its holder, so it is sought beneath the holder and
        // not across the page.
        SetStartPageRect(ChildOf(logo, "logo"), Centre, Vector2.Zero, new(511, 240));
        SetStartPageRect(
            FindStartPageImage("StartPageCharacters")?.RectTransform,
            Centre,
            new(-109, -146),
            new(642, 883)
        );
        SetStartPageRect(FindStartPageRect("BeginBtn"), Centre, new(1, -403), new(388, 141));
        PlaceAgreement(FindStartPageRect("Agreement"));
        // As far in from the right edge as the age badge is from the left.
        SetStartPageRect(FindStartPageRect("Version"), TopRight, new(-154, -64), new(250, 44));
        versionLabel.RectTransform.Stretch();
        ConfigureStartPageText(versionLabel, VersionStyle);
        // The left edge lies at 70 - 82 / 2 = 29, matching the version's 154 - 250 / 2 = 29 from
        // the right.
        SetStartPageRect(FindStartPageRect("Age"), TopLeft, new(70, -92), new(82, 102));

        if (FindStartPageRect("Labvel (2)") is { } health)
        {
            // The anchors span the page, so a width of -60 means 60 less than the page, or 30 free
            // on either side. At full scale this block covers heights 132 to 232, above the legal
            // block's 22 to 110.
            SetStartPageStretchRect(health, new(0, 182), new(-60, 100));
            BuildStartPageHealthText(health);
        }
        if (FindStartPageRect("Labvel (1)") is { } legal)
        {
            SetStartPageStretchRect(legal, new(0, 66), new(-40, 88));
            BuildStartPageLegalGrid(legal);
        }
        BuildStartPageSideMenu(page);
    }

    private void PlaceAgreement(RectTransform? line)
    {
        // The box stands clear of the line's words, which read at the small print's size.
        SetStartPageRect(line, Centre, new(0, -502), new(560, 52));
        // The box reaches from -270 to -238 and the link begins at 20 - 480 / 2 = -220, which
        // leaves 18 between them.
        SetStartPageRect(ChildOf(line, "UserAgree"), Centre, new(-254, 0), new(32, 32));
        var link = ChildOf(line, "AgreeBtn");
        SetStartPageRect(link, Centre, new(20, 0), new(480, 50));
        if (link?.GetComponentInChildren<Text>() is not { } text)
            return;

        ConfigureStartPageText(text, AgreementStyle);
        text.SetText("Menu_Agreement");
    }

    /// <summary>
    /// Searches hidden parts too and takes the first of that name, or null.
    /// </summary>
    private RectTransform? FindStartPageRect(string objectName) =>
        GetComponentsInChildren<RectTransform>(includeInactive: true).FirstOrDefault(rect => rect.Name == objectName);

    /// <summary>
    /// Matches the name of the sprite that is shown, not that of the object.
    /// </summary>
    private Image? FindStartPageImage(string spriteName) =>
        GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(image => image.Sprite?.Name == spriteName);

    private void SetStartPageRect(RectTransform? rect, Vector2 anchor, Vector2 position, Vector2 size) =>
        Place(rect, anchor, anchor, Scaled(position), Scaled(size));

    /// <summary>Across the bottom edge.</summary>
    private void SetStartPageStretchRect(RectTransform rect, Vector2 position, Vector2 size) =>
        Place(rect, Vector2.Zero, new(1, 0), Scaled(position), Scaled(size));

    private Vector2 Scaled(Vector2 reference) => new(reference.X, reference.Y * _verticalScale);
}
