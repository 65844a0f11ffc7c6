namespace Lanternmarch.Client;

/// <summary>Keeps a picture a little larger than a text.</summary>
public sealed class SyncImageTextSize : Behaviour
{
    public Image image = null!;
    public Text text = null!;
    public float offsetSize = 10f;

    protected override void Start() => Update();

    protected override void Update() => image.RectTransform.Size = text.RectTransform.Size + Vector2.One * offsetSize;
}
