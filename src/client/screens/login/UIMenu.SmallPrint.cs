/*
 * Fills the foot of the start page with the health advice and a two-column grid of legal lines,
 * and holds the text helpers that the page's other builders share. Each piece is looked up by name
 * under its parent and created when absent, so object names must be unique among siblings. A text
 * passes through GetOrCreateStartPageText, which finds or adds it and applies a TextStyle; the
 * caller then places it and sets its words.
 */
namespace Lanternmarch.Client;

// The health advice and the legal lines at the foot of the page.
public sealed partial class UIMenu
{
    // The small print reads at the size of every other text, however small the window draws the page.
    private const int SmallPrint = 22;
    private const float LegalRowHeight = 30;

    private static readonly TextStyle AgreementStyle = new(SmallPrint, Color.White, new(0, 0, 0, 0.8235294f), 1.2f);
    private static readonly TextStyle HealthTitleStyle = AgreementStyle with { Size = 24 };
    private static readonly TextStyle HealthBodyStyle = new(
        SmallPrint,
        new(0.96862745f, 0.96862745f, 0.96862745f),
        new(0, 0, 0, 0.8039216f),
        1
    );
    private static readonly TextStyle LegalStyle = HealthBodyStyle with
    {
        Color = new(0.9254902f, 0.9372549f, 0.9529412f),
    };
    private static readonly TextStyle VersionStyle = new(
        22,
        new(0.972549f, 0.9843137f, 1),
        new(0.07058824f, 0.16470589f, 0.28235295f, 0.9019608f),
        1.5f,
        Alignment.Right
    );

    /// <summary>The legal grid row by row, left then right. A line without a value is not shown.</summary>
    public List<LegalLine> legalLines = [];

    /// <summary>
    /// A new child is stretched over its parent, which suits plain containers. An existing one is
    /// returned with its rectangle untouched, so callers that need a certain place set it
    /// themselves afterwards.
    /// </summary>
    private static RectTransform GetOrCreateChild(RectTransform parent, string objectName)
    {
        if (ChildOf(parent, objectName) is { } existing)
            return existing;

        var child = GameObject.WithRect(objectName, parent).RectTransform;
        child.Stretch();
        return child;
    }

    /// <summary>
    /// Sets each property outright instead of relying on defaults, since the text may be an
    /// existing one with other values. With RaycastTarget off, the words do not catch clicks meant
    /// for what lies beneath.
    /// </summary>
    private static void ConfigureStartPageText(Text text, TextStyle style)
    {
        text.FontSize = style.Size;
        text.Color = style.Color;
        text.Alignment = style.Alignment;
        text.OutlineColor = style.OutlineColor;
        text.OutlineWidth = style.OutlineWidth;
        text.ShrinkToFit = false;
        text.Wrap = false;
        text.RichText = true;
        text.RaycastTarget = false;
    }

    private Text GetOrCreateStartPageText(RectTransform parent, string objectName, TextStyle style)
    {
        var child = GetOrCreateChild(parent, objectName);
        var text = child.GameObject.GetOrAddComponent<Text>();
        // The font is borrowed from the version label, so that field must be assigned before any
        // text is built.
        text.Font = versionLabel.Font;
        ConfigureStartPageText(text, style);
        return text;
    }

    private void BuildStartPageHealthText(RectTransform block)
    {
        var advice = GetOrCreateChild(block, "StartPageHealthText");
        AddLine("StartPageHealthTitle", HealthTitleStyle, 32, 34).SetText("Menu_HealthTitle");
        var body = AddLine("StartPageHealthBody", HealthBodyStyle, -20, 64);
        body.LineSpacing = 1.08f;
        body.SetText("Menu_HealthAdvice", lineBreaks: true);

        Text AddLine(string name, TextStyle style, float y, float height)
        {
            var text = GetOrCreateStartPageText(advice, name, style);
            // Anchored from the left edge to the right at mid-height with no extra width, so a
            // line spans the block and only its offset and height are scaled.
            Place(text.RectTransform, new(0, 0.5f), new(1, 0.5f), Scaled(new(0, y)), Scaled(new(0, height)));
            return text;
        }
    }

    private void BuildStartPageLegalGrid(RectTransform block)
    {
        var grid = GetOrCreateChild(block, "StartPageLegalGrid");
        // Numbering comes before the filter, so a line without a value leaves its own cell empty
        // and the later lines keep their places.
        foreach (var (index, line) in legalLines.Index().Where(entry => entry.Item.Value.Length > 0))
        {
            // Two lines share a row: index 3 gives row 1 on the right, with its label from 340 to
            // 452 and its value from 452 to 680. Labels align right and values left, so the two
            // meet at the middle edge.
            var row = index / 2;
            var (side, left, middle, right) = index % 2 == 0 ? ("Left", 0, 112, 340) : ("Right", 340, 452, 680);
            AddCell($"Legal{side}Label{row}", Alignment.Right, left, middle, row).SetText(line.Label);
            AddCell($"Legal{side}Value{row}", Alignment.Left, middle, right, row).SetText(line.Value);
        }

        Text AddCell(string name, Alignment alignment, float left, float right, int row)
        {
            var text = GetOrCreateStartPageText(grid, name, LegalStyle with { Alignment = alignment });
            // Rows 0, 1 and 2 land at 30, 0 and -30, which centres a grid of three rows on the
            // block.
            SetStartPageLegalCellRect(text.RectTransform, left, right, LegalRowHeight * (1 - row));
            return text;
        }
    }

    /// <summary>
    /// Turns a pair of edges into a midpoint and a width: 340 and 452 become 396 and 112.
    /// </summary>
    private void SetStartPageLegalCellRect(RectTransform rect, float left, float right, float rowY) =>
        SetStartPageRect(rect, new(0, 0.5f), new((left + right) / 2, rowY), new(right - left, 28));

    [Setting]
    public sealed class LegalLine
    {
        /// <summary>Text keys, both.</summary>
        public string Label = "";
        public string Value = "";
    }

    private sealed record TextStyle(
        int Size,
        Color Color,
        Color OutlineColor,
        float OutlineWidth,
        Alignment Alignment = Alignment.Center
    );
}
