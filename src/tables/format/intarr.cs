/*
 * Reads and writes a short list of integers as separated text; TryParse fills a new list, while
 * AnalysisString clears and refills the one it is called on.
 */
using Lanternmarch.Tables;

namespace ClientFramework;

#pragma warning disable CS8981 // The type is named like the cell kinds beside it: int, float, intarr.

/// <summary>A few integers in one cell or one piece of a cell, joined by "_".</summary>
public sealed class intarr
{
    public readonly List<int> inters = [];

    public static bool TryParse(string? _value, out intarr _data)
    {
        _data = new intarr();
        if (_value is null)
        {
            TableLog.Error("An intarr cannot be read from a missing text.");
            return false;
        }
        _data.AnalysisString(_value);
        return true;
    }

    public void AnalysisString(string value)
    {
        inters.Clear();
        foreach (var piece in value.Split(RowFormat.NumberSeparator))
        {
            // A piece that is no integer still adds 0, so later numbers keep their positions:
            // "3_x_5" logs x and gives 3, 0, 5, while "3__5" gives the same without a log.
            if (!RowFormat.TryInteger(piece, out int number) && piece.Length > 0)
                TableLog.Error($"{piece} Convert Error");
            inters.Add(number);
        }
    }

    public override string ToString() => string.Join(RowFormat.NumberSeparator, inters);
}
