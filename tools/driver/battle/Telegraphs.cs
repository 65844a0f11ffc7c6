using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// A blow to come as the ground shows it: the outline of a warning where it is drawn, a disc, a lane that reaches from
/// its foot, or a sector of a disc about its point, in the world's units, and how far its fill has come towards the
/// outline, which it reaches as the blow lands.
/// </summary>
public sealed record Telegraph(Telegraph.Kind Shape, Vector2 Origin, Vector2 Along, float Reach, float Half)
{
    public float Filled { get; init; }

    public enum Kind
    {
        Disc,
        Lane,
        Sector,
    }

    /// <summary>The warnings on the ground now, read off the outlines that are drawn.</summary>
    public static List<Telegraph> Shown() =>
        [
            .. Scenes
                .FindAll<Warning>()
                .Where(warning => warning is { poolState: false, isPlaying: true, GameObject.ActiveInHierarchy: true })
                .Select(warning => (Outline: Outline(warning), Fill: warning.InsideSp))
                .Where(drawn =>
                    drawn.Outline is { Enabled: true, GameObject.ActiveInHierarchy: true, Sprite: not null }
                )
                .Select(drawn => Read(drawn.Outline!) with { Filled = Share(drawn.Fill, drawn.Outline!) }),
        ];

    /// <summary>
    /// The shape that an outline draws: its picture's box carried into the world. A lane fills its box; a disc is the
    /// round within it, and with a sector's material only the part within the material's angle of its +x side.
    /// </summary>
    public static Telegraph Read(SpriteRenderer outline)
    {
        var box = outline.LocalBounds!.Value;
        var place = outline.Transform;
        Vector2 At(float x, float y) => place.TransformPoint(new Vector3(x, y, 0)).XY;

        var middle = box.Center;
        if (outline.GetComponentInParent<Warning>() is RectWarning)
        {
            var foot = At(box.XMin, middle.Y);
            var tip = At(box.XMax, middle.Y);
            return new(
                Kind.Lane,
                foot,
                (tip - foot).Normalized,
                (tip - foot).Magnitude,
                (At(middle.X, box.YMax) - At(middle.X, middle.Y)).Magnitude
            );
        }

        var centre = At(middle.X, middle.Y);
        var radius = (At(box.XMax, middle.Y) - centre).Magnitude;
        if (outline.SharedMaterial?.SectorAngle is < 180 and var halfAngle)
        {
            var point = At(0, 0);
            return new(
                Kind.Sector,
                point,
                (At(1, 0) - point).Normalized,
                (At(box.XMax, 0) - point).Magnitude,
                halfAngle
            );
        }
        return new(Kind.Disc, centre, Vector2.Right, radius, radius);
    }

    /// <summary>
    /// Whether a point lies within the shape or within <paramref name="room"/> of it. For a disc and a lane
    /// <see cref="Half"/> is half the width; for a sector it is half its opening, in degrees.
    /// </summary>
    public bool Covers(Vector2 point, float room)
    {
        var offset = point - Origin;
        switch (Shape)
        {
            case Kind.Disc:
                return offset.Magnitude <= Reach + room;
            case Kind.Lane:
                var along = Vector2.Dot(offset, Along);
                return along >= -room
                    && along <= Reach + room
                    && MathF.Abs(Vector2.Cross(Along, offset)) <= Half + room;
            default:
                var distance = offset.Magnitude;
                if (distance > Reach + room)
                    return false;
                if (distance <= room)
                    return true;
                var slack = MathF.Asin(MathF.Min(1, room / distance)) * Mathf.Rad2Deg;
                return Vector2.Angle(Along, offset) <= Half + slack;
        }
    }

    /// <summary>How far the fill reaches towards the outline, along the way it grows.</summary>
    private static float Share(SpriteRenderer fill, SpriteRenderer outline) =>
        fill is { Enabled: true, GameObject.ActiveInHierarchy: true }
            ? Math.Clamp(fill.Transform.WorldScale.X / MathF.Max(outline.Transform.WorldScale.X, 1e-6f), 0, 1)
            : 0;

    private static SpriteRenderer? Outline(Warning warning) =>
        warning switch
        {
            CircleWarning circle => circle.OutsideSp,
            RectWarning lane => lane.OutsideSp,
            SectorWarning sector => sector.OutsideSp,
            _ => null,
        };
}
