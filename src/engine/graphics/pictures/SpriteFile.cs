using System.Globalization;
using System.Xml;

namespace Lanternmarch.Engine;

/// <summary>
/// Reads a sprite from an SVG file. Its root gives <c>width</c> and <c>height</c> in picture pixels, and may give
/// <c>data-pivot="x y"</c> (fractions, y up) and <c>data-border="left top right bottom"</c> (one number for all four).
/// </summary>
public static class SpriteFile
{
    /// <summary>Reads the root element only; the drawing is parsed when it is first needed.</summary>
    /// <exception cref="ContentException">The message names the file and the cause.</exception>
    public static Sprite Read(string file)
    {
        try
        {
            using var root = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            root.MoveToContent();
            if (root.LocalName != "svg")
                throw new FormatException("the root element is not <svg>");
            var texture = new SvgTexture(Path.GetFileNameWithoutExtension(file), file, ReadSize(root));
            var sprite = new Sprite(texture, ReadPivot(root), ReadBorder(root, texture.Size));
            if (Atlas.Interactive)
                texture.Prefetch();
            return sprite;
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new ContentException(file, (error as XmlException)?.LineNumber ?? 0, error.Message);
        }
    }

    /// <summary>Reads the whole file, as drawing it would.</summary>
    /// <exception cref="ContentException">The message names the file and the cause.</exception>
    public static void Validate(string file) => ((SvgTexture)Read(file).Texture).Validate();

    private static Vector2 ReadSize(XmlReader root) =>
        (Numbers(root, "width"), Numbers(root, "height")) is ([> 0 and var width], [> 0 and var height])
            ? new Vector2(width, height)
            : throw new FormatException("the root needs a width and a height in pixels");

    private static Vector2 ReadPivot(XmlReader root) =>
        Numbers(root, "data-pivot") switch
        {
            [] => new Vector2(0.5f, 0.5f),
            [var x, var y] => new Vector2(x, y),
            _ => throw new FormatException("data-pivot takes two numbers"),
        };

    private static Insets ReadBorder(XmlReader root, Vector2 size)
    {
        Insets border = Numbers(root, "data-border") switch
        {
            [] => default,
            [var all] => new(all, all, all, all),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new FormatException("data-border takes one number or four"),
        };
        if (border.Left + border.Right > size.X || border.Bottom + border.Top > size.Y)
            throw new FormatException("data-border is larger than the picture");
        return border;
    }

    private static float[] Numbers(XmlReader root, string attribute) =>
        Array.ConvertAll(
            (root.GetAttribute(attribute) ?? "").Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries),
            word =>
                float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw new FormatException($"{attribute}: \"{word}\" is not a number")
        );
}
