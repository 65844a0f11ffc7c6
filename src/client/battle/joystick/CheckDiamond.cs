/*
 * Gives its object a circular collider and, while a battle exists and is not over, hands its
 * transform to each DropBase that enters; other colliders are ignored.
 */
namespace Lanternmarch.Client;

/// <summary>Picks up the drops that the team walks over.</summary>
public sealed class CheckDiamond : GameComponent, ITriggerEnter2D
{
    private const float PickRadius = 0.5f;

    public Vector2 Position => Transform.Position2D;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Battle.Instance is { GameOver: false })
            other.GetComponent<DropBase>()?.Pick(Transform);
    }

    protected override void Start() => RequireComponent<CircleCollider2D>().Radius = PickRadius;
}
