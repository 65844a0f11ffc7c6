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
        var onScreen = hole.Width < area.Width * 2 && hole.Height < area.Height * 2;
        if (Hole is { } round)
        {
            round.SetActive(Circle && onScreen);
            Place(round, hole);
        }
        corner = Math.Clamp(corner, 0, Math.Min(hole.Width, hole.Height) / 2);
        if (Corners is { } rounded)
        {
            rounded.SetActive(!Circle && onScreen && corner > 0);
            Place(rounded, hole);
            Round(rounded, corner);
        }
        if (Rim is { } rim)
        {
            rim.SetActive(onScreen);
            Place(rim, RimWithin(hole, area, Peak(rim), Circle));
            if (!Circle)
                Round(rim, Math.Max(corner, RimMinCorner));
        }
    }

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
