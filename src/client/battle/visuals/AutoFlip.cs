namespace Lanternmarch.Client;

/// <summary>Turns a creature towards its target or the way it goes; standing, it looks about now and then.</summary>
public sealed class AutoFlip : Behaviour
{
    private const float LeastMovement = 0.02f;

    /// <summary>The sign of the scale at which the art faces right.</summary>
    public int InitDir = 1;
    public bool IsStop;

    /// <summary>The range, in seconds, from which the time between looks is drawn.</summary>
    public Vector2 Sensitivity = new(0.15f, 0.4f);

    /// <summary>The range, in seconds, of the pause between idle turns.</summary>
    public Vector2 FlipFrequency = new(1, 7);

    /// <summary>Zero for none.</summary>
    public Vector2 Target;
    public List<Transform> NotFlipList = [];
    public Transform? noFlipRoot;
    public float ActorOriginalSize = 1;

    private float tempX;
    private float tempFlip = 1;
    private float nextTime;
    private bool lockFlip;
    private float _period;
    private float _nextPoll;

    public void SetOriginalSize(float size, int dir)
    {
        ActorOriginalSize = size;
        if (dir != 0)
            tempFlip = dir * size;
    }

    public void IsLock(bool locked) => lockFlip = locked;

    public void SetTarget(Vector2 target) => Target = target;

    public void SetFlip(Vector2 target) => Turn(target.X - Transform.Position.X);

    public void SlowUpdate()
    {
        if (lockFlip || IsStop)
            return;
        if (Target != Vector2.Zero)
        {
            SetFlip(Target);
            return;
        }

        var moved = Transform.Position.X - tempX;
        tempX = Transform.Position.X;
        if (MathF.Abs(moved) > LeastMovement)
        {
            Turn(moved);
        }
        else if (FlipFrequency is { X: > 0, Y: > 0 } && nextTime < Time.Now)
        {
            nextTime = Time.Now + Rng.Range(FlipFrequency.X, FlipFrequency.Y);
            Turn(Rng.Value < 0.5f ? -1 : 1);
        }
    }

    protected override void Start()
    {
        noFlipRoot ??= Transform.Find("ActorSortRoot/NoFlipRoot");
        NotFlipList.AddRange(new[] { Transform.Find("HangPoint"), noFlipRoot }.OfType<Transform>());
        _period = Rng.Range(Sensitivity.X, Sensitivity.Y);
    }

    protected override void Update()
    {
        if (Time.Now < _nextPoll)
            return;
        _nextPoll = Time.Now + _period;
        SlowUpdate();
    }

    private void Turn(float towards)
    {
        if (towards != 0)
            Transform.LocalScale = new Vector3(ActorOriginalSize * InitDir * MathF.Sign(towards), ActorOriginalSize, 1);
        if (Transform.LocalScale.X == tempFlip)
            return;

        tempFlip = Transform.LocalScale.X;
        foreach (var node in NotFlipList)
            node.LocalScale = node.LocalScale with { X = -node.LocalScale.X };
    }
}
