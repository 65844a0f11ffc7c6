/*
 * Supplies geometry for the field: angle conversion and snapping, rotation, polygon and segment
 * tests, intersections and Bézier interpolation. No state is kept between calls, so no order of
 * calls is needed. Directions become angles through Vector2ToRadian and go back through
 * GetCircleAnglePos, while rotations and 3D cross products pass through System.Numerics and are
 * converted back at the end. The intersection methods answer with a bool and leave a zero vector
 * in the out parameter on failure, so test the bool before using the point.
 */
using Quaternion = System.Numerics.Quaternion;
using Spatial = System.Numerics.Vector3;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Geometry of the field. Angles are degrees, counter-clockwise from +x, unless a name says radians.</summary>
    public static class Math
    {
        /// <summary>
        /// Compared with raw dot products and squared lengths, so it depends on how long the
        /// directions are. Perpendicular directions of length 1 give a squared normal of 1, but
        /// those of length 0.1 give about 0.0001, which is at the limit.
        /// </summary>
        private const float ParallelTolerance = 0.0001f;
        /// <summary>
        /// PointToEightDirection adds half of this before the cast cuts down to a whole octant, so
        /// each direction owns 22.5 degrees on both sides. An angle of 330 gives 352.5 / 45, octant
        /// 7, hence 315; 350 gives octant 8, hence 360, which the remainder turns into 0.
        /// </summary>
        private const int OctantDegrees = 45;

        public static float DegreeToRadian(float degrees) => degrees * 0.017453292f;

        public static float RadianToDegree(float radians) => radians * 57.29578f;

        /// <summary>
        /// Ranges from -pi to pi; a zero vector gives 0 rather than an error.
        /// </summary>
        public static float Vector2ToRadian(Vector2 dir) => MathF.Atan2(dir.Y, dir.X);

        /// <summary>From -180 to 180.</summary>
        public static float Vector2ToAngle(Vector2 dir) => RadianToDegree(Vector2ToRadian(dir));

        public static float Vector2To360Angle(Vector2 dir)
        {
            var angle = Vector2ToAngle(dir);
            return angle < 0 ? angle + 360 : angle;
        }

        public static float PointToAngle(Vector2 from, Vector2 to) => Vector2ToAngle(to - from);

        /// <summary>For angles from -180 to 180.</summary>
        public static float Angle180To360(float angle) => angle is >= 0 and <= 180 ? angle : angle + 360;

        /// <summary>The direction between two points, snapped to 0, 45, ... 315.</summary>
        public static int PointToEightDirection(Vector2 from, Vector2 to) =>
            (int)((Angle180To360(PointToAngle(from, to)) + OctantDegrees / 2f) / OctantDegrees) * OctantDegrees % 360;

        public static Vector2 AngleToVector(float angle) => GetCircleAnglePos(angle, 1).Normalized;

        public static Vector2 RandomAngleToDir(float maxAngle) => AngleToVector(RandomFloat(0, maxAngle));

        public static Vector2 GetCircleAnglePos(float angle, float radius) =>
            GetCircularPosition(DegreeToRadian(angle), radius);

        /// <summary>The turn from one direction to another; clockwise is positive.</summary>
        public static float VectorAngle(Vector2 from, Vector2 to)
        {
            // The unsigned angle gets its sign from the cross product, which is positive for a
            // counter-clockwise turn: from +x to +y gives -90.
            var angle = Vector2.Angle(from, to);
            return Cross(from, to) > 0 ? -angle : angle;
        }

        /// <summary>
        /// The axis may have any non-zero length, because it is normalised here as
        /// CreateFromAxisAngle requires.
        /// </summary>
        public static Vector3 VecRotateRoundDir(Vector3 dir, Vector3 axis, float angle) =>
            Rotate(dir, Quaternion.CreateFromAxisAngle(ToSpatial(axis.Normalized), DegreeToRadian(angle)));

        /// <summary>
        /// Expects dir as an offset from the center, not as a position; Rotation below takes a
        /// position and subtracts the center itself.
        /// </summary>
        public static Vector3 VecRotateRound(Vector3 dir, Vector3 center, Vector3 axis, float angle) =>
            center + VecRotateRoundDir(dir, axis, angle);

        public static Vector3 Rotation(Vector3 point, Vector3 center, Quaternion rotation) =>
            point == center ? point : center + Rotate(point - center, rotation);

        public static Vector3 SetVectorLength(Vector3 vector, float length) => vector.Normalized * length;

        /// <summary>Turns the node's right axis, or its up axis, towards the target or away from it.</summary>
        public static void LookAt2D(Transform node, Vector3 target, bool isUp = false, bool reverse = false)
        {
            // Depth is dropped before normalising, so a difference in z does not shorten the
            // direction.
            var dir = (reverse ? node.Position - target : target - node.Position).XY.Normalized;
            if (isUp)
                node.Up = dir;
            else
                node.Right = dir;
        }

        public static float Cross(Vector2 a, Vector2 b) => Vector2.Cross(a, b);

        public static float DistanceSqr(Vector2 a, Vector2 b) => (a - b).SqrMagnitude;

        /// <summary>Strictly nearer than <paramref name="distance"/>.</summary>
        public static bool CheckDistanceSqr(Vector2 a, Vector2 b, float distance) =>
            DistanceSqr(a, b) < distance * distance;

        /// <summary>
        /// False as soon as either x is 0, since a vertical direction has no side.
        /// </summary>
        public static bool DirXSame(Vector2 a, Vector2 b) => a.X * b.X > 0;

        public static bool PointInRect(Rect rect, Vector2 point) => rect.Contains(point);

        /// <summary>
        /// Counts the edges that a ray from the point towards +x crosses; an odd count means
        /// inside. The edge from the last point to the first is included, so the polygon need not
        /// repeat its first point. An empty polygon gives false.
        /// </summary>
        public static bool IsPointInPolygon(Vector2 point, IReadOnlyList<Vector2> polygon)
        {
            var inside = false;
            for (int i = 0, previous = polygon.Count - 1; i < polygon.Count; previous = i++)
            {
                var (a, b) = (polygon[i], polygon[previous]);
                // The first test keeps edges with one end above the point and the other not. That
                // skips horizontal edges, which would divide by zero, and counts a vertex shared
                // by a rising pair of edges once instead of twice.
                if (a.Y > point.Y != b.Y > point.Y && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                    inside = !inside;
            }
            return inside;
        }

        /// <summary>Whether ab and cd cross properly: touching and overlapping do not count.</summary>
        public static bool SegmentsInterPoint(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector3 crossing)
        {
            crossing = Vector3.Zero;
            var sideOfA = Cross(d - c, a - c);
            var sideOfB = Cross(d - c, b - c);
            // A product below zero means that the two ends lie on opposite sides of the other
            // segment. Both must hold, and the second also keeps the divisor below from being
            // zero.
            if (Cross(b - a, c - a) * Cross(b - a, d - a) >= 0 || sideOfA * sideOfB >= 0)
                return false;
            // The side values are proportional to the distances from line cd, so their ratio is
            // the share of ab to walk. For (0,0)-(2,2) and (0,2)-(2,0) they are -4 and 4, the
            // share is 0.5 and the crossing is (1,1).
            crossing = a + (b - a) * (sideOfA / (sideOfA - sideOfB));
            return true;
        }

        public static bool LineLineIntersection(
            out Vector3 intersection,
            Vector3 point1,
            Vector3 dir1,
            Vector3 point2,
            Vector3 dir2
        )
        {
            var between = point2 - point1;
            var normal = Cross3D(dir1, dir2);
            // Lines in space meet when they share a plane, so that the gap has no part along the
            // common normal, and are not parallel, so that the normal is not near zero. The lines
            // are endless: the meeting point may lie behind either start.
            var cross =
                MathF.Abs(Vector3.Dot(between, normal)) < ParallelTolerance && normal.SqrMagnitude > ParallelTolerance;
            intersection = cross
                ? point1 + dir1 * (Vector3.Dot(Cross3D(between, dir2), normal) / normal.SqrMagnitude)
                : Vector3.Zero;
            return cross;
        }

        /// <summary>The line's direction must have unit length.</summary>
        public static bool LinePlaneIntersection(
            out Vector3 intersection,
            Vector3 linePoint,
            Vector3 lineDir,
            Vector3 planeNormal,
            Vector3 planePoint
        )
        {
            // The speed at which the line nears the plane; dividing the gap by it gives the
            // distance to walk. From (0,0,5) along (0,0,-1) to the plane z = 0 with normal
            // (0,0,1), -5 / -1 gives 5. A negative distance walks backwards, and a line lying in
            // the plane counts as a miss.
            var approach = Vector3.Dot(lineDir, planeNormal);
            intersection =
                approach != 0
                    ? linePoint + SetVectorLength(lineDir, Vector3.Dot(planePoint - linePoint, planeNormal) / approach)
                    : Vector3.Zero;
            return approach != 0;
        }

        private static Vector3 Rotate(Vector3 vector, Quaternion rotation) =>
            FromSpatial(Spatial.Transform(ToSpatial(vector), rotation));

        private static Vector3 Cross3D(Vector3 a, Vector3 b) => FromSpatial(Spatial.Cross(ToSpatial(a), ToSpatial(b)));

        private static Spatial ToSpatial(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

        private static Vector3 FromSpatial(Spatial vector) => new(vector.X, vector.Y, vector.Z);
    }

    public static class Bezier
    {
        public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, float t) => p0 * (1 - t) + p1 * t;

        /// <summary>
        /// Blends the two legs, then blends the results, so the curve starts at p0, ends at p2 and
        /// is merely pulled towards p1. Here t is not clamped: values outside 0 to 1 run past the
        /// ends.
        /// </summary>
        public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
            BezierCurve(BezierCurve(p0, p1, t), BezierCurve(p1, p2, t), t);

        /// <summary>Stops at the last point when t passes 1.</summary>
        public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
            CubicBezier([p0, p1, p2, p3], MathF.Min(t, 1));

        /// <summary>
        /// Needs at least four points, or the indexing throws; further ones are ignored. Unlike the
        /// four-point BezierCurve, it does not cap t.
        /// </summary>
        public static Vector3 CubicBezier(ReadOnlySpan<Vector3> points, float t) =>
            BezierCurve(
                BezierCurve(points[0], points[1], points[2], t),
                BezierCurve(points[1], points[2], points[3], t),
                t
            );
    }
}
