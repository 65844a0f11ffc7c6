/*
 * Queues icon flights and launches them one at a time, spaced by frame count. StartCost and
 * StartGet fill a queue each through Enqueue, Update empties both through Launch, and the pooled
 * ResourceAnimObject does the flying. Animing goes up with the first queued icon, and comes down
 * together with a wallet refresh once both queues have been empty for waitTime.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>Flies item icons from the team to what it pays for, or from the map to the resource bar.</summary>
public sealed class ResourceAnim : ISingletonMono<ResourceAnim>
{
    private const int AnimCount = 10;
    private const int FramesPerGet = 2;
    private const int FramesPerCost = 5;
    private const float waitTime = 1f;

    public ResourceAnimObject animPrefab = null!;

    private readonly Queue<ResAnim> getProcessData = [];
    private readonly Queue<ResAnim> costProcessData = [];
    private GameObjectPoolComponent.Pool pool = null!;
    private float tickTime;

    public enum AnimType
    {
        Cost = 0,
        Get = 1,
    }

    /// <summary>While icons fly, and a little longer, the team cannot be moved.</summary>
    public static bool Animing { get; private set; }

    public void StartCost(int _id, Vector2 _start, Vector2 _end) =>
        Enqueue(costProcessData, new ResAnim(_id, AnimType.Cost, _start, _end));

    public void StartGet(int id, Vector2 start) =>
        Enqueue(getProcessData, new ResAnim(id, AnimType.Get, start, default));

    protected override void Start() => pool = ClientEntry.GameObjectPool.CreatePool(animPrefab.GameObject, Transform);

    /// <summary>
    /// The flag is static and would stay set after this object is gone.
    /// </summary>
    protected override void OnDestroy() => Animing = false;

    protected override void Update()
    {
        if (getProcessData.Count + costProcessData.Count > 0)
        {
            Launch(getProcessData, FramesPerGet);
            Launch(costProcessData, FramesPerCost);
            // Each frame with icons still queued starts the wait over.
            tickTime = 0;
            Animing = true;
        }
        else if (Animing && (tickTime += Time.DeltaTime) >= waitTime)
        {
            ClientEntry.Global.RefreshResWallet();
            Animing = false;
        }
    }

    private static void Enqueue(Queue<ResAnim> queue, ResAnim flight)
    {
        // An id below 1 makes neither sound nor icons.
        if (flight.id < 1)
            return;

        Utils.Sound.PlaySound(AudioIDType.PointCost);
        // Ten equal entries make a stream: about 20 frames long for a gain, 50 for a cost.
        for (var i = 0; i < AnimCount; i++)
            queue.Enqueue(flight);
    }

    private void Launch(Queue<ResAnim> queue, int framesApart)
    {
        // The frame test comes first, so that a flight stays queued on the frames between.
        if (Time.FrameCount % framesApart == 0 && queue.TryDequeue(out var flight))
            pool.Get(Transform)?.GetComponent<ResourceAnimObject>()?.StartAnim(flight, pool);
    }

    public readonly record struct ResAnim(int id, AnimType type, Vector2 startPos, Vector2 endPos);
}
