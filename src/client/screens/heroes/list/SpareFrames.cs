namespace Lanternmarch.Client;

/// <summary>
/// Empty frames behind a grid of hero cards, which fill out its panel while the heroes are too few to scroll. The
/// frames stand still, so they show only while the cards cannot move past them.
/// </summary>
public sealed class SpareFrames : GameComponent
{
    public OSAGridAdapter Grid = null!;
    public GameObject Frames = null!;

    protected override void Update() =>
        Frames.SetActive(Grid.Data.Count > 0 && Grid.Content.Size.Y <= Grid.Viewport.Size.Y + 0.5f);
}
