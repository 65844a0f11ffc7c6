namespace Lanternmarch.Client;

/// <summary>
/// Sizes a window to the list in it: as tall as its rows, or as its empty state needs, and never taller than the
/// window was made. Until the list has rows or says it has none the window keeps its own height, so that a list
/// still waiting for its rows does not flicker small.
/// </summary>
public sealed class FitToList : Behaviour
{
    public RectTransform List = null!;
    public RectTransform Content = null!;
    public GameObject? Empty;

    /// <summary>The list's height while it shows its empty state.</summary>
    public float EmptyHeight = 320f;

    private float most = -1f;
    private float chrome;

    protected override void LateUpdate()
    {
        if (most < 0f)
        {
            most = RectTransform.Rect.Height;
            chrome = most - List.Rect.Height;
        }
        var empty = Empty is { ActiveSelf: true };
        if (!empty && Content.Rect.Height <= 0f)
            return;
        var height = Height(most, chrome, empty ? EmptyHeight : Content.Rect.Height);
        if (Math.Abs(RectTransform.Size.Y - height) > 0.5f)
            RectTransform.Size = new Vector2(RectTransform.Size.X, height);
    }

    /// <summary>
    /// The window's height for a list <paramref name="list"/> high: the list and what stands round it, at most the
    /// window's own height, past which the list scrolls.
    /// </summary>
    public static float Height(float most, float chrome, float list) => Math.Min(most, chrome + list);
}
