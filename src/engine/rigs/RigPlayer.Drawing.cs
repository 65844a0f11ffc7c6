using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

// Poses are worked out only to be drawn or looked up, so a figure out of view costs no more than its clock.
public sealed partial class RigPlayer
{
    // How far leaps and swings may carry a figure beyond its view box, as a share of its height.
    private const float ReachBeyondBounds = 0.4f;

    private Dictionary<string, string?>? _attachments;

    /// <summary>The Color. Flash and grey come from the material.</summary>
    [Setting]
    public Color Color { get; set; } = Color.White;

    /// <summary>Shows the pieces marked with this skin.</summary>
    [Setting]
    public string? Skin { get; set; }

    [Setting]
    public bool ShowsShadow { get; set; } = true;

    public override Rect? LocalBounds =>
        Rig?.Bounds.Grown(Rig.Bounds.Height * ReachBeyondBounds) is { } reach
            ? new Rect(reach.Min * UnitsPerPixel, reach.Size * UnitsPerPixel)
            : default(Rect);

    // A canvas counts in pixels.
    private float UnitsPerPixel => IsInCanvas ? 1 : 1 / Sprite.PixelsPerUnit;

    private Matrix3x2 PictureToWorld => Matrix3x2.CreateScale(UnitsPerPixel) * Transform.LocalToWorld;

    /// <summary>Shows the named piece in a slot; null leaves the slot empty.</summary>
    public void SetAttachment(string slot, string? piece) => (_attachments ??= [])[slot] = piece;

    /// <summary>Where a bone's pivot is now, in world space; null when the rig has no such bone.</summary>
    public Vector2? BonePosition(string name)
    {
        if (Rig is not { } rig || Array.FindIndex(rig.Bones, bone => bone.Name == name) is not (>= 0 and var index))
            return null;

        Span<BonePlacement> placements = stackalloc BonePlacement[rig.Bones.Length];
        Place(rig, placements);
        return Transform.Apply(placements[index].Matrix * PictureToWorld, rig.Bones[index].Pivot);
    }

    public override void Draw(DrawList list)
    {
        if (Rig is not { } rig || Color.A <= 0)
            return;

        Span<BonePlacement> placements = stackalloc BonePlacement[rig.Bones.Length];
        Place(rig, placements);
        var toWorld = PictureToWorld;
        var cutouts = rig.Art.ReadyCutouts();
        var (pieces, color, skin, shared) = (rig.Pieces, Color, Skin, SharedMaterial);
        for (var index = 0; index < cutouts.Length; index++)
        {
            var piece = pieces[index];
            if (
                cutouts[index] is not { } cutout
                || !rig.Shows(piece, skin, _attachments)
                || (piece.IsShadow && !ShowsShadow)
            )
                continue;

            // A piece faded out, such as a closed eye, is passed over before its placement is worked out.
            ref readonly var placement = ref placements[piece.Bone];
            var tint = color.WithAlpha(color.A * placement.Alpha);
            if (tint.A <= 0)
                continue;
            list.DrawSprite(
                cutout.Sprite,
                placement.Matrix * toWorld,
                cutout.Area,
                tint,
                piece.IsShadow ? null : shared
            );
        }
    }

    private void Place(Rig rig, Span<BonePlacement> placements)
    {
        Span<float> pose = stackalloc float[rig.Bones.Length * RigPose.Channels];
        RigPose.Sample(rig, Current?.Clip, Current?.ClipTime ?? 0, pose);
        if (_fading is not null && _fadeLeft > 0 && MixTime > 0)
        {
            Span<float> earlier = stackalloc float[pose.Length];
            RigPose.Sample(rig, _fading.Clip, _fading.ClipTime, earlier);
            RigPose.Blend(pose, earlier, Mathf.Clamp01(_fadeLeft / MixTime));
        }
        rig.Ambient?.Layer(_ambientTime, pose);
        RigPose.Place(rig, pose, placements);
    }
}
