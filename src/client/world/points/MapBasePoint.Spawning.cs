namespace Lanternmarch.Client;

// Filling a point with enemies, resources or chests, and refilling it.
public abstract partial class MapBasePoint
{
    /// <summary>Between two creations of all points together.</summary>
    private const float CreationPace = 0.016f;

    private static float CreateStep;

    private float lastRefreshTime;

    // Something was created since the last refill.
    private bool CreateTarget;

    static MapBasePoint() => GameLoop.Resetting += () => CreateStep = 0;

    /// <summary>How many of its creations still exist.</summary>
    public int curAmount { get; protected set; }
    public int MaxRefreshAmount => tableData?.MaxNumber ?? 0;
    public int RefreshTime => tableData?.Refresh ?? 0;
    public int RefreshAmount => tableData?.RefreshNumber ?? 0;
    public int enemyID => tableData?.Enemy ?? 0;

    /// <summary>
    /// At random within <see cref="RefreshRadius"/>, on ground in a straight line from the point: an enemy or a node set
    /// down in the water or a wood would stand walled in there.
    /// </summary>
    public Vector2 createPos =>
        Battle.Instance is { } battle
            ? battle.PlaceNear(Position, RefreshRadius)
            : Position + Rng.InsideUnitCircle * RefreshRadius;

    protected int willCreateCount { get; set; }

    /// <summary>
    /// Filled once and now emptied, with nothing on its way until it refills: a point that the team has not yet come
    /// near fills as it comes, and counts as holding what it makes.
    /// </summary>
    public bool UsedUp => isInit && curAmount < 1 && willCreateCount < 1;

    /// <summary>
    /// Emptied and still waiting to refill. A point refills only while the camera is near it, so one whose time has
    /// come while the team was away is not spent: it stands again as soon as the team comes back to it.
    /// </summary>
    public bool Spent => UsedUp && (CreateTarget || !IsRefillDue());

    /// <summary>
    /// Unscaled time at which a spent point refills, where the point itself keeps the time. The wait starts once the
    /// point has seen itself emptied: until then it is a whole wait from now.
    /// </summary>
    public float RefillDue => CreateTarget ? Time.UnscaledNow + RefreshTime : lastRefreshTime + RefreshTime;

    /// <summary>Unscaled; 0 before the first kill.</summary>
    protected float lastEnemyDeadTime { get; set; }

    public void InitCreate()
    {
        if (tableData is { ServerRefresh: false, MaxNumber: > 0 })
            willCreateCount = tableData.MaxNumber;
    }

    protected virtual void CreateModel() => curAmount++;

    protected virtual void UpdateRefresh()
    {
        if (CreateTarget)
        {
            // The wait starts only when there is room again.
            if (curAmount >= MaxRefreshAmount)
                return;

            lastRefreshTime = Time.UnscaledNow;
            CreateTarget = false;
        }
        else if (IsRefillDue())
        {
            lastRefreshTime = Time.UnscaledNow;
            willCreateCount = RefreshAmount;
        }
    }

    private bool IsRefillDue()
    {
        var waited = Time.UnscaledNow >= lastRefreshTime + RefreshTime;
        if (tableData is not { ServerRefresh: true })
            return waited;

        var allowed = serData is null ? waited : serData.RefreshTime < Utils.TimeHelp.CurTime;
        return allowed && (lastEnemyDeadTime <= 0 || Time.UnscaledNow >= lastEnemyDeadTime + RefreshTime);
    }

    private void CreateIfDue()
    {
        if (willCreateCount < 1 && RefreshAmount >= 1 && curAmount <= MaxRefreshAmount - RefreshAmount)
            UpdateRefresh();
        if (willCreateCount < 1 || (CreateStep != 0 && Time.Now <= CreateStep + CreationPace))
            return;

        CreateStep = Time.Now;
        CreateModel();
        CreateTarget = true;
        willCreateCount--;
    }
}
