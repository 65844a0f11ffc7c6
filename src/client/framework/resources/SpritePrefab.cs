namespace ClientFramework;

/// <summary>Lets a template stand for a picture.</summary>
public sealed class SpritePrefab : Component
{
    [Setting]
    public Sprite? Sprite { get; set; }
}
