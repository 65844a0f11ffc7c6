/*
 * Works out where a rig's bones are at a moment of a clip. Sample fills a flat array with channel
 * values, Blend may mix in a second pose, and Place turns the result into one matrix and alpha per
 * bone. Callers own the buffers, which need Channels floats and one placement for each bone.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

/// <summary>
/// The order is the layout of a pose: each value is an offset into a bone's run, and Channels must
/// equal their number.
/// </summary>
internal enum RigChannel
{
    /// <summary>Degrees, clockwise.</summary>
    Turn,
    X,
    Y,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>Where a bone has taken its piece from the rest pose, in picture pixels, y up.</summary>
internal readonly record struct BonePlacement(Matrix3x2 Matrix, float Alpha);

/// <summary>A pose is a run of <see cref="Channels"/> numbers for each bone.</summary>
internal static class RigPose
{
    public const int Channels = 6;

    /// <summary>
    /// Starts from the rest pose, so old contents of the buffer do not matter and a null clip
    /// leaves the bones at rest.
    /// </summary>
    public static void Sample(Rig rig, RigClip? clip, float time, Span<float> pose)
    {
        var bones = rig.Bones;
        for (var bone = 0; bone < bones.Length; bone++)
        {
            var own = pose.Slice(bone * Channels, Channels);
            own[(int)RigChannel.Turn] = 0;
            own[(int)RigChannel.X] = 0;
            own[(int)RigChannel.Y] = 0;
            own[(int)RigChannel.ScaleX] = 1;
            own[(int)RigChannel.ScaleY] = 1;
            own[(int)RigChannel.Alpha] = bones[bone].Alpha;
        }
        clip?.Apply(time, pose);
    }

    /// <summary>Pulls the pose towards another. Turns go the short way, so that a somersault is not unwound.</summary>
    public static void Blend(Span<float> pose, ReadOnlySpan<float> other, float weight)
    {
        for (var index = 0; index < pose.Length; index++)
        {
            var gap = other[index] - pose[index];
            // From 350 towards 10 the gap of -340 becomes 20, so a weight of 0.5 gives 360 and not
            // 180.
            pose[index] += weight * (index % Channels == (int)RigChannel.Turn ? MathF.IEEERemainder(gap, 360) : gap);
        }
    }

    public static void Place(Rig rig, ReadOnlySpan<float> pose, Span<BonePlacement> placements)
    {
        for (var index = 0; index < rig.Bones.Length; index++)
        {
            var bone = rig.Bones[index];
            var own = pose.Slice(index * Channels, Channels);
            var turn = own[(int)RigChannel.Turn];
            // Negated because a positive angle runs anticlockwise when y points up.
            var (sin, cos) = turn == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(-turn));
            var (scaleX, scaleY) = (own[(int)RigChannel.ScaleX], own[(int)RigChannel.ScaleY]);
            var matrix = new Matrix3x2(cos * scaleX, sin * scaleX, -sin * scaleY, cos * scaleY, 0, 0);
            var carried = Transform.Apply(matrix, bone.Pivot);
            // Moves the pivot back to where it was before the turn and scale, then adds the bone's
            // own shift.
            matrix.M31 = bone.Pivot.X - carried.X + own[(int)RigChannel.X];
            matrix.M32 = bone.Pivot.Y - carried.Y + own[(int)RigChannel.Y];

            // Reads a placement written earlier in this loop, so a parent must precede its
            // children in Bones. The bone's own matrix applies first, then its parent's; alphas
            // multiply, 0.5 under 0.5 giving 0.25.
            var parent = bone.Parent < 0 ? new BonePlacement(Matrix3x2.Identity, 1) : placements[bone.Parent];
            placements[index] = new BonePlacement(matrix * parent.Matrix, own[(int)RigChannel.Alpha] * parent.Alpha);
        }
    }
}
