namespace Lanternmarch.Client;

/// <summary>Moves along a path: round and round, to and fro with pauses, or as its loop settings say.</summary>
public sealed class SceneMotionObject : ComponentBase
{
    public List<Transform> pathNodes = [];
    public bool closedLoop;
    public int loopCount = -1;
    public LoopType loopType;
    public Ease easeType = Ease.Linear;

    /// <summary>The shortest and the longest pause at either end.</summary>
    public Vector2 WaitTime;

    /// <summary>Seconds for each node.</summary>
    public float PerTime = 1f;
    public float BackTime = 1f;
    public RigPlayer? spineCtrl;
    public string MoveAnimName = "";
    public string IdleAnimName = "";

    private List<Vector3> paths = [];
    private List<Vector3> reversePaths = [];
    private Tween? tween;

    /// <summary>How many nodes the path has, counted at start.</summary>
    public int PointCount;

    public void ClearTween() => tween?.Kill();

    protected override void CpnStart()
    {
        PointCount = pathNodes.Count;
        if (PointCount == 0)
            return;

        paths = pathNodes.ConvertAll(node => node.Position);
        reversePaths = [.. Enumerable.Reverse(paths)];
        if (closedLoop)
            Appear();
        else if (WaitTime != Vector2.Zero)
            ForwardPath();
        else
            Follow(paths).SetLoops(loopCount, loopType);
    }

    private void Appear() => Follow(paths).OnComplete(Back);

    private void Back() => Run(Transform.TweenMove(paths[0], BackTime)).OnComplete(Appear);

    private void ForwardPath() => Stroll(paths, ReversePath);

    private void ReversePath() => Stroll(reversePaths, ForwardPath);

    private void Stroll(List<Vector3> way, Action next)
    {
        Loop(MoveAnimName);
        Follow(way)
            .OnComplete(() =>
            {
                Loop(IdleAnimName);
                SchedulerTrigger(Rng.Range(WaitTime.X, WaitTime.Y), _ => next());
            });
    }

    private Tween Follow(List<Vector3> way) => Run(Transform.TweenPath(way, PerTime * PointCount, PathType.CatmullRom));

    private Tween Run(Tween leg)
    {
        ClearTween();
        return tween = leg.SetEase(easeType);
    }

    private void Loop(string clip)
    {
        if (clip.Length > 0)
            spineCtrl?.Play(clip, true);
    }
}

/// <summary>Notes a path in a scene for whoever lays it out. It does nothing in the game.</summary>
public sealed class PathDebug : Behaviour
{
    public List<Transform> pathNodes = [];
}
