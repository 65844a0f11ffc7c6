/*
 * Pins the conventions of the geometry, curve, battle and random helpers under Utils, with inputs
 * small enough to check by hand. The tests call static helpers and share no state, so they run in
 * any order; the attribute store and the timer are built inside their own tests. Many cases sit on
 * a boundary, such as a shared endpoint, a parallel line or a weight of zero, because callers
 * depend on which side of it an answer falls.
 */
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Utilities;

public class MathsTests
{
    /// <summary>
    /// The first row shows the opposite signs: straight up is -90 as a turn from the right, but 90
    /// as a heading. In the fourth row the heading lies just under 360 and snaps to 0, not 360.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -90, 90)]
    [InlineData(0, -1, 90, 270)]
    [InlineData(-1, 1, -135, 135)]
    [InlineData(1, -0.1f, 5.71f, 0)]
    [InlineData(0, 0, 0, 0)]
    public void TurnsAreClockwiseAndHeadingsAreNot(float x, float y, float turnFromRight, int octant)
    {
        Assert.Equal(turnFromRight, Utils.Math.VectorAngle(Vector2.Right, new Vector2(x, y)), 0.01f);
        Assert.Equal(octant, Utils.Math.PointToEightDirection(Vector2.Zero, new Vector2(x, y)));
    }

    [Fact]
    public void RotationsAgreeOnTheirDirection()
    {
        // The axis has length 2, so this also holds the rotation to using only its direction.
        // Right turned 90 about +Z gives up, which is counter-clockwise.
        var turned = Utils.Math.VecRotateRoundDir(Vector3.Right, new Vector3(0, 0, 2), 90);
        Assert.True(Vector3.Distance(Vector3.Up, turned) < 1e-4f);
        // Spread is random, so it is sampled twenty times. A range starting at 0 means shots turn
        // clockwise from the aim only; the extra 0.01 absorbs rounding.
        for (var shot = 0; shot < 20; shot++)
            Assert.InRange(Utils.Math.VectorAngle(Vector2.Up, Utils.Battle.RandomShootDir(Vector3.Up, 30)), 0, 30.01f);
    }

    [Fact]
    public void TouchingIsNotCrossingOrInside()
    {
        Assert.True(Utils.Math.SegmentsInterPoint(new(0, 0), new(4, 4), new(0, 2), new(2, 0), out var crossing));
        Assert.Equal(new Vector3(1, 1), crossing);
        Assert.False(Utils.Math.SegmentsInterPoint(new(0, 0), new(4, 4), new(4, 4), new(5, 0), out _));
        // Offsets 3 and 4 make a distance of exactly 5, which CircleAttack counts as a hit and
        // CheckDistanceSqr does not.
        Assert.False(Utils.Math.CheckDistanceSqr(new(0, 0), new(3, 4), 5));
        Assert.True(Utils.CircleAttack(new(0, 0), new(3, 4), 5));

        // The top edge dips to (2, 1), so (2, 2) is within the bounds yet outside the shape, while
        // (0.5, 2) is in the left horn.
        Vector2[] notched = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)];
        Assert.True(Utils.Math.IsPointInPolygon(new(0.5f, 2), notched));
        Assert.False(Utils.Math.IsPointInPolygon(new(2, 2), notched));
        Assert.False(Utils.Math.IsPointInPolygon(new(0, 0), []));
    }

    /// <summary>
    /// Angles outside 0 to 180 gain 360 without being wrapped, so 200 becomes 560.
    /// </summary>
    [Theory]
    [InlineData(-90, 270)]
    [InlineData(0, 0)]
    [InlineData(180, 180)]
    [InlineData(200, 560)]
    public void OnlyAnglesOutsideTheUpperHalfAreTurnedOnce(float angle, float turned) =>
        Assert.Equal(turned, Utils.Math.Angle180To360(angle));

    [Fact]
    public void CurvesAndCrossingsLandWhereTheyShould()
    {
        Vector3[] controls = [new(0, 0), new(1, 2), new(3, 2), new(4, 0)];
        // At one half the weights are 1, 3, 3 and 1 eighths: x is (0 + 3 + 9 + 4) / 8 = 2.
        Assert.Equal(
            new Vector3(2, 1.5f),
            Utils.Bezier.BezierCurve(controls[0], controls[1], controls[2], controls[3], 0.5f)
        );
        // BezierCurve holds a parameter of 2 at the curve's end; CubicBezier does not.
        Assert.Equal(controls[3], Utils.Bezier.BezierCurve(controls[0], controls[1], controls[2], controls[3], 2));
        Assert.NotEqual(controls[3], Utils.Bezier.CubicBezier(controls, 2));
        Assert.Equal(
            new Vector3(1, 1),
            Utils.Bezier.BezierCurve(new Vector3(0, 0), new Vector3(1, 2), new Vector3(2, 0), 0.5f)
        );

        Assert.True(
            Utils.Math.LineLineIntersection(out var met, new(0, 0, 0), new(1, 1, 0), new(4, 0, 0), new(-1, 1, 0))
        );
        Assert.Equal(new Vector3(2, 2, 0), met);
        // Parallel lines also reset the out value, which still held (2, 2, 0).
        Assert.False(Utils.Math.LineLineIntersection(out met, new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(2, 0, 0)));
        Assert.Equal(Vector3.Zero, met);
        Assert.True(Utils.Math.LinePlaneIntersection(out met, new(1, 1, 5), new(0, 0, -1), new(0, 0, 1), new(0, 0, 2)));
        Assert.Equal(new Vector3(1, 1, 2), met);
        Assert.False(Utils.Math.LinePlaneIntersection(out _, new(1, 1, 5), new(1, 0, 0), new(0, 0, 1), Vector3.Zero));
    }

    [Fact]
    public void AnAttributeThatWasNeverSetReadsZeroForEveryOrigin()
    {
        var store = new Dictionary<ActorFightAttribute, AttriOriginType>();
        // Updates add to what is stored, so 5 and then 2 read as 7.
        Utils.Battle.UpdateAttriData(store, ActorFightAttribute.ModuleAttack, AttriOriginType.Type.Base, 5);
        Utils.Battle.UpdateAttriData(store, ActorFightAttribute.ModuleAttack, AttriOriginType.Type.Base, 2);

        Assert.Equal(
            (0f, 0f, 7f, 7f),
            (
                Utils.Battle.GetAttriData(store, ActorFightAttribute.ModuleHp),
                Utils.Battle.GetAttriData(store, ActorFightAttribute.ModuleHp, AttriOriginType.Type.Base),
                Utils.Battle.GetAttriData(store, ActorFightAttribute.ModuleAttack),
                Utils.Battle.GetAttriData(store, ActorFightAttribute.ModuleAttack, AttriOriginType.Type.Base)
            )
        );
    }

    /// <summary>
    /// A full circle divides by the shots, 360 / 4, a fan by the gaps between them, 90 / 2; one
    /// shot has no gap and gives 0.
    /// </summary>
    [Theory]
    [InlineData(90, 3, 45)]
    [InlineData(360, 4, 90)]
    [InlineData(90, 1, 0)]
    public void ARingHasOneGapMoreThanAFan(float total, int shots, float gap) =>
        Assert.Equal(gap, Utils.Battle.GetEmitterAngle(total, shots));

    [Fact]
    public void WeightedDrawsSkipZeroWeights()
    {
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(
                7,
                Utils.RandomWeight(
                    new Dictionary<int, int>
                    {
                        [5] = 0,
                        [7] = 3,
                        [9] = 0,
                    }
                )
            );
        // With nothing to draw, the list overload answers its length and the dictionary overload
        // -1.
        Assert.Equal(2, Utils.RandomWeight([0, 0]));
        Assert.Equal(-1, Utils.RandomWeight(new Dictionary<int, int> { [5] = 0 }));
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(4, "aceb")]
    [InlineData(9, "acebd")]
    public void TheNoRepeatPickIsAlwaysTheSame(int count, string picked) =>
        Assert.Equal(picked, string.Concat(Utils.NoRepeatRandom(count, "abcde".ToList())));

    [Fact]
    public void ADeltaTimerKeepsItsRemainder()
    {
        var timer = new Utils.DeltaTimer(1);
        // The timer starts due. The time carried over is 0.6, then 0.2; the third tick reaches
        // only 0.8 and fails, and the fourth reaches 1.4.
        Assert.Equal([true, true, false, true], Enumerable.Range(0, 4).Select(_ => timer.Tick(0.6f)));
    }
}
