using System.Runtime.InteropServices;
using System.Text;

namespace Lanternmarch.Engine.UI;

/// <summary>A run of characters on one baseline. Its width leaves out the spaces at its end.</summary>
public record struct TextLine(int Start, int End, float Width, int Size, float Baseline = 0f);

/// <summary>Breaks a text into lines and places its characters.</summary>
public sealed class TextLayout
{
    // Advances scale with the size, so one size serves for measuring all.
    private const int MeasuringSize = 100;
    private const float Slack = 0.01f;
    private const string NeverFirst = "，。、！？：；）》」』】”’…%％,.!?:;)]";
    private const string NeverLast = "（《「『【“‘([";

    private readonly List<TextCharacter> _characters = [];

    // Most labels are a line long.
    private readonly List<TextLine> _lines = new(1);
    private Font _font = Font.Default;
    private float _lineSpacing;

    public Span<TextCharacter> Characters => CollectionsMarshal.AsSpan(_characters);
    public Span<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    internal bool SplitsWord { get; private set; }

    /// <summary>The characters of a line, without the line break that may end it.</summary>
    public int LetterCount(TextLine line) =>
        line.End - line.Start - (Characters[line.Start..line.End] is [.., { CodePoint: '\n' }] ? 1 : 0);

    internal void Read(string text, bool richText, Font font, float lineSpacing)
    {
        RichText.Parse(text, richText, _characters);
        _font = font;
        _lineSpacing = lineSpacing;
    }

    internal Font FontOf(in TextCharacter character) => character.Bold ? Font.Default : _font;

    /// <param name="scale">Shrinks the sizes that tags name, as <paramref name="size"/> was shrunk.</param>
    internal void Break(float width, int size, float scale = 1f)
    {
        foreach (ref var character in Characters)
        {
            character.Size = character.TagSize > 0 ? Math.Max(1, (int)(character.TagSize * scale)) : size;
            character.Advance = AdvanceOf(character);
        }

        _lines.Clear();
        SplitsWord = false;
        var start = 0;
        do
        {
            var end = EndOfLine(start, width + Slack);
            _lines.Add(Measure(start, end, size));
            start = end;
        } while (start < _characters.Count);
        if (_characters is [.., { CodePoint: '\n' }])
            _lines.Add(new TextLine(start, start, 0f, size));
        KeepCompany(width + Slack, size);
        SumUp();
    }

    /// <summary>
    /// Where a paragraph's last line would hold a single ideograph and its punctuation ("路。"), the line before gives
    /// it the characters after its own last break, so that no character ends a paragraph alone.
    /// </summary>
    private void KeepCompany(float width, int size)
    {
        var characters = Characters;
        for (var i = 1; i < _lines.Count; i++)
        {
            var (before, line) = (_lines[i - 1], _lines[i]);
            if (line.End == line.Start)
                continue;
            var endsParagraph = i == _lines.Count - 1 || characters[line.End - 1].CodePoint == '\n';
            if (
                !endsParagraph
                || characters[before.End - 1].CodePoint == '\n'
                || !IsAlone(characters[line.Start..line.End])
            )
                continue;
            for (var split = before.End - 1; split > before.Start + 1; split--)
            {
                if (!MayBreak(characters, split))
                    continue;
                var longer = Measure(split, line.End, size);
                if (longer.Width > width)
                    break;
                _lines[i - 1] = Measure(before.Start, split, size);
                _lines[i] = longer;
                break;
            }
        }
    }

    /// <summary>Whether the characters are one ideograph, with only punctuation that may not start a line after it.</summary>
    private static bool IsAlone(ReadOnlySpan<TextCharacter> line)
    {
        var ideographs = 0;
        foreach (ref readonly var character in line)
        {
            if (character.CodePoint is ' ' or '\n' || IsOneOf(character.CodePoint, NeverFirst))
                continue;
            if (!IsIdeograph(character.CodePoint) || ++ideographs > 1)
                return false;
        }
        return ideographs == 1;
    }

    /// <summary>Drops what does not fit and ends the rest with an ellipsis.</summary>
    internal void Truncate(Vector2 room)
    {
        var lineCount = _lines.Count;
        while (_lines.Count > 1 && Size.Y > room.Y + Slack)
        {
            _lines.RemoveAt(_lines.Count - 1);
            SumUp();
        }
        var last = _lines[^1];
        if (last.End == last.Start || (lineCount == _lines.Count && last.Width <= room.X + Slack))
            return;

        for (var end = last.End; end > last.Start; end--)
        {
            CollectionsMarshal.SetCount(_characters, end);
            ref var ellipsis = ref Characters[^1];
            ellipsis.CodePoint = '…';
            ellipsis.Advance = AdvanceOf(ellipsis);
            _lines[^1] = Measure(last.Start, end, last.Size);
            if (_lines[^1].Width <= room.X)
                break;
        }
        SumUp();
    }

    internal void Place(Rect rect, Vector2 alignment)
    {
        var top = rect.YMax - (rect.Height - Size.Y) * alignment.Y;
        foreach (ref var line in Lines)
        {
            line.Baseline = top - _font.Ascent(line.Size);
            var x = rect.XMin + (rect.Width - line.Width) * alignment.X;
            foreach (ref var character in Characters[line.Start..line.End])
            {
                character.Pen = new Vector2(x, line.Baseline);
                x += character.Advance;
            }
            top -= _font.LineHeight(line.Size) * _lineSpacing;
        }
    }

    public static bool IsIdeograph(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x1F000;

    /// <summary>Whether a line may end before the character at <paramref name="i"/>, which is not the first.</summary>
    private static bool MayBreak(ReadOnlySpan<TextCharacter> characters, int i)
    {
        var (before, after) = (characters[i - 1].CodePoint, characters[i].CodePoint);
        if (before == ' ')
            return true;
        if (IsOneOf(after, NeverFirst) || IsOneOf(before, NeverLast))
            return false;

        // A number stays with the character before it and with a unit written after it ("提高25%。", "第3天"), so
        // that neither a number nor its unit starts a line alone.
        if (IsDigit(after) || (IsDigit(before) && IsIdeograph(after) && !IsOneOf(after, NeverLast)))
            return false;
        if (IsIdeograph(before) || IsIdeograph(after))
            return true;

        // After a hyphen or slash inside a word ("well-known", "saves/server"), but not after one that starts a word
        // ("--data-dir", "-5", "/home"); one before a number ("1/2", "x-2") was held above.
        return before is '-' or '/' && i >= 2 && IsWordCharacter(characters[i - 2].CodePoint);
    }

    private static bool IsWordCharacter(int codePoint) =>
        Rune.TryCreate(codePoint, out var rune) && Rune.IsLetterOrDigit(rune);

    private static bool IsDigit(int codePoint) => codePoint is >= '0' and <= '9';

    private static bool IsOneOf(int codePoint, string set) =>
        codePoint <= char.MaxValue && set.Contains((char)codePoint);

    private float AdvanceOf(in TextCharacter character) =>
        character.CodePoint == '\n'
            ? 0f
            : FontOf(character).GetGlyph(character.CodePoint, MeasuringSize).Advance * character.Size / MeasuringSize;

    private int EndOfLine(int start, float width)
    {
        var characters = Characters;
        var lastBreak = start;
        var x = 0f;
        for (var i = start; i < characters.Length; i++)
        {
            var codePoint = characters[i].CodePoint;
            if (codePoint == '\n')
                return i + 1;

            x += characters[i].Advance;
            if (codePoint == ' ' || i == start)
                continue;
            if (MayBreak(characters, i))
                lastBreak = i;
            if (x <= width)
                continue;

            SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return characters.Length;
    }

    private TextLine Measure(int start, int end, int sizeWhenEmpty)
    {
        var x = 0f;
        var line = new TextLine(start, end, 0f, start == end ? sizeWhenEmpty : 0);
        foreach (ref var character in Characters[start..end])
        {
            x += character.Advance;
            line.Size = Math.Max(line.Size, character.Size);
            if (character.CodePoint is not (' ' or '\n'))
                line.Width = x;
        }
        return line;
    }

    private void SumUp()
    {
        var size = Vector2.Zero;
        for (var i = 0; i < _lines.Count; i++)
        {
            size.X = MathF.Max(size.X, _lines[i].Width);
            size.Y += _font.LineHeight(_lines[i].Size) * (i < _lines.Count - 1 ? _lineSpacing : 1f);
        }
        Size = size;
    }
}
