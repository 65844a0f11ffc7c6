namespace Lanternmarch.Client;

/// <summary>
/// Keeps a picture in the room a short list leaves at the foot of its view: the object spans that room, up to
/// <see cref="Tallness"/> times its width high and centred in it, so that what stands in it keeps its shape, and its children hide where less than <see cref="Least"/> is left,
/// as a long list does. The view and the object share a parent whose foot the room runs down to.
/// </summary>
public sealed class RoomBelowList : Behaviour
{
    public RectTransform View = null!;
    public RectTransform Content = null!;

    /// <summary>The list's own picture for having no rows, which stands in the room in the picture's place.</summary>
    public GameObject? Empty;

    /// <summary>Between the list's last row and the picture's top.</summary>
    public float Gap = 16f;

    /// <summary>Between the picture and the parent's foot.</summary>
    public float Foot = 12f;

    public float Least = 180f;

    /// <summary>The most height for each pixel of width.</summary>
    public float Tallness = 1f;

    private bool? shown;

    protected override void Start() => LateUpdate();

    protected override void LateUpdate()
    {
        if (RectTransform.Parent is not RectTransform parent)
            return;
        var (bottom, top) = Room(
            parent.Rect.Height,
            Below(View, parent),
            View.Rect.Height,
            Content.Rect.Height,
            RectTransform.Rect.Width * Tallness
        );
        var show = top - bottom >= Least && Empty is not { ActiveSelf: true };
        if (shown != show)
        {
            shown = show;
            foreach (var child in RectTransform.Children)
                child.SetActive(show);
        }
        if (!show)
            return;
        RectTransform.AnchorMin = new Vector2(RectTransform.AnchorMin.X, 0f);
        RectTransform.AnchorMax = new Vector2(RectTransform.AnchorMax.X, 0f);
        RectTransform.SetOffsets(
            new Vector2(RectTransform.OffsetMin.X, bottom),
            new Vector2(RectTransform.OffsetMax.X, top)
        );
    }

    /// <summary>
    /// The span, from the parent's foot, that the picture takes: the room between the foot and the list's last row,
    /// less the margins, at most <paramref name="most"/> high and centred in that room.
    /// </summary>
    public (float Bottom, float Top) Room(
        float parentHeight,
        float viewBottom,
        float viewHeight,
        float contentHeight,
        float most
    )
    {
        var roomTop = Math.Min(parentHeight, viewBottom + viewHeight - contentHeight - Gap);
        var roomBottom = Foot;
        var spare = Math.Max(0f, roomTop - roomBottom - most);
        return (roomBottom + spare / 2f, roomTop - spare / 2f);
    }

    /// <summary>How far the view's foot stands above its parent's, in the parent's pixels.</summary>
    private static float Below(RectTransform view, RectTransform parent)
    {
        var scale = parent.Rect.Height > 0f ? parent.WorldRect.Height / parent.Rect.Height : 1f;
        return scale > 0f ? (view.WorldRect.Min.Y - parent.WorldRect.Min.Y) / scale : 0f;
    }
}
