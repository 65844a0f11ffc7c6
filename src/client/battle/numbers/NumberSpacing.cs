namespace Lanternmarch.Client;

/// <summary>
/// Where a number starts, so that a crowd's numbers can be read. A number takes the first of a few steps over its
/// landing point, or failing those a step or two under it, from which it rises and rests clear of the numbers still
/// showing: those landing on one head, or on heads side by side, stand in steps instead of covering each other. A
/// number still rising is followed along its way, so that one shown after it does not pass through it. Each number is
/// nudged a little sideways, and a critical hit starts a half step above its step. When every step is in the way of
/// some number, it takes the one whose numbers fade first. Under a ceiling, such as the top of the view below a
/// fight's header, no number rises past it: one landing too high starts low enough to come to rest under it, and the
/// steps over it that would rise past it give way to as many more under it. When every step of its own column is in
/// the way, a number tries the columns beside it, first the one towards the middle of the view; and no column stands
/// closer to the view's sides than a margin, so that a number on a head at the edge is read whole. Made once for the
/// pool: it remembers the numbers in fixed arrays and makes nothing per number.
/// </summary>
public sealed class NumberSpacing
{
    /// <summary>How long a number shows: its rise and its fade.</summary>
    public const float Showing = DamageText.RiseTime + DamageText.FadeTime;

    /// <summary>A line of text in world units, with a little room between lines.</summary>
    public const float Step = 0.27f;

    public const int Steps = 5;

    /// <summary>Steps under the landing point, tried when those over it are all in the way.</summary>
    public const int StepsUnder = 2;

    /// <summary>A number's own column and one on either side of it.</summary>
    private const int Columns = 3;

    /// <summary>Numbers closer than this across share a column: a little more than the width of three figures.</summary>
    public const float Width = 0.5f;

    /// <summary>About a figure's or a letter's width, in world units; a Chinese character is twice as wide.</summary>
    private const float LetterWidth = 0.17f;

    /// <summary>Where the wide characters of Chinese begin.</summary>
    private const char FirstWide = '\u2e80';

    /// <summary>The most a number is nudged to either side.</summary>
    public const float Spread = 0.08f;

    public const float CritLift = Step / 2;

    /// <summary>Between a number and one in the column beside it: a figure's width, so that the two read as two.</summary>
    private const float Gap = LetterWidth;

    /// <summary>From the view's side to the nearest edge of a number, in world units.</summary>
    public const float Margin = 0.16f;

    /// <summary>From a number's middle to the top of its line.</summary>
    public const float HalfLine = Step / 2;

    /// <summary>Numbers exactly a step or a width apart only touch: a rounding's worth less is not in the way.</summary>
    private const float Touching = 0.001f;

    /// <summary>As many as may show at once: more are not shown.</summary>
    private const int Remembered = 320;

    private readonly float[] _x = new float[Remembered];
    private readonly float[] _y = new float[Remembered];
    private readonly float[] _at = new float[Remembered];
    private readonly float[] _w = new float[Remembered];
    private int _next;

    public NumberSpacing() => Array.Fill(_at, float.NegativeInfinity);

    /// <summary>
    /// About how wide a line of text stands at the scale of the numbers' size, and never less than a number: a
    /// reward's words are wider than a number, and two of them side by side a number's width apart would touch.
    /// </summary>
    public static float WidthOf(string text, float scale)
    {
        var letters = 0f;
        foreach (var letter in text)
            letters += letter >= FirstWide ? 2 : 1;
        return MathF.Max(Width, letters * LetterWidth * scale);
    }

    /// <summary>
    /// The start of a number that lands on (<paramref name="x"/>, <paramref name="y"/>) at <paramref name="now"/>
    /// seconds; <paramref name="nudge"/> runs from -1 to 1 and picks where it falls sideways. Two share a column when
    /// they are closer than half their widths together. No number's line rises above <paramref name="ceiling"/>, and
    /// none stands closer than the margin to <paramref name="left"/> or <paramref name="right"/>, the view's sides.
    /// </summary>
    public Vector2 Place(
        float x,
        float y,
        float now,
        bool crit,
        float nudge,
        float width = Width,
        float ceiling = float.PositiveInfinity,
        float left = float.NegativeInfinity,
        float right = float.PositiveInfinity
    )
    {
        var (leftmost, rightmost) = (left + Margin + width / 2, right - Margin - width / 2);
        x = Within(x + Math.Clamp(nudge, -1, 1) * Spread, leftmost, rightmost);
        var highest = ceiling - DamageText.RiseHeight - HalfLine;
        var from = MathF.Min(y + (crit ? CritLift : 0), highest);
        // The steps over the landing point that stay under the ceiling; the first always does, as it starts low enough.
        var over = (int)MathF.Min(Steps, MathF.Floor((highest - from) / Step + Touching) + 1);
        // A number's own column, then the one beside it towards the middle, then the one away from it.
        var towards = float.IsFinite(left) && float.IsFinite(right) && x > (left + right) / 2 ? -1 : 1;
        var (best, bestX, bestShownAt) = (0, x, float.PositiveInfinity);
        for (var column = 0; column < Columns && bestShownAt != float.NegativeInfinity; column++)
        {
            var side = column switch
            {
                0 => 0,
                1 => towards,
                _ => -towards,
            };
            var columnX = Within(x + side * (width + Gap), leftmost, rightmost);
            // A column pressed against the view's side can come back to the number's own.
            if (column > 0 && Math.Abs(columnX - x) < width / 2)
                continue;
            for (var i = 0; i < Steps + StepsUnder; i++)
            {
                var step = i < over ? i : over - 1 - i;
                var shownAt = LatestInTheWay(columnX, from + step * Step, now, width);
                if (shownAt < bestShownAt)
                    (best, bestX, bestShownAt) = (step, columnX, shownAt);
                if (shownAt == float.NegativeInfinity)
                    break;
            }
        }
        var start = new Vector2(bestX, from + best * Step);
        (_x[_next], _y[_next], _at[_next], _w[_next]) = (start.X, start.Y, now, width);
        _next = (_next + 1) % Remembered;
        return start;
    }

    /// <summary>A position held between two bounds; when they cross, as in a view narrower than a number, the lower.</summary>
    private static float Within(float x, float lowest, float highest) => MathF.Max(MathF.Min(x, highest), lowest);

    /// <summary>
    /// When the latest number still showing that one starting at (x, y) now would cover on its way was shown; or never.
    /// Both rise alike: the older leads by what it has risen so far and the lead shrinks to nothing as both come to
    /// rest, so one that starts above the older by less than a step and that lead, or below it by less than a step,
    /// meets it.
    /// </summary>
    private float LatestInTheWay(float x, float y, float now, float width)
    {
        var latest = float.NegativeInfinity;
        for (var i = 0; i < Remembered; i++)
        {
            var age = now - _at[i];
            if (_at[i] <= latest || age >= Showing || Math.Abs(_x[i] - x) >= (_w[i] + width) / 2 - Touching)
                continue;
            var above = y - _y[i];
            if (above > Touching - Step && above < Step + Risen(age) - Touching)
                latest = _at[i];
        }
        return latest;
    }

    /// <summary>How far a number has risen at an age, as its rise eases out by the tweens' default.</summary>
    public static float Risen(float age)
    {
        var left = 1 - Math.Clamp(age / DamageText.RiseTime, 0, 1);
        return DamageText.RiseHeight * (1 - left * left);
    }
}
