/*
 * Lays the text out with two placeholder characters for each tag, then paints the emoji over their
 * quads. Shown supplies the swapped string, and Populate, once the base class has filled the mesh,
 * finds the tags again in Value and converts their positions to positions in that string for
 * DrawEmoji. Where each picture lies on the sheet comes from a table that is read once, at first
 * use.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

/// <summary>A text that draws tags such as "[2]" as pictures from the emoji sheet.</summary>
public sealed partial class EmojText : Text
{
    private const string Placeholder = "%%";
    private const string TablePath = "config/emoji.txt";
    private const string SheetAddress = "Emotes/Sheet";

    // The picture's side and the gap before it, in widths of one placeholder character.
    private const float Side = 1.4f;
    /// <summary>
    /// A gap of 0.42 and a picture of 1.4 come to 1.82 widths, which fits in the 2 that the
    /// placeholder takes up.
    /// </summary>
    private const float Gap = 0.3f * Side;

    // Trimmed off each side of a picture, so that its neighbours do not bleed in.
    private const float EdgeShare = 1f / 64f;

    private static readonly Lazy<Dictionary<string, EmojiInfo>> m_EmojiIndexDict = new(ReadTable);

    public string emojiText => TagPattern.Replace(Value, Placeholder);

    protected override string Shown => emojiText;

    [GeneratedRegex(@"\[[a-z0-9A-Z]+\]")]
    private static partial Regex TagPattern { get; }

    protected override void Populate(QuadMesh mesh)
    {
        base.Populate(mesh);
        if (!RichText)
            return;

        // How many characters the tags so far have lost. In "[1][12]" the second tag starts at 3,
        // but the first shrank from 3 characters to 2, so the second placeholder starts at 2.
        var shortenedBy = 0;
        foreach (Match tag in TagPattern.Matches(Value))
        {
            if (m_EmojiIndexDict.Value.TryGetValue(tag.Value, out var emoji))
                DrawEmoji(mesh, tag.Index - shortenedBy, emoji);
            // Counted for tags missing from the table too, since emojiText replaces those as well.
            shortenedBy += tag.Length - Placeholder.Length;
        }
    }

    /// <summary>
    /// Skips the heading line and blank lines. Cell 1 is the key and must include the brackets,
    /// because it is looked up by the whole tag; a repeated key throws.
    /// </summary>
    private static Dictionary<string, EmojiInfo> ReadTable()
    {
        // Invariant, so that "0.5" reads the same where the decimal sign is a comma.
        static float Number(string cell) => float.Parse(cell, CultureInfo.InvariantCulture);

        return File.ReadLines(Content.PathOf(TablePath))
            .Skip(1)
            .Where(line => line != "")
            .Select(line => line.Split('\t'))
            .ToDictionary(
                cells => cells[1],
                cells => new EmojiInfo(Number(cells[3]), Number(cells[4]), Number(cells[5]))
            );
    }

    private void DrawEmoji(QuadMesh mesh, int place, EmojiInfo emoji)
    {
        var characters = TextLayout.Characters;
        // Stops one short because the quad after the match, the placeholder's second character, is
        // changed too.
        for (var i = 0; i < characters.Length - 1; i++)
        {
            if (characters[i].Index != place)
                continue;

            var width = characters[i].Advance;
            var middle = (mesh.Quad(i)[0].Position.Y + mesh.Quad(i)[1].Position.Y) / 2f;
            var picture = new Rect(
                characters[i].Pen.X + Gap * width,
                middle - Side * width / 2f,
                Side * width,
                Side * width
            );
            var uv = new Rect(emoji.x, emoji.y, emoji.size, emoji.size).Grown(-emoji.size * EdgeShare);
            // White leaves the sheet's colours as they are, while the alpha makes the picture fade
            // with the text.
            mesh.Replace(i, Resources.Load<Sprite>(SheetAddress)?.Texture, picture, Color.White.WithAlpha(Color.A), uv);
            mesh.Textures[i + 1] = null;
        }
    }

    /// <summary>A square of the sheet, in texture coordinates.</summary>
    private readonly record struct EmojiInfo(float x, float y, float size);
}
