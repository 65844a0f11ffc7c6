namespace Lanternmarch.Client;

/// <summary>One unit across at a scale of 1.</summary>
public sealed class CircleWarning : Warning
{
    public SpriteRenderer OutsideSp = null!;

    /// <summary>The step that it takes towards its target.</summary>
    public float radius { get; private set; }

    public void SetRadius(float value) => radius = value;

    /// <summary>Shows the circle already filled.</summary>
    public void StartWarning(float time, bool overDelete)
    {
        SetFill(ToSize);
        if (overDelete)
            AutoKillTweener(Tween.Delay(time, () => BattleEntityPool.Release(this)));
    }

    public override Vector2 FollowUpdate(float ElapseSeconds)
    {
        if (!KeepsFollowing(ElapseSeconds))
            return lockTargetPos;

        lockTargetPos = (Vector2)target!.LocalPosition;

        // Stops on the target: a full step would swing it to and fro across it in every frame.
        LPosition = Vector2.MoveTowards(LPosition, lockTargetPos, radius);
        return lockTargetPos;
    }

    protected override void Awake()
    {
        base.Awake();
        ToSize = OutsideSp.Transform.LocalScale.X;
    }
}

/// <summary>A unit square that reaches along +x from the origin, and fills along its length only.</summary>
public sealed class RectWarning : Warning
{
    public const string Template = "WarningRect";

    public SpriteRenderer OutsideSp = null!;

    private float SizeY;

    protected override void Awake()
    {
        base.Awake();
        ToSize = OutsideSp.Transform.LocalScale.X;
        SizeY = OutsideSp.Transform.LocalScale.Y;
    }

    protected override Vector3 FillScale(float size) => new(size, SizeY, 1f);
}

/// <summary>A sector of radius 1 about +x.</summary>
public sealed class SectorWarning : Warning
{
    public const string Template = "WarningSector";

    public SpriteRenderer OutsideSp = null!;

    private Material? fillmatIn;
    private Material? fillmatOut;

    /// <param name="angle">The whole opening, in degrees.</param>
    public void SetWarningInfo(float radius, float angle)
    {
        Transform.LocalScale = new Vector3(radius, radius, 1f);
        fillmatIn?.SetFloat(Material.SectorAngleProperty, angle / 2f);
        fillmatOut?.SetFloat(Material.SectorAngleProperty, angle / 2f);
    }

    protected override void Awake()
    {
        base.Awake();
        fillmatIn = InsideSp.Material;
        fillmatOut = OutsideSp.Material;
        ToSize = OutsideSp.Transform.LocalScale.X;
    }
}
