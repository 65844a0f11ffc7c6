using System.Globalization;
using System.Text.Json;

namespace Lanternmarch.Client;

/// <summary>Reads and writes the texts that cross the bridge, alike whatever the device's number format.</summary>
internal static class NativeText
{
    public static string Write(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    public static double? Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : null;

    /// <summary>A member's value, whether it was written bare or as a string.</summary>
    /// <exception cref="KeyNotFoundException">Naming the member, not the text, which may hold a purchase token.</exception>
    public static T Member<T>(JsonElement json, string name)
        where T : IParsable<T> =>
        json.TryGetProperty(name, out var member)
            ? T.Parse(member.ToString(), CultureInfo.InvariantCulture)
            : throw new KeyNotFoundException($"The platform's answer has no \"{name}\".");

    /// <summary>What reading a text of the wrong shape throws.</summary>
    public static bool IsMalformed(Exception error) =>
        error
            is JsonException
                or KeyNotFoundException
                or InvalidOperationException
                or FormatException
                or OverflowException;
}
