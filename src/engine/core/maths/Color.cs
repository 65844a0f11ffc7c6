/*
 * Holds a colour as four floats and turns it to and from text. Parse goes through TryParse, which
 * matches a few names and hands "#" strings to FromHex; ToHex goes the other way through ToByte.
 * Arithmetic covers all four channels without clamping, so values may leave 0 to 1 until ToHex
 * limits them.
 */
using System.Globalization;

namespace Lanternmarch.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1, not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>
    /// The default value bypasses the constructor, so alpha is 0 here, not the 1 that an omitted
    /// argument gives.
    /// </summary>
    public static Color Clear => default;
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour");

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or the name of a basic colour.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Names match in lower case only.
        var parsed = text switch
        {
            "white" => White,
            "black" => Black,
            "clear" => Clear,
            "gray" or "grey" => Gray,
            "red" => Red,
            "green" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            ['#', .. var digits] => FromHex(digits),
            _ => null,
        };
        // A failed parse still hands out White, so only the returned bool tells it from a real
        // "white".
        color = parsed ?? White;
        return parsed.HasValue;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBBAA", without a leading "#".</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from * (1f - t) + to * t;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too: White * 0.5f is also half transparent. LerpUnclamped relies on this, as
    /// its two weights add up to 1.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    private static int ToByte(float channel) => Mathf.RoundToInt(Mathf.Clamp01(channel) * 255f);

    private static Color? FromHex(ReadOnlySpan<char> digits)
    {
        // Signs and spaces are refused, and a number too big for 32 bits fails here.
        if (!int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return null;

        // Times 17 repeats a digit: "#f80" gives 15, 8, 0 and so 255, 136, 0. With eight digits a
        // red of 80 or more sets the sign bit, so >>> is needed to keep red from turning negative.
        return digits.Length switch
        {
            3 => FromBytes((bits >> 8) * 17, (bits >> 4 & 15) * 17, (bits & 15) * 17),
            6 => FromBytes(bits >> 16, bits >> 8 & 255, bits & 255),
            8 => FromBytes(bits >>> 24, bits >> 16 & 255, bits >> 8 & 255, bits & 255),
            _ => null,
        };
    }
}
