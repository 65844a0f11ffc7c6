using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>Numbers that land close together stand in steps, clear of each other's way.</summary>
public sealed class NumberSpacingTests
{
    private const float Step = NumberSpacing.Step;

    private static float Lift(NumberSpacing spacing, float x, float now, bool crit = false) =>
        spacing.Place(x, 2, now, crit, 0).Y - 2;

    [Fact]
    public void Numbers_landing_together_on_one_head_climb_a_step_each_then_start_under_it()
    {
        var spacing = new NumberSpacing();
        var lifts = Enumerable.Range(0, 8).Select(_ => Lift(spacing, 1, 0)).ToArray();

        float[] expected = [0, Step, 2 * Step, 3 * Step, 4 * Step, -Step, -2 * Step];
        Assert.Equal(expected, lifts[..7], new FloatNear());
        Assert.Contains(lifts[7], expected);
    }

    [Fact]
    public void A_step_is_free_again_once_its_number_has_faded()
    {
        var spacing = new NumberSpacing();
        Lift(spacing, 1, 0);
        Assert.True(Lift(spacing, 1, 0.64f) > 0);

        var later = new NumberSpacing();
        Lift(later, 1, 0);
        Assert.Equal(0, Lift(later, 1, NumberSpacing.Showing), 4);
    }

    [Theory]
    // Side by side, closer than a number's width: the neighbour's number stands a step higher.
    [InlineData(0.45f, Step)]
    // A number's width apart: both can stand at the head.
    [InlineData(0.6f, 0)]
    public void A_neighbour_shares_the_column_only_when_its_numbers_would_touch(float apart, float lift)
    {
        var spacing = new NumberSpacing();
        Lift(spacing, 1, 0);
        Assert.Equal(lift, Lift(spacing, 1 + apart, 0), 4);
    }

    [Theory]
    // Two "经验 3" side by side, as far apart as two numbers could stand: they would touch, so one climbs a step.
    [InlineData("经验 3", 0.6f, Step)]
    [InlineData("EXP 15", 0.6f, Step)]
    // Far enough apart for their own width.
    [InlineData("经验 3", 0.9f, 0)]
    // Short words stand as numbers do.
    [InlineData("+8", 0.6f, 0)]
    public void Words_share_a_column_when_their_own_width_would_have_them_touch(string words, float apart, float lift)
    {
        var spacing = new NumberSpacing();
        var width = NumberSpacing.WidthOf(words, 0.8f);
        spacing.Place(1, 2, 0, false, 0, width);
        Assert.Equal(lift, spacing.Place(1 + apart, 2, 0, false, 0, width).Y - 2, 4);
    }

    [Fact]
    public void A_number_shown_after_one_still_rising_starts_where_it_will_not_pass_through_it()
    {
        // Shown as the first comes to rest, 0.8 up: the second would rise into it from any of the four lower steps.
        var spacing = new NumberSpacing();
        Lift(spacing, 1, 0);
        Assert.Equal(4 * Step, Lift(spacing, 1, 0.3f), 4);

        // A tenth of a second in, the first has risen 0.44: the second climbs over that and a line of text.
        var early = new NumberSpacing();
        Lift(early, 1, 0);
        Assert.Equal(0.8f * (1 - 4f / 9), NumberSpacing.Risen(0.1f), 4);
        Assert.Equal(3 * Step, Lift(early, 1, 0.1f), 4);
    }

    [Fact]
    public void A_critical_hit_starts_half_a_step_above_and_every_number_is_nudged_at_most_the_spread()
    {
        Assert.Equal(NumberSpacing.CritLift, Lift(new NumberSpacing(), 1, 0, crit: true), 4);

        foreach (var nudge in new[] { -5f, -1, 0.5f, 1, 5 })
        {
            var x = new NumberSpacing().Place(1, 2, 0, false, nudge).X;
            Assert.Equal(1 + Math.Clamp(nudge, -1, 1) * NumberSpacing.Spread, x, 4);
        }
    }

    [Theory]
    // Landing well under the ceiling: the ladder stands as it would without one.
    [InlineData(0f, new[] { 0, 1, 2, 3, 4, -1, -2 })]
    // Room for two steps over the landing point: the rest go under it.
    [InlineData(1.6f, new[] { 0, 1, -1, -2, -3, -4, -5 })]
    // Landing above the ceiling: all start from as high as rises no further than it, and step down from there.
    [InlineData(5f, new[] { 0, -1, -2, -3, -4, -5, -6 })]
    public void Under_a_ceiling_numbers_rise_no_higher_and_keep_their_steps_apart(float landing, int[] steps)
    {
        const float Ceiling = 3;
        var highest = Ceiling - 0.8f - NumberSpacing.HalfLine;
        var from = MathF.Min(landing, highest);
        var spacing = new NumberSpacing();
        var starts = steps.Select(_ => spacing.Place(1, landing, 0, false, 0, ceiling: Ceiling).Y).ToArray();

        Assert.Equal(steps.Select(step => from + step * Step), starts, new FloatNear());
        Assert.All(starts, start => Assert.True(start + 0.8f + NumberSpacing.HalfLine <= Ceiling + 1e-4f));
    }

    [Theory]
    // In the middle of the view, right of its centre: the column towards the middle comes first, then the other.
    [InlineData(1f, -1)]
    // Left of the centre, the column to its right.
    [InlineData(-1f, 1)]
    public void A_number_whose_column_is_full_stands_beside_it_towards_the_middle(float x, int towards)
    {
        var spacing = new NumberSpacing();
        var starts = Enumerable
            .Range(0, 15)
            .Select(_ => spacing.Place(x, 2, 0, false, 0, left: -3, right: 3))
            .ToArray();
        // A column's width and a figure's from its own: the two read as two numbers.
        var apart = NumberSpacing.Width + 0.17f;

        Assert.All(starts[..7], start => Assert.Equal(x, start.X, 4));
        Assert.All(starts[7..14], start => Assert.Equal(x + towards * apart, start.X, 4));
        Assert.Equal(2, starts[7].Y, 4);
        Assert.Equal(x - towards * apart, starts[14].X, 4);
        Assert.Equal(2, starts[14].Y, 4);
    }

    [Theory]
    // A head at the view's left side, at its right side, and one standing past it.
    [InlineData(-2.9f, 0.5f)]
    [InlineData(2.9f, 0.5f)]
    [InlineData(-3.4f, 0.5f)]
    // Words wider than a number keep their whole width in view.
    [InlineData(2.8f, 1.2f)]
    public void Numbers_at_the_side_of_the_view_stand_in_from_it_by_the_margin(float x, float width)
    {
        var spacing = new NumberSpacing();
        for (var i = 0; i < 24; i++)
        {
            var start = spacing.Place(x, 2, 0, false, x < 0 ? -1 : 1, width, left: -3, right: 3);
            Assert.InRange(
                start.X,
                -3 + NumberSpacing.Margin + width / 2 - 1e-4f,
                3 - NumberSpacing.Margin - width / 2 + 1e-4f
            );
        }
    }

    [Fact]
    public void Numbers_placed_beside_a_full_column_keep_clear_of_every_other()
    {
        // Seven heads in two columns a little closer than a number's width, hit together again and again.
        var spacing = new NumberSpacing();
        var shown = new List<(Vector2 At, float When)>();
        for (var round = 0; round < 2; round++)
        for (var head = 0; head < 7; head++)
        {
            var now = round * 0.05f;
            var start = spacing.Place(
                -2.5f + 0.45f * (head % 2),
                -1 - 0.4f * (head / 2),
                now,
                false,
                0,
                left: -3,
                right: 3
            );
            Assert.DoesNotContain(
                shown,
                other =>
                    Math.Abs(other.At.X - start.X) < NumberSpacing.Width - 1e-3f
                    && Math.Abs(other.At.Y + NumberSpacing.Risen(now - other.When) - start.Y)
                        < NumberSpacing.Step - 1e-3f
            );
            shown.Add((start, now));
        }
    }

    [Fact]
    public void Placing_numbers_in_a_crowd_makes_nothing()
    {
        var spacing = new NumberSpacing();
        for (var i = 0; i < 400; i++)
            spacing.Place(i % 7 * 0.3f, i % 3 * 0.4f, i * 0.004f, i % 5 == 0, i % 11 / 5f - 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            spacing.Place(i % 7 * 0.3f, i % 3 * 0.4f, 2 + i * 0.004f, i % 5 == 0, i % 11 / 5f - 1);
        for (var i = 0; i < 1000; i++)
            spacing.Place(i % 7 * 0.3f, i % 3 * 0.4f, 8 + i * 0.004f, i % 5 == 0, i % 11 / 5f - 1, ceiling: 1.5f);
        for (var i = 0; i < 1000; i++)
            spacing.Place(i % 7 * 0.3f, i % 3 * 0.4f, 14 + i * 0.004f, i % 5 == 0, i % 11 / 5f - 1, left: -1, right: 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;

        public int GetHashCode(float value) => 0;
    }
}
