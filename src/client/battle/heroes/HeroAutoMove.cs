/*
 * Walks a hero between randomly picked nodes, pausing at each. InitPath hands over the hero and
 * its nodes; each Update then advances the cycle of Think, Idle and Move in Decide and moves the
 * hero along moveDir. Stop holds the hero still and freezes the cycle, which goes on from the same
 * step once it is cleared.
 */
namespace Lanternmarch.Client;

/// <summary>Strolls a hero between nodes, with a pause at each.</summary>
public sealed class HeroAutoMove : Behaviour
{
    private const float ArrivalDistance = 0.25f;

    public Hero? hero;
    public List<GameObject> PathNode = [];
    public Vector2 waitTime = new(2, 5);
    public bool Stop;

    private ActionType action;
    private GameObject? NextNode;
    private Vector2 moveDir;
    private float wTime;

    public enum ActionType
    {
        Think,
        Idle,
        Move,
    }

    public void InitPath(Hero walker, List<GameObject> path)
    {
        hero = walker;
        PathNode = path;
        Stop = false;
    }

    public void GetRandomNode() => NextNode = Utils.RandomList(PathNode);

    protected override void Update()
    {
        if (hero == null)
            return;
        if (!Stop)
            Decide(hero.Speed);
        hero.ActorMove(Stop ? Vector2.Zero : moveDir * hero.Speed);
    }

    private void Decide(float speed)
    {
        // Only the Move step sets a direction, so the hero stands during a pause and in the frame
        // of its arrival.
        moveDir = Vector2.Zero;
        switch (action)
        {
            case ActionType.Think:
                wTime = Rng.Range(waitTime.X, waitTime.Y);
                action = ActionType.Idle;
                break;
            case ActionType.Idle:
                wTime -= Time.DeltaTime;
                if (wTime > 0)
                    break;
                GetRandomNode();
                action = ActionType.Move;
                break;
            case ActionType.Move:
                var way = NextNode == null ? Vector2.Zero : NextNode.Transform.Position2D - Transform.Position2D;
                // The limit grows by one frame's stride, so that a fast hero does not overshoot
                // and turn back: at speed 5 and 0.02 seconds it is 0.35. A missing node counts as
                // reached.
                if (way.Magnitude <= speed * Time.DeltaTime + ArrivalDistance)
                    action = ActionType.Think;
                else
                    moveDir = way.Normalized;
                break;
        }
    }
}
