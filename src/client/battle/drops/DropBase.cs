/*
 * Carries a pooled drop from its appearance to its pick-up and back to the pool. SetData readies
 * it for each use; after that Update tests the view and moves it, while Pick starts the
 * collection. Animation drops hop away, fly back and end in PickEvent, whereas Touch drops reach
 * PickEvent at once. PickEvent runs the subclass's ProcessEvent and then removes the drop. The
 * flags isPick, GoHero and poolState keep these stages apart.
 */
namespace Lanternmarch.Client;

/// <summary>Something on the field to be picked up.</summary>
public abstract class DropBase : GameComponent, PoolObj
{
    private const int FramesPerViewTest = 4;
    private const float VisibleMargin = 0.3f;
    private const float VanishDistance = 16;
    private const float HopDistance = 2;
    private const float ArrivalDistance = 0.5f;

    public PickType picktype;

    /// <summary>Seconds of the hop away from the picker.</summary>
    public float moveOutTime = 0.5f;

    /// <summary>Units a frame, on the way back.</summary>
    public float moveBackSpd = 0.35f;

    /// <summary>When false, the drop vanishes once it is far out of view.</summary>
    public bool isDestory = true;

    protected DRItem table = null!;
    protected BattleDropType dropType;
    protected int Param;
    protected bool isPick;

    private CircleCollider2D? ccollider;
    private List<TrailRenderer> trailRenderer = [];
    private Transform? PickFlyTarget;
    private bool GoHero;
    private int ownerLayerMask;
    private int updateCnt;

    public enum PickType
    {
        /// <summary>Hops away, then flies to the picker.</summary>
        Animation,
        Touch,

        /// <summary>Cannot be picked, only smashed.</summary>
        Broken,
    }

    public float Radius { get; private set; }
    public Vector2 ActorPosCache { get; private set; }
    public bool PoolReturnRoot { get; protected set; }
    public bool poolState { get; private set; }

    /// <summary>
    /// The drop must already stand at its place, since the position is cached and trails are
    /// cleared here. Init runs before AnimationAppears.
    /// </summary>
    public void SetData(DRItem _table, BattleDropType _type, int _param)
    {
        PickFlyTarget = null;
        ResetEffect();
        table = _table;
        dropType = _type;
        // An amount of 0 or less falls back to the row: with Value 5, a _param of 0 gives 5 and a
        // _param of 3 gives 3.
        Param = _param > 0 ? _param : (int)_table.Value;
        GoHero = false;
        isPick = false;
        ActorPosCache = TF.LocalPosition.XY;
        // Undoes the disabling done by Pick in an earlier use.
        ccollider?.Enabled = true;
        Init();
        AnimationAppears();
    }

    public virtual void Pick(Transform _target)
    {
        if (picktype == PickType.Broken || isPick || poolState)
            return;

        isPick = true;
        ccollider?.Enabled = false;
        if (picktype == PickType.Touch)
        {
            PickEvent();
            return;
        }

        PickFlyTarget = _target;
        // Stops a running appearance tween, which would compete with the hop for the position.
        TF.KillTweens();
        // With the drop at (3, 0) and the picker at (0, 0), the hop ends at (5, 0).
        var away = (TF.Position2D - _target.Position2D).Normalized * HopDistance;
        TF.TweenMove(TF.Position2D + away, moveOutTime).OnComplete(() => GoHero = true);
    }

    public void PickEvent()
    {
        if (poolState)
            return;
        ProcessEvent();
        DestoryDropObj();
    }

    public virtual void DestoryDropObj() => Battle.Instance.DeleteDrop(GameObject);

    public virtual Collider2D? GetCollider2D() => ccollider;

    public void ResetEffect() => trailRenderer.ForEach(static trail => trail.Clear());

    public virtual void OnPoolInit()
    {
        poolState = false;
        GameObject.Layer = ownerLayerMask;
    }

    public virtual void OnPoolRelease()
    {
        poolState = true;
        TF.KillTweens();
        GameObject.Layer = Const.Layer.PoolsLayer;
        SetActive(false);
    }

    protected abstract void ProcessEvent();

    protected virtual void Init() { }

    protected virtual void AnimationAppears() { }

    protected virtual void CustomUpdate() { }

    protected virtual bool IsHasViewCheck() => true;

    protected override void Awake()
    {
        // Read before the pool first swaps the layer, so OnPoolInit can restore it.
        ownerLayerMask = GameObject.Layer;
        ccollider = GetComponent<CircleCollider2D>();
        Radius = ccollider?.Radius ?? 0;
        trailRenderer = GetComponentsInChildren<TrailRenderer>();
    }

    protected override void Update()
    {
        ActorPosCache = TF.LocalPosition.XY;
        // Tests on counts 0, 4, 8 and so on. Broken drops are tested too, because this precedes
        // their early return.
        if (IsHasViewCheck() && updateCnt++ % FramesPerViewTest == 0 && Battle.Instance is { } battle)
            CheckView(battle);
        if (picktype == PickType.Broken)
            return;
        CustomUpdate();
        if (picktype == PickType.Animation)
            GoHerAnimtion();
    }

    protected virtual void GoHerAnimtion()
    {
        // The step below is per frame and not scaled by time, so a paused game has to be caught
        // here.
        if (!GoHero || Time.DeltaTime == 0)
            return;
        // If the picker is gone, the goal is the drop's own position; the distance is 0 and it is
        // collected on the spot.
        var goal = PickFlyTarget != null ? PickFlyTarget.Position2D : TF.Position2D;
        TF.Position2D = Vector2.MoveTowards(TF.Position2D, goal, moveBackSpd);
        // From 5 units off a still picker, 13 steps of 0.35 leave 0.45, which counts as arrival.
        if (Vector2.Distance(TF.Position2D, goal) <= ArrivalDistance)
            PickEvent();
    }

    private void CheckView(Battle battle)
    {
        var beyond = battle.ViewPortDistance(ActorPosCache);
        if (this is IAtkable target)
        {
            if (beyond < VisibleMargin)
                battle.AddVisibleEnemy(target);
            else
                battle.RemoveVisibleEnemy(target);
        }
        if (beyond > VanishDistance && !isDestory)
            DestoryDropObj();
    }
}
