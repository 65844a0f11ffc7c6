using Lanternmarch.Engine.UI;

namespace Lanternmarch.Engine.Tests;

public sealed class TextLayoutTests
{
    private const int Size = 30;

    /// <summary>
    /// At every width where each word fits on a line: no line ends inside a piece of <paramref name="kept"/>, and at
    /// some width a line ends right after <paramref name="breakable"/>.
    /// </summary>
    [Theory]
    [InlineData("Free some space, or choose a folder with --data-dir. Nothing saved is lost.", "--data-", "data-")]
    [InlineData("请释放空间，或用 --data-dir 另选文件夹。已保存的进度不会丢失。", "--data-", "data-")]
    [InlineData("Saved in /home/player/saves/server today", "/home/", "saves/")]
    [InlineData("A well-known road at -5 degrees, 1/2 of the x-2 ways", "-5 1/2 x-2", "well-")]
    public void A_line_breaks_after_a_hyphen_or_slash_inside_a_word_only(string text, string kept, string breakable)
    {
        var layout = new TextLayout();
        layout.Read(text, false, Font.Default, 1f);
        layout.Break(float.MaxValue, Size);
        var whole = layout.Size.X;
        var forbidden = kept.Split(' ')
            .SelectMany(piece => Enumerable.Range(text.IndexOf(piece) + 1, piece.Length - 1))
            .ToHashSet();

        var ends = new HashSet<int>();
        for (var width = Size; width < whole; width += 2)
        {
            layout.Break(width, Size);
            if (layout.SplitsWord)
                continue;
            foreach (var line in layout.Lines[..^1])
                ends.Add(line.End);
        }

        Assert.Empty(ends.Intersect(forbidden));
        Assert.Contains(text.IndexOf(breakable) + breakable.Length, ends);
    }
}
