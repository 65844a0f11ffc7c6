namespace Lanternmarch.Client;

/// <summary>Names the group of survivors that a camera may be pointed at, and a place beside it. It moves nothing.</summary>
public sealed class CameraTarget : Behaviour
{
    public float x;
    public float y;

    /// <summary>The survivors indoors, gathered afresh for each scene.</summary>
    public static List<Transform> survivorGroup_indoor { get; private set; } = [];

    public Transform? survivorGroup { get; private set; }

    protected override void Start()
    {
        survivorGroup_indoor = [];
        survivorGroup = GameObject.Find("SurvivorGroup")?.Transform;
    }
}
