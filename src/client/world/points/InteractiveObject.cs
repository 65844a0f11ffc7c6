namespace Lanternmarch.Client;

/// <summary>A thing on the map that raises a bubble while the team is near, and acts when the bubble is tapped.</summary>
public abstract class InteractiveObject : GameComponent
{
    protected const string EnemiesNearTip = "BattleTips01";

    /// <summary>How far outside the view an object is still updated.</summary>
    private const float updateDis = 5f;
    private const int UpdateFrameTick = 10;
    private const float SecondsBetweenTests = 0.3f;

    public List<int> triggerGuideIDs = [];
    public float radius = 2f;
    public float checkEnemyRadius = 2f;

    private bool stopUpdate = true;
    private float InteractiveTime;

    // Spreads the objects' work over the frames.
    private int RandCnt;

    public enum PointType
    {
        None = 0,
        Teleport = 1,
        UnLock = 2,
        Hero = 3,
        Dialog = 4,
        Tunnel = 5,
        Enemy = 6,
        TreasureChest = 7,
        Resource = 8,
        NPC = 9,
        Function = 10,
        BossTreasureChest = 11,
    }

    public PointType curType { get; protected set; }

    /// <summary>Its bubble is up. The bubble clears this when it closes.</summary>
    public bool showInteractive { get; set; }
    public bool CanInteractive { get; set; }
    public bool valid { get; protected set; }
    public Vector2 Position => Transform.Position2D;

    public virtual void OnClickFunction() { }

    /// <summary>Whether foes by the object, or a fight of the team's, refuse its tap now, as the tap itself asks.</summary>
    public virtual bool FoesInTheWay() => false;

    public bool CheckAroundEnemy(bool checkFight, bool tips)
    {
        var battle = Battle.Instance;
        var threatened = (checkFight && battle.FightState) || battle.AroundHasEnemy(Position, checkEnemyRadius);
        if (threatened && tips)
            Utils.UI.OpenUITips(EnemiesNearTip);
        return threatened;
    }

    protected virtual bool BeforeUpdate() => true;

    protected virtual bool AfterUpdate() => true;

    protected virtual void AllwaysUpdate() { }

    protected virtual bool CheckCondition() => true;

    protected virtual void UnLockUpdate() { }

    protected virtual void UpdateNotHeroInteractive() { }

    protected override void Start() => RandCnt = Rng.Range(0, UpdateFrameTick);

    protected override void Update()
    {
        if (!valid || Battle.Instance == null)
            return;

        AllwaysUpdate();
        if (BeforeUpdate() && IsNearView() && (Time.FrameCount + RandCnt) % 2 == 1 && CheckCondition() && AfterUpdate())
            TestInteraction();
    }

    protected bool IsNearView()
    {
        if ((Time.FrameCount + RandCnt) % UpdateFrameTick == 0)
            stopUpdate = Battle.Instance.ViewPortDistance(Position) > updateDis;
        return !stopUpdate;
    }

    protected void TestInteraction()
    {
        if (!CanInteractive)
            return;

        if (Battle.Instance.controlModel != ControlModel.Hero)
        {
            UpdateNotHeroInteractive();
            return;
        }
        if (showInteractive || Time.Now - InteractiveTime < SecondsBetweenTests || UIWorldMain.worldUI == null)
            return;

        InteractiveTime = Time.Now;
        if (Battle.Instance.TeamDistance(Position) < radius)
            RaiseBubble();
    }

    protected void RaiseBubble()
    {
        if (showInteractive || Battle.Instance.OnNearScenePointEvent is not { } listener)
            return;

        showInteractive = true;
        listener(this);
    }

    protected void StopInteracting()
    {
        showInteractive = false;
        CanInteractive = false;
    }
}
