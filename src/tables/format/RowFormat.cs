using System.Globalization;
using System.Numerics;

namespace Lanternmarch.Tables;

/// <summary>The punctuation of table files, and number reading that ignores the device's regional settings.</summary>
public static class RowFormat
{
    public const char CommentMark = '#';
    public const char CellSeparator = '\t';
    public const char ListSeparator = ';';
    public const char PairSeparator = ',';
    public const char NumberSeparator = '_';

    /// <summary>The lines that hold rows, with their line numbers counted from 1.</summary>
    public static IEnumerable<(int Number, string Text)> RowLines(string fileText)
    {
        using var reader = new StringReader(fileText);
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (line.Length > 0 && line[0] != CommentMark)
                yield return (number, line);
        }
    }

    public static bool TryInteger<T>(string text, out T value)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryReal<T>(string text, out T value)
        where T : struct, IFloatingPoint<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && T.IsFinite(value);
}
