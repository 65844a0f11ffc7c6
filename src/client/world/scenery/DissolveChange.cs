/*
 * Writes one dissolve value to the materials of the sprites found at start, skipping those
 * destroyed since.
 */
namespace Lanternmarch.Client;

public sealed class DissolveChange : Behaviour
{
    private List<SpriteRenderer> renders = [];

    public void UpdateDissolvePower(float value)
    {
        foreach (var sprite in renders.Where(sprite => sprite != null))
            sprite.Material.SetFloat("_DissolvePower", value);
    }

    protected override void Start() => renders = GetComponentsInChildren<SpriteRenderer>();
}
