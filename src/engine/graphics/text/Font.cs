using System.Collections.Concurrent;
using SkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>A system font. A character that it lacks is taken from any installed font that has it.</summary>
[AssetFile("fonts", ".yaml")]
public sealed class Font : EngineObject
{
    // Fractions of the size. They are the same for every face, so that layouts are the same on every machine, and
    // they put the middle of capitals and of Chinese characters at the middle of the line.
    private const float AscentRatio = 0.98f;
    private const float DescentRatio = 0.24f;

    private static readonly string[] Families =
    [
        "Noto Sans CJK SC",
        "Noto Sans SC",
        "PingFang SC",
        "Microsoft YaHei",
        "DejaVu Sans",
    ];

    private static readonly ConcurrentDictionary<bool, SKTypeface> PreferredFaces = [];

    private readonly Dictionary<(int CodePoint, int Size, float Outline), Glyph> _glyphs = [];
    private readonly Dictionary<int, GlyphShape> _shapes = [];

    public static Font Default { get; } = new() { Name = "Default" };
    public static Font Regular { get; } = new() { Name = "Regular", Bold = false };

    [Setting]
    public bool Bold { get; init; } = true;

    /// <summary>From the top of a line down to its baseline.</summary>
    public float Ascent(float size) => size * AscentRatio;

    /// <summary>From the baseline down to the bottom of the line; positive.</summary>
    public float Descent(float size) => size * DescentRatio;

    public float LineHeight(float size) => Ascent(size) + Descent(size);

    /// <param name="outline">
    /// When above 0, the glyph is fattened by this many pixels on every side: draw it under the plain one.
    /// </param>
    public Glyph GetGlyph(int codePoint, int size, float outline = 0)
    {
        var key = (codePoint, size, outline);
        if (!_glyphs.TryGetValue(key, out var glyph))
            _glyphs[key] = glyph = Glyph.Create(ShapeOf(codePoint), size, outline);
        return glyph;
    }

    /// <summary>Whether any installed font can show the character.</summary>
    public bool HasGlyph(int codePoint) => ShapeOf(codePoint).Exists;

    private GlyphShape ShapeOf(int codePoint)
    {
        if (_shapes.TryGetValue(codePoint, out var shape))
            return shape;
        shape = GlyphShape.Read(PreferredFaces.GetOrAdd(Bold, FindPreferredFace), codePoint);
        if (!shape.Exists && SKFontManager.Default.MatchCharacter(null, StyleOf(Bold), null, codePoint) is { } other)
            shape = GlyphShape.Read(other, codePoint);
        return _shapes[codePoint] = shape;
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static SKTypeface FindPreferredFace(bool bold) =>
        Families
            .Select(family => SKFontManager.Default.MatchFamily(family, StyleOf(bold)))
            .FirstOrDefault(face => face is not null && Families.Contains(face.FamilyName))
        ?? SKTypeface.Default;
}
