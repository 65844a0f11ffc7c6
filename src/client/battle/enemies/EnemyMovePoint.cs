namespace Lanternmarch.Client;

/// <summary>A route whose points are this object's children.</summary>
public sealed class EnemyMovePoint : GameComponent
{
    public List<Transform> Points = [];

    public void GetPoint() => Points = [.. Transform.Children];
}
