using SkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>A rig's clips as sprites, all of one size and held by their middle. A frame is painted when first drawn.</summary>
public sealed class RigFrames
{
    /// <summary>Seconds from one frame to the next.</summary>
    public const float FrameLength = 1f / 12;

    private readonly Rig _rig;
    private readonly Rect _area;
    private readonly Dictionary<string, Sprite[]> _sprites = [];

    internal RigFrames(Rig rig)
    {
        _rig = rig;
        var corners =
            from clip in rig.Clips
            from pose in Poses(clip)
            from shown in ShownPieces(pose)
            from x in new[] { shown.Cutout.Area.XMin, shown.Cutout.Area.XMax }
            from y in new[] { shown.Cutout.Area.YMin, shown.Cutout.Area.YMax }
            select new Rect(Transform.Apply(shown.Bone.Matrix, new Vector2(x, y)), Vector2.Zero);
        var reach = corners.Aggregate(new Rect(-1, -1, 2, 2), (all, corner) => all.Union(corner));

        // As wide behind as in front, so that mirroring a frame keeps the feet in place.
        var halfWidth = MathF.Max(-reach.XMin, reach.XMax);
        _area = new Rect(-halfWidth, reach.Y, 2 * halfWidth, reach.Height);
    }

    /// <summary>From the feet to the middle of a frame, in world units.</summary>
    public Vector2 Offset => _area.Center / Sprite.PixelsPerUnit;

    /// <summary>Empty for a clip that the rig lacks.</summary>
    public IReadOnlyList<Sprite> Of(string clipName)
    {
        if (_sprites.TryGetValue(clipName, out var sprites))
            return sprites;
        if (_rig.FindClip(clipName) is not { } clip)
            return [];

        return _sprites[clipName] = [
            .. Poses(clip)
                .Select(pose => new Sprite(new PaintedTexture(_rig.Name, _area.Size, canvas => Paint(canvas, pose)))),
        ];
    }

    private IEnumerable<BonePlacement[]> Poses(RigClip clip)
    {
        var count = Math.Max(1, (int)MathF.Round(clip.Length / FrameLength));
        var pose = new float[_rig.Bones.Length * RigPose.Channels];
        for (var frame = 0; frame < count; frame++)
        {
            var time = clip.Length * frame / count;
            RigPose.Sample(_rig, clip, time, pose);
            _rig.Ambient?.Layer(time % _rig.Ambient.Length, pose);
            var placements = new BonePlacement[_rig.Bones.Length];
            RigPose.Place(_rig, pose, placements);
            yield return placements;
        }
    }

    private IEnumerable<(RigCutout Cutout, BonePlacement Bone)> ShownPieces(BonePlacement[] pose) =>
        from pair in _rig.Pieces.Zip(_rig.Art.Cutouts)
        where pair.Second is not null && pose[pair.First.Bone].Alpha > 0 && _rig.Shows(pair.First, null, null)
        select (pair.Second, pose[pair.First.Bone]);

    private void Paint(SKCanvas canvas, BonePlacement[] pose)
    {
        canvas.Translate(-_area.X, _area.YMax);
        foreach (var (cutout, (matrix, alpha)) in ShownPieces(pose))
        {
            using var fade = new SKPaint { ColorF = new SKColorF(1, 1, 1, alpha) };
            var saved = alpha < 1 ? canvas.SaveLayer(fade) : canvas.Save();
            canvas.Concat(
                new SKMatrix(matrix.M11, -matrix.M21, matrix.M31, -matrix.M12, matrix.M22, -matrix.M32, 0, 0, 1)
            );
            cutout.Paint(canvas);
            canvas.RestoreToCount(saved);
        }
    }
}
