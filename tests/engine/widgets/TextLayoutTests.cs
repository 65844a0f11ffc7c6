using Lanternmarch.Engine.UI;

namespace Lanternmarch.Engine.Tests.Widgets;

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
        var ends = LineEndsAtEveryWidth(text);

        Assert.Empty(ends.Intersect(Inside(text, kept)));
        Assert.Contains(text.IndexOf(breakable) + breakable.Length, ends);
    }

    /// <summary>
    /// A number keeps the character before it, and its unit and closing punctuation after it, in both languages; the
    /// text still breaks right before <paramref name="breakable"/>.
    /// </summary>
    [Theory]
    [InlineData("本章树木的木材产量提高25%。", "高25%。", "提")]
    [InlineData("被灼烧时炉火更旺：攻击提高25%，持续5秒。", "高25%， 续5秒。", "持")]
    [InlineData("连续登录第3天可领取（限时）奖励", "第3天", "（")]
    [InlineData("每日充值¥6即可领取今日的奖励", "¥6即", "¥")]
    [InlineData("Trees here yield 25% more wood, and 1.5x more at 12:30.", "25% 1.5x 12:30.", "more")]
    public void A_number_stays_with_the_character_before_it_and_its_unit(string text, string kept, string breakable)
    {
        var ends = LineEndsAtEveryWidth(text);

        Assert.Empty(ends.Intersect(Inside(text, kept)));
        Assert.Contains(text.IndexOf(breakable), ends);
    }

    /// <summary>
    /// At no width does a Chinese paragraph end on a line of one character and its punctuation ("说。"): the line before
    /// hands down its last characters, and the lines stay within the width.
    /// </summary>
    [Theory]
    [InlineData("总得有人重新点亮灯塔。“我去。”罗恩说。")]
    [InlineData("沿着古道一路向北，穿过迷雾便是通往灯塔的路。\n雾气终会散。")]
    public void A_chinese_paragraph_never_ends_on_one_character_alone(string text)
    {
        var layout = new TextLayout();
        layout.Read(text, false, Font.Default, 1f);
        layout.Break(float.MaxValue, Size);
        var whole = layout.Size.X;

        for (var width = Size * 6; width < whole; width += 2)
        {
            layout.Break(width, Size);
            var characters = layout.Characters.ToArray();
            var lines = layout.Lines.ToArray();
            foreach (var (index, line) in lines.Index())
            {
                var says = string.Concat(
                    characters[line.Start..line.End].Select(c => char.ConvertFromUtf32(c.CodePoint))
                );
                Assert.True(line.Width <= width + 0.01f, $"\"{says}\" is wider than {width}");
                var endsParagraph = index == lines.Length - 1 || says.EndsWith('\n');
                Assert.False(
                    endsParagraph && index > 0 && says.Trim().TrimEnd("。，”！".ToCharArray()).Length == 1,
                    $"\"{says.Trim()}\" stands alone at the width {width}"
                );
            }
        }
    }

    /// <summary>Where lines end, at every width from one character's to the whole text's where each word fits.</summary>
    private static HashSet<int> LineEndsAtEveryWidth(string text)
    {
        var layout = new TextLayout();
        layout.Read(text, false, Font.Default, 1f);
        layout.Break(float.MaxValue, Size);
        var whole = layout.Size.X;

        var ends = new HashSet<int>();
        for (var width = Size; width < whole; width += 2)
        {
            layout.Break(width, Size);
            if (layout.SplitsWord)
                continue;
            foreach (var line in layout.Lines[..^1])
                ends.Add(line.End);
        }
        return ends;
    }

    /// <summary>The places between the characters of each space-separated piece, where no line may end.</summary>
    private static HashSet<int> Inside(string text, string pieces) =>
        pieces.Split(' ').SelectMany(piece => Enumerable.Range(text.IndexOf(piece) + 1, piece.Length - 1)).ToHashSet();
}
