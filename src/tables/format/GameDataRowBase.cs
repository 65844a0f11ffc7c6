using System.Numerics;
using Lanternmarch.Tables;

namespace ClientFramework;

/// <summary>
/// One line of a design table. A row class only declares its columns as properties: their order in the class is their
/// order in the file, and their types decide how the cells are read.
/// </summary>
public abstract class GameDataRowBase
{
    private const double TruthThreshold = 1e-6;
    private const double BintScale = 10000;

    public int Id { get; init; }

    public virtual bool ParseDataRow(string dataRowSegment, object? t)
    {
        try
        {
            Parse(dataRowSegment.Split(RowFormat.CellSeparator));
            return true;
        }
        catch (Exception failure)
        {
            TableLog.Error($"{failure.Message} error text:{dataRowSegment}");
            return false;
        }
    }

    public virtual bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        TableLog.Error("no ParseDataRow (byte[] dataRowBytes");
        return false;
    }

    /// <summary>Fills the row from a split line. Cell 0 is the comment margin and is never read.</summary>
    public virtual void Parse(string[] text)
    {
        foreach (var column in Column.AllOf(GetType()))
        {
            if (column.Index >= text.Length)
                throw new FormatException($"{GetType().Name} has no cell for {column.Name}.");
            column.SetValue(this, column.Kind.Read(new Cell(text[column.Index], this, column)));
        }
    }

    protected internal static int intParse(string text) => RowFormat.TryInteger(text, out int value) ? value : 0;

    protected internal static uint uintParse(string text) => RowFormat.TryInteger(text, out uint value) ? value : 0;

    protected internal static long longParse(string text) => RowFormat.TryInteger(text, out long value) ? value : 0;

    protected internal static ulong ulongParse(string text) => RowFormat.TryInteger(text, out ulong value) ? value : 0;

    protected internal static float floatParse(string text) => RowFormat.TryReal(text, out float value) ? value : 0;

    protected internal static double doubleParse(string text) => RowFormat.TryReal(text, out double value) ? value : 0;

    protected internal static bool boolParse(string text) =>
        bool.TryParse(text, out var value) ? value : Math.Abs((double)floatParse(text)) > TruthThreshold;

    /// <summary>A fixed-point number with four decimals.</summary>
    protected internal static long bintParse(string text) => (long)(doubleParse(text) * BintScale);

    protected internal static Vector4 vectorParse(string text)
    {
        var pieces = text.Split(RowFormat.PairSeparator);
        return new Vector4(Piece(0), Piece(1), Piece(2), Piece(3));

        float Piece(int index) => index < pieces.Length ? floatParse(pieces[index]) : 0;
    }

    protected internal static intarr intarrParse(string text)
    {
        var numbers = new intarr();
        if (text.Length > 0)
            numbers.AnalysisString(text);
        return numbers;
    }
}
