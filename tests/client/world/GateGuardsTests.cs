using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using PointType = Lanternmarch.Client.InteractiveObject.PointType;

/// <summary>Which linked camp bars a gate, and the side of the gate that the refusal names.</summary>
public sealed class GateGuardsTests
{
    private sealed record Camp(int Enemies, bool Beaten);

    [Theory]
    [InlineData(1, false, true)] // never beaten, standing
    [InlineData(1, true, false)] // beaten and counted, come back since
    [InlineData(0, false, false)] // emptied, not yet counted
    public void A_camp_bars_its_gate_while_it_stands_and_its_defeat_is_not_counted(int enemies, bool beaten, bool bars)
    {
        Camp camp = new(enemies, beaten);

        var barring = GateGuards.Barring([camp], c => c.Enemies, c => c.Beaten);

        Assert.Equal(bars ? camp : null, barring);
    }

    [Fact]
    public void The_first_camp_that_bars_is_named_past_those_that_do_not()
    {
        Camp beaten = new(1, true),
            standing = new(2, false);

        Assert.Same(standing, GateGuards.Barring([beaten, standing], c => c.Enemies, c => c.Beaten));
    }

    [Theory]
    [InlineData(0, 5, "Direction_North")]
    [InlineData(6.5f, -5.5f, "Direction_SouthEast")]
    [InlineData(-4, 0.5f, "Direction_West")]
    [InlineData(-3, 3, "Direction_NorthWest")]
    [InlineData(1, -8, "Direction_South")]
    [InlineData(8, 1, "Direction_East")]
    public void The_refusal_names_the_compass_point_nearest_to_the_way_from_the_gate(float x, float y, string key) =>
        Assert.Equal(key, GateGuards.Direction(new Vector2(0, 148.5f), new Vector2(x, 148.5f + y)));

    /// <summary>The camera sent to the camp that bars a gate shows the camp clear of the stick, on a phone and a tall screen.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void The_camera_shows_the_barring_camp_above_the_resting_stick(int screenHeight)
    {
        var guard = new Vector2(12, 148.5f);

        Assert.True(
            ViewFraming.Shows(
                GateGuards.Sight(guard),
                ViewFraming.Figure(PointType.Enemy, guard),
                ViewFraming.UsualView,
                screenHeight
            ),
            $"A camera at {GateGuards.Sight(guard)} leaves the camp at {guard} out of the clear on a {screenHeight} screen."
        );
    }
}
