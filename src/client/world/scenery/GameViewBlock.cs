namespace Lanternmarch.Client;

/// <summary>A rectangle as large as the view, with a collider to match.</summary>
public sealed class GameViewBlock : GameComponent
{
    private BoxCollider2D? box;

    public RectTransform? Rect { get; private set; }

    /// <summary>In world units. Also resizes the collider.</summary>
    public Vector2 GetViewBound()
    {
        if (Rect == null)
            return Vector2.Zero;

        box?.Size = Rect.SizeDelta;
        return Vector2.Scale(Rect.Rect.Size, Rect.LocalScale);
    }

    protected override void Start()
    {
        box = GetComponent<BoxCollider2D>();
        Rect = Transform as RectTransform;
    }
}
