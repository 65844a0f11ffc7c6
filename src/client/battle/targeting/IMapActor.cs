namespace Lanternmarch.Client;

/// <summary>Something on the map that heroes gather.</summary>
public interface IMapActor
{
    Vector2 ActorPosCache { get; }

    bool Valid { get; }

    float Radius { get; }

    Transform GetTF();
}
