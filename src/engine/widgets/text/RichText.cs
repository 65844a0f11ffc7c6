using System.Globalization;
using System.Text;

namespace Lanternmarch.Engine.UI;

/// <summary>One character of a text, with the style that its tags gave it and, once laid out, its place.</summary>
public struct TextCharacter
{
    public int CodePoint;

    /// <summary>Where it stands in the string, tags counted.</summary>
    public int Index;
    public Color? Color;

    /// <summary>0 for the text's own size.</summary>
    public int TagSize;
    public bool Bold;
    public bool Italic;

    public int Size;
    public float Advance;

    /// <summary>On the baseline, in the text's own space.</summary>
    public Vector2 Pen;
}

/// <summary>
/// Reads the tags b, i, color, size and material. Anything else in angle brackets is plain text, and so is everything
/// between noparse and its end tag.
/// </summary>
internal static class RichText
{
    public const string Verbatim = "<noparse>";
    public const string VerbatimEnd = "</noparse>";

    private const int LargestSize = 300;

    private static readonly Stack<Color> Colors = [];
    private static readonly Stack<int> Sizes = [];

    public static void Parse(string text, bool readTags, List<TextCharacter> characters)
    {
        characters.Clear();

        // Without tags each character of the string is one of the text's, and a label keeps its list as long.
        if (!readTags || !text.Contains('<'))
            characters.EnsureCapacity(text.Length);
        Colors.Clear();
        Sizes.Clear();
        var style = new TextCharacter();
        var verbatim = false;
        for (var index = 0; index < text.Length; )
        {
            var rest = text.AsSpan(index);
            if (readTags && rest.StartsWith(verbatim ? VerbatimEnd : Verbatim))
            {
                index += verbatim ? VerbatimEnd.Length : Verbatim.Length;
                verbatim = !verbatim;
                continue;
            }
            if (
                readTags
                && !verbatim
                && rest[0] == '<'
                && rest.IndexOf('>') is > 0 and var end
                && Apply(rest[1..end], ref style)
            )
            {
                index += end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            if (rune.Value == '\t')
                rune = new Rune(' ');
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                characters.Add(style with { CodePoint = rune.Value, Index = index });
            index += length;
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref TextCharacter style)
    {
        var equals = tag.IndexOf('=');
        var name = equals < 0 ? tag : tag[..equals];
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\" ");
        switch (name)
        {
            case "b" or "/b":
                style.Bold = name[0] != '/';
                break;
            case "i" or "/i":
                style.Italic = name[0] != '/';
                break;
            case "color" or "Color" when Color.TryParse(value, out var color):
                Colors.Push(color);
                break;
            case "/color" or "/Color":
                Colors.TryPop(out _);
                break;
            case "size" or "Size" when int.TryParse(value, CultureInfo.InvariantCulture, out var size):
                Sizes.Push(Math.Clamp(size, 1, LargestSize));
                break;
            case "/size" or "/Size":
                Sizes.TryPop(out _);
                break;
            case "material" or "/material":
                break;
            default:
                return false;
        }
        style.Color = Colors.Count > 0 ? Colors.Peek() : null;
        style.TagSize = Sizes.Count > 0 ? Sizes.Peek() : 0;
        return true;
    }
}
