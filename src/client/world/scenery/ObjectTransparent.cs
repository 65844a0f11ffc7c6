/*
 * Switches the alpha of the sprites and rigs found at start between EnterAlpha and 1, leaving
 * their colours alone.
 */
namespace Lanternmarch.Client;

/// <summary>Lets the player see through everything below it.</summary>
public sealed class ObjectTransparent : Behaviour
{
    public float EnterAlpha = 1f;

    private List<SpriteRenderer> Sprites = [];
    private List<RigPlayer> Spines = [];

    public void ChangeAlpha(bool enter)
    {
        var alpha = enter ? EnterAlpha : 1f;
        Sprites.ForEach(sprite => sprite.Color = sprite.Color.WithAlpha(alpha));
        Spines.ForEach(rig => rig.Color = rig.Color.WithAlpha(alpha));
    }

    protected override void Start()
    {
        // With nothing to fade the lists stay empty, and ChangeAlpha has no effect.
        if (EnterAlpha >= 1f)
            return;

        Sprites = GetComponentsInChildren<SpriteRenderer>();
        Spines = GetComponentsInChildren<RigPlayer>();
    }
}
