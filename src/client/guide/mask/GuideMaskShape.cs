namespace Lanternmarch.Client;

/// <summary>
/// Darkens the whole screen but a hole. The hole is read from the mask image's material, as the controllers write it:
/// "_Center" in the mask's own units, then "_Slider" (a circle's radius) or "_SliderX" and "_SliderY" (a rectangle's
/// half sides) and "_Corner" (the radius of a rectangle's rounded corners). Four dark bands frame the hole's box; a
/// circle's corners are darkened by <see cref="Hole"/>, and a rounded rectangle's by <see cref="Corners"/>.
/// </summary>
public sealed class GuideMaskShape : Behaviour
{
    public const string CenterProperty = "_Center";
    public const string RadiusProperty = "_Slider";
    public const string HalfWidthProperty = "_SliderX";
    public const string HalfHeightProperty = "_SliderY";
    public const string CornerProperty = "_Corner";

    /// <summary>The smallest radius that the rim's corners are drawn with, so that its stroke stays as thick.</summary>
    private const float RimMinCorner = 16;

    /// <summary>The largest radius that the rim's corners are drawn with, so that its stroke stays thin.</summary>
    private const float RimMaxCorner = 48;

    public Image Mask = null!;
    public RectTransform Top = null!;
    public RectTransform Bottom = null!;
    public RectTransform Left = null!;
    public RectTransform Right = null!;

    /// <summary>A dark square with a clear round middle, stretched over a circle's box.</summary>
    public RectTransform? Hole;

    /// <summary>
    /// Dark corners with a rounded clear middle, stretched over a rectangle's box, so that a rounded control shows
    /// through a hole of its own shape. The picture's corners are as round as its border is wide.
    /// </summary>
    public RectTransform? Corners;

    /// <summary>A warm rim drawn round the hole; round a rectangle, its corners are as round as the hole's.</summary>
    public RectTransform? Rim;

    public bool Circle = true;

    /// <summary>The middle of a control on the screen, in the units of <paramref name="space"/>.</summary>
    public static Vector2 ScreenCentreIn(Transform space, RectTransform target) =>
        Canvas.ScreenToLocal(space, Canvas.ScreenRect(target).Center);

    /// <summary>The corners of a control on the screen, in the units of <paramref name="space"/>: lower left, upper left, upper right, lower right.</summary>
    public static void CornersIn(Transform space, RectTransform target, Span<Vector2> corners)
    {
        var box = Canvas.ScreenRect(target);
        corners[0] = Canvas.ScreenToLocal(space, box.Min);
        corners[1] = Canvas.ScreenToLocal(space, new Vector2(box.XMin, box.YMax));
        corners[2] = Canvas.ScreenToLocal(space, box.Max);
        corners[3] = Canvas.ScreenToLocal(space, new Vector2(box.XMax, box.YMin));
    }

    /// <summary>
    /// How round a control's corners are, in screen units: the border of the sliced picture that fills it, its own or a
    /// child's, whose corners are drawn within that border. A control without one is square: 0.
    /// </summary>
    public static float CornerRadius(RectTransform target)
    {
        var box = Canvas.ScreenRect(target);
        for (var i = -1; i < target.ChildCount; i++)
        {
            var piece = i < 0 ? target : target.GetChild(i);
            if (
                piece is not RectTransform { Rect.Width: > 0 } rect
                || piece.GetComponent<Image>() is not { IsActiveAndEnabled: true, Sprite.Border: var border } picture
            )
                continue;
            var side = Math.Min(Math.Min(border.Left, border.Right), Math.Min(border.Top, border.Bottom));
            var shown = Canvas.ScreenRect(rect);
            if (side > 0 && Vector2.Distance(shown.Min, box.Min) <= 1 && Vector2.Distance(shown.Max, box.Max) <= 1)
                return side * picture.PixelScale * shown.Width / rect.Rect.Width;
        }
        return 0;
    }

    protected override void LateUpdate()
    {
        var material = Mask.Material;
        if (!material.HasProperty(CenterProperty))
        {
            Show(Vector2.Zero, new Vector2(9999, 9999));
            return;
        }
        var centre = material.GetVector(CenterProperty);
        if (Circle)
        {
            var radius = material.GetFloat(RadiusProperty);
            Show(centre, new Vector2(radius, radius));
        }
        else
            Show(
                centre,
                new Vector2(material.GetFloat(HalfWidthProperty), material.GetFloat(HalfHeightProperty)),
                material.HasProperty(CornerProperty) ? material.GetFloat(CornerProperty) : 0
            );
    }

    private void Show(Vector2 centre, Vector2 half, float corner = 0)
    {
        var area = Mask.RectTransform.Rect;
        var hole = Rect.FromMinMax(centre - half, centre + half);
        Place(Top, new Rect(area.XMin, hole.YMax, area.Width, Math.Max(0, area.YMax - hole.YMax)));
        Place(Bottom, new Rect(area.XMin, area.YMin, area.Width, Math.Max(0, hole.YMin - area.YMin)));
        var bandBottom = Math.Max(area.YMin, hole.YMin);
        var bandHeight = Math.Max(0, Math.Min(area.YMax, hole.YMax) - bandBottom);
        Place(Left, new Rect(area.XMin, bandBottom, Math.Max(0, hole.XMin - area.XMin), bandHeight));
        Place(Right, new Rect(hole.XMax, bandBottom, Math.Max(0, area.XMax - hole.XMax), bandHeight));
        corner = Circle ? half.X : Math.Clamp(corner, 0, Math.Min(hole.Width, hole.Height) / 2);
        // From the first frame, while the hole is still wider than the screen, whatever of its edge lies on the screen
        // is drawn in its own shape.
        var edgeInSight = !Holds(hole, corner, area);
        if (Hole is { } round)
        {
            round.SetActive(Circle && edgeInSight);
            Place(round, hole);
        }
        if (Corners is { } rounded)
        {
            rounded.SetActive(!Circle && edgeInSight && corner > 0);
            Place(rounded, hole);
            Round(rounded, corner);
        }
        // The rim comes once the hole lies on the screen: drawn in along the screen's edge it would stand inside the
        // hole as a square frame, and a rounder picture draws a thicker stroke.
        // Nor does it stand over the main screen's header, which the map passes under, round a bubble just below it.
        if (Rim is { } rim)
        {
            var drawn = RimWithin(hole, area, Peak(rim), Circle);
            var clear = HeaderOver() is not { } header || ClearOf(drawn, Peak(rim), Circle, header, hole.Center);
            rim.SetActive(edgeInSight && Within(hole, area) && clear);
            Place(rim, drawn);
            if (!Circle)
                Round(rim, Math.Clamp(corner, RimMinCorner, RimMaxCorner));
        }
    }

    // The main screen's header in the mask's units, while the step stands over the map.
    private Rect? HeaderOver()
    {
        if (
            TopPrefab.MainBar is not { Transform: RectTransform bar, GameObject.ActiveInHierarchy: true } main
            || GuideSight.ScreenOf(main.Transform) is not { } world
            || !world.CheckGuideUI()
        )
            return null;
        var box = Canvas.ScreenRect(bar);
        var space = Mask.RectTransform;
        return Rect.FromMinMax(Canvas.ScreenToLocal(space, box.Min), Canvas.ScreenToLocal(space, box.Max));
    }

    /// <summary>
    /// Whether a rim drawn in <paramref name="rim"/>, at the widest of its pulse <paramref name="peak"/> times its size,
    /// keeps off <paramref name="header"/>; a rim round a control within the header itself keeps it.
    /// </summary>
    public static bool ClearOf(Rect rim, float peak, bool round, Rect header, Vector2 centre)
    {
        if (header.Contains(centre))
            return true;
        var half = rim.Size / 2 * peak;
        if (!round)
            return !Rect.FromMinMax(rim.Center - half, rim.Center + half).Overlaps(header);
        var nearest = Vector2.Max(header.Min, Vector2.Min(rim.Center, header.Max));
        return Vector2.Distance(nearest, rim.Center) >= half.X;
    }

    /// <summary>Whether a hole of this box, its corners rounded so, leaves every corner of the area clear.</summary>
    public static bool Holds(Rect hole, float corner, Rect area)
    {
        var centre = hole.Center;
        var inner = hole.Size / 2 - new Vector2(corner, corner);
        ReadOnlySpan<Vector2> corners = [area.Min, area.Max, new(area.XMin, area.YMax), new(area.XMax, area.YMin)];
        foreach (var point in corners)
        {
            var off = new Vector2(Math.Abs(point.X - centre.X), Math.Abs(point.Y - centre.Y));
            if (off.X > hole.Width / 2 || off.Y > hole.Height / 2)
                return false;
            if (Vector2.Max(Vector2.Zero, off - inner).SqrMagnitude > corner * corner)
                return false;
        }
        return true;
    }

    // A hole still closing in reaches past the edge of the area; one round a control on the screen lies inside it.
    private static bool Within(Rect hole, Rect area) =>
        area.Grown(1) is var room
        && hole.XMin >= room.XMin
        && hole.XMax <= room.XMax
        && hole.YMin >= room.YMin
        && hole.YMax <= room.YMax;

    // A piece whose picture's corners are as round as its border is wide.
    private static void Round(RectTransform piece, float radius)
    {
        if (piece.GetComponent<Image>() is { Sprite.Border.Left: > 0 and var border } picture)
            picture.PixelScale = radius / border;
    }

    /// <summary>
    /// The rim's box: the hole's, drawn in where the hole meets the edge of the area, so that at the widest of its
    /// pulse, <paramref name="peak"/> times its size, it still lies inside. A round rim stays round.
    /// </summary>
    public static Rect RimWithin(Rect hole, Rect area, float peak, bool round)
    {
        var centre = hole.Center;
        var room = new Vector2(
            Math.Min(centre.X - area.XMin, area.XMax - centre.X),
            Math.Min(centre.Y - area.YMin, area.YMax - centre.Y)
        );
        var half = Vector2.Max(Vector2.Zero, Vector2.Min(hole.Size / 2, room / peak));
        if (round)
        {
            var radius = Math.Min(half.X, half.Y);
            half = new Vector2(radius, radius);
        }
        return Rect.FromMinMax(centre - half, centre + half);
    }

    // How far the rim's pulse grows it.
    private static float Peak(RectTransform rim) =>
        rim.GetComponent<TweenPlayer>() is { Property: AnimatedProperty.Scale } pulse
            ? Math.Max(1, Math.Max(pulse.From, pulse.To))
            : 1;

    private static void Place(RectTransform piece, Rect rect)
    {
        piece.AnchorMin = piece.AnchorMax = new Vector2(0.5f, 0.5f);
        piece.Pivot = new Vector2(0.5f, 0.5f);
        piece.SizeDelta = rect.Size;
        piece.AnchoredPosition = rect.Center;
    }
}
