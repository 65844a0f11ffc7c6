/*
 * Checks pure geometry against tables of worked cases, with no fight running. One theory turns a
 * heading into a vector and asks for its eighth of a turn; one fact carries a single probe through
 * ten points and puts three hit tests to each. xUnit builds a new instance for each case, so a
 * bare driver is made before it and disposed after it.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>The geometry of areas and danger zones: eighths of a turn, and who stands inside a shape.</summary>
public sealed class SkillSectorTests : IDisposable
{
    private readonly Driver _engine = Driver.Bare();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Sectors are centred on multiples of 45 degrees and reach 22.5 to either side: 22.4 is still
    /// 0 and 22.5 is already 1. From 337.5 the count wraps to 0 instead of reaching 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(22.4f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(90, 2)]
    [InlineData(180, 4)]
    [InlineData(337.4f, 7)]
    [InlineData(337.5f, 0)]
    [InlineData(350, 0)]
    [InlineData(-10, 0)]
    public void An_area_that_turns_by_eighths_takes_the_sector_that_holds_its_direction(float degrees, int sector) =>
        Assert.Equal(sector, InstantSkillEffect.GetEightDirections(Vector2.FromHeading(degrees)));

    [Fact]
    public void A_circle_holds_its_rim_while_a_sector_and_a_rectangle_leave_out_their_start_and_edges()
    {
        // From the origin towards +x: a circle of 2, a sector of 2 opening 90 degrees, a rectangle 3 long and 1 wide.
        (float X, float Y, bool Circle, bool Sector, bool Rectangle)[] cases =
        [
            (2, 0, true, false, true),
            (1.99f, 0, true, true, true),
            (3, 0, false, false, true),
            (3.01f, 0, false, false, false),
            (0, 0, true, false, false),
            (-0.5f, 0, true, false, false),
            (1, 0.49f, true, true, true),
            (1, 0.5f, true, true, false),
            (1, 0.99f, true, true, false),
            (1, 1.02f, true, false, false),
        ];
        var probe = new GameObject("probe").Transform;
        foreach (var (x, y, circle, sector, rectangle) in cases)
        {
            // The tuples carry x and y only so that a failure names its point.
            probe.Position2D = new Vector2(x, y);
            Assert.Equal(
                (x, y, circle, sector, rectangle),
                (
                    x,
                    y,
                    RangeDetect.CircleAttack(probe, Vector2.Zero, 2),
                    RangeDetect.SectorAttack(Vector2.Zero, Vector2.Right, probe, 2, 90),
                    RangeDetect.RectAttack(Vector2.Zero, new Vector2(5, 0), probe, 3, 1)
                )
            );
        }
    }
}
