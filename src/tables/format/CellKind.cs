/*
 * Maps each type that a table column can have to an object that reads its cells and can check
 * them. Of picks the kind by type; Read then turns a cell into a value, while FindFault only
 * describes what is wrong with the text. The two are independent: Read does not call FindFault, so
 * a caller that wants the strict check has to run it first. Scalars do the parsing and testing,
 * and the list and dictionary kinds split the cell and hand the pieces to them.
 */
using System.Numerics;
using ClientFramework;
using static ClientFramework.GameDataRowBase;
using static Lanternmarch.Tables.RowFormat;

namespace Lanternmarch.Tables;

/// <summary>
/// How the cells of a column are written. The game reads them leniently, so that bad text becomes 0;
/// <see cref="FindFault"/> is the strict reading that the content check applies first.
/// </summary>
public abstract class CellKind
{
    /// <summary>
    /// Static fields are set from top to bottom, so the scalars must stay above the fields that are
    /// built from them. Moved below ByType, Int would still be null when the lists and dictionaries
    /// take it.
    /// </summary>
    private static readonly Scalar<int> Int = new("int", intParse, text => TryInteger<int>(text, out _));
    private static readonly Scalar<float> Float = new("float", floatParse, IsReal);
    private static readonly Scalar<string> String = new("string", text => text, _ => true);
    private static readonly Scalar<intarr> Numbers = new(
        "intarr",
        intarrParse,
        text => text.Length == 0 || text.Split(NumberSeparator).All(Int.Accepts)
    );

    // Unlike an empty list element, an empty dictionary value holds one 0.
    private static readonly Scalar<intarr> ValueNumbers = new("intarr", ReadValueNumbers, _ => true, Numbers.Accepts);

    /// <summary>
    /// Each type may appear once, or ToDictionary throws and the class cannot be used. That is why
    /// ValueNumbers is only passed to its dictionary and not listed: Numbers already stands for
    /// intarr.
    /// </summary>
    private static readonly Dictionary<Type, CellKind> ByType = new CellKind[]
    {
        Int,
        Float,
        String,
        Numbers,
        new Scalar<uint>("uint", uintParse, text => TryInteger<uint>(text, out _)),
        new Scalar<long>("long", longParse, text => TryInteger<long>(text, out _)),
        new Scalar<ulong>("ulong", ulongParse, text => TryInteger<ulong>(text, out _)),
        new Scalar<double>("double", doubleParse, text => TryReal<double>(text, out _)),
        new Scalar<bool>("bool", boolParse, text => bool.TryParse(text, out _) || IsReal(text)),
        new Scalar<Vector4>("vector", vectorParse, text => text.Split(PairSeparator).All(IsReal)),
        new ListOf<int>(Int),
        new ListOf<float>(Float),
        new ListOf<string>(String),
        new ListOf<intarr>(Numbers),
        new DictionaryOf<int, int>(Int, Int),
        new DictionaryOf<int, float>(Int, Float),
        new DictionaryOf<int, string>(Int, String),
        new DictionaryOf<int, intarr>(Int, ValueNumbers),
        new DictionaryOf<string, int>(String, Int),
    }.ToDictionary(kind => kind.ValueType);

    /// <summary>The kind as table headers and log lines spell it.</summary>
    public abstract string Name { get; }

    /// <summary>
    /// The type that Read returns, boxed as an object, and the key under which Of finds the kind.
    /// </summary>
    private protected abstract Type ValueType { get; }

    public static CellKind Of(Type type) =>
        ByType.GetValueOrDefault(type) ?? throw new NotSupportedException($"No cell kind is read as {type}.");

    /// <summary>Why the text is not a well-formed cell of this kind, or null if it is. An empty cell always is.</summary>
    public string? FindFault(string text) => text.Length == 0 ? null : FindFaultInText(text);

    internal abstract object Read(Cell cell);

    private protected abstract string? FindFaultInText(string text);

    /// <summary>
    /// Also serves bool and vector cells, so a bool may be written as a number such as 1 as well as
    /// true.
    /// </summary>
    private static bool IsReal(string text) => TryReal<float>(text, out _);

    /// <summary>
    /// Goes to AnalysisString directly, where Numbers uses intarrParse.
    /// </summary>
    private static intarr ReadValueNumbers(string text)
    {
        var numbers = new intarr();
        numbers.AnalysisString(text);
        return numbers;
    }

    // The game reads an empty element as 0, no text or no numbers, which no table means to say.
    private static string? FindEmptyElement(string text) =>
        text.EndsWith(ListSeparator) ? $"the trailing \"{ListSeparator}\" adds an empty element"
        : text.Split(ListSeparator).Contains("") ? $"a \"{ListSeparator}\" too many adds an empty element"
        : null;

    /// <summary>
    /// Holds two tests. Dictionaries ask accepts while reading, to drop bad pairs. The strict check
    /// asks isWellFormed if there is one, else accepts; ValueNumbers needs both, as it reads any
    /// text but is checked like Numbers.
    /// </summary>
    private sealed class Scalar<T>(
        string name,
        Func<string, T> parse,
        Func<string, bool> accepts,
        Func<string, bool>? isWellFormed = null
    ) : CellKind
        where T : notnull
    {
        public override string Name => name;
        public Func<string, T> Parse => parse;
        public Func<string, bool> Accepts => accepts;

        private protected override Type ValueType => typeof(T);

        /// <summary>
        /// Tests empty text as well, unlike FindFault, because a piece of a list or pair does not
        /// count as an empty cell.
        /// </summary>
        public string? FindFaultInPiece(string text) =>
            (isWellFormed ?? accepts)(text) ? null : $"\"{text}\" is no {name}";

        /// <summary>
        /// Parses without asking accepts, so bad text is left to the parser.
        /// </summary>
        internal override object Read(Cell cell) => parse(cell.Text);

        private protected override string? FindFaultInText(string text) => FindFaultInPiece(text);
    }

    private sealed class ListOf<T>(Scalar<T> element) : CellKind
        where T : notnull
    {
        public override string Name => $"List<{element.Name}>";

        private protected override Type ValueType => typeof(List<T>);

        /// <summary>
        /// An empty cell needs its own case, since splitting empty text gives one empty element
        /// instead of none. Elements are parsed untested, so the list has as many as the cell has
        /// pieces.
        /// </summary>
        internal override object Read(Cell cell) =>
            cell.Text.Length == 0 ? [] : cell.Text.Split(ListSeparator).Select(element.Parse).ToList();

        /// <summary>
        /// Names only the first fault, and looks for stray separators before testing any element.
        /// </summary>
        private protected override string? FindFaultInText(string text) =>
            FindEmptyElement(text)
            ?? text.Split(ListSeparator).Select(element.FindFaultInPiece).FirstOrDefault(fault => fault is not null);
    }

    private sealed class DictionaryOf<TKey, TValue>(Scalar<TKey> key, Scalar<TValue> value) : CellKind
        where TKey : notnull
        where TValue : notnull
    {
        public override string Name => $"Dictionary<{key.Name},{value.Name}>";

        private protected override Type ValueType => typeof(Dictionary<TKey, TValue>);

        /// <summary>
        /// A piece that fails is logged and left out while the rest are still read, so the result
        /// can hold fewer pairs than the cell. A list, by contrast, keeps a place for each piece.
        /// </summary>
        internal override object Read(Cell cell)
        {
            var pairs = new Dictionary<TKey, TValue>();
            if (cell.Text.Length == 0)
                return pairs;

            foreach (var piece in cell.Text.Split(ListSeparator))
            {
                // Matches exactly two parts: a piece without the pair separator gives one and a
                // piece with two of them gives three, and both are dropped.
                if (piece.Split(PairSeparator) is not [var keyText, var valueText])
                    cell.Report("the item length is not 2");
                else if (!key.Accepts(keyText))
                    cell.Report("error key");
                else if (!value.Accepts(valueText))
                    cell.Report("error value");
                else
                    pairs.Add(key.Parse(keyText), value.Parse(valueText));
            }
            return pairs;
        }

        private protected override string? FindFaultInText(string text)
        {
            // Shared by the pairs of one cell and filled as they are checked in order, so the
            // later of two equal keys is the one reported.
            var keys = new HashSet<TKey>();
            return FindEmptyElement(text)
                ?? text.Split(ListSeparator).Select(FindFaultInPair).FirstOrDefault(fault => fault is not null);

            string? FindFaultInPair(string piece)
            {
                if (piece.Split(PairSeparator) is not [var keyText, var valueText])
                    return $"\"{piece}\" is no key{PairSeparator}value pair";
                // The order matters: the key is parsed only once its text has passed. Keys are
                // compared as parsed values, not as text.
                return key.FindFaultInPiece(keyText)
                    ?? value.FindFaultInPiece(valueText)
                    ?? (keys.Add(key.Parse(keyText)) ? null : $"the key {keyText} is repeated");
            }
        }
    }
}
